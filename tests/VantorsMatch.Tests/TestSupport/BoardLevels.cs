using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Levels;
using Switcher.Engine.Objectives;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// Levels drawn as rows: 'x' a hole, '.' a cell without a tile, 'c' a colour tile the loader colours, '0' to '5' a
/// colour tile of that colour, 'e' an Element1 blocker. The topmost cell of each column is a spawner.
/// </summary>
internal static class BoardLevels
{
    public static LevelData FromRows(params string[] rows)
    {
        int height = rows.Length;
        int width = rows[0].Length;
        var level = new LevelData(new Point(width, height))
        {
            Moves = 20,
            SpawnerSettings = SpawnerSettings.FromColors([0, 1, 2, 3]),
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
                var topmost = mark != 'x' && Enumerable.Range(0, y).All(above => rows[above][x] == 'x');
                cell.CellSpawner = topmost ? new CellSpawner(true) : null;
                level.TileLayers![0][index] = LevelTileData.EmptyTile;
                level.TileLayers[2][index] = LevelTileData.EmptyTile;
                level.TileLayers[1][index] = mark switch
                {
                    'x' or '.' => LevelTileData.EmptyTile,
                    'c' => LevelTileData.DefaultTile,
                    'e' => new LevelTileData(TileArchetypeType.Element1, -1, 1),
                    _ => new LevelTileData(TileArchetypeType.ColorTile, mark - '0', 1),
                };
            }
        }
        return level;
    }

    /// <summary>An open board of the size.</summary>
    public static LevelData Open(int width, int height) => FromRows(Enumerable.Repeat(new string('c', width), height).ToArray());
}
