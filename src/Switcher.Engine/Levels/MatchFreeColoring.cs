using System.Globalization;
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Levels;

/// <summary>
/// Colours the open matchables of a freshly built board so that it starts without a line of three or a 2 × 2 square,
/// the most constrained cell first, drawing from the board's spawner stream only. One instance serves load after load;
/// its scratch is reused so recolouring allocates nothing.
/// </summary>
public sealed class MatchFreeColoring
{
    public const int MAX_TILES_COLORED_PER_PASS = 1000;

    private const int MATCHABLES_ROW = (int)TileLayer.Matchables;

    private readonly List<int> _choices = new();
    private readonly float[] _weights = new float[Tile.NUMBER_OF_COLORS + 1];
    private int[] _excludedMasks = Array.Empty<int>();
    private int[] _spawnerMasks = Array.Empty<int>();

    /// <summary>
    /// Takes the level's colour weights and each cell's spawner exclusions; call once per load, after the cells and
    /// tiles are on the board and before the first colouring.
    /// </summary>
    public void Prepare(BoardState state, LevelData level)
    {
        Array.Clear(_weights);
        foreach (var settings in level.SpawnerSettings!)
        {
            // A later entry for the same colour wins.
            if (settings.TileData is { Archetype: TileArchetypeType.ColorTile } tile)
            {
                _weights[tile.Color] = settings.Weight;
            }
        }

        int count = state.Cells.Length;
        if (_spawnerMasks.Length < count)
        {
            _spawnerMasks = new int[count];
            _excludedMasks = new int[count];
        }

        for (int index = 0; index < count; index++)
        {
            int mask = 0;
            var spawner = GetPrimarySpawner(state, new Point(index % state.Width, index / state.Width));
            if (spawner is not null)
            {
                foreach (var tile in spawner.ArchetypesToNotSpawn)
                {
                    if (tile.Archetype == TileArchetypeType.ColorTile)
                    {
                        mask |= ColorBit(tile.Color);
                    }
                }
            }

            _spawnerMasks[index] = mask;
        }
    }

    /// <summary>
    /// Gives every open matchable a colour that makes no line of three and no 2 × 2 square; designer colours stay.
    /// Throws <see cref="LevelLoadException"/> when a cell has no colour left or a pass colours too many tiles.
    /// </summary>
    public void ColorMatchables(Board board, LevelData level)
    {
        var state = board.State;
        var matchables = state.TilesMatchablesLayer;
        var levelMatchables = level.TileLayers![MATCHABLES_ROW];
        int count = matchables.Length;
        var masks = _excludedMasks;
        for (int index = 0; index < count; index++)
        {
            if (matchables[index] is { Props.Matchable: true } tile)
            {
                tile.Color = levelMatchables[index]?.Color ?? -1;
            }
        }

        for (int index = 0; index < count; index++)
        {
            masks[index] = IsCandidate(matchables, levelMatchables, index) ? GetColorsToExclude(state, index) : -1;
        }

        var colors = level.Colors;
        int colored = 0;
        while (true)
        {
            var next = NextCandidate(masks, state.Width, count, colors.Count);
            if (next is not { } candidate)
            {
                return;
            }

            int index = candidate.Coord.y * state.Width + candidate.Coord.x;
            GetChoices(colors, masks[index]);
            if (_choices.Count == 0 || colored >= MAX_TILES_COLORED_PER_PASS)
            {
                throw new LevelLoadException(string.Format(
                    CultureInfo.InvariantCulture, "Level {0} - failed to generate matchable colors", level.MetaData));
            }

            matchables[index]!.Color = GetWeightedRandomColor(board.SpawnerRandomProvider);
            colored++;
            masks[index] = -1;
            RefreshNeighborhood(state, candidate.Coord);
        }
    }

    /// <summary>
    /// The spawner a cell is fed from: its own, else that of the first upstream neighbour (straight, then left, then
    /// right of its gravity) that falls into it. Acyclic gravity ends the walk; the step limit guards the rest.
    /// </summary>
    private static CellSpawner? GetPrimarySpawner(BoardState state, Point coord)
    {
        for (int steps = 0; steps <= state.Cells.Length; steps++)
        {
            var cell = state.GetCell(coord);
            if (cell.IsSpawner)
            {
                return cell.cellSpawner;
            }

            var dir = cell.gravityDir;
            if (!TryFeeder(state, coord, GravityUtils.GetOppositeDir(dir), out var next)
                && !TryFeeder(state, coord, GravityUtils.GetLeftDir(dir), out next)
                && !TryFeeder(state, coord, GravityUtils.GetRightDir(dir), out next))
            {
                return null;
            }

            coord = next;
        }

        return null;
    }

    private static bool TryFeeder(BoardState state, Point coord, GravityDir side, out Point neighbor) =>
        state.GetNeighborCoord(coord, side, out neighbor)
        && neighbor + GravityUtils.GetCoordDir(state.GetCell(neighbor).gravityDir) == coord;

    private static bool IsCandidate(Tile?[] matchables, LevelTileData?[] levelMatchables, int index) =>
        matchables[index] is { Props.Matchable: true, Color: -1 } && (levelMatchables[index]?.Color ?? -1) == -1;

