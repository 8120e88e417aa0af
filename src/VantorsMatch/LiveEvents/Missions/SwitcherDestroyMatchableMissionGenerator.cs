using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Clear a number of tiles of one of the allowed colours, drawn after the target.</summary>
public sealed class SwitcherDestroyMatchableMissionGenerator : MissionGenerator<SwitcherDestroyMatchableMissionData>
{
    public SwitcherDestroyMatchableMissionGenerator(SharedRandom random)
        : base(random)
    {
    }

    protected override IMission Create(SwitcherDestroyMatchableMissionData data, int target) => new SwitcherDestroyMatchableMission(target, Choose(data.AllowedColors));
}
