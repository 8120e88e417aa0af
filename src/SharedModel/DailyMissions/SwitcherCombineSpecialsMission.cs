/*
 * Counts combined specials in the level buffer, which becomes lasting progress only when
 * OnLevelCompleted locks it in.
 */
using SharedModel.Levels;

namespace SharedModel.DailyMissions;

/// <summary>Combine specials with each other a number of times.</summary>
public sealed class SwitcherCombineSpecialsMission : AbstractMission
{
    public SwitcherCombineSpecialsMission(int max)
        : this(new MissionProgressData(max))
    {
    }

    public SwitcherCombineSpecialsMission(MissionProgressData progressData)
        : base(progressData)
    {
        MissionType = DailyMissionType.SwitcherCombineSpecials;
    }

    /// <summary>
    /// Adds nothing once Current plus the buffer reaches Max: with Max 3, Current 2 and buffer 1, a
    /// further combination is ignored.
    /// </summary>
    public override void OnSpecialsCombined() => AddToBuffer(1);

    public override void OnLevelCompleted(SwitcherLevelDifficulty levelDifficulty) => LockInBufferOfWonLevel();

    public override bool IsSameType(IMission? other) => other is SwitcherCombineSpecialsMission;
}
