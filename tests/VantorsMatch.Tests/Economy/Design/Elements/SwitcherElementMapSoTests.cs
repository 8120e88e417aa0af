/*
 * Checks a sprite map whose rows are keyed by switcher element type: which row a lookup returns,
 * and when validation accepts the rows. The lookup test builds two rows by hand, while the
 * validation test starts from the generated output of Complete and removes or adds rows. The last
 * test starts without rows and lets ValidateInEditor create them.
 */
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Elements;

namespace VantorsMatch.Tests.Economy.Design.Elements;

public sealed class SwitcherElementMapSoTests
{
    /// <summary>
    /// Builds a row for each enum value that passes keep, or for all values when keep is null, so a
    /// test can drop chosen types with a predicate.
    /// </summary>
    private static SwitcherElementMapSo Complete(Func<SwitcherElementType, bool>? keep = null) => new()
    {
        Map = Enum.GetValues<SwitcherElementType>().Where(keep ?? (_ => true))
            .Select(t => new SwitcherElementMapping { ElementType = t, TileArchetypeType = TileArchetypeType.ColorTile, Sprite = t.ToString() })
            .ToList(),
    };

    [Fact]
    public void Rows_are_found_by_element_type_or_archetype_the_first_one_winning()
    {
        var map = new SwitcherElementMapSo
        {
            Map =
            [
                new SwitcherElementMapping { ElementType = SwitcherElementType.Bomb, TileArchetypeType = TileArchetypeType.Bomb, Sprite = "bomb" },
                new SwitcherElementMapping { ElementType = SwitcherElementType.Bomb, TileArchetypeType = TileArchetypeType.SecondWaveBomb, Sprite = "second" },
            ],
        };

        Assert.Equal("bomb", map.GetSprite(SwitcherElementType.Bomb));
        // Both rows share element type Bomb, so this overload must search the archetype column to
        // reach the second row.
        Assert.Equal("second", map.GetSprite(TileArchetypeType.SecondWaveBomb));
        Assert.Null(map.GetSprite(SwitcherElementType.Pyramid));
        // Neither the number behind Bomb nor its name is converted to the enum, so both keys find
        // nothing.
        Assert.Null(map.GetMapping((int)SwitcherElementType.Bomb));
        Assert.Null(map.GetMapping("Bomb"));
    }

    [Fact]
    public void Validation_needs_a_row_per_type_but_the_exceptions()
    {
        // These two types may lack a row; the test passes here because Validate does not throw.
        Complete(t => t is not (SwitcherElementType.Element16 or SwitcherElementType.Element23)).Validate();

        var missing = Assert.Throws<InvalidOperationException>(Complete(t => t != SwitcherElementType.Matchable).Validate);
        Assert.Equal("Missing mapping of SwitcherElementType Matchable in SwitcherElementMap", missing.Message);

        var twice = Complete();
        // Complete has already added a Bomb row, so this one makes the duplicate.
        twice.Map!.Add(new SwitcherElementMapping(SwitcherElementType.Bomb));
        Assert.Equal("Duplicate mapping of SwitcherElementType Bomb in SwitcherElementMap",
            Assert.Throws<InvalidOperationException>(twice.Validate).Message);
    }

    [Fact]
    public void An_empty_map_is_filled_with_a_bare_row_per_type_before_it_is_validated()
    {
        var map = new SwitcherElementMapSo();
        map.ValidateInEditor();

        Assert.Equal(Enum.GetValues<SwitcherElementType>(), map.Map!.Select(r => r.ElementType));
        // Undefined gets a row too, and comes first because Enum.GetValues sorts by value.
        Assert.Equal(SwitcherElementType.Undefined, map.Map![0].ElementType);
        Assert.All(map.Map!, row => Assert.Null(row.Sprite));
    }
}
