/*
 * Builds the consecutive-win mission from the drawn target alone; the base class picks that number
 * from the data's possible values and then calls Create.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Win a number of levels in a row.</summary>
public sealed class SwitcherConsecutiveWinMissionGenerator : MissionGenerator<SwitcherConsecutiveWinMissionData>
{
    public SwitcherConsecutiveWinMissionGenerator(SharedRandom random)
        : base(random)
    {
    }

    protected override IMission Create(SwitcherConsecutiveWinMissionData data, int target) => new SwitcherConsecutiveWinMission(target);
}
