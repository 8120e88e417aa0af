using SharedModel.Grid;
using SharedModel.Switcher;

namespace LevelForge;

/// <summary>
/// Which main level teaches what. The first twenty levels teach matching, the specials and the booster tools at the
/// levels their tools unlock (hammer 8, vertical blast 14, horizontal blast 17, shuffle 20); after that one new board
/// element every few levels, in the order of their tutorial keys, each on a level of its own.
/// </summary>
internal static class Curriculum
{
    private static readonly TileArchetypeType[] Liners = { TileArchetypeType.VerticalSnake, TileArchetypeType.HorizontalSnake };
    private static readonly TileArchetypeType[] Bombs = { TileArchetypeType.Bomb };
    private static readonly TileArchetypeType[] Pyramids = { TileArchetypeType.Pyramid };
    private static readonly TileArchetypeType[] Cubes = { TileArchetypeType.ColorCube };

    // After the arrays above: static fields start in the order written, and the lessons name them.
    public static readonly IReadOnlyDictionary<int, Teaching> ByLevel = Build();

    private static Point P(int x, int y) => new(x, y);

    /// <summary>A swipe of the special the lesson before made.</summary>
    private static Lesson Fire(Point from, Point to) => new(from, to, Array.Empty<Point>());

    private static Lesson Tap(Point cell) => new(cell, cell, Array.Empty<Point>());

    private static Point[] Cells(params (int X, int Y)[] cells) => cells.Select(c => P(c.X, c.Y)).ToArray();

