/*
 * Loads the shipped design data once and checks it against the level catalogue, the cost tables,
 * the English string tables and a simulated week. The tests read it through Data and Main and do
 * not depend on each other's order. WorldEconomyService turns prices and scores into numbers,
 * AllRewardLists gathers the rewards kept outside the worlds, and ReadStringTable reads a table
 * straight from its JSON file. Many expected values are exact, so a deliberate change to the
 * content needs the matching change here.
 */
using System.Text.Json;
using Host.Loop;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Infrastructure.Json;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>
/// The design data the game ships: it loads, its worlds lie on the level catalogue, each world costs about the scrap its
/// levels pay, every price and reward converts, and the live features always find a reward to draw.
/// </summary>
public sealed class ShippedDesignDataTests
{
    /// <summary>
    /// The load runs on first use and is shared by the tests of this class. Lazy also keeps an
    /// exception thrown by the load, so broken data fails each test that touches it with the same
    /// error.
    /// </summary>
    private static readonly Lazy<DesignData> Shipped =
        new(() => DesignDataLoader.Load(ApplicationInfo.DefaultShippedDataPath(), new RecordingLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn));

    private static DesignData Data => Shipped.Value;

    /// <summary>
    /// Single throws when the main progression is missing or present twice.
    /// </summary>
    private static IProgression Main => Data.GameProgressionData.Progressions.Single(p => p.Id == ProgressionId.Main);

    [Fact]
    public void The_main_progression_has_nine_worlds_on_the_catalogue_levels_named_as_the_saves_name_them()
    {
        var catalogue = LevelPathLookup.GetWorldsMetaData((long)ProgressionId.Main);
        var worlds = Main.Worlds;

        Assert.Single(Data.GameProgressionData.Progressions);
        Assert.Equal(9, worlds.Count);
        // Compared as sequences, so the worlds must also stand in the catalogue's order.
        Assert.Equal(catalogue.Select(w => ((int)w.startOrdinal, w.NumberOfLevels, w.worldId)),
            worlds.Select(w => (w.FirstLevelOrdinal, w.NumberOfLevels, w.WorldIndex)));
        // The comparison above would still pass if catalogue and design data changed together.
        // These fixed numbers catch that, because the levels players have reached are counted by
        // ordinal.
        Assert.Equal(21, worlds[1].FirstLevelOrdinal);
        Assert.Equal(555, Main.NumberOfLevels);
        Assert.Equal(SyncedStorages.FIRST_WORLD_NAME, worlds[0].Id);
        // The id must parse to a WorldName without regard to case, and the None member does not
        // count as a world.
        Assert.All(worlds, world => Assert.True(Enum.TryParse<WorldName>(world.Id, true, out var name) && name != WorldName.None, world.Id));
    }

    [Fact]
    public void Every_world_has_four_stages_opening_at_zero_without_rewards_and_rising_to_its_standard_pieces()
    {
        var economy = new WorldEconomyService(Data.GameProgressionData);
        foreach (var world in Main.Worlds)
        {
            var stages = world.StageUnlocks.StageUnlocksList;
            // The checks below pick stages by index, so the list itself must run from 0 to 3 in
            // order.
            Assert.Equal([0, 1, 2, 3], stages.Select(s => s.StageLevel));
            Assert.Equal(0, stages[0].ScoreRequirement);
            // The opening stage has null here, not an empty list, which is why code gathering
            // stage rewards has to allow for null.
            Assert.Null(stages[0].StageRewards.Rewards);
            // Strictly rising: two stages with the same requirement would open together, so equal
            // values fail.
            Assert.True(stages[1].ScoreRequirement > 0 && stages[1].ScoreRequirement < stages[2].ScoreRequirement
                && stages[2].ScoreRequirement < stages[3].ScoreRequirement, world.Id);
            Assert.All(stages.Skip(1), stage => Assert.NotEmpty(stage.StageRewards.Rewards!));

            // The world completes when its standard pieces are built, premium ones only help on the way.
            int standardPoints = world.UnlockableSetPieces.Where(b => !b.SetPiece.IsPremium).Sum(b => economy.GetScore(b.SetPiece.Score));
            Assert.Equal(standardPoints, stages[3].ScoreRequirement);
        }
    }

