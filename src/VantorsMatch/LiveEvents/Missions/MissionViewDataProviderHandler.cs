/*
 * Routes a mission to the provider that knows its picture and sentence, using a dictionary keyed
 * by each provider's MissionClass. The constructor fills it once; a new mission class needs a
 * parameter and an entry here, or asking for its view data throws.
 */
using SharedModel.DailyMissions;
using VantorsMatch.Economy.Design.Missions;

namespace VantorsMatch.LiveEvents.Missions;

/// <summary>The view-data provider of each mission class.</summary>
public sealed class MissionViewDataProviderHandler : IMissionViewDataProviderHandler
{
    private readonly Dictionary<Type, IMissionViewDataProvider> _providers;

    public MissionViewDataProviderHandler(
        SwitcherDestroyMatchableMissionViewDataProvider destroyMatchable,
        SwitcherCompleteLevelMissionViewDataProvider completeLevel,
        SwitcherCreateSpecialMissionViewDataProvider createSpecial,
        SwitcherConsecutiveWinMissionViewDataProvider consecutiveWin,
        SwitcherCombineSpecialsMissionViewDataProvider combineSpecials)
    {
        // Keys come from the providers themselves, which keeps each key equal to the type its
        // provider casts the mission to.
        _providers = new Dictionary<Type, IMissionViewDataProvider>
        {
            [destroyMatchable.MissionClass] = destroyMatchable,
            [completeLevel.MissionClass] = completeLevel,
            [createSpecial.MissionClass] = createSpecial,
            [consecutiveWin.MissionClass] = consecutiveWin,
            [combineSpecials.MissionClass] = combineSpecials,
        };
    }

    public MissionViewData GetViewDataFor(IMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        // The runtime type must equal the key, so a subclass of a listed mission throws, and the
        // message names that class.
        return _providers.TryGetValue(mission.GetType(), out var provider)
            ? provider.GetViewData(mission)
            : throw new KeyNotFoundException("No view data provider for the mission " + mission.GetType().Name + ".");
    }
}
