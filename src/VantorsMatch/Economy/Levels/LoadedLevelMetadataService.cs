/*
 * Remembers which level the board has loaded and the current game round id, so that other code can
 * ask for them without holding on to the board. The load and unload events set and clear the
 * metadata and the loaded flag together, while the round id follows an event of its own. Disposing
 * the service disposes its subscriptions.
 */
using SharedModel.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Levels;

public sealed class LoadedLevelMetadataService : ILoadedLevelMetadataService, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly LevelEvents _levelEvents;
    private readonly IPublicBoardEvents _publicBoardEvents;
    /// <summary>
    /// Stays 0 until the first round id event arrives.
    /// </summary>
    private long _gameRoundId;
    private bool _hasLoadedLevel;
    private LevelMetaData? _levelMetaData;

    public LoadedLevelMetadataService(LevelEvents levelEvents, IPublicBoardEvents publicBoardEvents)
    {
        this._levelEvents = levelEvents;
        this._publicBoardEvents = publicBoardEvents;
        _subscriptions.Add(() => _publicBoardEvents.OnLevelLoaded += OnLevelLoaded, () => _publicBoardEvents.OnLevelLoaded -= OnLevelLoaded);
        _subscriptions.Add(() => _levelEvents.OnLevelUnloaded += OnLevelUnloaded, () => _levelEvents.OnLevelUnloaded -= OnLevelUnloaded);
        _subscriptions.Add(() => _levelEvents.OnGameRoundIdSet += OnGameRoundIdSet, () => _levelEvents.OnGameRoundIdSet -= OnGameRoundIdSet);
    }

    public bool HasLoadedLevel() => _hasLoadedLevel;

    public LevelMetaData? GetMetaData() => _levelMetaData;

    public long GetGameRoundId() => _gameRoundId;

    public void Dispose() => _subscriptions.Dispose();

    private void OnLevelLoaded(LevelLoadEventArgs args)
    {
        _levelMetaData = args.LevelMetaData;
        _hasLoadedLevel = true;
    }

    private void OnLevelUnloaded()
    {
        // The round id is left alone here, so GetGameRoundId goes on answering with the last
        // round's id after the level has gone.
        _levelMetaData = null;
        _hasLoadedLevel = false;
    }

    private void OnGameRoundIdSet(long id) => _gameRoundId = id;
}