    [Fact]
    public void Rebuilding_a_world_costs_about_the_scrap_its_levels_pay_and_every_piece_opens_within_it()
    {
        var economy = new WorldEconomyService(Data.GameProgressionData);
        foreach (var world in Main.Worlds)
        {
            // A level pays one scrap, so a world's scrap pieces cost about its number of levels.
            int scrap = world.UnlockableSetPieces.Where(b => b.SetPiece.Price.CurrencyType == CurrencyType.Scrap)
                .Sum(b => economy.GetCost(b.SetPiece.Price));
            // Ten percent of play either way: a world of 60 levels may ask between 54 and 66 scrap
            // for its scrap pieces. Pieces priced in gold are left out of the sum.
            Assert.InRange(scrap, world.NumberOfLevels * 0.9, world.NumberOfLevels * 1.1);

            // The last ordinal is inclusive: a world starting at 21 with 60 levels ends at 80,
            // hence the minus one.
            int last = world.FirstLevelOrdinal + world.NumberOfLevels - 1;
            Assert.All(world.UnlockableSetPieces, b =>
            {
                // Level counts within the world from 1, while OrdinalLevel counts through the
                // whole progression. Both must fall inside the world, or the piece would open
                // before the world starts or after it ends.
                Assert.InRange(b.Level, 1, world.NumberOfLevels);
                Assert.InRange(b.OrdinalLevel, world.FirstLevelOrdinal, last);
                Assert.Contains(b.SetPiece.Price.CurrencyType, new[] { CurrencyType.Scrap, CurrencyType.Gold });
            });
            // Exactly one narrative piece per world: none fails just as two do.
            Assert.Single(world.UnlockableSetPieces, b => b.SetPiece.SetPieceType == SetPieceType.Narrative);
            Assert.Contains(world.UnlockableSetPieces, b => b.SetPiece.IsPremium);
        }
    }

    [Fact]
    public void Every_price_is_in_the_cost_table_and_every_reward_converts()
    {
        var economy = new WorldEconomyService(Data.GameProgressionData);
        var pieces = Main.Worlds.SelectMany(w => w.UnlockableSetPieces).Select(b => b.SetPiece).ToList();
        Assert.All(pieces, piece =>
        {
            // The results are dropped on purpose: these two lines can only fail by the lookup
            // throwing for a price or score it cannot resolve.
            economy.GetCost(piece.Price);
            economy.GetScore(piece.Score);
            Assert.False(string.IsNullOrEmpty(piece.IconReferenceKey) || string.IsNullOrEmpty(piece.ModelReferenceKey), piece.Id);
        });
        // Ids must be unique across the worlds, not just within one, because pieces are also
        // looked up by id alone.
        Assert.Equal(pieces.Count, pieces.Select(p => p.Id).Distinct().Count());

        // Gathers rewards from pieces, stages, world unlocks and the lists outside the worlds. The
        // fallback to an empty list covers the opening stages, whose rewards are null.
        var rewards = pieces.SelectMany(p => p.Rewards)
            .Concat(Main.Worlds.SelectMany(w => w.StageUnlocks.StageUnlocksList.SelectMany(s => s.StageRewards.Rewards ?? [])))
            .Concat(Main.Worlds.SelectMany(w => w.WorldUnlocks.Rewards))
            .Concat(AllRewardLists().SelectMany(list => list.GetRewards()))
            .ToList();
        Assert.NotEmpty(rewards);
        // A set piece reward is let through whatever its amount; other kinds must give more than
        // zero, or the player would be paid nothing.
        Assert.All(rewards, reward => Assert.True(reward.GetAmount() > 0 || reward is SetPieceReward, reward.ToString()));

        // The time-limited booster service accepts only these three.
        var timed = rewards.OfType<TimeLimitedBoosterReward>().Select(r => r.BoosterType).Distinct();
        Assert.All(timed, booster => Assert.Contains(booster, new[] { BoosterType.LineBlast, BoosterType.Bomb, BoosterType.Vantors }));
    }

    [Fact]
    public void Set_piece_and_world_names_are_in_the_hub_string_table()
    {
        var table = ReadStringTable("HubStrings");
        foreach (var world in Data.GameProgressionDataSo.Progressions.SelectMany(p => p.Worlds))
        {
            Assert.Equal("HubStrings", world.NameLocalizedString.TableCollectionName);
            // World names are matched by numeric id, so renaming a key in the table does not break
            // them but changing its id does.
            Assert.Contains(world.NameLocalizedString.KeyId!.Value, table.Values.Select(v => v.Id));
            foreach (var piece in world.UnlockableSetPieces.Select(u => u.SetPiece))
            {
                // Piece names go by key instead: a piece with id X needs the entry SetPieceName_X
                // with exactly the text held in the design data. A missing entry throws from the
                // dictionary.
                Assert.Equal(piece.SetPieceName, table["SetPieceName_" + piece.Id].Text);
            }
        }
    }

