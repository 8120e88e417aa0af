/*
 * Pins how a world's memory picture is chosen and found, and how hub cards are ordered, on plain
 * objects with no game running. The shared Memory serves both the picture cases and the lookup,
 * where it is compared by reference. Card order comes from CardData's own comparison, which
 * List.Sort uses by default.
 */
using VantorsMatch.Foundation.Infrastructure.Localization;
using SharedModel.Worlds;
using VantorsMatch.Hub.Screens;

namespace VantorsMatch.Tests.Hub.Screens;

public sealed class MemoryDataTests
{
    private static readonly MemoryData Memory = new()
    {
        World = "forest",
        MemoryLockedImage = "locked",
        MemoryStage0Image = "stage0",
        MemoryStage1Image = "stage1",
        MemoryRestoredImage = "restored",
    };

    /// <summary>
    /// The steps are fixed piece counts, not shares of max: 3 still shows locked, 4 starts stage0,
    /// 9 starts stage1 and 12 restores. A world complete at 8 of 8 therefore stays on stage0. The
    /// locked flag outranks even 12 of 12.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 12, "locked")]
    [InlineData(false, 4, 12, "stage0")]
    [InlineData(false, 8, 12, "stage0")]
    [InlineData(false, 9, 12, "stage1")]
    [InlineData(false, 11, 12, "stage1")]
    [InlineData(false, 12, 12, "restored")]
    [InlineData(true, 12, 12, "locked")]
    [InlineData(false, 8, 8, "stage0")]
    [InlineData(false, 5, 5, "stage0")]
    public void ThePictureFollowsTheRegularPiecesBuilt(bool locked, int regular, int max, string expected) =>
        Assert.Equal(expected, Memory.GetSpriteKey(locked, regular, max));

    [Fact]
    public void AWorldIsFoundByItsIdAndAWorldWithoutAMemoryFindsNone()
    {
        // Two entries share the id, which fixes that the first match wins. Ids are compared by
        // case, and a miss gives null instead of throwing.
        var memories = new AllMemories { MemoryDatas = [Memory, new MemoryData { World = "forest", MemoryLockedImage = "second" }] };
        Assert.Same(Memory, memories.GetMemoryData("forest"));
        Assert.Null(memories.GetMemoryData("Forest"));
        Assert.Null(memories.GetMemoryData("city"));
    }

    [Fact]
    public void CardsSortByPriceTierTheCheaperFirst()
    {
        var cards = new List<CardData>
        {
            new(new LocalizedEntry("HubStrings", "Hut"), null, null, WorldPriceTier.Tier5),
            new(new LocalizedEntry("HubStrings", "Path"), null, null, WorldPriceTier.Tier1),
            new(new LocalizedEntry("HubStrings", "Well"), null, null, WorldPriceTier.Tier3),
        };
        cards.Sort();
        Assert.Equal(["Path", "Well", "Hut"], cards.Select(c => ((LocalizedEntry)c.Name).Key));
    }
}
