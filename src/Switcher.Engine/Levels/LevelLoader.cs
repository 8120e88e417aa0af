using System.Globalization;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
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

    private const int MATCHABLES_ROW = (int)TileLayer.Matchables;

    private readonly ILogger _logger;
    private readonly IRandomProvider _randomProvider;
    private readonly LevelData _defaultLevel;
    private readonly MatchFreeColoring _coloring = new();
    private readonly PossibleMoveGuarantee _moveGuarantee;

    public LevelLoader(ILoggerFactory loggerFactory, IRandomProvider randomProvider)
    {
        _logger = loggerFactory.Create<LevelLoader>();
        _randomProvider = randomProvider;
        _defaultLevel = CreateDefaultLevel();
        _moveGuarantee = new PossibleMoveGuarantee(_coloring);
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
        var fault = LevelDataValidator.FindLoadFault(levelData, board.ArchetypeRestrictedReader);
        if (fault is not null)
        {
            _logger.Error("Loading level failed: " + fault);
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

        _coloring.Prepare(state, level);
        _coloring.ColorMatchables(board, level);
        bool hasFirstMove = !ensurePossibleMoves || _moveGuarantee.MakeSureThereArePossibleSwaps(board, level);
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
    public static bool ValidateGravity(LevelData levelData) => LevelDataValidator.HasSoundShapeAndGravity(levelData);

    /// <summary>
    /// The objectives check of a load: there are objectives, and no two count the same archetype and colour (the
    /// objective tracker could not tell them apart).
    /// </summary>
    public static bool ValidateLevelObjectives(LevelData levelData) => LevelDataValidator.HasTrackableObjectives(levelData);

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

    /// <summary>One open matchable cell and how many of the level's colours it could still take.</summary>
    public readonly record struct PossibleColors(Point Coord, int NumPossibleColors);
}