    [Fact]
    public void The_element_map_passes_validation()
    {
        var map = Data.SwitcherElementMapSo;
        map.Validate();

        // As many entries as the enum has values, so an element type added to the enum needs its
        // map entry as well.
        Assert.Equal(Enum.GetValues<SwitcherElementType>().Length, map.Map!.Count);
        // One lookup by element type and one by tile archetype, to cover both ways into the map.
        Assert.Equal("element/matchable_red", map.GetSprite(SwitcherElementType.MatchableRed));
        Assert.Equal("element/vantors", map.GetSprite(TileArchetypeType.ColorCube));
    }

    [Fact]
    public void Each_daily_type_has_a_set_without_gated_boosters_and_each_streak_type_has_a_set()
    {
        // With nothing unlocked the choice of rewards is at its narrowest, so a type whose sets
        // all hold gated boosters shows up here.
        var nothingUnlocked = FixedFeatures.NothingUnlocked;
        var rewards = Data.DailyMissionsRewardSo;
        foreach (var type in new[] { DailyMissionRewardsType.First, DailyMissionRewardsType.Second, DailyMissionRewardsType.Third })
        {
            // Repeated with the same arguments because a single draw could miss an empty set when
            // the pick varies between calls.
            for (int draw = 0; draw < 20; draw++)
            {
                Assert.NotEmpty(rewards.GetMissionRewardDailyData(type, nothingUnlocked).Rewards);
            }
        }
        foreach (var type in new[] { DailyMissionRewardsType.StreakDay3, DailyMissionRewardsType.StreakDay7, DailyMissionRewardsType.StreakDay10, DailyMissionRewardsType.StreakDay14 })
        {
            Assert.NotEmpty(rewards.GetMissionRewardStreakData(type).Rewards);
        }
        // The config must point at the very same object; an equal copy would let the two drift
        // apart.
        Assert.Same(rewards, Data.DailyMissionsConfig.DailyMissionsRewardSo);
        Assert.NotEmpty(Data.DailyMissionsConfig.SwitcherMissions.Missions);
    }

    [Fact]
    public void Every_challenge_set_rewards_every_stage_before_the_gated_boosters_unlock()
    {
        var nothingUnlocked = FixedFeatures.NothingUnlocked;
        var pool = Data.OstrelsChallengeRewardsPoolSo;
        foreach (var set in Enum.GetValues<OstrelsChallengeRewardsSetType>())
        {
            foreach (var stage in Enum.GetValues<OstrelsChallengeRewardsType>())
            {
                // One stage is asked for at a time. Asking for several together could hide a stage
                // without rewards behind another that has some.
                Assert.NotEmpty(pool.GetRandomAvailableRewards(set, nothingUnlocked, [stage]).GetRewards());
            }
        }
    }

    [Fact]
    public void Tournaments_pay_for_every_difficulty_and_placements_one_to_ten_and_play_main_levels()
    {
        var tournament = Data.EndOfContentSo;
        Assert.All(Enum.GetValues<SwitcherLevelDifficulty>(), difficulty => Assert.True(tournament.GetLevelReward(difficulty).Amount > 0));
        // Both values of the flag are tried for each placement, since a placement may be covered
        // under one and missing under the other.
        for (int placement = 1; placement <= 10; placement++)
        {
            Assert.NotNull(tournament.GetReward(true, placement));
            Assert.NotNull(tournament.GetReward(false, placement));
        }

        var configs = Data.EventLevelConfigsSo;
        // The default list is held apart from the others, so it is appended to get the same
        // checks.
        Assert.All(configs.EndOfContentLevelsSos.Append(configs.DefaultEndOfContentLevels), list =>
        {
            Assert.NotEmpty(list.LevelIdList.Ids);
            // Level ids are ordinals of the main progression, from 1 up to its number of levels,
            // which another test here pins at 555.
            Assert.All(list.LevelIdList.Ids, id => Assert.InRange(id, 1, Main.NumberOfLevels));
        });
    }

    [Fact]
    public void Chests_of_the_three_tiers_and_streak_levels_zero_to_three_have_their_pictures()
    {
        // Tiers count from 1 but streak levels from 0, so the two loops start differently; both
        // ends are included.
        for (int tier = 1; tier <= 3; tier++)
        {
            Assert.NotEmpty(Data.ChestTierMapSo.GetChestSpriteLarge(tier));
            Assert.NotEmpty(Data.ChestTierMapSo.GetPixelChest(tier));
        }
        for (int level = 0; level <= 3; level++)
        {
            Assert.NotNull(Data.StreakVisualElementsSo.GetStreakVisualElementsByLevel(level).StreakSnakeSprite);
        }
    }

