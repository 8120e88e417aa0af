/*
 * Counts won levels straight into the progress, without the level buffer, since the win itself is
 * the step. OnLevelCompleted filters by difficulty through IsEasy and IsHard, which IsSameType
 * also uses, so Hard and SuperHard act as one group and differ only in the mission type.
 */
using System.ComponentModel;
using SharedModel.Levels;

namespace SharedModel.DailyMissions;

/// <summary>Win a number of levels; a hard target counts only hard and super-hard wins.</summary>
public sealed class SwitcherCompleteLevelMission : AbstractMission
{
    public SwitcherCompleteLevelMission(int max, SwitcherLevelDifficulty targetDifficulty)
        : this(new MissionProgressData(max), targetDifficulty)
    {
    }

    public SwitcherCompleteLevelMission(MissionProgressData progressData, SwitcherLevelDifficulty targetDifficulty)
        : base(progressData)
    {
        TargetDifficulty = targetDifficulty;
        MissionType = TypeFor(targetDifficulty);
    }

    /// <summary>
    /// Agrees with the fallback MissionJsonConverter passes when reading; change both together, or
    /// a value omitted as default would read back differently.
    /// </summary>
    [DefaultValue(SwitcherLevelDifficulty.Regular)]
    public SwitcherLevelDifficulty TargetDifficulty { get; set; }

    public override void OnLevelCompleted(SwitcherLevelDifficulty levelDifficulty)
    {
        // Without this return, a win after the target was reached would raise OnMissionCompleted
        // again.
        if (IsCompleted())
        {
            return;
        }

        // Every hard win counts for any target; an easy win counts only for an easy target.
        if (IsHard(levelDifficulty) || (IsEasy(levelDifficulty) && IsEasy(TargetDifficulty)))
        {
            AddImmediateStep();
        }
    }

    /// <summary>
    /// Targets match by group: Hard equals SuperHard, and Tutorial equals Regular, even where
    /// MissionType differs.
    /// </summary>
    public override bool IsSameType(IMission? other) =>
        other is SwitcherCompleteLevelMission mission
        && ((IsEasy(mission.TargetDifficulty) && IsEasy(TargetDifficulty)) || (IsHard(mission.TargetDifficulty) && IsHard(TargetDifficulty)));

    private static DailyMissionType TypeFor(SwitcherLevelDifficulty targetDifficulty) => targetDifficulty switch
    {
        SwitcherLevelDifficulty.SuperHard => DailyMissionType.SwitcherBeatSuperHardLevel,
        SwitcherLevelDifficulty.Hard => DailyMissionType.SwitcherBeatHardLevel,
        _ => DailyMissionType.SwitcherBeatLevels,
    };

    /// <summary>
    /// A difficulty in neither this group nor IsHard's advances no mission and matches no target.
    /// </summary>
    private static bool IsEasy(SwitcherLevelDifficulty difficulty) =>
        difficulty is SwitcherLevelDifficulty.Tutorial or SwitcherLevelDifficulty.Regular;

    private static bool IsHard(SwitcherLevelDifficulty difficulty) =>
        difficulty is SwitcherLevelDifficulty.Hard or SwitcherLevelDifficulty.SuperHard;
}
