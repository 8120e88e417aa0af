using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class LoadedLevelMetadataServiceTests
{
    private readonly LevelEvents levelEvents = new();
    private readonly PublicBoardEventPropagator boardEvents = new();
    private readonly LoadedLevelMetadataService service;

    public LoadedLevelMetadataServiceTests()
    {
        service = new LoadedLevelMetadataService(levelEvents, boardEvents);
    }

    [Fact]
    public void TheLoadedLevelIsKeptUntilUnloadedWhileTheRoundIdOutlivesIt()
    {
        var level = new LevelMetaData { ProgressionId = 1, LevelOrdinal = 57, Version = 3, MappingId = 1 };
        Assert.False(service.HasLoadedLevel());
        Assert.Equal(0, service.GetGameRoundId());

        boardEvents.LevelLoaded(level);
        levelEvents.OnGameRoundIdSet!(4711);
        Assert.True(service.HasLoadedLevel());
        Assert.Equal(level, service.GetMetaData());

        levelEvents.OnLevelUnloaded!();
        Assert.False(service.HasLoadedLevel());
        Assert.Null(service.GetMetaData());
        Assert.Equal(4711, service.GetGameRoundId());
    }

    [Fact]
    public void ADisposedServiceHearsNoMore()
    {
        service.Dispose();

        boardEvents.LevelLoaded(new LevelMetaData { ProgressionId = 1, LevelOrdinal = 2 });

        Assert.False(service.HasLoadedLevel());
        Assert.Null(levelEvents.OnGameRoundIdSet);
        Assert.Null(levelEvents.OnLevelUnloaded);
    }
}
