/*
 * Builds the create-special mission from the target the base class has drawn and the special type
 * fixed in the data, so only the count is random.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Create a number of specials of the asset's kind.</summary>
public sealed class SwitcherCreateSpecialMissionGenerator : MissionGenerator<SwitcherCreateSpecialMissionData>
{
    public SwitcherCreateSpecialMissionGenerator(SharedRandom random)
        : base(random)
    {
    }

    protected override IMission Create(SwitcherCreateSpecialMissionData data, int target) => new SwitcherCreateSpecialMission(target, data.SpecialType);
}
