/*
 * Checks how LevelOverrideService chooses between a backend override and the level's file, with
 * the backend, the toggle and the file service all faked in memory. A test sets the fakes, fetches
 * the overrides when it needs them, then asks for level 57 and reads its number of moves, which
 * tells the source of the level. Fetching fills a list inside the service that later requests
 * consult, so the fetch has to come before the request. The nested LevelFiles answers for both the
 * shipped files and the copies in an A/B folder.
 */
using System.Net;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Tests.TestSupport;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Economy.Levels;

public sealed class LevelOverrideServiceTests
{
    /// <summary>
    /// Differs from the moves of all overrides, so a result of 20 means the file was played.
    /// </summary>
    private const int SHIPPED_MOVES = 20;

    private readonly RecordingLoggerFactory _logs = new();
    private readonly FakeBackend _backend = new();
    private readonly LevelOverridesToggle _toggle = new();
    private readonly LevelFiles _levelFiles = new();
    private readonly LevelOverrideService _service;

    public LevelOverrideServiceTests()
    {
        _levelFiles.Texts[(1, 57)] = LevelFilesFixture.LevelText(SHIPPED_MOVES, 1, 57);
        _service = new LevelOverrideService(new BackendConfiguration(), _backend, _toggle, new JsonSerializerFactory(_logs), _logs, _levelFiles);
    }

    /// <summary>
    /// The moves go into both the id and the level text, so Override(33, null) has the id
    /// "override-33" that the warnings name.
    /// </summary>
    private static LevelOverride Override(int moves, string? testVersion, int levelOrdinal = 57) => new()
    {
        LevelOverrideId = "override-" + moves,
        ProgressionId = 1,
        LevelOrdinal = levelOrdinal,
        TestVersion = testVersion,
        LevelData = LevelFilesFixture.LevelText(moves, 1, levelOrdinal),
    };

    /// <summary>
    /// Replaces the answer for this response type and fetches at once, so a second call stands for
    /// a later fetch.
    /// </summary>
    private async Task FetchAsync(params LevelOverride[] overrides)
    {
        _backend.Answers[typeof(LevelOverrideResponse)] =
            BackendResult.CreateSuccess(HttpStatusCode.OK, new LevelOverrideResponse { LevelOverride = overrides });
        await _service.GetBackendLevelOverrideAsync();
    }

    /// <summary>
    /// Null when the service gives no level at all.
    /// </summary>
    private async Task<int?> MovesOfLevel57() => (await _service.GetLevelDataAsync(1, 57, CancellationToken.None))?.Moves;

    [Fact]
    public async Task TheOverridesAreAskedOfTheDefaultVersionAndIgnoredWhileSwitchedOff()
    {
        // Fetched while the switch is off. The 33 moves appear later without another fetch, so the
        // list is kept and the switch is read on each level request.
        await FetchAsync(Override(33, null));

        Assert.Equal((HttpMethod.Get, "/level-override/default"), Assert.Single(_backend.Requests));
        Assert.Equal(SHIPPED_MOVES, await MovesOfLevel57());
        _toggle.On = true;
        Assert.Equal(33, await MovesOfLevel57());
    }

