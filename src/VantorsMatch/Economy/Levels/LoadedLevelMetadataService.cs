using SharedModel.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Levels;

public sealed class LoadedLevelMetadataService : ILoadedLevelMetadataService, IDisposable
{
    private readonly LevelEvents _levelEvents;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private long _gameRoundId;
    private bool _hasLoadedLevel;
    private LevelMetaData? _levelMetaData;

    public LoadedLevelMetadataService(LevelEvents levelEvents, IPublicBoardEvents publicBoardEvents)
    {
        this._levelEvents = levelEvents;
        this._publicBoardEvents = publicBoardEvents;
        publicBoardEvents.OnLevelLoaded += OnLevelLoaded;
        levelEvents.OnLevelUnloaded += OnLevelUnloaded;
        levelEvents.OnGameRoundIdSet += OnGameRoundIdSet;
    }

    public bool HasLoadedLevel() => _hasLoadedLevel;

    public LevelMetaData? GetMetaData() => _levelMetaData;

    public long GetGameRoundId() => _gameRoundId;

    public void Dispose()
    {
        _publicBoardEvents.OnLevelLoaded -= OnLevelLoaded;
        _levelEvents.OnLevelUnloaded -= OnLevelUnloaded;
        _levelEvents.OnGameRoundIdSet -= OnGameRoundIdSet;
    }

    private void OnLevelLoaded(LevelLoadEventArgs args)
    {
        _levelMetaData = args.LevelMetaData;
        _hasLoadedLevel = true;
    }

    private void OnLevelUnloaded()
    {
        _levelMetaData = null;
        _hasLoadedLevel = false;
    }

    private void OnGameRoundIdSet(long id) => _gameRoundId = id;
}
