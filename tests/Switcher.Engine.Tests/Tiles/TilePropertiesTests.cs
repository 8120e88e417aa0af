/*
 * Checks the rules that tile properties apply to a damage, and the value semantics of the objects
 * the builder makes. The damage tests take real archetypes through TestBoard.Props, so their
 * expected results depend on the powers set in the archetype table. The last test needs only the
 * builder.
 */
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tests.TestSupport;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Tiles;

public class TilePropertiesTests
{
    /// <summary>
    /// The required power itself is enough. ColorTile requires Immune against neighbour damage, so
    /// Destroy fails and Immune still hurts.
    /// </summary>
    [Theory]
    [InlineData(TileArchetypeType.ColorTile, DamageType.Direct, DamagePower.None, true)]
    [InlineData(TileArchetypeType.ColorTile, DamageType.Neighbor, DamagePower.Destroy, false)]
    [InlineData(TileArchetypeType.ColorTile, DamageType.Neighbor, DamagePower.Immune, true)]
    [InlineData(TileArchetypeType.ColorTile, DamageType.Layer, DamagePower.Destroy, false)]
    [InlineData(TileArchetypeType.Bomb, DamageType.Direct, DamagePower.None, false)]
    [InlineData(TileArchetypeType.Bomb, DamageType.Direct, DamagePower.Soft, true)]
    [InlineData(TileArchetypeType.Element9, DamageType.Neighbor, DamagePower.Normal, false)]
    [InlineData(TileArchetypeType.Element9, DamageType.Neighbor, DamagePower.Hard, true)]
    [InlineData(TileArchetypeType.Element2, DamageType.Layer, DamagePower.Soft, true)]
    public void DamageHurtsFromTheRequiredPowerUp(TileArchetypeType archetype, DamageType type, DamagePower power, bool hurts)
    {
        Assert.Equal(hurts, TestBoard.Props(archetype).IsDamagedBy(type, power));
    }

    [Theory]
    [InlineData(DamagePower.Normal, false)]
    [InlineData(DamagePower.Hard, true)]
    [InlineData(DamagePower.Destroy, true)]
    public void AnElement5IgnoresTheColourOfADamageFromHardUp(DamagePower power, bool ignoresColor)
    {
        var element5 = TestBoard.Props(TileArchetypeType.Element5);
        Assert.Equal(ignoresColor, element5.IsDamageIgnoringColor(DamageType.Direct, power));
        // ColorTile sets no such requirement, so even a power of None ignores the colour.
        Assert.True(TestBoard.Props(TileArchetypeType.ColorTile).IsDamageIgnoringColor(DamageType.Direct, DamagePower.None));
    }

    [Fact]
    public void BuiltPropertiesKeepTheirValuesAndCompareByValue()
    {
        var builder = new TilePropertiesBuilder().Matchable().DamagePowerRequired(DamageType.Direct, DamagePower.Soft);
        var first = builder.Build();
        var second = builder.Build();
        // The builder is changed after two builds: the first must still hold Soft at index 0, the
        // place of Direct.
        builder.DamagePowerRequired(DamageType.Direct, DamagePower.Hard);
        var third = builder.Build();

        Assert.Equal(DamagePower.Soft, first.DamagePowerRequired[0]);
        Assert.True(first == second);
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.True(first != third);
        // The operators must accept null on one side or on both without throwing.
        Assert.False(first == null);
        Assert.True((TileProperties?)null == null);
    }
}
