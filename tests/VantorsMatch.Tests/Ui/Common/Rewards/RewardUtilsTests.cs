/*
 * Tests how rewards are turned into what the UI shows: picture, 3D model, amounts, chest sprites,
 * banners and merged lists. Most tests share one RewardUtils built on test boosters and a chest
 * map with a single tier, so expected sprite keys can be written down directly. The test of the
 * shipped boosters builds its own instance from the content folder, because the test boosters
 * bring no 3D models. Merging and the infinity and banner checks are static and need no instance,
 * though some take data that the shared one has converted.
 */
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Tests.Ui.Common.Rewards;

public sealed class RewardUtilsTests
{
    /// <summary>
    /// Tier 2 is the only chest mapped here, and its small and large keys differ so that a test can
    /// tell which of them was picked.
    /// </summary>
    private readonly RewardUtils _utils = new(new TestBoosters(), RewardIconMappings.Create(), new ChestTierMapSo
    {
        RegularChests = [new ChestTierMapping { Tier = 2, SpriteSmall = "chest/2/small", SpriteLarge = "chest/2/large" }],
    });

    /// <summary>
    /// After the reward come sprite, whether a 3D model is present, count, currency amount and
    /// minutes. Only one of the last three is non-zero in each row, so a value written to the wrong
    /// field fails the test.
    /// </summary>
    public static TheoryData<IReward, string?, bool, int, int, int> Conversions => new()
    {
        { new CurrencyReward(CurrencyType.Gold, 50), RewardArt.GOLD, true, 0, 50, 0 },
        { new CurrencyReward(CurrencyType.Scrap, 250), RewardArt.SCRAP, true, 0, 250, 0 },
        { new TimedUnlimitedLifeReward(45), RewardArt.UNLIMITED_LIFE, true, 0, 0, 45 },
        { new BoosterReward(BoosterType.Hammer, 3), TestBoosters.PREFIX + "Hammer", false, 3, 0, 0 },
        { new TimeLimitedBoosterReward(BoosterType.Bomb, 30), TestBoosters.PREFIX + "Bomb", false, 0, 0, 30 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void EachRewardBecomesItsPictureModelAndOneOfCountAmountOrDuration(IReward reward, string? sprite, bool has3D, int amount, int currency,
        int minutes)
    {
        var data = _utils.CreateUiRewardData(reward);

        Assert.Equal(reward.RewardType, data.RewardType);
        Assert.Equal(sprite, data.Sprite);
        Assert.Equal(has3D, data.Icon3D != null);
        Assert.Equal(amount, data.Amount);
        Assert.Equal(currency, data.CurrencyRewardAmount);
        Assert.Equal(minutes, data.TimeLimit);
        // The direct sprite lookup must agree with the full conversion for the same reward.
        Assert.Equal(sprite, _utils.GetRewardSprite(reward));
    }

    // The shipped catalogue's keys: each booster, counted or timed, brings its own 3D model, one apart from every other's.
    [Fact]
    public void EveryShippedBoosterRewardBringsItsOwn3DModel()
    {
        var utils = new RewardUtils(VantorsMatch.Ui.Common.Booster.BoosterMappingsSo.Load(VantorsMatch.Tests.TestSupport.ContentFolder.Path()), RewardIconMappings.Create(), new ChestTierMapSo());
        var names = new HashSet<string>(StringComparer.Ordinal);

        // MaxTypes is the exclusive end of the range, so a booster type added before it is tested
        // without a change here and needs a model of its own in the catalogue.
        for (var type = BoosterType.VerticalBlast; type < BoosterType.MaxTypes; type++)
        {
            var counted = utils.CreateUiRewardData(new BoosterReward(type, 2)).Icon3D;
            var timed = utils.CreateUiRewardData(new TimeLimitedBoosterReward(type, 15)).Icon3D;
            Assert.NotNull(counted);
            // Both conversions must return the same object, not merely equal ones.
            Assert.Same(counted, timed);
            // Add returns false for a name already seen, so two boosters sharing a model name fail
            // with that name as the message.
            Assert.True(names.Add(counted.Name), counted.Name);
        }
    }

    [Fact]
    public void ATournamentRewardHasNoPresentation()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _utils.CreateUiRewardData(new TournamentReward(TournamentRewardType.EndOfContent, 5)));
        Assert.Equal("Given IReward of type Tournament cannot be converted to UiRewardData", error.Message);
        // The two calls differ for the same reward: the full conversion throws, while the sprite
        // lookup answers null, which callers of the lookup have to expect.
        Assert.Null(_utils.GetRewardSprite(new TournamentReward(TournamentRewardType.EndOfContent, 5)));
    }

