/*
 * Checks how RuntimeLevelLoadService finds and reads a level's JSON: it looks for a copy in the
 * A/B test folders first, then falls back to the shipped file. The tests write files through the
 * fixture, name the folders through AbFolders and call the service. CountingLoadService counts the
 * file checks, which shows when the disk was left alone. Problems are observed through the
 * recorded log lines and tracked LevelError events.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class RuntimeLevelLoadServiceTests : IDisposable
{
    private readonly LevelFilesFixture _files = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly AbFolders _folders = new();
    private readonly RecordingTracker _tracker = new();
    private readonly CountingLoadService _service;

    public RuntimeLevelLoadServiceTests()
    {
        _service = new CountingLoadService(_files.BasePath, _folders, _tracker, _logs);
    }

    public void Dispose() => _files.Dispose();

    [Fact]
    public void PathsAreBuiltFromTheProgressionTheWorldAndTheOrdinal()
    {
        // The world is not passed in but derived from progression and ordinal: level 57 of
        // progression 1 lies in World_3.
        Assert.Equal(
            Path.Join("base", "LiveLevelData", "Progression_1", "World_3", "Level_57.json"),
            RuntimeLevelLoadService.GetLevelDataPath("base", 1, 57));
        // The A/B variant takes the world as its last argument and puts AbTests and the folder
        // name between the base and the same LiveLevelData layout.
        Assert.Equal(
            Path.Join("base", "AbTests", "ab_newlevels_2", "LiveLevelData", "Progression_9000", "World_1", "Level_4.json"),
            RuntimeLevelLoadService.GetAbTestFolderPath("base", 9000, 4, "ab_newlevels_2", 1));
        // A folder name with path parts is refused with an exception instead of being joined.
        Assert.Throws<ArgumentException>(() => RuntimeLevelLoadService.GetAbTestFolderPath("base", 1, 57, "../x", 3));
    }

    [Fact]
    public async Task WithoutAbFoldersNoFileIsLookedForAndTheShippedFileIsRead()
    {
        _files.WriteShipped(1, 57, "shipped");

        var lookup = await _service.CheckIfAbTestFileExists(1, 57, CancellationToken.None);

        Assert.Equal(AbTestLevelLookupResult.NotFound, lookup);
        // An empty folder list ends the lookup before DoesFileExist is called.
        Assert.Equal(0, _service.ExistenceChecks);
        Assert.Equal("shipped", await _service.GetJsonLevelDataAsync(1, 57, CancellationToken.None));
        Assert.Empty(_tracker.Tracked);
    }

    /// <summary>
    /// List order decides: with copies in both folders, ab_b_2 wins because it comes later. With
    /// none, the lookup gives an empty name and the text is the shipped one.
    /// </summary>
    [Theory]
    [InlineData(true, true, "ab_b_2")]
    [InlineData(true, false, "ab_a_1")]
    [InlineData(false, true, "ab_b_2")]
    [InlineData(false, false, "")]
    public async Task TheLastAbFolderHoldingTheLevelWins(bool inFirst, bool inSecond, string winner)
    {
        _folders.Names.AddRange(["ab_a_1", "ab_b_2"]);
        _files.WriteShipped(1, 57, "shipped");
        if (inFirst)
        {
            _files.WriteAbCopy("ab_a_1", 1, 57, "copy a");
        }
        if (inSecond)
        {
            _files.WriteAbCopy("ab_b_2", 1, 57, "copy b");
        }

        var lookup = await _service.CheckIfAbTestFileExists(1, 57, CancellationToken.None);
        var text = await _service.GetJsonLevelDataAsync(1, 57, CancellationToken.None);

        Assert.Equal(winner, lookup.AbTestFolderName);
        Assert.Equal(winner != "", lookup.Found);
        // The text must come from the same place the lookup names, so the two methods cannot
        // disagree about the winner.
        Assert.Equal(winner switch { "ab_a_1" => "copy a", "ab_b_2" => "copy b", _ => "shipped" }, text);
        if (lookup.Found)
        {
            Assert.Equal(RuntimeLevelLoadService.GetAbTestFolderPath(_files.BasePath, 1, 57, winner, 3), lookup.FullPath);
        }
    }

    [Fact]
    public async Task AFolderNameThatIsNotOfTheFormIsNeverJoinedIntoAPath()
    {
        // A level copy that a name climbing out of the A/B folders would reach.
        LevelFilesFixture.Write(Path.Join(_files.BasePath, "LiveLevelData", "Progression_1", "World_3", "Level_57.json"), "reached");
        _folders.Names.Add(Path.Join("..", ".."));

        var lookup = await _service.CheckIfAbTestFileExists(1, 57, CancellationToken.None);

        Assert.False(lookup.Found);
        // Zero checks show that the name was rejected before a path was tried, not that a tried
        // path was missing.
        Assert.Equal(0, _service.ExistenceChecks);
        Assert.Contains(_logs.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal) && line.Contains("is not of the form", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AMissingFileGivesEmptyTextAWarningNamingItAndALevelErrorWithItsPath()
    {
        var text = await _service.GetJsonLevelDataAsync(1, 57, CancellationToken.None);

        Assert.Equal(string.Empty, text);
        var path = RuntimeLevelLoadService.GetLevelDataPath(_files.BasePath, 1, 57);
        // Single also guards against the same missing file being logged twice.
        var warning = Assert.Single(_logs.Lines);
        Assert.StartsWith("[WARN] RuntimeLevelLoader: Level file " + path, warning);
        var error = Assert.IsType<LevelError>(Assert.Single(_tracker.Tracked));
        Assert.Equal((path, 1, 57), (error.LevelPath, error.ProgressionId, error.LevelOrdinal));
    }

    // The path reported is the one read: the A/B copy's when a folder holds the level (here an empty copy).
    [Fact]
    public async Task AnEmptyAbCopyIsReportedWithTheCopysPath()
    {
        _folders.Names.Add("ab_a_1");
        // The shipped file has text, so the empty result below shows that an empty copy still wins
        // and does not fall back.
        _files.WriteShipped(9000, 4, "shipped");
        _files.WriteAbCopy("ab_a_1", 9000, 4, string.Empty);

        Assert.Equal(string.Empty, await _service.GetJsonLevelDataAsync(9000, 4, CancellationToken.None));

        var error = Assert.IsType<LevelError>(Assert.Single(_tracker.Tracked));
        Assert.Equal((RuntimeLevelLoadService.GetAbTestFolderPath(_files.BasePath, 9000, 4, "ab_a_1", 1), 9000, 4),
            (error.LevelPath, error.ProgressionId, error.LevelOrdinal));
    }

    [Fact]
    public async Task ALevelTheCatalogueLacksFailsBeforeAnyFileIsTouched()
    {
        _folders.Names.Add("ab_a_1");

        // Ordinal 556 is past the end of progression 1, and progression 7 is unknown. Both throw,
        // unlike a catalogued level whose file is missing, which gives empty text.
        await Assert.ThrowsAsync<ArgumentException>(() => _service.GetJsonLevelDataAsync(1, 556, CancellationToken.None));
        await Assert.ThrowsAsync<ArgumentException>(() => _service.CheckIfAbTestFileExists(7, 1, CancellationToken.None));
        Assert.Equal(0, _service.ExistenceChecks);
    }

    [Fact]
    public async Task ACancelledRequestEndsAsCancelledNotAsAMissingLevel()
    {
        _folders.Names.AddRange(["ab_a_1", "ab_b_2"]);
        _files.WriteShipped(1, 57, "shipped");
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _service.CheckIfAbTestFileExists(1, 57, cancelled.Token));
        // Neither folder holds the level, so an uncancelled lookup would check both. One check
        // means that the token stopped it before the second.
        Assert.Equal(1, _service.ExistenceChecks);
        // Without folders there is nothing to look up, so the cancellation has to come from the
        // route to the shipped file.
        _folders.Names.Clear();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => _service.GetJsonLevelDataAsync(1, 57, cancelled.Token));
        // A cancelled read must not leave the warning that a missing file would.
        Assert.Empty(_logs.Lines);
    }

    private sealed class AbFolders : ILevelAbTestingService
    {
        public List<string> Names { get; } = new();

        /// <summary>
        /// Hands out a copy, so a caller that changes the list does not alter Names.
        /// </summary>
        public List<string> GetAbTestFolders() => new(Names);
    }

    /// <summary>
    /// Runs the real service and overrides just the existence check, to count it.
    /// </summary>
    private sealed class CountingLoadService(string basePath, ILevelAbTestingService folders, RecordingTracker tracker, RecordingLoggerFactory logs)
        : RuntimeLevelLoadService(basePath, folders, tracker, logs)
    {
        public int ExistenceChecks { get; private set; }

        protected override Task<bool> DoesFileExist(string path)
        {
            // Counted before the real check runs, so a check that finds nothing counts too.
            ExistenceChecks++;
            return base.DoesFileExist(path);
        }
    }
}
