using SharedModel.Grid;
using SharedModel.Switcher;

namespace LevelForge;

/// <summary>
/// What a teaching level shows: its tutorial key, the element it introduces (null for the match, special and booster
/// lessons), the lessons whose swaps the board must offer, specials laid at the start, and a cell that must hold a
/// blocker for its booster tool to be used on, and the specials the lessons' matches must make. A hand-made level is
/// laid by hand in the game's data folder: the tool checks its lessons and writes it back untouched.
/// </summary>
internal sealed record Teaching(
    string Key,
    string? Element = null,
    Lesson[]? Lessons = null,
    (Point Cell, TileArchetypeType Special)[]? Specials = null,
    Point? BoosterTarget = null,
    BoosterType Booster = BoosterType.None,
    int Width = 0,
    int Height = 0,
    TileArchetypeType[]? Creates = null,
    bool HandMade = false);
