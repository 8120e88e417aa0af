using System.Globalization;
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Gravity;
using Switcher.Engine.Shuffle;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Levels;

/// <summary>
/// Turns a level into a fresh board: checks it, draws and applies the two seeds and the luck, creates the tiles and
/// tile groups, colours the open matchables so the board starts without a match, and makes sure a first move exists.
/// Given the same level, seeds and luck it builds the same board on every machine.
/// </summary>
public sealed class LevelLoader : ILevelLoader
{
    /// <summary>A seed override of this value means none.</summary>
    public const int NO_SEED_OVERRIDE = -1;

    public const int MAX_TILES_COLORED_PER_PASS = 1000;

    public const int MAX_POSSIBLE_MOVE_CHECKS = 1001;

    private const int MATCHABLES_ROW = (int)TileLayer.Matchables;

    private readonly ILogger _logger;
    private readonly IRandomProvider _randomProvider;
    private readonly LevelData _defaultLevel;

    // Colouring scratch, reused across passes and loads so recolouring allocates nothing.
    private readonly List<int> _choices = new();
    private int[] _excludedMasks = Array.Empty<int>();
    private int[] _spawnerMasks = Array.Empty<int>();

    public LevelLoader(ILoggerFactory loggerFactory, IRandomProvider randomProvider)
    {
        _logger = loggerFactory.Create<LevelLoader>();
        _randomProvider = randomProvider;
        _defaultLevel = CreateDefaultLevel();
    }

    /// <summary>The built-in fallback level (a copy: the loader's own stays as built).</summary>
    public LevelData DefaultLevel => new(_defaultLevel);

    public bool LoadLevel(Board board, LevelData levelData, bool ensurePossibleMoves, int overrideRandomSeed, int overrideSpawnerRandomProviderSeed) =>
        LoadLevel(board, levelData, PreGameData.NONE, 0, ensurePossibleMoves, overrideRandomSeed, overrideSpawnerRandomProviderSeed);

    /// <summary>
    /// False when a check fails (the reason is logged); a colouring that cannot be done throws
    /// <see cref="LevelLoadException"/>. Until a load succeeds the board refuses to tick.
    /// </summary>
    public bool LoadLevel(
        Board board,
        LevelData levelData,
        PreGameData preGameData,
        int startingLuck,
        bool ensurePossibleMoves,
        int overrideRandomSeed,
        int overrideSpawnerRandomProviderSeed)
    {
        board.OnLevelLoadStarted();
        if (levelData.Cells is null || levelData.TileLayers is null)
        {
            _logger.Error("Loading level failed: " + LevelDataValidator.NOT_A_LEVEL);
            return false;
        }

        var fault = LevelDataValidator.FindStructureFault(levelData);
        if (fault is not null)
        {
            _logger.Error("Loading level failed: invalid level data: " + fault);
            return false;
        }

        if (!LevelDataValidator.HasValidGravity(levelData))
        {
            _logger.Error("Loading level failed: invalid gravity");
            return false;
        }

        if (!ValidateLevelObjectives(levelData))
        {
            _logger.Error("Loading level failed: invalid level objectives");
            return false;
        }

        var state = new BoardState(levelData.GridSize) { PreGameData = preGameData };
        board.State = state;
        var level = new LevelData(levelData);
        level.EnsureInitialized();
        board.LevelData = level;
        state.MovesLeft = level.Moves;

        // Both draws happen whatever the overrides, so the stream advances alike in play and in replays.
        state.RandomSeed = DrawSeed();
        state.SpawnerRandomProviderSeed = DrawSeed();
        var config = board.Config;
        state.StartingLuck = Math.Clamp(startingLuck, config.MinLuck, config.MaxLuck);
        state.LuckDecreasePerMatch = level.Colors.Count switch
        {
            2 => config.LuckDecrease2Colors,
            3 => config.LuckDecrease3Colors,
            4 => config.LuckDecrease4Colors,
            5 => config.LuckDecrease5Colors,
            _ => 0,
        };

        if (overrideRandomSeed != NO_SEED_OVERRIDE)
        {
            state.RandomSeed = overrideRandomSeed;
        }

        if (overrideSpawnerRandomProviderSeed != NO_SEED_OVERRIDE)
        {
            state.SpawnerRandomProviderSeed = overrideSpawnerRandomProviderSeed;
        }
        else if (level.Seed.isSet)
        {
            state.SpawnerRandomProviderSeed = level.Seed.value;
        }

        _logger.Info("Level random seed: " + state.RandomSeed.ToString(CultureInfo.InvariantCulture));
        _logger.Info("Level spawner seed: " + state.SpawnerRandomProviderSeed.ToString(CultureInfo.InvariantCulture));
        _logger.Info("Level PreGameData: " + preGameData);
        _logger.Info("Level Luck: " + state.StartingLuck.ToString(CultureInfo.InvariantCulture));

        board.Random.SetSeed(state.RandomSeed);
        board.SpawnerRandomProvider.SetSeed(state.SpawnerRandomProviderSeed);

        CreateCellsAndTiles(board, level);
        if (!CreateTileGroups(state, level))
        {
            board.ClearLevel();
            _logger.Error("Loading level failed: invalid tile groups");
            return false;
        }

        var weights = GetColorWeights(level);
        PrepareSpawnerExclusions(state, level);
        ColorMatchables(board, level, weights);
        bool hasFirstMove = !ensurePossibleMoves || MakeSureThereArePossibleSwaps(board, level, weights);
        board.OnLevelLoaded();
        if (!hasFirstMove)
        {
            board.GetSystem<ShuffleSystem>()?.ReplaceFirstMatchableWithSpecial();
        }

        return true;
    }

