/*
 * Checks how failed attempts at a level turn into luck, and how the count is saved. A failure goes
 * to the service, which keeps one level with its count in storage and leaves a breadcrumb; GetLuck
 * then weighs that count against the config entry for the level and difficulty. Storage, config
 * and logs are fields, and xUnit makes a new instance for each test case, so nothing leaks between
 * cases, while two services made within one test share the same storage.
 */
using System.Data;
using SharedModel.Levels;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.DynamicLuck;

public sealed class DynamicLuckServiceTests
{
    private readonly FileStorageService _storage = FileStorageService.StorageServiceForTesting("/data");
    private readonly Breadcrumbs _breadcrumbs = new();
    private readonly RecordingLoggerFactory _logs = new();
    /// <summary>
    /// Both entries cover levels 1 to 100, and an end of 0 means no upper limit. The first match
    /// wins, so the threshold is 2 failures and the 9 must never show.
    /// </summary>
    private readonly DynamicLuckConfigSo _config = new()
    {
        Config = new DynamicLuckConfig
        {
            Entries =
            [
                Entry(1, 0, 2),
                Entry(1, 100, 9),
            ],
            InitialLuckIncreaseStartingLevels = 10,
            InitialLuckIncreaseOtherLevels = 7,
            FurtherLuckIncrease = 5,
        },
    };

    /// <summary>
    /// Below 2 failures luck is 0. At 2 it is 10 up to level 50 and 7 from level 51, and each
    /// failure after that adds 5: four failures give 10 + 2 × 5 = 20 at level 30 and 7 + 2 × 5 = 17
    /// at level 51.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(30, 1, 0)]
    [InlineData(30, 2, 10)]
    [InlineData(30, 4, 20)]
    [InlineData(50, 2, 10)]
    [InlineData(51, 2, 7)]
    [InlineData(51, 4, 17)]
    public void LuckStartsAtTheThresholdAndGrowsWithEachFurtherFailure(int level, int failures, int luck)
    {
        var service = Service();
        for (var i = 0; i < failures; i++)
        {
            service.LevelFailedWithoutStreak(level);
        }

        Assert.Equal(luck, service.GetLuck(level, SwitcherLevelDifficulty.Hard));
    }

    [Fact]
    public void FailingAnotherLevelStartsTheCountAgainAndTheCountOutlivesTheService()
    {
        var service = Service();
        service.LevelFailedWithoutStreak(12);
        service.LevelFailedWithoutStreak(12);
        service.LevelFailedWithoutStreak(12);
        // Only one level is remembered, so a failure at 13 drops the three counted for 12 and
        // starts at 1.
        service.LevelFailedWithoutStreak(13);

        // A second service on the same storage plays the part of a restart and has to find the
        // saved count.
        var next = Service();

        Assert.Equal((0, 1), (next.GetFailedAttempts(12), next.GetFailedAttempts(13)));
        Assert.Equal(new DynamicLuckSaveData(13, 1), _storage.Load<DynamicLuckSaveData>(DynamicLuckService.STORAGE_KEY));
        Assert.Equal("Dynamic luck: Level 13 failed, now at 1 fails", _breadcrumbs.Lines[^1]);
    }

    [Fact]
    public void ALevelNoEntryCoversStartsAtLuckZeroWithAWarning()
    {
        // The only entry ends at level 9, so level 10 is uncovered. Its threshold of 0 would give
        // luck without a failure if it were applied by mistake.
        _config.Config.Entries = [Entry(5, 9, 0)];
        var service = Service();

        Assert.Equal(0, service.GetLuck(10, SwitcherLevelDifficulty.Regular));
        Assert.Contains(_logs.Lines, line => line.Contains("No config entry in DynamicDifficultyConfig for level 10", StringComparison.Ordinal));
        // The config itself throws for an uncovered level; it is the service that turns this case
        // into luck 0 and a warning.
        Assert.Throws<DataException>(() => _config.Config.GetEntry(10));
        Assert.Throws<KeyNotFoundException>(() => new VantorsMatch.Economy.DynamicLuck.Entry { LevelStart = 1 }.GetFailForDifficulty(SwitcherLevelDifficulty.Hard));
    }

    [Fact]
    public void TheShippedAssetCoversEveryLevelAtEveryDifficultyAndABrokenOneStopsTheStart()
    {
        // Reads the real content folder. Level 1 and level 5000 at each difficulty stand for both
        // ends of the range, so a gap in the entries or a missing difficulty fails here.
        var shipped = DynamicLuckConfigSo.Load(ContentFolder.Path());
        foreach (var difficulty in Enum.GetValues<SwitcherLevelDifficulty>())
        {
            Assert.Equal(0, shipped.Config.GetLuckIncrease(1, difficulty, 0));
            Assert.True(shipped.Config.GetLuckIncrease(5000, difficulty, 10) > 0);
        }

        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, DesignFiles.FOLDER_NAME));
        // The entry covers all levels but lists Hard alone. Loading must fail and name a
        // difficulty that is missing, here Tutorial.
        File.WriteAllText(Path.Combine(folder.Path, DesignFiles.FOLDER_NAME, DynamicLuckConfigSo.FILE_NAME),
            "{\"config\":{\"entries\":[{\"levelStart\":1,\"levelEnd\":0,\"failsPerDifficulty\":[{\"difficulty\":\"Hard\",\"fails\":2}]}]}}");
        var error = Assert.Throws<DesignDataException>(() => DynamicLuckConfigSo.Load(folder.Path));
        Assert.Contains("Tutorial", error.Message, StringComparison.Ordinal);
    }

    private DynamicLuckService Service()
    {
        // Initialize comes before any other call, as the tests expect a new service to know the
        // stored count.
        var service = new DynamicLuckService(_storage, _breadcrumbs, _config, _logs);
        service.Initialize();
        return service;
    }

    /// <summary>
    /// Lists a threshold for Hard alone, so a test that uses these entries has to ask for Hard to
    /// get luck.
    /// </summary>
    private static VantorsMatch.Economy.DynamicLuck.Entry Entry(int start, int end, int fails) => new()
    {
        LevelStart = start,
        LevelEnd = end,
        FailsPerDifficulty = [new DifficultyFails { Difficulty = SwitcherLevelDifficulty.Hard, Fails = fails }],
    };

    private sealed class Breadcrumbs : IBreadcrumbService
    {
        public List<string> Lines { get; } = new();

        public void LogBreadcrumb(string message) => Lines.Add(message);
    }
}
