/*
 * Buffers destroyed tiles of the chosen colour during a level and turns them into progress when
 * the level is won.
 */
using SharedModel.Levels;
using SharedModel.Switcher;

namespace SharedModel.DailyMissions;

/// <summary>Destroy a number of matchable tiles of one colour.</summary>
public sealed class SwitcherDestroyMatchableMission : AbstractMission
{
    public SwitcherDestroyMatchableMission(int max, SwitcherColor color)
        : this(new MissionProgressData(max), color)
    {
    }

    public SwitcherDestroyMatchableMission(MissionProgressData progressData, SwitcherColor color)
        : base(progressData)
    {
        Color = color;
        MissionType = DailyMissionType.SwitcherDestroyMatchables;
    }

    public SwitcherColor Color { get; }

    public override void OnTileDestroyed(SwitcherElementType elementType, int count)
    {
        // Matchability is tested first, so a colour is asked only of elements that are matchable.
        if (SwitcherElementUtil.IsMatchable(elementType) && SwitcherElementUtil.GetColorFromElement(elementType) == Color)
        {
            // The whole count is added, so the buffer may overshoot: with Max 10 and 8 gathered, a
            // count of 5 makes 13, which Current caps to 10 at lock-in.
            AddToBuffer(count);
        }
    }

    public override void OnLevelCompleted(SwitcherLevelDifficulty levelDifficulty) => LockInBufferOfWonLevel();

    public override bool IsSameType(IMission? other) => other is SwitcherDestroyMatchableMission mission && mission.Color == Color;
}
