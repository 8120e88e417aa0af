using SharedModel.Grid;
using SharedModel.Switcher;

namespace LevelForge;

/// <summary>
/// What a teaching level shows: its tutorial key, the element it introduces (null for the match, special and booster
/// lessons), the lessons whose swaps the board must offer, specials laid at the start, and a cell that must hold a
/// blocker for a booster to be used on, and the specials the first lesson's match must make.
/// </summary>
internal sealed record Teaching(
    string Key,
    string? Element = null,
    Lesson[]? Lessons = null,
    (Point Cell, TileArchetypeType Special)[]? Specials = null,
    Point? BoosterTarget = null,
    int Width = 0,
    int Height = 0,
    TileArchetypeType[]? Creates = null);
