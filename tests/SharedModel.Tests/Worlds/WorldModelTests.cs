/*
 * Checks the world records: premium status, price lookup by value, what a World exposes after
 * construction, and which null arguments are refused. Set pieces come from Samples, and each test
 * builds its own data, so nothing carries over between them.
 */
using SharedModel.Rewards;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;

namespace SharedModel.Tests.Worlds;

public class WorldModelTests
{
    [Theory]
    [InlineData(CurrencyType.Gold, WorldPriceTier.Tier1, true)]
    [InlineData(CurrencyType.Gold, WorldPriceTier.Tier14, true)]
    [InlineData(CurrencyType.Scrap, WorldPriceTier.Tier14, false)]
    [InlineData(CurrencyType.None, WorldPriceTier.Tier1, false)]
    public void OnlyGoldPricedSetPiecesArePremium(CurrencyType currency, WorldPriceTier tier, bool premium)
    {
        // The currency alone decides: Gold is premium even at Tier1, Scrap is not even at Tier14.
        Assert.Equal(premium, Samples.SetPiece(currency, tier).IsPremium);
    }

    [Fact]
    public void PriceFindsItsCostByCurrencyAndTierTogether()
    {
        IWorldPricingSettings pricing = new WorldPricingSettings(
            new Dictionary<SetPiecePrice, int>
            {
                [new SetPiecePrice(CurrencyType.Scrap, WorldPriceTier.Tier3)] = 450,
                [new SetPiecePrice(CurrencyType.Gold, WorldPriceTier.Tier3)] = 12,
            },
            100);

        // The key is a newly built price, not the instance that filled the dictionary, so the
        // lookup relies on equality and hash code covering both members. The two entries share
        // Tier3 and differ in currency, which separates 450 from 12.
        Assert.Equal(450, pricing.TierCost[Samples.SetPiece(CurrencyType.Scrap, WorldPriceTier.Tier3).Price]);
        Assert.Equal(12, pricing.TierCost[new SetPiecePrice(CurrencyType.Gold, WorldPriceTier.Tier3)]);
        Assert.False(pricing.TierCost.ContainsKey(new SetPiecePrice(CurrencyType.Scrap, WorldPriceTier.Tier4)));
        Assert.True(new SetPiecePrice(CurrencyType.Gold, WorldPriceTier.Tier2) == new SetPiecePrice(CurrencyType.Gold, WorldPriceTier.Tier2));
        Assert.True(new SetPiecePrice(CurrencyType.Gold, WorldPriceTier.Tier2) != new SetPiecePrice(CurrencyType.Scrap, WorldPriceTier.Tier2));
    }

    [Fact]
    public void WorldKeepsWhatItWasBuiltWithAndSharesItsLists()
    {
        var buildables = new List<IBuildable> { new Buildable(4, 4, Samples.SetPiece()) };
        var stages = new StageUnlocks([new StageUnlock(2, 120, new StageRewards([new CurrencyReward(CurrencyType.Gold, 5)]))]);
        var visuals = new WorldVisualElements("#fff", "#000", "#ff0", "icon", "silhouette", "simple", "flat", "platform", "locked", "music", "selected", "enter", "exit", "loop");

        IWorld world = new World("park", 1, new LocalizedStringData("Worlds", 77), 1, 20, buildables, "tile", "park-scene", visuals, stages, new WorldUnlockRewards([]), default);

        // Same, not Equal: the world holds the caller's list without copying it, so later changes
        // to that list show through the world.
        Assert.Same(buildables, world.UnlockableSetPieces);
        Assert.Equal(120, world.StageUnlocks.StageUnlocksList[0].ScoreRequirement);
        Assert.Equal(2, world.StageUnlocks.StageUnlocksList[0].StageLevel);
        // The visual elements take a row of strings, so swapped arguments would still compile.
        // Distinct values make a mix-up among these three visible.
        Assert.Equal(("silhouette", "simple", "flat"), (world.VisualElements.SilhouetteReferenceKey, world.VisualElements.SimplifiedIconReferenceKey, world.VisualElements.FlatIconReferenceKey));
        Assert.Equal(("Worlds", 77L), (world.NameLocalizedStringData.CollectionTableName, world.NameLocalizedStringData.KeyId));
        var bounds = world.WorldCameraBounds;
        // The bounds were passed as default and must read as six zeros.
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f], new[] { bounds.CenterX, bounds.CenterY, bounds.CenterZ, bounds.SizeX, bounds.SizeY, bounds.SizeZ });
    }

    [Fact]
    public void ReferenceMembersMustBeSet()
    {
        // The second argument is the single null here, so the exception can only come from it.
        Assert.Throws<ArgumentNullException>(() => new SetPiece("id", null!, "model", "icon", default, WorldScoreTier.Tier0, SetPieceType.Building, []));
        Assert.Throws<ArgumentNullException>(() => new StageRewards(null!));
    }
}
