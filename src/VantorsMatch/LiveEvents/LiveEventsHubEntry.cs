using VantorsMatch.Foundation.GameStates;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;

namespace VantorsMatch.LiveEvents;

/// <summary>
/// Refreshes the weekly events as the hub is entered, before the hub's own entry runs: Ostrel's Challenge first, then
/// Ziv Eredor, then collections, each asking the scheduler for its window.
/// </summary>
public sealed class LiveEventsHubEntry : Host.Container.IStartable, IDisposable
{
    private readonly IGameStateService _gameStateService;
    private readonly IOstrelsChallengeService _ostrelsChallenge;
    private readonly ISkyTrialsService _skyTrials;
    private readonly ICollectionsService _collections;

    public LiveEventsHubEntry(
        IGameStateService gameStateService,
        IOstrelsChallengeService ostrelsChallenge,
        ISkyTrialsService skyTrials,
        ICollectionsService collections)
    {
        _gameStateService = gameStateService;
        _ostrelsChallenge = ostrelsChallenge;
        _skyTrials = skyTrials;
        _collections = collections;
    }

    public void Start() => _gameStateService.GameStateEntering += OnGameStateEntering;

    public void Dispose() => _gameStateService.GameStateEntering -= OnGameStateEntering;

    /// <summary>The three refreshes in their order.</summary>
    public void Refresh()
    {
        _ostrelsChallenge.UpdateState();
        _skyTrials.UpdateSkyTrialsState();
        _collections.UpdateCollectionState();
    }

    private void OnGameStateEntering(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub)
        {
            Refresh();
        }
    }
}