    private static Dictionary<int, Teaching> Build()
    {
        var levels = new Dictionary<int, Teaching>
        {
            [1] = new("matches", Lessons: new[] { new Lesson(P(4, 2), P(3, 2), Cells((3, 2), (3, 3), (3, 4))) }, Width: 7, Height: 7),
            [2] = new("matches1", Lessons: new[] { new Lesson(P(3, 2), P(3, 3), Cells((2, 3), (3, 3), (4, 3))) }, Width: 7, Height: 8),
            [3] = new("liner", Lessons: new[]
            {
                new Lesson(P(4, 3), P(4, 4), Cells((2, 4), (3, 4), (4, 4), (5, 4))),
                Fire(P(4, 4), P(3, 4)),
                new Lesson(P(7, 4), P(6, 4), Cells((6, 3), (6, 4), (6, 5), (6, 6))),
                Tap(P(6, 6)),
            }, Width: 9, Height: 9, Creates: Liners),
            // A second layout of the line blast, laid by hand: the tool checks it and leaves its file alone.
            [19] = new("liner1", Lessons: new[]
            {
                new Lesson(P(3, 2), P(3, 3), Cells((1, 3), (2, 3), (3, 3), (4, 3))),
                Fire(P(3, 3), P(2, 3)),
                new Lesson(P(6, 2), P(5, 2), Cells((5, 1), (5, 2), (5, 3), (5, 4))),
                Tap(P(5, 4)),
            }, Width: 8, Height: 8, Creates: Liners, HandMade: true),
            [4] = new("Element1", "Element1", new[] { new Lesson(P(3, 1), P(3, 2), Cells((2, 2), (3, 2), (4, 2))) }, Width: 7, Height: 8),
            [5] = new("bomb", Lessons: new[]
            {
                new Lesson(P(4, 4), P(3, 4), Cells((1, 4), (2, 4), (3, 4), (3, 3), (3, 2))),
                Fire(P(3, 4), P(2, 4)),
                new Lesson(P(6, 2), P(6, 3), Cells((5, 3), (6, 3), (7, 3), (6, 4), (6, 5))),
                Tap(P(6, 5)),
            }, Width: 9, Height: 9, Creates: Bombs),
            [7] = new("ufo", Lessons: new[]
            {
                new Lesson(P(5, 3), P(4, 3), Cells((3, 3), (4, 3), (3, 4), (4, 4))),
                Fire(P(4, 4), P(3, 4)),
                new Lesson(P(5, 4), P(5, 5), Cells((4, 5), (5, 5), (4, 6), (5, 6))),
                Tap(P(5, 6)),
            }, Width: 9, Height: 9, Creates: Pyramids),
            [8] = new("hammer", BoosterTarget: P(4, 2), Booster: BoosterType.Hammer),
            [10] = new("Element2", "Element2"),
            [11] = new("vantors", Lessons: new[]
            {
                new Lesson(P(4, 3), P(4, 4), Cells((2, 4), (3, 4), (4, 4), (5, 4), (6, 4))),
                Fire(P(4, 4), P(5, 4)),
            }, Width: 9, Height: 9, Creates: Cubes),
            [13] = new("special-combo", Lessons: new[] { Fire(P(4, 3), P(4, 4)) },
                Specials: new[] { (P(4, 3), TileArchetypeType.VerticalSnake), (P(4, 4), TileArchetypeType.HorizontalSnake) }),
            [14] = new("slingshot", BoosterTarget: P(6, 4), Booster: BoosterType.VerticalBlast),
            [16] = new("Element3", "Element3"),
            [17] = new("blaster", BoosterTarget: P(4, 1), Booster: BoosterType.HorizontalBlast),
            [20] = new("bell"),
            [22] = new("forceBombCombo", Lessons: new[] { Fire(P(3, 2), P(4, 2)) },
                Specials: new[] { (P(3, 2), TileArchetypeType.Bomb), (P(4, 2), TileArchetypeType.Bomb) }),
            [27] = new("bomb1", Lessons: new[]
            {
                new Lesson(P(1, 4), P(2, 4), Cells((2, 4), (3, 4), (4, 4), (2, 2), (2, 3))),
                Fire(P(2, 4), P(2, 3)),
                new Lesson(P(6, 2), P(6, 3), Cells((5, 3), (6, 3), (7, 3), (6, 4), (6, 5))),
                Tap(P(6, 5)),
            }, Width: 9, Height: 9, Creates: Bombs),
            [33] = new("ufo1", Lessons: new[]
            {
                new Lesson(P(2, 1), P(2, 2), Cells((1, 2), (2, 2), (1, 3), (2, 3))),
                Fire(P(2, 3), P(3, 3)),
                new Lesson(P(1, 5), P(2, 5), Cells((2, 5), (3, 5), (2, 6), (3, 6))),
                Tap(P(2, 6)),
            }, Width: 8, Height: 9, Creates: Pyramids),
            [41] = new("special-combo1", Lessons: new[] { Fire(P(1, 1), P(1, 2)) },
                Specials: new[] { (P(1, 1), TileArchetypeType.Bomb), (P(1, 2), TileArchetypeType.VerticalSnake) }),
            [48] = new("forceVantorsCombo", Lessons: new[] { Fire(P(3, 3), P(4, 3)) },
                Specials: new[] { (P(3, 3), TileArchetypeType.ColorCube), (P(4, 3), TileArchetypeType.HorizontalSnake) }),
            [96] = new("forceVantorsCombo2", Lessons: new[] { Fire(P(4, 5), P(4, 6)) },
                Specials: new[] { (P(4, 5), TileArchetypeType.ColorCube), (P(4, 6), TileArchetypeType.Bomb) }),
        };

        // One element per level from the second world on; every key after the first four in its own slot.
        int[] elementLevels =
        {
            24, 30, 38, 45, 54, 62, 70, 80, 90, 105, 118, 130, 145, 165, 180, 196, 212, 235, 255, 275, 305,
        };
        var keys = Elements.InIntroductionOrder.Select(entry => entry.Key).Where(key => !levels.Values.Any(t => t.Element == key)).ToList();
        for (int i = 0; i < keys.Count; i++)
        {
            levels.Add(elementLevels[i], new Teaching(keys[i], keys[i]));
        }

        return levels;
    }

    /// <summary>The tutorial keys of the elements a main level may use: those introduced at or before it.</summary>
    public static IReadOnlyList<string> ElementsKnownAt(int ordinal) => ByLevel
        .Where(entry => entry.Key <= ordinal && entry.Value.Element is not null)
        .OrderBy(entry => entry.Key)
        .Select(entry => entry.Value.Element!)
        .ToList();
}