    [Theory]
    [InlineData("", 31)]
    [InlineData("ab_x_1", 32)]
    [InlineData("ab_y_1", SHIPPED_MOVES)]
    public async Task AnOverrideAppliesOnlyToPlayersOfItsAbFolder(string playersFolder, int moves)
    {
        _toggle.On = true;
        _levelFiles.AbFolder = playersFolder;
        _levelFiles.AbTexts[(1, 57)] = LevelFilesFixture.LevelText(SHIPPED_MOVES, 1, 57);
        // Only overrides for level 57 can match. A player without a folder matches both 31 (null
        // version) and 35 (empty version), and the first in the list wins; "ab_y_1" matches none
        // and gets the file's 20 moves.
        await FetchAsync(Override(40, "", levelOrdinal: 58), Override(32, "ab_x_1"), Override(31, null), Override(35, ""));

        Assert.Equal(moves, await MovesOfLevel57());
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{\"GridSize\":{\"x\":500,\"y\":500}}")]
    public async Task AnOverrideThatIsNotAValidLevelGivesWayToTheFileWithAWarning(string overrideText)
    {
        _toggle.On = true;
        var broken = Override(33, null);
        broken.LevelData = overrideText;
        await FetchAsync(broken);

        Assert.Equal(SHIPPED_MOVES, await MovesOfLevel57());
        Assert.Contains(_logs.Lines, line => line.StartsWith("[WARN] LevelOverrideReader: Level override override-33 of level 57", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AFailedFetchEmptiesTheListAnEarlierFetchFilled()
    {
        _toggle.On = true;
        await FetchAsync(Override(33, null));
        // The earlier success is overwritten, so the next fetch fails while the service still
        // holds the override with 33 moves.
        _backend.Answers[typeof(LevelOverrideResponse)] = BackendResult.CreateError<LevelOverrideResponse>(HttpStatusCode.InternalServerError, "down");

        var result = await _service.GetBackendLevelOverrideAsync();

        Assert.False(result.IsSuccess);
        Assert.Equal(SHIPPED_MOVES, await MovesOfLevel57());
        Assert.Contains("[WARN] LevelOverrideService: Failed to get level overrides from backend", _logs.Lines);
    }

    [Fact]
    public async Task ASuccessWithoutAnOverrideListLeavesTheListEmpty()
    {
        _toggle.On = true;
        await FetchAsync(Override(33, null));
        // A success with a null body clears the earlier override like a failure does, but writes
        // no warning.
        _backend.Answers[typeof(LevelOverrideResponse)] = BackendResult.CreateSuccess<LevelOverrideResponse>(HttpStatusCode.OK, null!);

        await _service.GetBackendLevelOverrideAsync();

        Assert.Equal(SHIPPED_MOVES, await MovesOfLevel57());
        Assert.Empty(_logs.Lines);
    }

    [Fact]
    public async Task AnEmptyLevelFileGivesNoLevelAndOneWarning()
    {
        // An empty text means no data and gives null, unlike the text "null" in the next test,
        // which makes the request throw.
        _levelFiles.Texts[(1, 57)] = string.Empty;

        Assert.Null(await _service.GetLevelDataAsync(1, 57, CancellationToken.None));
        Assert.Equal(["[WARN] LevelOverrideService: No data available for level 57"], _logs.Lines);
    }

    [Theory]
    [InlineData("{ \"Moves\": ")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public async Task ALevelFileThatIsNotALevelFailsNamingTheLevel(string text)
    {
        _levelFiles.Texts[(1, 57)] = text;

        var error = await Assert.ThrowsAsync<LevelDataException>(() => _service.GetLevelDataAsync(1, 57, CancellationToken.None));

        Assert.StartsWith("The file of level 57 of progression 1 is not a level: ", error.Message);
        // The parse or validation error stays attached as the cause.
        Assert.NotNull(error.InnerException);
    }

    private sealed class LevelFiles : IRuntimeLevelLoadService
    {
        /// <summary>The shipped files' texts, by (progression, level).</summary>
        public Dictionary<(int, int), string> Texts { get; } = new();

        /// <summary>The texts of the player's A/B folder, by (progression, level); a level without one has no copy there.</summary>
        public Dictionary<(int, int), string> AbTexts { get; } = new();

        public string AbFolder { get; set; } = string.Empty;

        public int Lookups { get; private set; }

        /// <summary>
        /// Throws so that a test fails if the service takes this overload and repeats the A/B
        /// lookup.
        /// </summary>
        public Task<string> GetJsonLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("The level route reads with the lookup it has already made.");

        /// <summary>
        /// The lookup result decides which texts are read; a level without an entry gives an empty
        /// string, which the service treats as no data.
        /// </summary>
        public Task<string> GetJsonLevelDataAsync(int progressionId, int levelOrdinal, AbTestLevelLookupResult abTest, CancellationToken cancellationToken) =>
            Task.FromResult((abTest.Found ? AbTexts : Texts).GetValueOrDefault((progressionId, levelOrdinal), string.Empty));

        /// <summary>
        /// Found only when the player has a folder and that folder holds a copy of the level.
        /// </summary>
        public Task<AbTestLevelLookupResult> CheckIfAbTestFileExists(int progressionId, int levelOrdinal, CancellationToken cancellationToken)
        {
            Lookups++;
            return Task.FromResult(AbFolder == string.Empty || !AbTexts.ContainsKey((progressionId, levelOrdinal))
                ? AbTestLevelLookupResult.NotFound
                : new AbTestLevelLookupResult(true, AbFolder, "ab path"));
        }
    }
}
