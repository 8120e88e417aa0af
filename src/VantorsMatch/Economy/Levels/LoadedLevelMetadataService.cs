using SharedModel.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Levels;

public sealed class LoadedLevelMetadataService : ILoadedLevelMetadataService, IDisposable
{
    private readonly LevelEvents levelEvents;
    private readonly IPublicBoardEvents publicBoardEvents;
    private long gameRoundId;
    private bool hasLoadedLevel;
    private LevelMetaData? levelMetaData;

    public LoadedLevelMetadataService(LevelEvents levelEvents, IPublicBoardEvents publicBoardEvents)
    {
        this.levelEvents = levelEvents;
        this.publicBoardEvents = publicBoardEvents;
        publicBoardEvents.OnLevelLoaded += OnLevelLoaded;
        levelEvents.OnLevelUnloaded += OnLevelUnloaded;
        levelEvents.OnGameRoundIdSet += OnGameRoundIdSet;
    }

    public bool HasLoadedLevel() => hasLoadedLevel;

    public LevelMetaData? GetMetaData() => levelMetaData;

    public long GetGameRoundId() => gameRoundId;

    public void Dispose()
    {
        publicBoardEvents.OnLevelLoaded -= OnLevelLoaded;
        levelEvents.OnLevelUnloaded -= OnLevelUnloaded;
        levelEvents.OnGameRoundIdSet -= OnGameRoundIdSet;
    }

    private void OnLevelLoaded(LevelLoadEventArgs args)
    {
        levelMetaData = args.LevelMetaData;
        hasLoadedLevel = true;
    }

    private void OnLevelUnloaded()
    {
        levelMetaData = null;
        hasLoadedLevel = false;
    }

    private void OnGameRoundIdSet(long id) => gameRoundId = id;
}
