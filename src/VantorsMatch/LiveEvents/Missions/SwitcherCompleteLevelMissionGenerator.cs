/*
 * Builds the complete-level mission by joining the target the base class has drawn with the
 * difficulty fixed in the data, so only the count is random.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Win a number of levels of the asset's difficulty.</summary>
public sealed class SwitcherCompleteLevelMissionGenerator : MissionGenerator<SwitcherCompleteLevelMissionData>
{
    public SwitcherCompleteLevelMissionGenerator(SharedRandom random)
        : base(random)
    {
    }

    protected override IMission Create(SwitcherCompleteLevelMissionData data, int target) => new SwitcherCompleteLevelMission(target, data.LevelDifficulty);
}
