/*
 * Listens to three event sources and writes the outcome of a level into the synced level record. A
 * clear on the main progression raises the win streak and, unless content has run out, the level
 * ordinal; a quit or a fail of a level outside the challenge progressions resets the streak.
 * Initialize attaches the handlers and Dispose detaches them, so nothing is counted outside that
 * span. The class keeps no progress of its own: each change goes through the storage's Update.
 */
using Host.Container;
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameEvents;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Storage;

/// <summary>Advances the main-progression level and the win streak from the level events.</summary>
public sealed class PlayerLevelService : IInitializable, IDisposable
{
    private readonly ISyncedStorage<BackendLevelData> levelStorage;
    private readonly IGameEventService gameEventService;
    private readonly IPublicBoardEvents publicBoardEvents;
    private readonly LevelEvents levelEvents;
    private readonly SelectedLevelService selectedLevelService;
    private readonly IPlayerDataService playerDataService;

    public PlayerLevelService(
        ISyncedStorages syncedStorages,
        IGameEventService gameEventService,
        IPublicBoardEvents publicBoardEvents,
        LevelEvents levelEvents,
        SelectedLevelService selectedLevelService,
        IPlayerDataService playerDataService)
    {
        levelStorage = syncedStorages.BackendLevelDataStorage;
        this.gameEventService = gameEventService;
        this.publicBoardEvents = publicBoardEvents;
        this.levelEvents = levelEvents;
        this.selectedLevelService = selectedLevelService;
        this.playerDataService = playerDataService;
    }

    public void Initialize()
    {
        gameEventService.OnLevelCleared += OnLevelCleared;
        publicBoardEvents.OnLevelQuit += OnLevelQuit;
        levelEvents.OnLevelFail += OnLevelFail;
    }

    public void Dispose()
    {
        // These mirror the subscriptions in Initialize one for one; a handler left attached would
        // keep this service reachable from the event source and still changing the record.
        gameEventService.OnLevelCleared -= OnLevelCleared;
        publicBoardEvents.OnLevelQuit -= OnLevelQuit;
        levelEvents.OnLevelFail -= OnLevelFail;
    }

    private void OnLevelCleared(LevelClearedEvent cleared)
    {
        // The progression is taken from the current selection, not from the event, so the
        // selection must still be that of the cleared level when this runs.
        if (selectedLevelService.SelectedProgression != (int)ProgressionId.Main)
        {
            return;
        }

        // Both changes share one Update. With a streak of 4 on level 20, a clear gives 5 and 21,
        // or 5 and 20 at the end of content.
        levelStorage.Update(level =>
        {
            level.IncrementConsecutiveWins();
            // At the end of content the player stays on the last level, with the streak still counting.
            if (!playerDataService.IsEndOfContent())
            {
                level.IncrementLevelOrdinal();
            }
        });
    }

    private void OnLevelQuit(LevelQuitEventArgs quit) => EndStreak(quit.LevelMetaData);

    private void OnLevelFail(LevelFailedEventArgs failed) => EndStreak(failed.LevelMetaData);

    // A challenge level has its own progress and never touches the main streak.
    private void EndStreak(LevelMetaData level)
    {
        // Here the progression comes from the event's own level data, so the current selection
        // plays no part.
        if (!SelectedLevelService.IsChallengeProgression(level.ProgressionId))
        {
            levelStorage.Update(record => record.ResetConsecutiveWins());
        }
    }
}
