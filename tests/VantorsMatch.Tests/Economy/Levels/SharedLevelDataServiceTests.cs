/*
 * Checks SharedLevelDataService, which keeps one loaded level in memory and reads the player's
 * current level ahead when the hub is entered. The constructor starts the service, so state
 * changes raised through the scripted game state service reach it. CountingLevels stands behind it
 * as the level source and records the requests, which tells a cached answer from a fresh read.
 */
using SharedModel.Levels;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class SharedLevelDataServiceTests
{
    private readonly ScriptedGameStateService _states = new();
    private readonly PlayerAtLevel _player = new() { GlobalOrdinalLevel = 57 };
    private readonly CountingLevels _levels = new();
    /// <summary>
    /// Static, so the shipped sprite table is read once for the class, although xUnit creates a new
    /// instance for each test case.
    /// </summary>
    private static readonly UiSwitcherObjectiveSpriteMap SpriteMap =
        UiSwitcherObjectiveSpriteMap.Load(Path.Combine(ContentFolder.Path(), "Design", UiSwitcherObjectiveSpriteMap.FILE_NAME), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);

    private readonly RecordingLoggerFactory _logs = new();
    private readonly SharedLevelDataService _service;

    public SharedLevelDataServiceTests()
    {
        _service = new SharedLevelDataService(_player, _states, _levels, SpriteMap, _logs);
        // Start has to run before a test enters a state, since the read-ahead hangs on the state
        // change.
        _service.Start();
    }

    [Fact]
    public async Task EnteringTheHubReadsThePlayersLevelAheadOnce()
    {
        _states.Enter(GameStateId.Hub);
        // Can be read straight after Enter because CountingLevels returns completed tasks, so the
        // read-ahead has nothing to wait for.
        var warmed = _service.GetCachedLoadedLevelData(1, 57);

        var asked = await _service.GetLoadedLevelDataAsync(1, 57, CancellationToken.None);

        // One load for both the read-ahead and the later request: the second was answered from the
        // cache.
        Assert.Equal([(1, 57)], _levels.Loads);
        Assert.Same(warmed, asked);
        Assert.Equal(SwitcherLevelDifficulty.Hard, asked.Difficulty);
        // CountingLevels sets the objective's amount to the ordinal, hence 57, and its blue colour
        // tile becomes the MatchableBlue sprite.
        Assert.Equal([new UiSwitcherObjective(SpriteMap.Get(SwitcherLevelObjectiveType.MatchableBlue).Sprite, 57)], asked.Objectives);
    }

    /// <summary>
    /// Level 556 is past the last level of the content, so even the hub reads nothing. The other
    /// two rows use a valid level and fail on the state alone.
    /// </summary>
    [Theory]
    [InlineData(GameStateId.Hub, 556)]
    [InlineData(GameStateId.Switcher, 57)]
    [InlineData(GameStateId.Menu, 57)]
    public void NothingIsReadAheadBeyondTheContentOrOutsideTheHub(GameStateId entered, int playerLevel)
    {
        _player.GlobalOrdinalLevel = playerLevel;

        _states.Enter(entered);

        Assert.Empty(_levels.Loads);
    }

    [Fact]
    public async Task AnotherLevelReplacesTheOneCachedEntryAndAMissingOneKeepsIt()
    {
        await _service.GetLoadedLevelDataAsync(1, 57, CancellationToken.None);
        // Same ordinal in another progression: the entry is matched on both numbers, so this is a
        // miss and replaces the first.
        var challenge = await _service.GetLoadedLevelDataAsync(9000, 57, CancellationToken.None);

        Assert.Null(_service.GetCachedLoadedLevelData(1, 57));
        Assert.Same(challenge, _service.GetCachedLoadedLevelData(9000, 57));
        _levels.Missing = true;
        var error = await Assert.ThrowsAsync<LevelDataException>(() => _service.GetLoadedLevelDataAsync(1, 3, CancellationToken.None));
        Assert.Equal("No data available for level 3 of progression 1", error.Message);
        // The failed load of level 3 must not have cleared or overwritten the entry.
        Assert.Same(challenge, _service.GetCachedLoadedLevelData(9000, 57));
    }

    [Fact]
    public async Task TheMetadataIsReadAnewEveryTime()
    {
        var first = await _service.GetLevelMetaDataAsync(1, 12, CancellationToken.None);
        var second = await _service.GetLevelMetaDataAsync(1, 12, CancellationToken.None);

        Assert.Equal(12, first?.LevelOrdinal);
        // CountingLevels builds a new object per load, so this equality is by value.
        Assert.Equal(first, second);
        Assert.Equal(2, _levels.Loads.Count);
        // Reading metadata does not fill the cache, so a later request for the full level would
        // load it.
        Assert.Null(_service.GetCachedLoadedLevelData(1, 12));
    }

    [Fact]
    public void AFailedReadAheadIsLoggedAndAStoppedServiceNoLongerReadsAhead()
    {
        _levels.Missing = true;
        // The failure must not escape from Enter; it ends as the warning checked next.
        _states.Enter(GameStateId.Hub);
        Assert.Contains("[WARN] " + typeof(SharedLevelDataService).FullName + ": Level 57 could not be read ahead: No data available for level 57 of progression 1", _logs.Lines);

        _service.Dispose();

        // With no subscriber left, entering the hub again could not start a read.
        Assert.False(_states.HasEnteredSubscribers);
    }

    private sealed class CountingLevels : ILevelOverrideService
    {
        public List<(int, int)> Loads { get; } = new();

        public bool Missing { get; set; }

        public Task<LevelData?> GetLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken)
        {
            // Recorded before the Missing check, so failed requests count as loads too.
            Loads.Add((progressionId, levelOrdinal));
            if (Missing)
            {
                return Task.FromResult<LevelData?>(null);
            }

            var level = LevelLoader.CreateDefaultLevel();
            level.SwitcherLevelDifficulty = SwitcherLevelDifficulty.Hard;
            level.Objectives = [new LevelObjectiveData(TileArchetypeType.ColorTile, (int)SwitcherColor.Blue, levelOrdinal)];
            level.MetaData = new LevelMetaData { ProgressionId = progressionId, LevelOrdinal = levelOrdinal };
            return Task.FromResult<LevelData?>(level);
        }

        /// <summary>
        /// Throws so that a test would fail loudly if the service took the backend route.
        /// </summary>
        public Task<BackendResult<LevelOverrideResponse>> GetBackendLevelOverrideAsync() => throw new NotSupportedException();

        public Task<BackendResult<LevelOverrideResponse>> GetLevelOverrides() => throw new NotSupportedException();
    }
}
