/*
 * Checks that broken design data stops the load with an error precise enough to find the entry,
 * and that intact data reaches the container. The constructor copies the shipped files into a
 * temporary folder, a test damages one of them, and then the loader, the installer or a whole
 * headless game start reads that folder. Breaks supplies the damaged entries for the main theory,
 * and Token finds the place to damage. The last test leaves the copy intact and looks at what was
 * registered.
 */
using Host.Container;
using Host.Loop;
using Newtonsoft.Json.Linq;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Design;

/// <summary>The shipped design data copied aside, one file broken at a time: each break stops the load naming the file and the entry.</summary>
public sealed class DesignDataLoaderTests : IDisposable
{
    private const string PROGRESSION = DesignFiles.GAME_PROGRESSION_DATA;
    /// <summary>
    /// Serves twice: as the path where the entry is broken and as text the error message must
    /// contain, so the loader has to report the same JSON path.
    /// </summary>
    private const string FIRST_STAGE_REWARD = "progressions[0].worlds[0].stageUnlocks.stage1.rewards.rewards[0]";

    private readonly TemporaryFolder _content = new();

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts from a whole copy and no
    /// damage carries over to the next.
    /// </summary>
    public DesignDataLoaderTests()
    {
        var shipped = ApplicationInfo.DefaultShippedDataPath();
        // The localization tables are needed as well, since the load checks text entries against
        // them; without them the design data could not load cleanly.
        foreach (var folder in new[] { DesignFiles.FOLDER_NAME, "Localization" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(shipped, folder), "*", SearchOption.AllDirectories))
            {
                // Keeps the path relative to the shipped folder, so files in subfolders land where
                // the loader looks for them.
                var target = Path.Combine(_content.Path, Path.GetRelativePath(shipped, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Each row holds a file, the damage done to its parsed JSON, and the fragments the message
    /// must contain. JSON paths count from zero, while the readable locations count from one:
    /// breaking rewardTiers[2] is reported as "tier 3", and eventScheduleDataList[0] as "schedule
    /// 1". Values that cannot be converted, such as the unknown kind, are located by JSON path;
    /// values that break a rule, such as a reward that pays None, by the readable location. Indexes
    /// and counts follow the shipped files: the null added to funfair is piece 14 because 13
    /// precede it.
    /// </summary>
    public static TheoryData<string, Action<JToken>, string[]> Breaks => new()
    {
        {
            PROGRESSION, json => Token(json, FIRST_STAGE_REWARD)["kind"] = "Diamonds",
            ["Unknown RewardData kind \"Diamonds\"", FIRST_STAGE_REWARD]
        },
        {
            DesignFiles.DAILY_MISSIONS_REWARD, json => Token(json, "dailyMissionRewards[0].rewards.rewards[0]")["currencyType"] = "None",
            ["reward set \"A handful of gold\" > rewards > reward 1", "pays None"]
        },
        {
            PROGRESSION, json => ((JArray)Token(json, "progressions[0].worlds[1].stageUnlocks.stage2.rewards.rewards")).Add(
                new JObject { ["kind"] = "SetPiece", ["setPiece"] = "city_statue_of_nobody" }),
            ["world \"city\" > stageUnlocks > stage2 > rewards > reward 5", "unknown set piece \"city_statue_of_nobody\""]
        },
        {
            PROGRESSION, json => ((JObject)Token(json, "progressions[0].worlds[1]")).Remove("stageUnlocks"),
            ["stageUnlocks", "progressions[0].worlds[1]"]
        },
        {
            PROGRESSION, json => Token(json, "progressions[0].worlds[1].unlockableSetPieces[0].setPiece")["price"] = null,
            ["price", "progressions[0].worlds[1].unlockableSetPieces[0].setPiece"]
        },
        {
            PROGRESSION, json => ((JArray)Token(json, "progressions[0].worlds[2].unlockableSetPieces")).Add(JValue.CreateNull()),
            ["world \"funfair\" > unlockable set piece 14", "missing"]
        },
        {
            PROGRESSION, json => Token(json, "progressions[0].worlds[3]")["id"] = "city",
            ["Two worlds have the id \"city\""]
        },
        {
            PROGRESSION, json => Token(json, "progressions[0].worlds[0].nameLocalizedString")["entry"] = "WorldName_atlantis",
            ["world \"forest\" > nameLocalizedString", "no entry \"WorldName_atlantis\""]
        },
        {
            PROGRESSION, json => Token(json, "progressions[0].worlds[0].unlockableSetPieces[0].setPiece")["score"] = "Tier20",
            ["Tier20", "progressions[0].worlds[0].unlockableSetPieces[0].setPiece.score"]
        },
        {
            PROGRESSION, json => Token(json, "progressions[0].worlds[0].stageUnlocks.stage1")["scoreRequirment"] = 5,
            ["scoreRequirment"]
        },
        {
            DesignFiles.DAILY_MISSIONS_CONFIG, json => Token(json, "switcherMissions.missions[3]")["exclusiveWith"] = new JArray("WinEverything"),
            ["mission \"MakeSpecials\"", "unknown mission \"WinEverything\""]
        },
        {
            DesignFiles.EVENT_LEVEL_CONFIGS, json => json["defaultEndOfContentLevels"] = "Nightmare",
            ["unknown level list \"Nightmare\""]
        },
        {
            DesignFiles.SKY_TRIALS_EVENT_CONFIG, json => Token(json, "eventScheduleDataList[0]")["UtcStartHour"] = 24,
            ["schedule 1", "start hour 24"]
        },
        {
            DesignFiles.COLLECTION_EVENT_CONFIG, json => Token(json, "collectionEvents[1].scheduleData")["EventDurationInDays"] = 8,
            ["event \"PyramidHunt\" > scheduleData", "8 days"]
        },
        {
            DesignFiles.COLLECTION_EVENT_CONFIG, json => ((JObject)Token(json, "collectionEvents[0].rewardTiers[2]")).Remove("chestTier"),
            ["event \"ShapeHarvest\" > tier 3", "chest tier"]
        },
        {
            DesignFiles.OSTRELS_CHALLENGE_REWARDS_POOL, json => ((JArray)Token(json, "setRewardsPool[0].rewardsPool")).Clear(),
            ["the set SetA has no Stage1 bundle"]
        },
        {
            DesignFiles.NEW_FEATURE_UNLOCK_DATA, json => Token(json, "unlocks[5]")["elementSprite"] = "element/element99",
            ["unlock \"Element1\"", "elementSprite names the picture \"element/element99\", which nothing draws"]
        },
        {
            DesignFiles.NEW_FEATURE_UNLOCK_DATA, json => ((JObject)Token(json, "firstLevelEntry")).Remove("elementSprite"),
            ["firstLevelEntry", "elementSprite names no picture"]
        },
        {
            DesignFiles.SWITCHER_ELEMENT_MAP, json => Token(json, "map[14]")["sprite"] = "element/brick",
            ["row \"Element1\"", "\"element/brick\", which nothing draws"]
        },
    };

    /// <summary>
    /// The damage is done on the parsed tree and written back, so the file remains well-formed JSON
    /// and the load can fail only over its content.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_entry_stops_the_load_naming_its_file_and_entry(string file, Action<JToken> breakIt, string[] named)
    {
        var path = Path.Combine(_content.Path, DesignFiles.FOLDER_NAME, file);
        var json = JToken.Parse(File.ReadAllText(path));
        breakIt(json);
        File.WriteAllText(path, json.ToString());

        var error = Assert.Throws<DesignDataException>(Load);

        Assert.Equal(file, error.File);
        Assert.Contains("\"" + file + "\"", error.Message);
        // All the fragments must occur, usually one for the place and one for the problem, so a
        // message that merely says what is wrong does not pass.
        Assert.All(named, text => Assert.Contains(text, error.Message));
    }

    /// <summary>
    /// Three ways a file can fail before its entries are looked at: text cut off in the middle, a
    /// JSON null that parses but yields no object, and a file that does not exist.
    /// </summary>
    [Theory]
    [InlineData(DesignFiles.END_OF_CONTENT, "{ \"earlyJoinersRewardsList\": [", "Unexpected end")]
    [InlineData(DesignFiles.CHEST_TIER_MAP, "null", "holds no ChestTierMapSo")]
    [InlineData(DesignFiles.SWITCHER_ELEMENT_MAP, null, "cannot be read")]
    public void A_file_that_is_not_json_of_its_asset_stops_the_load(string file, string? text, string problem)
    {
        var path = Path.Combine(_content.Path, DesignFiles.FOLDER_NAME, file);
        // A null text stands for the missing file, which cannot be expressed as content.
        if (text == null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, text);
        }

        var error = Assert.Throws<DesignDataException>(Load);
        Assert.Equal(file, error.File);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_broken_file_registers_nothing()
    {
        File.WriteAllText(Path.Combine(_content.Path, DesignFiles.FOLDER_NAME, DesignFiles.STREAK_VISUAL_ELEMENTS), "[");
        var builder = new ContainerBuilder();

        Assert.Throws<DesignDataException>(() => DesignDataInstaller.Configure(builder, _content.Path, new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn));
        // The builder stays empty although just one file is broken, so a failed load never leaves
        // a container with half of the design data.
        Assert.Equal(0, builder.Count);
    }

    [Fact]
    public void A_broken_file_stops_the_start_with_its_error_in_the_log()
    {
        // An empty object is well-formed JSON, so the start fails over missing content and not
        // over syntax.
        File.WriteAllText(Path.Combine(_content.Path, DesignFiles.FOLDER_NAME, DesignFiles.EVENT_LEVEL_CONFIGS), "{}");
        // Saved data gets its own folder, apart from the damaged content. It is declared before
        // the host because using variables are disposed in reverse order: the host must be gone
        // before its folder is deleted.
        using var data = new TemporaryFolder();
        using var host = new HeadlessGameHost(new HeadlessHostOptions { ShippedDataPath = _content.Path, PersistentDataPath = data.Path });
        RootLifetimeScope? root = null;
        // The callback is the way to get hold of the root scope, which the scene creates during
        // loading.
        GameScenes.Register(host.Scenes, scope => root = scope);

        var load = host.Scenes.LoadSceneAsync(VantorsMatchEntryPoint.ROOT_SCENE);
        host.RunUntil(() => load.IsDone, 5);
        // Two more frames after the load give the start time to fail and to write its log line.
        host.RunFrames(2);

        // The scope object exists but its container was not built, so the failure shows in the log
        // instead of as an exception thrown into this test.
        Assert.False(root!.IsBuilt);
        Assert.Contains(host.LogLines, line => line.Line.Contains("The design file \"EventLevelConfigsSo.json\" is broken", StringComparison.Ordinal));
    }

    [Fact]
    public void The_loaded_data_is_registered_as_the_flows_read_it()
    {
        var builder = new ContainerBuilder();
        DesignDataInstaller.Configure(builder, _content.Path, new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
        using var resolver = builder.Build();

        var model = resolver.Resolve<IGameProgressionData>();
        // Assert.Same requires the service to return the model's own world object rather than a
        // copy; "city" is the second world of the first progression.
        Assert.Same(model.Progressions[0].Worlds[1], resolver.Resolve<IGameProgressionDataService>().GetWorld("city"));
        // Resolving twice must give one shared instance.
        Assert.Same(resolver.Resolve<IWorldEconomyService>(), resolver.Resolve<IWorldEconomyService>());
        Assert.Equal(1, resolver.Resolve<IWorldEconomyService>().GetCost(SharedModel.Rewards.CurrencyType.Scrap, WorldPriceTier.Tier1));
        Assert.IsType<EndOfContentSo>(resolver.Resolve<ITournamentSo>());
        Assert.IsType<SwitcherElementMapSo>(resolver.Resolve<ISwitcherElementMap>());
        // The missions config must point at the very reward object that is registered, so both
        // ways of reaching the rewards read the same data.
        Assert.Same(resolver.Resolve<DailyMissionsRewardSo>(), resolver.Resolve<DailyMissionsConfig>().DailyMissionsRewardSo);
        Assert.NotEmpty(resolver.Resolve<OstrelsChallengeRewardsPoolSo>().SetRewardsPool);
        Assert.NotEmpty(resolver.Resolve<ChestTierMapSo>().RegularChests);
        // The JSON holds only the name of a level list here, so a filled list proves that the load
        // has replaced the name with the list itself.
        Assert.NotEmpty(resolver.Resolve<EventLevelConfigsSo>().DefaultEndOfContentLevels.LevelIdList.Ids);
        Assert.NotEmpty(resolver.Resolve<VantorsMatch.Economy.Design.Events.StreakVisualElementsSo>().StreakStates);
        Assert.NotEmpty(resolver.Resolve<GameProgressionDataSo>().Progressions);
    }

    /// <summary>
    /// SelectToken returns null when nothing matches. Throwing with the path makes a row that no
    /// longer fits the shipped files easy to tell from a loader that misses a break.
    /// </summary>
    private static JToken Token(JToken json, string path) => json.SelectToken(path) ?? throw new InvalidOperationException("No " + path);

    /// <summary>
    /// IsDrawn lets the loader ask whether a picture name can be drawn, which the rows about
    /// unknown sprites depend on.
    /// </summary>
    private void Load() => DesignDataLoader.Load(_content.Path, new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn);
}
