/*
 * Checks how LoadedLevelMetadataService follows two event hubs: the loaded level arrives through
 * the board events, the round id and the unload through the level events. The tests raise events
 * on the hubs and read the service's state back; the constructor subscribes it, so no start call
 * is needed.
 */
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class LoadedLevelMetadataServiceTests
{
    private readonly LevelEvents _levelEvents = new();
    private readonly PublicBoardEventPropagator _boardEvents = new();
    private readonly LoadedLevelMetadataService _service;

    public LoadedLevelMetadataServiceTests()
    {
        _service = new LoadedLevelMetadataService(_levelEvents, _boardEvents);
    }

    [Fact]
    public void TheLoadedLevelIsKeptUntilUnloadedWhileTheRoundIdOutlivesIt()
    {
        var level = new LevelMetaData { ProgressionId = 1, LevelOrdinal = 57, Version = 3, MappingId = 1 };
        Assert.False(_service.HasLoadedLevel());
        Assert.Equal(0, _service.GetGameRoundId());

        _boardEvents.LevelLoaded(level);
        _levelEvents.GameRoundIdSet(4711);
        Assert.True(_service.HasLoadedLevel());
        Assert.Equal(level, _service.GetMetaData());

        _levelEvents.LevelUnloaded();
        Assert.False(_service.HasLoadedLevel());
        Assert.Null(_service.GetMetaData());
        // Unloading clears the metadata but not the round id, so 4711 can still be read after the
        // level is gone.
        Assert.Equal(4711, _service.GetGameRoundId());
    }

    [Fact]
    public void ADisposedServiceHearsNoMore()
    {
        _service.Dispose();

        _boardEvents.LevelLoaded(new LevelMetaData { ProgressionId = 1, LevelOrdinal = 2 });

        Assert.False(_service.HasLoadedLevel());
        // An event without handlers holds a null delegate, so null here shows that Dispose
        // unsubscribed.
        Assert.Null(HubListeners.Of(_levelEvents, "OnGameRoundIdSet"));
        Assert.Null(HubListeners.Of(_levelEvents, "OnLevelUnloaded"));
    }
}