    /// <summary>The open cell with the fewest colours left; of equal counts the first in row order.</summary>
    private static LevelLoader.PossibleColors? NextCandidate(int[] masks, int width, int count, int colorCount)
    {
        int best = -1;
        int bestPossible = int.MaxValue;
        for (int index = 0; index < count; index++)
        {
            if (masks[index] < 0)
            {
                continue;
            }

            int possible = colorCount - BitOperations.PopCount((uint)masks[index]);
            if (possible < bestPossible)
            {
                best = index;
                bestPossible = possible;
            }
        }

        return best < 0 ? null : new LevelLoader.PossibleColors(new Point(best % width, best / width), bestPossible);
    }

    /// <summary>Only tiles within two cells take part in a cell's exclusions, so only those cells need counting again.</summary>
    private void RefreshNeighborhood(BoardState state, Point colored)
    {
        for (int y = Math.Max(0, colored.y - 2); y <= Math.Min(state.Height - 1, colored.y + 2); y++)
        {
            for (int x = Math.Max(0, colored.x - 2); x <= Math.Min(state.Width - 1, colored.x + 2); x++)
            {
                int index = y * state.Width + x;
                if (_excludedMasks[index] >= 0)
                {
                    _excludedMasks[index] = GetColorsToExclude(state, index);
                }
            }
        }
    }

    /// <summary>
    /// The colours a cell must not take: those its primary spawner must not spawn, and each colour that would make a
    /// line of three or a 2 × 2 square with the tiles around it.
    /// </summary>
    private int GetColorsToExclude(BoardState state, int index)
    {
        int width = state.Width;
        var at = new Point(index % width, index / width);
        int mask = _spawnerMasks[index];
        mask |= PairColor(state, at, -2, 0, -1, 0);
        mask |= PairColor(state, at, 1, 0, 2, 0);
        mask |= PairColor(state, at, -1, 0, 1, 0);
        mask |= PairColor(state, at, 0, -2, 0, -1);
        mask |= PairColor(state, at, 0, 1, 0, 2);
        mask |= PairColor(state, at, 0, -1, 0, 1);
        mask |= SquareColor(state, at, -1, -1, 0, -1, -1, 0);
        mask |= SquareColor(state, at, 1, -1, 0, -1, 1, 0);
        mask |= SquareColor(state, at, -1, 0, -1, 1, 0, 1);
        mask |= SquareColor(state, at, 1, 0, 0, 1, 1, 1);
        return mask;
    }

    private static int PairColor(BoardState state, Point at, int ax, int ay, int bx, int by)
    {
        int color = MatchableColor(state, at.x + ax, at.y + ay);
        return color >= 0 && color == MatchableColor(state, at.x + bx, at.y + by) ? ColorBit(color) : 0;
    }

    private static int SquareColor(BoardState state, Point at, int ax, int ay, int bx, int by, int cx, int cy)
    {
        int color = MatchableColor(state, at.x + ax, at.y + ay);
        return color >= 0
            && color == MatchableColor(state, at.x + bx, at.y + by)
            && color == MatchableColor(state, at.x + cx, at.y + cy)
            ? ColorBit(color)
            : 0;
    }

    /// <summary>The colour of the matchable tile at the cell; -1 off the grid, without a matchable or uncoloured.</summary>
    private static int MatchableColor(BoardState state, int x, int y)
    {
        if (x < 0 || y < 0 || x >= state.Width || y >= state.Height)
        {
            return -1;
        }

        var tile = state.TilesMatchablesLayer[y * state.Width + x];
        return tile is { Props.Matchable: true } ? tile.Color : -1;
    }

    /// <summary>The level's colours in order, less one occurrence of each excluded colour.</summary>
    private void GetChoices(IReadOnlyList<int> colors, int excludedMask)
    {
        _choices.Clear();
        int removed = 0;
        for (int i = 0; i < colors.Count; i++)
        {
            int bit = ColorBit(colors[i]);
            if ((excludedMask & bit) != 0 && (removed & bit) == 0)
            {
                removed |= bit;
                continue;
            }

            _choices.Add(colors[i]);
        }
    }

    /// <summary>A choice drawn by weight; a single choice is taken without a draw.</summary>
    private int GetWeightedRandomColor(IRandomProvider random)
    {
        var choices = _choices;
        if (choices.Count == 1)
        {
            return choices[0];
        }

        float total = 0f;
        for (int i = 0; i < choices.Count; i++)
        {
            total += _weights[choices[i]];
        }

        float r = random.NextFloat(0f, total);
        float sum = 0f;
        for (int i = 0; i < choices.Count; i++)
        {
            sum += _weights[choices[i]];
            if (r <= sum)
            {
                return choices[i];
            }
        }

        throw new LevelLoadException("Can't get random weighted color. Colors: " + string.Join(",", choices));
    }

    /// <summary>Colours -1 to 5 as bits 0 to 6.</summary>
    private static int ColorBit(int color) => 1 << (color + 1);
}
