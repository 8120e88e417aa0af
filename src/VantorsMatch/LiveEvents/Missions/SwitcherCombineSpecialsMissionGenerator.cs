/*
 * Builds the combine-specials mission from the target alone, which the base class draws from the
 * data's possible values before calling Create; the data adds nothing else.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>Combine specials a number of times.</summary>
public sealed class SwitcherCombineSpecialsMissionGenerator : MissionGenerator<SwitcherCombineSpecialsMissionData>
{
    public SwitcherCombineSpecialsMissionGenerator(SharedRandom random)
        : base(random)
    {
    }

    protected override IMission Create(SwitcherCombineSpecialsMissionData data, int target) => new SwitcherCombineSpecialsMission(target);
}
