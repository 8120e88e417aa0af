using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views;

/// <summary>The one place where an engine archetype becomes the look the views, pools, effects and sounds know.</summary>
public static class ArchetypeToViewMapper
{
    public const string NOT_FOUND = "Can't find view type for ";

    /// <summary>
    /// The look of an archetype; <paramref name="color"/> is read only for <see cref="TileArchetypeType.Element5"/>
    /// (pass -1 without one). An archetype without a look, or an Element5 of no known colour, logs an error and
    /// falls back to <see cref="TileViewType.Element1"/>.
    /// </summary>
    public static TileViewType GetViewType(TileArchetypeType archetype, int color, ILogger logger)
    {
        if (TryGetViewType(archetype, color, out var viewType))
        {
            return viewType;
        }
        logger.Error(NOT_FOUND + archetype);
        return TileViewType.Element1;
    }

    /// <summary>Maps each archetype as it is walked, with colour 0 (so an Element5 is red); walking twice maps twice.</summary>
    public static IEnumerable<TileViewType> GetViewTypes(IEnumerable<TileArchetypeType> archetypes, ILogger logger)
    {
        foreach (var archetype in archetypes)
        {
            yield return GetViewType(archetype, 0, logger);
        }
    }

    private static bool TryGetViewType(TileArchetypeType archetype, int color, out TileViewType viewType)
    {
        viewType = archetype switch
        {
            TileArchetypeType.Undefined or TileArchetypeType.Void or TileArchetypeType.Element23Void => TileViewType.EmptySpace,
            TileArchetypeType.ColorTile => TileViewType.Matchable,
            TileArchetypeType.VerticalSnake => TileViewType.VerticalRocket,
            TileArchetypeType.HorizontalSnake => TileViewType.HorizontalRocket,
            TileArchetypeType.Bomb => TileViewType.Bomb,
            TileArchetypeType.SecondWaveBomb => TileViewType.SecondWaveBomb,
            TileArchetypeType.SecondWaveDoubleBomb => TileViewType.SecondWaveDoubleBomb,
            TileArchetypeType.ColorCube => TileViewType.Vantors,
            TileArchetypeType.Pyramid => TileViewType.Ufo,
            TileArchetypeType.PyramidSpawner => TileViewType.UfoSpawner,
            TileArchetypeType.Element1 => TileViewType.Element1,
            TileArchetypeType.Element7 => TileViewType.Element7,
            TileArchetypeType.Element5 => Element5(color),
            TileArchetypeType.Element4 => TileViewType.Element4,
            TileArchetypeType.Element6 => TileViewType.Element6,
            TileArchetypeType.Element9 => TileViewType.Element9,
            TileArchetypeType.Element10 => TileViewType.Element10,
            TileArchetypeType.Element11 => TileViewType.Element11,
            TileArchetypeType.Element13 => TileViewType.Element13,
            TileArchetypeType.Element12 => TileViewType.Element12,
            TileArchetypeType.Element14 => TileViewType.Element14,
            TileArchetypeType.Element15 => TileViewType.Element15,
            TileArchetypeType.Element16 => TileViewType.Element16,
            TileArchetypeType.Element17 => TileViewType.Element17,
            TileArchetypeType.Element18 => TileViewType.Element18,
            TileArchetypeType.Element19 => TileViewType.Element19,
            TileArchetypeType.Element20 => TileViewType.Element20,
            TileArchetypeType.Element21 => TileViewType.Element21,
            TileArchetypeType.Element22 => TileViewType.Element22,
            TileArchetypeType.Element24 => TileViewType.Element24,
            TileArchetypeType.Element25Up => TileViewType.Element25Up,
            TileArchetypeType.Element25Right => TileViewType.Element25Right,
            TileArchetypeType.Element25Down => TileViewType.Element25Down,
            TileArchetypeType.Element25Left => TileViewType.Element25Left,
            TileArchetypeType.Element2 => TileViewType.Element2,
            TileArchetypeType.Element23 => TileViewType.Element23,
            TileArchetypeType.Element3 => TileViewType.Element3,
            TileArchetypeType.Element8 => TileViewType.Element8,
            _ => (TileViewType)(-1),
        };
        return (int)viewType >= 0;
    }

    // The colour order of the Element5 looks differs from the order of their values: yellow (4) is 16, orange (5) 17.
    private static TileViewType Element5(int color) => (SwitcherColor)color switch
    {
        SwitcherColor.Red => TileViewType.Element5Red,
        SwitcherColor.Green => TileViewType.Element5Green,
        SwitcherColor.Blue => TileViewType.Element5Blue,
        SwitcherColor.White => TileViewType.Element5White,
        SwitcherColor.Yellow => TileViewType.Element5Yellow,
        SwitcherColor.Orange => TileViewType.Element5Orange,
        _ => (TileViewType)(-1),
    };
}
