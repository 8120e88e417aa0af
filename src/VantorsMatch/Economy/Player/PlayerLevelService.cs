/*
 * Keeps the level record in step with how levels end. Initialize attaches the handlers and Dispose
 * releases them, so nothing is recorded before the first or after the second. A cleared level goes
 * to OnLevelCleared, which raises the streak and usually the level; a quit, a failure or a
 * detected force quit all reach EndStreak, which resets the streak and leaves the level alone.
 * Both write through the synced level storage.
 */
using Host.Container;
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Economy.Player;

/// <summary>Advances the main-progression level and the win streak from the level events and a level left by closing the app.</summary>
public sealed class PlayerLevelService : IInitializable, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly ISyncedStorage<BackendLevelData> _levelStorage;
    private readonly IGameEventService _gameEventService;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly LevelEvents _levelEvents;
    private readonly IPreviousForceQuitDetectionService _previousForceQuitDetectionService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IPlayerDataService _playerDataService;

    public PlayerLevelService(
        ISyncedStorages syncedStorages,
        IGameEventService gameEventService,
        IPublicBoardEvents publicBoardEvents,
        LevelEvents levelEvents,
        IPreviousForceQuitDetectionService previousForceQuitDetectionService,
        SelectedLevelService selectedLevelService,
        IPlayerDataService playerDataService)
    {
        _levelStorage = syncedStorages.BackendLevelDataStorage;
        this._gameEventService = gameEventService;
        this._publicBoardEvents = publicBoardEvents;
        this._levelEvents = levelEvents;
        this._previousForceQuitDetectionService = previousForceQuitDetectionService;
        this._selectedLevelService = selectedLevelService;
        this._playerDataService = playerDataService;
    }

    public void Initialize()
    {
        // Each event is given with its attaching and its detaching action; a new event needs both,
        // on the same handler.
        _subscriptions.Add(() => _gameEventService.OnLevelCleared += OnLevelCleared, () => _gameEventService.OnLevelCleared -= OnLevelCleared);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelQuit += OnLevelQuit, () => _publicBoardEvents.OnLevelQuit -= OnLevelQuit);
        _subscriptions.Add(() => _levelEvents.OnLevelFail += OnLevelFail, () => _levelEvents.OnLevelFail -= OnLevelFail);
        _subscriptions.Add(() => _previousForceQuitDetectionService.OnPreviousForceQuitDetected += EndStreak, () => _previousForceQuitDetectionService.OnPreviousForceQuitDetected -= EndStreak);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
    }

    private void OnLevelCleared(LevelClearedEvent cleared)
    {
        // Clearing a level of any progression but the main one changes neither the level nor the
        // streak.
        if (_selectedLevelService.SelectedProgression != (int)ProgressionId.Main)
        {
            return;
        }

        // Streak and level change within one update of the record. The end-of-content question is
        // asked before the ordinal moves, so it is answered for the level just cleared.
        _levelStorage.Update(level =>
        {
            level.IncrementConsecutiveWins();
            // At the end of content the player stays on the last level, with the streak still counting.
            if (!_playerDataService.IsEndOfContent())
            {
                level.IncrementLevelOrdinal();
            }
        });
    }

    /// <summary>
    /// Quit and fail only unwrap the level's data, so every way of not finishing shares the rule in
    /// EndStreak.
    /// </summary>
    private void OnLevelQuit(LevelQuitEventArgs quit) => EndStreak(quit.LevelMetaData);

    private void OnLevelFail(LevelFailedEventArgs failed) => EndStreak(failed.LevelMetaData);

    // Closing the app during a level ends the streak as losing it would; a challenge level has its own progress and
    // never touches the main streak.
    private void EndStreak(LevelMetaData level)
    {
        // Judges by the progression stored with the level that ended, not by the one selected now,
        // which OnLevelCleared uses.
        if (!SelectedLevelService.IsChallengeProgression(level.ProgressionId))
        {
            _levelStorage.Update(record => record.ResetConsecutiveWins());
        }
    }
}
