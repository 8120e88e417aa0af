/*
 * Checks that a chest tier resolves to the large sprite of its first mapping, with regular and
 * pixel chests held in separate lists. Tier 2 therefore gives "silver/large" among regular chests
 * but throws for pixel chests, which do not fall back to the regular list.
 */
using VantorsMatch.Economy.Design.Rewards;

namespace VantorsMatch.Tests.Economy.Design.Rewards;

public sealed class ChestTierMapSoTests
{
    private static ChestTierMapping Chest(int tier, string name) => new() { Tier = tier, SpriteSmall = name + "/small", SpriteLarge = name + "/large" };

    [Fact]
    public void The_first_mapping_of_a_tier_gives_its_large_sprite_and_an_unmapped_tier_throws()
    {
        var map = new ChestTierMapSo
        {
            RegularChests = [Chest(1, "wood"), Chest(2, "silver"), Chest(2, "second silver")],
            PixelChests = [Chest(1, "pixel")],
        };

        Assert.Equal("silver/large", map.GetChestSpriteLarge(2));
        Assert.Equal("pixel/large", map.GetPixelChest(1));
        Assert.Equal("Chest tier 7 does not have a mapping!", Assert.Throws<NotImplementedException>(() => map.GetChestSpriteLarge(7)).Message);
        Assert.Equal("Pixel chest tier 2 does not have a mapping!", Assert.Throws<NotImplementedException>(() => map.GetPixelChest(2)).Message);
    }
}
