/*
 * Sends each malformed level through the shipped file, the A/B copy and the override, using a temp
 * folder of real files and a fake backend. The constructor writes a sound shipped level 57 first,
 * so a broken copy or override has something to fall back to. A test then breaks one source,
 * requests the level from LevelOverrideService and checks the moves and the log, or the exception
 * when the shipped file itself is broken. Disposing the test deletes the temp folder.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Levels;

/// <summary>
/// Malformed level files through each road a level takes into the game (the shipped file, an A/B test's copy, a
/// backend override), over real files: each is held to the same validation; a broken copy or override gives way to
/// the shipped level with a warning, a broken shipped file fails naming the level.
/// </summary>
public sealed class LevelPathsTests : IDisposable
{
    /// <summary>
    /// The broken texts start from 33 moves and the sound A/B copy has 44, so the moves alone show
    /// which source was played.
    /// </summary>
    private const int SHIPPED_MOVES = 20;
    private const string AB_FOLDER = "ab_x_1";

    /// <summary>Each malformed level: what is done to a sound level text, and the reason the validation gives.</summary>
    private static readonly Dictionary<string, (Func<string, string> Break, string Reason)> Malformed = new()
    {
        ["truncated"] = (text => text[..(text.Length / 2)], "end"),
        ["not json"] = (_ => "{ this is not json", "Invalid"),
        ["null"] = (_ => "null", "The JSON text holds no LevelData"),
        ["null objective"] = (Edit(level => level["Objectives"] = new JArray(JValue.CreateNull())), "Objective 0 is missing"),
        ["null spawner setting"] = (Edit(level => ((JArray)level["SpawnerSettings"]!).Add(JValue.CreateNull())), "Spawner setting 3 has no tile"),
        ["null generator data"] = (Edit(level => level["TileGeneratorSpawnDatas"] = new JArray(JValue.CreateNull())), "Generator spawn data 0 is missing"),
        ["null spawn rates"] = (Edit(level => level["TileSpawnerSpawnRates"] = new JArray(JValue.CreateNull())), "Spawn rates 0 are missing"),
        ["unknown archetype in spawn rates"] = (
            Edit(level => level["TileSpawnerSpawnRates"] = JArray.Parse("""[{"SpawnerType": 210, "SpawnRates": [{"TileArchetypeType": 9999, "SpawnRate": 1}]}]""")),
            "Spawn rates 0 name unknown archetype 9999"),
        ["unknown generator"] = (
            Edit(level => level["TileGeneratorSpawnDatas"] = JArray.Parse("""[{"SpawnerType": 77, "SpawnedTileType": 1}]""")),
            "Generator spawn data 0 is for unknown archetype 77"),
        ["no spawner settings"] = (Edit(level => level["SpawnerSettings"] = new JArray()), "Level has spawner cells but no colour tile to spawn"),
        ["one colour"] = (Edit(level => level["SpawnerSettings"] = JArray.Parse("""[{"tileData": {"archetype": 1, "color": 2}}]""")), "Level spawns fewer than 2 colours"),
        ["NaN weight"] = (Edit(level => level["SpawnerSettings"]![0]!["weight"] = double.NaN), "Spawner setting 0 has invalid weight NaN"),
        ["group off the grid"] = (
            Edit(level => level["TileGroups"] = JArray.Parse("""[{"Layer": 1, "GroupType": 1, "Coords": [{"x": 4, "y": 4}, {"x": 40, "y": 4}]}]""")),
            "Tile group 0 names cell (40, 4) off the board"),
        ["huge grid"] = (Edit(level => level["GridSize"] = JObject.Parse("""{"x": 2147483647, "y": 2}""")), "Level grid 2147483647 × 2 is outside 1 to 20 cells a side"),
    };

    private readonly LevelFilesFixture _files = new();
    private readonly RecordingLoggerFactory _logs = new();
    /// <summary>
    /// Starts without folder names, so the player is in no A/B test until a test adds one.
    /// </summary>
    private readonly Folders _folders = new();
    private readonly FakeBackend _backend = new();
    private readonly LevelOverridesToggle _toggle = new();
    /// <summary>
    /// The real file service with a counter on top, so paths, reading and folder search are the
    /// production ones.
    /// </summary>
    private readonly CountingLevelFiles _levelFiles;
    private readonly LevelOverrideService _service;

    public LevelPathsTests()
    {
        // Must be on disk before any request, as the fallback for the broken sources.
        _files.WriteShipped(1, 57, LevelFilesFixture.LevelText(SHIPPED_MOVES, 1, 57));
        _levelFiles = new CountingLevelFiles(_files.BasePath, _folders, _logs);
        _service = new LevelOverrideService(new BackendConfiguration(), _backend, _toggle, new JsonSerializerFactory(_logs), _logs, _levelFiles);
    }

    /// <summary>
    /// Pairs every malformed level with all three paths, 14 times 3 or 42 cases. Only the names are
    /// passed on; the test looks up the breaking function and the reason in Malformed, so a new
    /// entry there is covered on every path without further work.
    /// </summary>
    public static TheoryData<string, string> CasesAndPaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in Malformed.Keys)
        {
            data.Add(name, "shipped");
            data.Add(name, "ab copy");
            data.Add(name, "override");
        }

        return data;
    }

    public void Dispose() => _files.Dispose();

    [Theory]
    [MemberData(nameof(CasesAndPaths))]
    public async Task AMalformedLevelIsRefusedOnEveryPathAndOnlyTheShippedFileFailsTheRequest(string malformed, string path)
    {
        var (breakLevel, reason) = Malformed[malformed];
        // The level is sound before this step, so the listed reason can come only from the one
        // change.
        string broken = breakLevel(LevelFilesFixture.LevelText(33, 1, 57));
        switch (path)
        {
            case "shipped":
                // Overwrites the sound file from the constructor, which leaves this path with no
                // fallback.
                _files.WriteShipped(1, 57, broken);
                break;
            case "ab copy":
                // Both steps are needed: a copy in a folder the player is not assigned to would
                // not be looked for.
                _folders.Names.Add(AB_FOLDER);
                _files.WriteAbCopy(AB_FOLDER, 1, 57, broken);
                break;
            default:
                // Stands for "override"; the shipped file stays sound and no A/B folder is set.
                await FetchOverrideAsync(broken);
                break;
        }

        if (path == "shipped")
        {
            // The message has to name the level as well as the reason, since the request fails and
            // no warning line is checked.
            var error = await Assert.ThrowsAsync<LevelDataException>(() => _service.GetLevelDataAsync(1, 57, CancellationToken.None));
            Assert.StartsWith("The file of level 57 of progression 1 is not a level: ", error.Message);
            Assert.Contains(reason, error.Message);
            return;
        }

        var level = await _service.GetLevelDataAsync(1, 57, CancellationToken.None);

        // 20 moves prove that the shipped level was played and not a partly read broken one, which
        // would have 33.
        Assert.Equal(SHIPPED_MOVES, level!.Moves);
        // Exactly one warning is allowed, so a fallback that reports the same problem twice fails
        // here.
        var warning = Assert.Single(_logs.Lines, line => line.StartsWith("[WARN]", StringComparison.Ordinal));
        // The override's id is "broken", set in FetchOverrideAsync, and the copy is named by its
        // folder.
        Assert.Contains(path == "ab copy" ? "The copy of level 57 of progression 1 in ab_x_1 is not a valid level" : "Level override broken of level 57 is not a valid level", warning);
        Assert.Contains("the shipped level is played instead: ", warning);
        Assert.Contains(reason, warning);
    }

    [Fact]
    public async Task ASoundAbCopyIsPlayedAndEachAbFileIsLookedForOncePerLevel()
    {
        // The copy lies only in the middle folder, so the search has to pass one miss before its
        // hit and has one folder left that it must not touch.
        _folders.Names.AddRange(["ab_a_1", AB_FOLDER, "ab_b_2"]);
        _files.WriteAbCopy(AB_FOLDER, 1, 57, LevelFilesFixture.LevelText(44, 1, 57));

        var level = await _service.GetLevelDataAsync(1, 57, CancellationToken.None);

        // Had the copy been skipped, this would be the shipped 20.
        Assert.Equal(44, level!.Moves);
        // From the last folder down to the one that has the level; the first is never asked.
        Assert.Equal(2, _levelFiles.ExistenceChecks);
        Assert.Empty(_logs.Lines);
    }

    /// <summary>
    /// Turns a change to the parsed level into a function from text to text, the form Malformed
    /// holds. It parses anew on each call, so cases never share a changed object.
    /// </summary>
    private static Func<string, string> Edit(Action<JObject> edit) => text =>
    {
        var level = JObject.Parse(text);
        edit(level);
        return level.ToString();
    };

    private async Task FetchOverrideAsync(string text)
    {
        _toggle.On = true;
        // TestVersion is left unset, which suits a player without an A/B folder; the switch must
        // be on too, or the override would be ignored and no warning written.
        var levelOverride = new LevelOverride { LevelOverrideId = "broken", ProgressionId = 1, LevelOrdinal = 57, LevelData = text };
        _backend.Answers[typeof(LevelOverrideResponse)] =
            BackendResult.CreateSuccess(HttpStatusCode.OK, new LevelOverrideResponse { LevelOverride = [levelOverride] });
        await _service.GetBackendLevelOverrideAsync();
    }

    private sealed class Folders : ILevelAbTestingService
    {
        public List<string> Names { get; } = new();

        /// <summary>
        /// Hands out a new list each time, so a caller that changes it leaves Names as the test set
        /// it.
        /// </summary>
        public List<string> GetAbTestFolders() => new(Names);
    }

    /// <summary>
    /// Inherits the real loading and replaces only the existence check.
    /// </summary>
    private sealed class CountingLevelFiles(string basePath, ILevelAbTestingService folders, RecordingLoggerFactory logs)
        : RuntimeLevelLoadService(basePath, folders, new VantorsMatch.Tests.TestSupport.RecordingTracker(), logs)
    {
        public int ExistenceChecks { get; private set; }

        protected override Task<bool> DoesFileExist(string path)
        {
            // Counted before the real check runs, so misses count as well as hits.
            ExistenceChecks++;
            return base.DoesFileExist(path);
        }
    }
}
