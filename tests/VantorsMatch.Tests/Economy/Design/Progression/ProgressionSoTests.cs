/*
 * Checks the conversion of progression and world assets into the records used at run time.
 * GetProgression pairs its worlds by position with catalogue entries, and GetWorld turns one world
 * plus its entry into levels, set pieces, stages, visuals and unlock rewards. The remaining tests
 * cover that conversions leave the assets unchanged, and that name references map to a table and
 * numeric id.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Levels;
using static VantorsMatch.Tests.Economy.Design.Progression.DesignSamples;

namespace VantorsMatch.Tests.Economy.Design.Progression;

public sealed class ProgressionSoTests
{
    [Fact]
    public void Worlds_join_their_catalogue_entries_and_a_world_beyond_them_gets_one_level_at_the_total()
    {
        var progression = new ProgressionSo { Id = ProgressionId.Main, Worlds = [World("a"), World("b"), World("c")] };

        // An entry holds first level, last level and world index, so 21 to 50 covers 30 levels.
        // The third world has no entry and falls back to the total, 50, as its first level, with
        // one level and the next index, 3.
        var model = progression.GetProgression([new WorldMetaData(1, 20, 1), new WorldMetaData(21, 50, 2)]);

        Assert.Equal(50, model.NumberOfLevels);
        Assert.Equal([(1, 20, 1L), (21, 30, 2L), (50, 1, 3L)], model.Worlds.Select(w => (w.FirstLevelOrdinal, w.NumberOfLevels, w.WorldIndex)));
        Assert.Equal(["a", "b", "c"], model.Worlds.Select(w => w.Id));
    }

    [Fact]
    public void A_progression_the_catalogue_lacks_puts_every_world_on_level_zero()
    {
        var model = new ProgressionSo { Id = ProgressionId.Editor, Worlds = [World("a"), World("b")] }.GetProgression();

        Assert.Equal(0, model.NumberOfLevels);
        // With no catalogue entries the total is 0, so the fallback for worlds beyond the
        // catalogue puts them all at level 0 with one level.
        Assert.All(model.Worlds, world => Assert.Equal((0, 1), (world.FirstLevelOrdinal, world.NumberOfLevels)));
    }

    [Fact]
    public void Set_pieces_get_their_level_in_the_world_and_in_the_progression()
    {
        var world = World("b", At(1, Piece("first")), At(5, Piece("fifth", CurrencyType.Gold, new BoosterRewardData(SharedModel.Switcher.BoosterType.Bomb, 2))))
            .GetWorld(new WorldMetaData(21, 50, 2));

        // The progression level is the world's first level plus the level in the world minus one,
        // as both count from 1: 21 + 5 - 1 = 25.
        Assert.Equal([(1, 21), (5, 25)], world.UnlockableSetPieces.Select(b => (b.Level, b.OrdinalLevel)));
        var premium = world.UnlockableSetPieces[1].SetPiece;
        Assert.True(premium.IsPremium);
        Assert.Equal(("fifth", "fifth name", "fifth/model", "fifth/icon"), (premium.Id, premium.Name, premium.ModelReferenceKey, premium.IconReferenceKey));
        Assert.Equal(new SetPiecePrice(CurrencyType.Gold, WorldPriceTier.Tier2), premium.Price);
        Assert.Equal(2, Assert.IsType<BoosterReward>(Assert.Single(premium.Rewards)).Amount);
    }

    [Fact]
    public void A_world_has_four_stages_the_first_at_zero_without_a_reward_list()
    {
        var stages = new StageUnlocksData
        {
            Stage1 = new StageUnlockData(40),
            Stage2 = new StageUnlockData(90) { Rewards = new RewardsData { Rewards = [new CurrencyRewardData(CurrencyType.Gold, 100)] } },
            Stage3 = new StageUnlockData(190),
        };
        var world = World("a", stages).GetWorld(new WorldMetaData(1, 20, 1));

        var list = world.StageUnlocks.StageUnlocksList;
        // The conversion puts a stage 0 with score 0 ahead of the three asset stages, so Stage1
        // lands at index 1 and not 0.
        Assert.Equal([(0, 0), (1, 40), (2, 90), (3, 190)], list.Select(s => (s.StageLevel, s.ScoreRequirement)));
        // Stage 0 has a null list, whereas a stage configured without rewards has an empty one, so
        // code that walks the stages must handle null.
        Assert.Null(list[0].StageRewards.Rewards);
        Assert.Empty(list[1].StageRewards.Rewards!);
        Assert.Equal(100, Assert.IsType<CurrencyReward>(Assert.Single(list[2].StageRewards.Rewards!)).Amount);
        // These are the score requirements a world gets when its stages are left at their
        // defaults.
        Assert.Equal([200, 400, 800], new[] { new StageUnlocksData().Stage1, new StageUnlocksData().Stage2, new StageUnlocksData().Stage3 }.Select(s => s.ScoreRequirement));
    }

    [Fact]
    public void Colours_become_html_text_the_icons_cross_and_camera_bounds_double_their_half_extents()
    {
        var visuals = new WorldVisualElementsData
        {
            PrimaryColor = new ColorData(1f, 0f, 0f, 1f),
            SilhouetteColor = new ColorData(0.5f, 2f, -1f, 0f),
            NarrativeGlowColor = new ColorData(0f, 0f, 1f, 0.5f),
            FlatReference = "flat",
            SimplifiedIconReferenceKey = "simplified",
            WorldMusic = "music",
        };
        var world = new WorldSo
        {
            Id = "w",
            NameLocalizedString = new LocalizedStringReference { TableCollectionName = "HubStrings", KeyId = 3 },
            VisualElements = visuals,
        }.GetWorld(new WorldMetaData(1, 20, 1));

        Assert.Equal(("#FF0000FF", "#80FF0000", "#0000FF80"), (world.VisualElements.PrimaryColor, world.VisualElements.SilhouetteColor, world.VisualElements.NarrativeGlowColor));
        // The two icon keys swap places: FlatReference ends up in SimplifiedIconReferenceKey and
        // the simplified key in FlatIconReferenceKey. Straightening the mapping would change which
        // icon a reader of the record gets.
        Assert.Equal(("flat", "simplified"), (world.VisualElements.SimplifiedIconReferenceKey, world.VisualElements.FlatIconReferenceKey));
        // References left unset arrive as empty strings, not null.
        Assert.Equal(("music", string.Empty, string.Empty), (world.VisualElements.WorldAudioName, world.VisualElements.IconReferenceKey, world.BaseTileTemplateReferenceKey));
        Assert.Equal(("HubStrings", 3L), (world.NameLocalizedStringData.CollectionTableName, world.NameLocalizedStringData.KeyId));
        var bounds = world.WorldCameraBounds;
        // The asset sets no bounds, so these are the defaults; sizes are full widths, so 15 stands
        // for a half extent of 7.5 and 28 for 14.
        Assert.Equal([0f, 0f, -5f, 15f, 0f, 28f], new[] { bounds.CenterX, bounds.CenterY, bounds.CenterZ, bounds.SizeX, bounds.SizeY, bounds.SizeZ });
    }

    [Fact]
    public void Conversions_build_fresh_records_and_leave_the_assets_alone()
    {
        var unlock = new CurrencyRewardData(CurrencyType.Gold, 10);
        var asset = new WorldSo
        {
            Id = "a",
            NameLocalizedString = World("a").NameLocalizedString,
            WorldUnlocksData = new WorldUnlocks { WorldData = new RewardsData { Rewards = [unlock] } },
        };
        var entry = new WorldMetaData(1, 20, 1);

        var first = asset.GetWorld(entry).WorldUnlocks.Rewards;
        // Merging changes the record in place. If conversions shared that record or wrote through
        // to the asset, the checks below would see 15 instead of 10.
        first[0].TryMerge(new CurrencyReward(CurrencyType.Gold, 5));

        Assert.Equal(10, asset.GetWorld(entry).WorldUnlocks.Rewards[0].GetAmount());
        Assert.Equal(10, unlock.Amount);
    }

    [Fact]
    public void A_name_reference_maps_to_its_table_and_id_and_back()
    {
        var data = LocalizedStringMapper.ToILocalizedStringData(new LocalizedStringReference { TableCollectionName = "HubStrings", Key = "k", KeyId = 12 });
        var back = LocalizedStringMapper.ToLocalizedString(data);

        // The text key is not compared, since the record identifies a string by table and numeric
        // id.
        Assert.Equal(("HubStrings", 12L), (back.TableCollectionName, back.KeyId!.Value));
        // A text key alone is not enough: without KeyId the conversion throws.
        Assert.Throws<InvalidOperationException>(() => LocalizedStringMapper.ToILocalizedStringData(new LocalizedStringReference { TableCollectionName = "HubStrings", Key = "k" }));
    }
}