    public void LoadDefaultLevel(Board board) =>
        LoadLevel(board, _defaultLevel, true, NO_SEED_OVERRIDE, NO_SEED_OVERRIDE);

    /// <summary>The gravity check of a load: no cycle. False as well for a level whose shape is broken.</summary>
    public static bool ValidateGravity(LevelData levelData) =>
        levelData.Cells is not null
        && levelData.TileLayers is not null
        && LevelDataValidator.FindStructureFault(levelData) is null
        && LevelDataValidator.HasValidGravity(levelData);

    /// <summary>
    /// The objectives check of a load: there are objectives, and no two count the same archetype and colour (the
    /// objective tracker could not tell them apart).
    /// </summary>
    public static bool ValidateLevelObjectives(LevelData levelData) =>
        levelData.Objectives is { Count: > 0 } objectives
        && !objectives.Contains(null!)
        && LevelDataValidator.FindDuplicateObjective(objectives) is null;

    /// <summary>
    /// The fallback level: an X of cells across a 9 × 10 grid with a 3 × 3 centre around one blocker to clear, three
    /// colours, 999 moves.
    /// </summary>
    public static LevelData CreateDefaultLevel()
    {
        const int width = 9;
        const int height = 10;
        var level = new LevelData(new Point(width, height))
        {
            Moves = 999,
            SwitcherLevelDifficulty = SharedModel.Levels.SwitcherLevelDifficulty.Regular,
            SpawnerSettings = SpawnerSettings.FromColors(SwitcherColor.Red, SwitcherColor.Green, SwitcherColor.Blue),
            Objectives = new() { new(TileArchetypeType.Element1, -1, 1, 1) },
        };

        var layers = level.TileLayers!;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int index = y * width + x;
                bool onBoard = x == y || x == width - 1 - y || (x is >= 3 and <= 5 && y is >= 3 and <= 5);
                var cell = level.Cells![index];
                cell.IsHole = !onBoard;
                cell.IsPassthrough = true;
                cell.CellSpawner = new CellSpawner(onBoard && y == 0);
                layers[(int)TileLayer.Bottom][index] = LevelTileData.EmptyTile;
                layers[MATCHABLES_ROW][index] = x == 4 && y == 4
                    ? new LevelTileData(TileArchetypeType.Element1, -1, 1)
                    : LevelTileData.DefaultTile;
                layers[(int)TileLayer.OverMatchables][index] = LevelTileData.EmptyTile;
            }
        }

        return level;
    }

    /// <summary>A seed from the loader's stream; never the value that means "no override", so every game replays.</summary>
    private int DrawSeed()
    {
        int seed = _randomProvider.Next(int.MinValue, int.MaxValue);
        // The draw's upper bound is exclusive, so int.MaxValue stands for -1 without colliding with another draw.
        return seed == NO_SEED_OVERRIDE ? int.MaxValue : seed;
    }

    private static void CreateCellsAndTiles(Board board, LevelData level)
    {
        var state = board.State;
        var cells = level.Cells!;
        var layers = level.TileLayers!;
        int width = level.Width;
        for (int index = 0; index < cells.Count; index++)
        {
            var source = cells[index];
            ref var cell = ref state.Cells[index];
            if (source.CellSpawner is not null)
            {
                cell.cellSpawner = source.CellSpawner;
            }

            cell.gravityDir = source.GravityDirection;
            cell.hole = source.IsHole;
            cell.passthrough = source.IsPassthrough;
            if (source.IsHole)
            {
                continue;
            }

            var coord = new Point(index % width, index / width);
            for (int row = 0; row < layers.Length; row++)
            {
                var tile = layers[row][index];
                if (tile is null || tile.Archetype is TileArchetypeType.Undefined or TileArchetypeType.Void)
                {
                    continue;
                }

                board.CreateInitialTile(coord, tile.Archetype, tile.Hp, tile.Color, tile.HpPerColor);
            }
        }
    }

    /// <summary>
    /// One group per entry, in list order; each member tile takes the entry's position as its group id. False when a
    /// listed cell holds no tile in the group's layer.
    /// </summary>
    private static bool CreateTileGroups(BoardState state, LevelData level)
    {
        var entries = level.TileGroups;
        if (entries is null || entries.Count == 0)
        {
            return true;
        }

        var groups = new TileGroup[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var coords = entry.Coords ?? new List<Point>();
            var ids = new int[coords.Count];
            var groupCoords = new List<Point>(coords.Count);
            int hp = 0;
            for (int k = 0; k < coords.Count; k++)
            {
                var tile = state.GetTile(coords[k], entry.Layer);
                if (tile is null)
                {
                    return false;
                }

                tile.GroupId = i;
                tile.GroupType = entry.GroupType;
                ids[k] = tile.Id;
                groupCoords.Add(coords[k]);
                if (k == 0)
                {
                    hp = tile.Hp;
                }
            }

            // A shared-health group's pool starts at its source tile's health.
            groups[i] = new TileGroup(entry.GroupId, entry.GroupType, hp, ids, groupCoords);
        }

        state.TileGroups = groups;
        return true;
    }

    private static float[] GetColorWeights(LevelData level)
    {
        var weights = new float[Tile.NUMBER_OF_COLORS + 1];
        foreach (var settings in level.SpawnerSettings!)
        {
            if (settings.TileData is { Archetype: TileArchetypeType.ColorTile } tile)
            {
                weights[tile.Color] = settings.Weight;
            }
        }

        return weights;
    }

    /// <summary>Per cell, the colours its primary spawner must not produce, as a colour mask.</summary>
    private void PrepareSpawnerExclusions(BoardState state, LevelData level)
    {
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

    /// <summary>
    /// Gives every open matchable a colour that makes no line of three and no 2 × 2 square, the most constrained cell
    /// first, drawing from the spawner stream only.
    /// </summary>
    private void ColorMatchables(Board board, LevelData level, float[] weights)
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

            matchables[index]!.Color = GetWeightedRandomColor(board.SpawnerRandomProvider, weights);
            colored++;
            masks[index] = -1;
            RefreshNeighborhood(state, candidate.Coord);
        }
    }

    /// <summary>Recolours until a swap makes a match or a special can be clicked; false after the last try.</summary>
    private bool MakeSureThereArePossibleSwaps(Board board, LevelData level, float[] weights)
    {
        var state = board.State;
        for (int check = 0; check < MAX_POSSIBLE_MOVE_CHECKS; check++)
        {
            if (state.HasPossibleSwaps() || state.HasSpecialsThatCanBeClicked())
            {
                return true;
            }

            ColorMatchables(board, level, weights);
        }

        return false;
    }

    private static bool IsCandidate(Tile?[] matchables, LevelTileData?[] levelMatchables, int index) =>
        matchables[index] is { Props.Matchable: true, Color: -1 } && (levelMatchables[index]?.Color ?? -1) == -1;

    /// <summary>The open cell with the fewest colours left; of equal counts the first in row order.</summary>
    private static PossibleColors? NextCandidate(int[] masks, int width, int count, int colorCount)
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

        return best < 0 ? null : new PossibleColors(new Point(best % width, best / width), bestPossible);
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
    private int GetWeightedRandomColor(IRandomProvider random, float[] weights)
    {
        var choices = _choices;
        if (choices.Count == 1)
        {
            return choices[0];
        }

        float total = 0f;
        for (int i = 0; i < choices.Count; i++)
        {
            total += weights[choices[i]];
        }

        float r = random.NextFloat(0f, total);
        float sum = 0f;
        for (int i = 0; i < choices.Count; i++)
        {
            sum += weights[choices[i]];
            if (r <= sum)
            {
                return choices[i];
            }
        }

        throw new LevelLoadException("Can't get random weighted color. Colors: " + string.Join(",", choices));
    }

    /// <summary>Colours -1 to 5 as bits 0 to 6.</summary>
    private static int ColorBit(int color) => 1 << (color + 1);

    /// <summary>One open matchable cell and how many of the level's colours it could still take.</summary>
    public readonly record struct PossibleColors(Point Coord, int NumPossibleColors);
}
