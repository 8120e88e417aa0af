/*
 * Turns a tile's archetype and colour into one element type, and tests whether an element type
 * falls in the range of specials. Both methods are static and depend only on their arguments, so
 * they can be called in any order and at any time. The special test takes an element type, so a
 * caller holding an archetype has to map it first.
 */
using SharedModel.Switcher;

namespace Switcher.Engine.States;

/// <summary>Maps the engine's archetypes onto the element types the rest of the game names.</summary>
public static class DataMappingUtil
{
    /// <summary>
    /// Colour decides the result only for ColorTile and Element5: -1 gives the colourless type, the
    /// six listed colours give their own type, and other values give Undefined. For the remaining
    /// archetypes the colour is ignored, so a Bomb maps to Bomb whatever colour is passed. Pyramid
    /// and PyramidSpawner both become Pyramid, so the mapping cannot be reversed. An archetype
    /// without an arm yields Undefined instead of throwing, so a newly added one goes unnoticed
    /// here until it gets its own arm.
    /// </summary>
    public static SwitcherElementType GetSwitcherElementType(TileArchetypeType archetype, int color) => archetype switch
    {
        TileArchetypeType.ColorTile => color switch
        {
            -1 => SwitcherElementType.Matchable,
            (int)SwitcherColor.Red => SwitcherElementType.MatchableRed,
            (int)SwitcherColor.Green => SwitcherElementType.MatchableGreen,
            (int)SwitcherColor.Blue => SwitcherElementType.MatchableBlue,
            (int)SwitcherColor.White => SwitcherElementType.MatchableWhite,
            (int)SwitcherColor.Yellow => SwitcherElementType.MatchableYellow,
            (int)SwitcherColor.Orange => SwitcherElementType.MatchableOrange,
            _ => SwitcherElementType.Undefined,
        },
        TileArchetypeType.Element5 => color switch
        {
            -1 => SwitcherElementType.Element5,
            (int)SwitcherColor.Red => SwitcherElementType.Element5Red,
            (int)SwitcherColor.Green => SwitcherElementType.Element5Green,
            (int)SwitcherColor.Blue => SwitcherElementType.Element5Blue,
            (int)SwitcherColor.White => SwitcherElementType.Element5White,
            (int)SwitcherColor.Yellow => SwitcherElementType.Element5Yellow,
            (int)SwitcherColor.Orange => SwitcherElementType.Element5Orange,
            _ => SwitcherElementType.Undefined,
        },
        TileArchetypeType.VerticalSnake => SwitcherElementType.VerticalSnake,
        TileArchetypeType.HorizontalSnake => SwitcherElementType.HorizontalSnake,
        TileArchetypeType.Bomb => SwitcherElementType.Bomb,
        TileArchetypeType.ColorCube => SwitcherElementType.Vantors,
        TileArchetypeType.Pyramid or TileArchetypeType.PyramidSpawner => SwitcherElementType.Pyramid,
        TileArchetypeType.Element1 => SwitcherElementType.Element1,
        TileArchetypeType.Element7 => SwitcherElementType.Element7,
        TileArchetypeType.Element4 => SwitcherElementType.Element4,
        TileArchetypeType.Element6 => SwitcherElementType.Element6,
        TileArchetypeType.Element9 => SwitcherElementType.Element9,
        TileArchetypeType.Element10 => SwitcherElementType.Element10,
        TileArchetypeType.Element11 => SwitcherElementType.Element11,
        TileArchetypeType.Element13 => SwitcherElementType.Element13,
        TileArchetypeType.Element12 => SwitcherElementType.Element12,
        TileArchetypeType.Element14 => SwitcherElementType.Element14,
        TileArchetypeType.Element15 => SwitcherElementType.Calendar,
        TileArchetypeType.Element2 => SwitcherElementType.Element2,
        TileArchetypeType.Element3 => SwitcherElementType.Element3,
        TileArchetypeType.Element8 => SwitcherElementType.Element8,
        _ => SwitcherElementType.Undefined,
    };

    /// <summary>The specials: the line blasts, the bomb, the cube special and the pyramid.</summary>
    public static bool IsSpecial(SwitcherElementType elementType) =>
        elementType >= SwitcherElementType.VerticalSnake && elementType <= SwitcherElementType.Pyramid;
}
