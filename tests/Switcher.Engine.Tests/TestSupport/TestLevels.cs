using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;

namespace Switcher.Engine.Tests.TestSupport;

/// <summary>
/// Small levels drawn as rows: 'x' a hole, '.' a cell without a tile, 'c' a colour tile the loader colours, '0' to '5'
/// a colour tile of that colour, 'e' an Element1 blocker, 'b' a bomb. Every top-row cell is a spawner; the objective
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
                    _ => new LevelTileData(TileArchetypeType.ColorTile, mark - '0', 1),
                };
            }
        }

        return level;
    }

    /// <summary>An open board of the size in the colours.</summary>
    public static LevelData Open(int width, int height, params int[] colors) =>
        FromRows(colors, Enumerable.Repeat(new string('c', width), height).ToArray());
}
