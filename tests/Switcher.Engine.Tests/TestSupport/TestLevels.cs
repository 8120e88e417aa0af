using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// Small levels drawn as rows: 'x' a hole, '.' a cell without a tile, 'c' a colour tile the loader colours, '0' to '5'
/// a colour tile of that colour, 'e' an Element1 blocker, 'b' a bomb, 'v' and 'h' a vertical and a horizontal line
/// blast, 'p' a pyramid. Every top-row cell is a spawner; the objective
/// is 10 red tiles unless the test sets others.
/// </summary>
internal static class TestLevels
{
    public static LevelData FromRows(int[] colors, params string[] rows)
    {
        int height = rows.Length;
        int width = rows[0].Length;
        var level = new LevelData(new Point(width, height))
        {
            Moves = 20,
            SpawnerSettings = SpawnerSettings.FromColors(colors),
            Objectives = new() { new LevelObjectiveData() },
        };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = y * width + x;
                char mark = rows[y][x];
                var cell = level.Cells![index];
                cell.IsHole = mark == 'x';
                cell.CellSpawner = y == 0 ? new CellSpawner(true) : null;
                level.TileLayers![0][index] = LevelTileData.EmptyTile;
                level.TileLayers[2][index] = LevelTileData.EmptyTile;
                level.TileLayers[1][index] = mark switch
                {
                    'x' or '.' => LevelTileData.EmptyTile,
                    'c' => LevelTileData.DefaultTile,
                    'e' => new LevelTileData(TileArchetypeType.Element1, -1, 1),
                    'b' => new LevelTileData(TileArchetypeType.Bomb, -1, 1),
                    'v' => new LevelTileData(TileArchetypeType.VerticalSnake, -1, 1),
                    'h' => new LevelTileData(TileArchetypeType.HorizontalSnake, -1, 1),
                    'p' => new LevelTileData(TileArchetypeType.Pyramid, -1, 1),
                    _ => new LevelTileData(TileArchetypeType.ColorTile, mark - '0', 1),
                };
            }
        }

        return level;
    }

    /// <summary>An open board of the size in the colours.</summary>
    public static LevelData Open(int width, int height, params int[] colors) =>
        FromRows(colors, Enumerable.Repeat(new string('c', width), height).ToArray());

    /// <summary>
    /// A pair of specials side by side at (2,3) and (3,3) ('b', 'v', 'h' or 'p'), a lone pyramid at (4,6), and two
    /// colour collectors of one hit point (red over (0,0), green over (6,7)) as the only objectives: no pyramid can
    /// aim at a collector, so a pyramid's target falls back on the colours they want.
    /// </summary>
    public static LevelData PairOfSpecialsBesideCollectors(char first, char second)
    {
        var level = FromRows(
            new[] { 0, 1, 2 },
            "ccccccc",
            "ccccccc",
            "ccccccc",
            "cc" + first + second + "ccc",
            "ccccccc",
            "ccccccc",
            "ccccpcc",
            "ccccccc");
        level.Objectives = new List<LevelObjectiveData> { new(TileArchetypeType.Element15, -1, 2) };
        foreach (var (x, y, color) in new[] { (0, 0, 0), (6, 7, 1) })
        {
            level.TileLayers![2][y * 7 + x] = new LevelTileData(TileArchetypeType.Element15, color, 1);
            level.TileGroups!.Add(new LevelTileGroupData
            {
                Layer = TileLayer.OverMatchables,
                GroupType = TileGroupType.SharedHp,
                Coords = new List<Point> { new(x, y) },
            });
        }

        return level;
    }
}