    [Fact]
    public void LikeRewardsMergeIntoNewRecordsInFirstSeenOrderAndTheCallersRecordsKeepTheirAmounts()
    {
        var gold10 = new CurrencyReward(CurrencyType.Gold, 10);
        var gold15 = new CurrencyReward(CurrencyType.Gold, 15);
        var scrap5 = new CurrencyReward(CurrencyType.Scrap, 5);
        var hammer = new BoosterReward(BoosterType.Hammer, 1);
        var bomb = new BoosterReward(BoosterType.Bomb, 2);

        // The second gold comes after scrap and hammer, yet it joins the first gold at the front:
        // 10 + 15 = 25. Hammer and bomb have the same RewardType but stay apart, since the booster
        // type counts as well.
        var merged = RewardUtils.MergeSameRewards([gold10, scrap5, hammer, gold15, bomb]);

        Assert.Equal([RewardType.Gold, RewardType.Scrap, RewardType.Booster, RewardType.Booster], merged.Select(r => r.RewardType));
        Assert.Equal([25, 5, 1, 2], merged.Select(r => r.GetAmount()));
        Assert.Equal([10, 15, 5, 1, 2], new IReward[] { gold10, gold15, scrap5, hammer, bomb }.Select(r => r.GetAmount()));
        // Scrap has no partner to merge with and must still come back as a copy, so that changing
        // the merged list cannot reach the caller's records.
        Assert.DoesNotContain(merged, r => ReferenceEquals(r, gold10) || ReferenceEquals(r, scrap5));
    }

    /// <summary>
    /// Tiers 1 and 2 share the smallest chest, tier 3 alone has the middle one, and tiers 4 and 11
    /// both give the largest.
    /// </summary>
    [Theory]
    [InlineData(WorldPriceTier.Tier1, RewardArt.CHEST_1)]
    [InlineData(WorldPriceTier.Tier2, RewardArt.CHEST_1)]
    [InlineData(WorldPriceTier.Tier3, RewardArt.CHEST_2)]
    [InlineData(WorldPriceTier.Tier4, RewardArt.CHEST_3)]
    [InlineData(WorldPriceTier.Tier11, RewardArt.CHEST_3)]
    public void ChestsGrowWithTheSetPiecesTier(WorldPriceTier tier, string sprite) => Assert.Equal(sprite, _utils.GetChestSprite(tier));

    [Fact]
    public void ACollectionsTierShowsItsOneRewardOrItsChestAndSeveralRewardsWithoutAChestAreRefused()
    {
        // With chest tier 0 a single reward is shown by its own sprite; with tier 2 the large
        // sprite mapped for that tier is used.
        Assert.Equal(RewardArt.GOLD, _utils.GetCollectionsSprite(Tier(0, new CurrencyRewardData { CurrencyType = CurrencyType.Gold, Amount = 5 })));
        Assert.Equal("chest/2/large", _utils.GetCollectionsSprite(Tier(2,
            new CurrencyRewardData { CurrencyType = CurrencyType.Gold, Amount = 5 }, new CurrencyRewardData { CurrencyType = CurrencyType.Scrap, Amount = 5 })));
        // No rewards are passed here, so an empty list without a chest tier ends in the same
        // exception as the message describes for several.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _utils.GetCollectionsSprite(Tier(0)));
        // Only the start is compared, because ArgumentOutOfRangeException can append the parameter
        // name and value to its message.
        Assert.StartsWith("Multiple rewards for current level found but no chest tier given.", error.Message);
    }

    [Fact]
    public void InfinityAndBannersFollowTheDurations()
    {
        // Zero minutes still count as infinite, so for unlimited life the kind of reward decides
        // and not the length.
        Assert.True(RewardUtils.IsInfinite(_utils.CreateUiRewardData(new TimedUnlimitedLifeReward(0))));
        Assert.True(RewardUtils.IsInfinite(_utils.CreateUiRewardData(new TimeLimitedBoosterReward(BoosterType.Bomb, 1))));
        Assert.False(RewardUtils.IsInfinite(_utils.CreateUiRewardData(new BoosterReward(BoosterType.Bomb, 1))));
        Assert.True(RewardUtils.HasBanner(_utils.CreateUiRewardData(new TimedUnlimitedLifeReward(30))));
        Assert.False(RewardUtils.HasBanner(_utils.CreateUiRewardData(new CurrencyReward(CurrencyType.Gold, 30))));
        // The collections variant also gives currency a banner, but only for an amount above zero:
        // 30 has one and 0 has none, while HasBanner refuses currency at 30.
        Assert.True(RewardUtils.HasBannerCollections(new CurrencyReward(CurrencyType.Gold, 30)));
        Assert.False(RewardUtils.HasBannerCollections(new CurrencyReward(CurrencyType.Gold, 0)));
    }

    /// <summary>
    /// Called without rewards, params yields an empty array rather than null, which the refusal
    /// test above relies on.
    /// </summary>
    private static CollectionsEntryData Tier(int chestTier, params RewardData[] rewards) =>
        new() { TargetAmount = 1, ChestTier = chestTier, Rewards = new RewardsData { Rewards = rewards } };
}
