using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Gravity;
using Switcher.Engine.Levels;
using Switcher.Engine.Pauses;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Spawning;

/// <summary>
/// Fills each empty spawner cell with a new tile that starts one cell upstream and falls in. All its draws come from
/// the board's spawner stream, so spawning is reproducible from the spawner seed.
/// </summary>
public sealed class SpawnSystem : BaseSystem
{
    private readonly int[] _colorStats = new int[LimitCascadesSystem.ColorStatCount];
    private SpawnerManager? _spawnerManager;

    public SpawnSystem(Board board)
        : base(board)
    {
        board.Events.OnWinCelebration += OnWinCelebration;
    }

    public override void OnLevelLoaded()
    {
        var level = Board.LevelData;
        level.SpawnerSettings ??= new List<SpawnerSettings>();
        _spawnerManager = new SpawnerManager(level.SpawnerSettings, Board);
        _spawnerManager.SetCountValueForObjectiveElements();
    }

    /// <summary>
    /// Busy while any spawner cell is empty, whether or not it could spawn this tick; quiet while the cascade cap holds
    /// the spawners, so that the board can settle.
    /// </summary>
    public override bool Tick()
    {
        var manager = _spawnerManager;
        if (manager is null)
        {
            return false;
        }

        var state = Board.State;
        var cells = state.Cells;
        var matchables = state.TilesMatchablesLayer;
        bool changed = false;
        bool? held = null;
        for (int index = 0; index < cells.Length; index++)
        {
            if (!cells[index].IsSpawner || matchables[index] is not null)
            {
                continue;
            }

            // Asked only once an empty spawner is found, so a full board pays nothing for the cap.
            held ??= Board.GetSystem<LimitCascadesSystem>()?.IsSpawningHeld == true;
            if (held.Value)
            {
                continue;
            }

            changed = true;
            var coord = new Point(index % state.Width, index / state.Width);
            if (!Board.IsCoordFrozen(coord))
            {
                Spawn(manager, coord);
            }
        }

        return changed;
    }

    public override void OnBoardStable(BoardStablePhase boardStablePhase) => _spawnerManager?.ResetPerMoveArchetypes();

    /// <summary>The win sequence's spawners also hand out the next colour the level does not use yet.</summary>
    public void AddUnusedColorSpawner() => _spawnerManager?.AddUnusedColorSpawner();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Board.Events.OnWinCelebration -= OnWinCelebration;
        }
    }

    private void OnWinCelebration() => _spawnerManager?.OnLevelComplete();

    private void Spawn(SpawnerManager manager, Point coord)
    {
        var state = Board.State;
        int[]? colorStats = null;
        if (Board.GetSystem<LimitCascadesSystem>() is not null)
        {
            LimitCascadesSystem.GetColorStats(state, coord, _colorStats);
            colorStats = _colorStats;
        }

        var random = Board.SpawnerRandomProvider;
        var tileData = manager.GetRandomArchetypeWeighted(Board, coord, Board.LevelData.Objectives, colorStats, random);
        Tile? tile;
        if (tileData.Archetype == TileArchetypeType.ColorTile)
        {
            int color = tileData.Color;
            if (color == -1)
            {
                var colors = Board.LevelData.Colors;
                if (colors.Count == 0)
                {
                    throw new InvalidOperationException("The level has spawner cells but no colour tile in its spawn table.");
                }

                color = colors[random.Next(0, colors.Count)];
            }

            tile = Board.CreateTile(color, coord, TileArchetypeType.ColorTile, 1, 0);
        }
        else
        {
            tile = Board.CreateTile(coord, tileData.Archetype, tileData.Hp);
        }

        if (tile is not null)
        {
            Place(state, tile, coord);
        }
    }

    /// <summary>The new tile starts one cell upstream and falls in, as fast as a falling tile right below it.</summary>
    private static void Place(States.BoardState state, Tile tile, Point coord)
    {
        var step = GravityUtils.GetCoordDir(state.GetCell(coord).gravityDir);
        tile.Pos = (coord - step) * Tile.POSITION_UNITS_PER_CELL;
        var below = state.GetTile(coord + step, TileLayer.Matchables);
        int speed = below?.Falling?.Speed ?? 0;
        tile.Falling = new Falling(coord * Tile.POSITION_UNITS_PER_CELL, step, speed);
    }
}
