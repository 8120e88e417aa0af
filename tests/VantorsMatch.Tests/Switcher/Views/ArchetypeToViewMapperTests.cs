/*
 * Checks how tile archetypes and colour numbers are turned into view types, for single tiles and
 * for sequences. A recording logger is passed into each call, so the tests can tell a proper
 * mapping from the fallback, which also returns a view type but logs an error.
 */
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Tests.Switcher.Views;

public sealed class ArchetypeToViewMapperTests
{
    private readonly RecordingLoggerFactory _logs = new();

    /// <summary>
    /// Colour selects the view for Element5; the other rows expect a view with no colour in its
    /// name, and several pass -1 without an error.
    /// </summary>
    [Theory]
    [InlineData(TileArchetypeType.Element5, 4, TileViewType.Element5Yellow)]
    [InlineData(TileArchetypeType.Element5, 5, TileViewType.Element5Orange)]
    [InlineData(TileArchetypeType.Element5, 3, TileViewType.Element5White)]
    [InlineData(TileArchetypeType.ColorTile, 2, TileViewType.Matchable)]
    [InlineData(TileArchetypeType.Void, 3, TileViewType.EmptySpace)]
    [InlineData(TileArchetypeType.Element23Void, -1, TileViewType.EmptySpace)]
    [InlineData(TileArchetypeType.Pyramid, -1, TileViewType.Ufo)]
    [InlineData(TileArchetypeType.Element3, -1, TileViewType.Element3)]
    [InlineData(TileArchetypeType.Element25Left, -1, TileViewType.Element25Left)]
    public void EveryArchetypeHasItsLookAndTheElement5ColoursFollowTheirOwnOrder(TileArchetypeType archetype, int color, TileViewType expected)
    {
        Assert.Equal(expected, ArchetypeToViewMapper.GetViewType(archetype, color, _logs.Create("ArchetypeToViewMapper")));
        // An empty log proves that the result did not come through the fallback.
        Assert.Empty(_logs.Lines);
    }

    /// <summary>
    /// Covers Element5 colours on both sides of the accepted range and a number cast to an
    /// archetype that has no mapping.
    /// </summary>
    [Theory]
    [InlineData(TileArchetypeType.Element5, -1)]
    [InlineData(TileArchetypeType.Element5, 6)]
    [InlineData((TileArchetypeType)9999, 0)]
    public void WithoutALookTheErrorIsLoggedAndTheFallbackIsElement1(TileArchetypeType archetype, int color)
    {
        Assert.Equal(TileViewType.Element1, ArchetypeToViewMapper.GetViewType(archetype, color, _logs.Create("ArchetypeToViewMapper")));

        Assert.Equal(["[ERROR] ArchetypeToViewMapper: Can't find view type for " + archetype], _logs.Lines);
    }

    [Fact]
    public void TheSequenceIsMappedAsItIsWalkedWithColour0AndEachWalkMapsAgain()
    {
        var types = ArchetypeToViewMapper.GetViewTypes([TileArchetypeType.Element5, TileArchetypeType.Undefined, (TileArchetypeType)9999], _logs.Create("ArchetypeToViewMapper"));
        // Nothing is logged yet although the input holds an unmappable value, because the mapping
        // runs when the result is enumerated.
        Assert.Empty(_logs.Lines);

        Assert.Equal([TileViewType.Element5Red, TileViewType.EmptySpace, TileViewType.Element1], types.ToList());
        Assert.Equal([TileViewType.Element5Red, TileViewType.EmptySpace, TileViewType.Element1], types.ToList());
        // Each ToList maps the sequence afresh and logs 9999 once, giving two errors; Undefined
        // maps to EmptySpace without one.
        Assert.Equal(2, _logs.Errors.Count());
        Assert.Empty(ArchetypeToViewMapper.GetViewTypes([], _logs.Create("ArchetypeToViewMapper")));
    }
}