    [Fact]
    public void The_weekly_events_keep_their_days_and_the_collections_ladders_take_turns_with_chests_and_strings()
    {
        var skyTrials = Data.SkyTrialsEventConfig;
        var challenge = Data.OstrelsChallengeEventConfig;
        var collections = Data.CollectionEventConfig.CollectionEvents;
        Assert.Equal(1000, skyTrials.GoldReward);
        // Start day, UTC hour and length in days. Taken as full days, Friday 10:00 plus three days
        // ends on Monday 10:00, which is when the challenge below starts, so the two events do not
        // overlap.
        Assert.Equal([(DayOfWeek.Friday, 10, 3)], skyTrials.EventScheduleDataList.Select(Window));
        Assert.Equal([(DayOfWeek.Monday, 10, 3)], challenge.EventScheduleDataList.Select(Window));
        Assert.Same(Data.OstrelsChallengeRewardsPoolSo, challenge.RewardsPoolSo);
        Assert.All(skyTrials.EventScheduleDataList.Concat(challenge.EventScheduleDataList).Concat(collections.Select(c => c.ScheduleData)), schedule =>
        {
            // Hours run from 0 to 23, and an event longer than seven days would run into its own
            // next weekly start.
            Assert.InRange(schedule.UtcStartHour, 0, 23);
            Assert.InRange(schedule.EventDurationInDays, 1, 7);
        });

        Assert.Equal([SwitcherElementType.MatchableRed, SwitcherElementType.Pyramid], collections.Select(c => c.TargetItem));
        var strings = ReadStringTable("MetaStrings").Values.Select(v => v.Id).ToHashSet();
        Assert.All(collections, definition =>
        {
            Assert.Equal(8, definition.RewardTiers.Count);
            // Only a tier with more than one reward needs a chest picture, so tiers with a single
            // reward are skipped.
            Assert.All(definition.RewardTiers.Where(tier => tier.Rewards.Rewards.Count > 1), tier => Assert.NotEmpty(Data.ChestTierMapSo.GetChestSpriteLarge(tier.ChestTier)));
            Assert.All(new[] { definition.EventNameLocalized, definition.TargetItemNameLocalized, definition.TargetItemNameLocalizedConsequences },
                reference => Assert.Contains(reference.KeyId!.Value, strings));
        });

        // Every hour of the week one ladder, and only one, is open.
        var week = new LiveEventsFixture();
        // Steps through 168 hours, from Monday 00:30 to Sunday 23:30. Schedules start on whole
        // hours, so sampling at half past keeps clear of the exact moment one ladder hands over to
        // the next.
        for (var hour = 0; hour < 7 * 24; hour++)
        {
            week.SetLocalTime(new DateTime(2024, 5, 6, 0, 30, 0).AddHours(hour));
            // Single fails on none as well as on two, so it catches both a gap and an overlap
            // between the ladders.
            Assert.Single(collections, definition => week.Scheduler.EventIsWithinTimeFrame(definition.ScheduleData));
        }
    }

    /// <summary>
    /// Reduces a schedule to a tuple, so that whole lists can be compared by value in one
    /// assertion.
    /// </summary>
    private static (DayOfWeek, int, int) Window(EventScheduleData schedule) => (schedule.StartDay, schedule.UtcStartHour, schedule.EventDurationInDays);

    /// <summary>
    /// The rewards that do not hang on a world: challenge pool, daily missions, tournament
    /// placements for early and late joiners, and collection tiers. A new source of rewards has to
    /// be added here to be covered by the conversion test.
    /// </summary>
    private static IEnumerable<RewardsData> AllRewardLists() =>
        Data.OstrelsChallengeRewardsPoolSo.SetRewardsPool.SelectMany(s => s.RewardsPool).Select(b => b.Rewards)
            .Concat(Data.DailyMissionsRewardSo.DailyMissionRewards.Select(s => s.Rewards))
            .Concat(Data.EndOfContentSo.EarlyJoinersRewardsList.Concat(Data.EndOfContentSo.LateJoinersRewardsList).Select(p => p.Rewards))
            .Concat(Data.CollectionEventConfig.CollectionEvents.SelectMany(c => c.RewardTiers).Select(t => t.Rewards));

    /// <summary>
    /// Maps each key of an English table to its id and text. A key given twice throws, and the
    /// dictionary is filled before the document is disposed, so nothing returned still reads from
    /// it.
    /// </summary>
    private static Dictionary<string, (long Id, string Text)> ReadStringTable(string table)
    {
        var path = Path.Combine(ApplicationInfo.DefaultShippedDataPath(), "Localization", "en", table + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.GetProperty("Entries").EnumerateArray()
            .ToDictionary(e => e.GetProperty("Key").GetString()!, e => (e.GetProperty("Id").GetInt64(), e.GetProperty("Text").GetString()!));
    }
}
