/*
 * Passes the engine's tile, movement, goal, match and stability events on to the board view, the
 * HUD and the public board events, turning cells and model positions into view positions on the
 * way. Goal changes take one of two routes: straight to the HUD, or, if the tile can fly, through
 * a queue per goal type that the action from ArrivalOf empties as colours arrive. The reused lists
 * and goal records are overwritten by later calls, so a receiver must be done with them when its
 * call returns. OnBoardStable hands a lost board to the level's end.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Gravity;
using Switcher.Engine.Objectives;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Play;

// The relay of tiles, movement, goals, matches and the board's state. Nothing here allocates on a steady tick: the
// per-tick lists, the goals queued for flying colours and their arrival actions are made once and reused.
public sealed partial class BoardPresenter
{
    private static readonly List<Point> NoCells = new();
    private readonly List<Vector3> _generatorTargets = new();

    /// <summary>
    /// The view is placed from tile.Pos and not from the cell, so a tile created between two cells
    /// appears where the engine has it.
    /// </summary>
    private void OnTileCreated(Tile tile) =>
        // Its own colour, so that a coloured tile made in play gets the view of its colour.
        _boardView.CreateTile(tile.Id, tile.Coord, tile.Color, tile.Hp, ViewType(tile, tile.Color), _viewPositionConverter.ModelPosToViewPos(tile.Pos),
            Quaternion.Identity, animate: true, introAnimation: false, groupCoords: null);

    /// <summary>
    /// A tile used up in a special match gets no explosion of its own, as OnSpecialMatch shows a
    /// merge instead. Damage without visual data counts as an ordinary hit.
    /// </summary>
    private void OnTileDestroyed(Tile tile, DamageBase damage, bool triggerExplosion, bool countsForObjective) =>
        _boardView.DestroyTile(tile.Id, triggerExplosion && !(damage.VisualData?.IsPartOfSpecialMatch ?? false));

    private void OnTileDamaged(Tile tile, int amount, Damage damage)
    {
        var visual = damage.VisualData;
        // A DamagedColor of -1 means none is set, and the damage's own colour is used: 3 over 1
        // gives 3, -1 over 1 gives 1.
        var color = visual != null && visual.DamagedColor != -1 ? visual.DamagedColor : damage.Color;
        // The tile has already lost the hit points, so the value before the hit is rebuilt: amount
        // 1 with 2 left is shown as 3 to 2.
        _boardView.DamageTile(tile.Id, amount + tile.Hp, tile.Hp, color);
        // Only the direction of the force matters, so (-3, 0) becomes (-1, 0). A zero force has no
        // direction and turns nothing.
        if (visual != null && visual.RotateGrid && visual.EffectForce != Point.zero)
        {
            _boardView.RotateGridCube(tile.Coord, new Point(Math.Sign(visual.EffectForce.x), Math.Sign(visual.EffectForce.y)), GridCubeRotationType.Lineblast);
        }
    }

    private void OnTileLanded(Tile tile, int fallSpeed)
    {
        var height = _board?.State.Height ?? 1;
        // Speed is turned from position units into cells, and the row into a share of the board's
        // height: row 4 of 8 gives 0.5. The float casts keep the fractions that integer division
        // would drop.
        _boardView.OnTileLanded(tile.Id, fallSpeed / (float)Tile.POSITION_UNITS_PER_CELL, tile.Coord.y / (float)height);
    }

    private void OnSwapStarted(Point a, Point b, int durationTicks)
    {
        var state = _board?.State;
        // An id of -1 tells the view that the cell holds no matchable tile, as when a tile is
        // swapped into an empty cell.
        var idA = state?.GetTile(a, TileLayer.Matchables)?.Id ?? -1;
        var idB = state?.GetTile(b, TileLayer.Matchables)?.Id ?? -1;
        // The view counts in seconds: 12 ticks become 0.2.
        _boardView.OnSwapStarted(a, b, idA, idB, durationTicks * SECONDS_PER_TICK);
    }

    private void OnTilePositionsUpdated(Tile?[] tiles)
    {
        if (_board is not { } board)
        {
            return;
        }
        var state = board.State;
        _tileViewPositionUpdateDatas.Clear();
        for (var i = 0; i < tiles.Length; i++)
        {
            // The array may have empty slots; they are passed over, so the list sent can be
            // shorter than the array.
            if (tiles[i] is not { } tile)
            {
                continue;
            }
            var over = state.GetTile(tile.Coord, TileLayer.OverMatchables);
            var bottom = state.GetTile(tile.Coord, TileLayer.Bottom);
            // A tile at rest reports a zero fall direction, and a cell without a bottom tile
            // reports EmptySpace. The -1 asks for the bottom tile's view type without a colour.
            _tileViewPositionUpdateDatas.Add(new TileViewPositionUpdateData(
                tile.Id,
                _viewPositionConverter.ModelPosToViewPos(tile.Pos),
                tile.Coord,
                over != null,
                tile.Falling?.Dir ?? Point.zero,
                RotationOf(tile),
                bottom != null ? ViewType(bottom, -1) : TileViewType.EmptySpace));
        }
        _boardView.UpdateTilePositions(_tileViewPositionUpdateDatas);

        _gridCubeRotations.Clear();
        // A second pass goes over cells instead of tiles, because the turning cube belongs to the
        // spawner cell.
        for (var y = 0; y < state.Height; y++)
        {
            for (var x = 0; x < state.Width; x++)
            {
                var cell = new Point(x, y);
                var index = state.GetIndex(cell);
                ref readonly var boardCell = ref state.Cells[index];
                // Only a spawner cell that is no hole and whose matchable tile is falling right
                // now turns its cube.
                if (boardCell.hole || !boardCell.IsSpawner || state.TilesMatchablesLayer[index] is not { Falling: { } falling } tile)
                {
                    continue;
                }
                _gridCubeRotations.Add(new GridCubeTileRotationParams(tile.Id, RotationProgress(tile, cell, falling.Dir), true, cell,
                    GravityUtils.GetCoordDir(boardCell.gravityDir)));
            }
        }
        // Sent even when the list is empty, so the view also learns that no cube is turning any
        // more.
        _boardView.OnGridCubeTileRotationsUpdate(_gridCubeRotations);
    }

    /// <summary>How far a tile falling into its spawner cell has rolled out of the cube: 0 a cell away, 1 in place.</summary>
    public static float RotationProgress(Vector3 tilePosition, Vector3 cellPosition, Point fallDirection)
    {
        // The vertical direction is tested first, so x counts only when y is 0. With a fall of y
        // -1, the cell at Y 3 and the tile at Y 2.25, the distance is 0.75 and the progress 0.25.
        var distance = fallDirection.y < 0 ? cellPosition.Y - tilePosition.Y
            : fallDirection.y > 0 ? tilePosition.Y - cellPosition.Y
            : fallDirection.x < 0 ? cellPosition.X - tilePosition.X
            : tilePosition.X - cellPosition.X;
        // A tile past the cell has a negative distance and counts as in place, 1. Anything further
        // than one unit is held at 0, so the result stays between 0 and 1.
        return distance < 0f ? 1f : 1f - MathF.Min(distance, 1f);
    }

    /// <summary>
    /// Both points are converted to view space first, as the shared calculation compares them
    /// directly.
    /// </summary>
    private float RotationProgress(Tile tile, Point cell, Point fallDirection) =>
        RotationProgress(_viewPositionConverter.ModelPosToViewPos(tile.Pos), _viewPositionConverter.CoordToViewPos(cell), fallDirection);

    private void OnMovesLeftChanged(int current, int previous)
    {
        // The HUD call is skipped while there is no screen, but the public event goes out
        // regardless.
        _uiPresenter?.UpdateMovesCount(current, previous);
        _boardEventsInvoker.MovesLeftChanged(current);
    }

    private void OnObjectiveUpdated(LevelObjectiveData updated, IReadOnlyList<LevelObjectiveData> all, Tile? tile)
    {
        if (!SwitcherLevelObjectiveUtils.TryGetObjectiveType(updated.ArchetypeType, updated.Color, out var type, out var group))
        {
            _logger.Error("ToSwitcherLevelObjective: type not found " + updated.ArchetypeType + ". Add to SwitcherLevelObjectiveUtils");
            return;
        }
        if (tile != null && _boardView.IsTileFlyable(tile.Id))
        {
            // Without a HUD there is no place to fly to, so nothing is queued and this update is
            // dropped.
            if (_uiPresenter is not { } hud)
            {
                return;
            }
            if (!_delayedSwitcherLevelObjectives.TryGetValue(type, out var queue))
            {
                queue = new Queue<int>();
                _delayedSwitcherLevelObjectives.Add(type, queue);
            }
            // The amount left is stored at the time of the hit because several colours can be in
            // the air at once. Three hits on a goal of 5 queue 4, 3 and 2, and the HUD counts down
            // one arrival at a time instead of jumping to 2.
            queue.Enqueue(updated.Amount);
            _boardView.ColorCollectionView.SpawnColorToFlyToObjective(tile.Color, _viewPositionConverter.CoordToViewPos(tile.Coord),
                hud.GetLevelObjectivePosition(type, false), ArrivalOf(type, group));
            return;
        }
        if (_uiPresenter is not { } presenter)
        {
            return;
        }
        // A goal with a colour refreshes the whole converted list; one without (-1) updates just
        // its own entry.
        if (updated.Color != -1)
        {
            presenter.UpdateObjectives(SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(all, _logger), false);
        }
        else
        {
            presenter.UpdateObjective(HudObjective(type, group, updated.Amount), false);
        }
    }

    // The action a colour runs when it reaches the HUD: the oldest amount queued for its goal is shown, and the goal
    // is finished when that amount is the last.
    private Action ArrivalOf(SwitcherLevelObjectiveType type, SwitcherLevelObjectiveTypeGroup group)
    {
        // One action serves every flight of a type, and it keeps the group it was first made with.
        // A type must therefore always come with the same group.
        if (_objectiveArrivals.TryGetValue(type, out var arrival))
        {
            return arrival;
        }
        arrival = () =>
        {
            // The amount is looked up when the colour lands, not when it starts. An arrival that
            // finds an empty queue changes nothing.
            if (!_delayedSwitcherLevelObjectives.TryGetValue(type, out var queue) || !queue.TryDequeue(out var amount) || _uiPresenter is not { } hud)
            {
                return;
            }
            var objective = HudObjective(type, group, amount);
            hud.UpdateObjective(objective, true);
            if (objective.Amount <= 0)
            {
                hud.SetObjectiveFinished(objective);
            }
        };
        _objectiveArrivals.Add(type, arrival);
        return arrival;
    }

    // One goal record per type, reused for every HUD call: the HUD reads it during the call and keeps nothing.
    private SwitcherLevelObjective HudObjective(SwitcherLevelObjectiveType type, SwitcherLevelObjectiveTypeGroup group, int amount)
    {
        if (!_hudObjectives.TryGetValue(type, out var objective))
        {
            objective = new SwitcherLevelObjective(type, amount, 1, group);
            _hudObjectives.Add(type, objective);
        }
        // Overwritten on each call, so a record returned earlier for the same type changes with
        // it.
        objective.Amount = amount;
        return objective;
    }

    private void OnObjectiveCompleted(LevelObjectiveData completed, IReadOnlyList<LevelObjectiveData> all, Tile? tile)
    {
        if ((tile != null && _boardView.IsTileFlyable(tile.Id)) || _uiPresenter is not { } hud)
        {
            // A flying colour finishes its goal when it arrives.
            return;
        }
        // Left without a log entry, as OnObjectiveUpdated already reports an unknown type.
        if (!SwitcherLevelObjectiveUtils.TryGetObjectiveType(completed.ArchetypeType, completed.Color, out var type, out var group))
        {
            return;
        }
        if (completed.Color == -1)
        {
            hud.SetObjectiveFinished(HudObjective(type, group, completed.Amount));
            return;
        }
        // Goals with a colour are finished from the converted list, where an entry must match the
        // type and have nothing left.
        foreach (var objective in SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(all, _logger))
        {
            if (objective.ObjectiveType == type && objective.Amount < 1)
            {
                hud.SetObjectiveFinished(objective);
            }
        }
    }

    private void OnCollectableCollected(Tile tile)
    {
        // The HUD is tested first, so an unknown type is looked up and logged only when there is a
        // goal to fly to.
        if (_uiPresenter is not { } hud || !ObjectiveTypeOf(tile, out var type))
        {
            return;
        }
        _boardView.CollectCollectable(ViewType(tile, -1), _viewPositionConverter.ModelPosToViewPos(tile.Pos), hud.GetLevelObjectivePosition(type, true));
    }

    private void OnGeneratorObjectiveCollectedUpdateView(Tile tile)
    {
        if (_uiPresenter is not { } hud || !ObjectiveTypeOf(tile, out var type))
        {
            return;
        }
        // The generator is named by its tile id, where a collectable is passed on by its view type
        // alone.
        _boardView.CollectGenerator(tile.Id, _viewPositionConverter.ModelPosToViewPos(tile.Pos), hud.GetLevelObjectivePosition(type, true));
    }

    /// <summary>
    /// False means the tile belongs to no known goal; that is logged here, so callers just leave.
    /// </summary>
    private bool ObjectiveTypeOf(Tile tile, out SwitcherLevelObjectiveType type)
    {
        var archetype = _archetypeReader.GetArchetypeType(tile.Props);
        if (SwitcherLevelObjectiveUtils.TryGetObjectiveType(archetype, tile.Color, out type, out _))
        {
            return true;
        }
        _logger.Error("ToSwitcherLevelObjective: type not found " + archetype + ". Add to SwitcherLevelObjectiveUtils");
        return false;
    }

    private void OnGeneratorSpawnTiles(Tile generator, List<Point> targets)
    {
        // Emptied first because the list is shared by all generators; leftovers would send pieces
        // to the last one's targets.
        _generatorTargets.Clear();
        foreach (var target in targets)
        {
            _generatorTargets.Add(_viewPositionConverter.CoordToViewPos(target));
        }
        _boardView.GeneratorSpawnTiles(generator.Id, _viewPositionConverter.ModelPosToViewPos(generator.Pos), _generatorTargets);
    }

    private void OnGeneratorObjectiveCompleted(TileArchetypeType archetype)
    {
        if (_board is not { } board)
        {
            return;
        }
        // Goes through all layers, since the event names an archetype and not a tile: each
        // generator of that kind still on the board is closed.
        foreach (var slots in board.State.Tiles)
        {
            foreach (var tile in slots)
            {
                if (tile != null && _archetypeReader.GetArchetypeType(tile.Props) == archetype)
                {
                    _boardView.CloseGenerator(tile.Id);
                }
            }
        }
    }

    private void OnSpawnMatchableToTarget(Tile collector, Tile colorTile)
    {
        if (_boardView.GetView(collector.Id) is not { } collectorView)
        {
            return;
        }
        // Copied now because the actions below run on landing, when the collector may have moved
        // on. With two pieces in flight at 4 and 5 hit points, the first landing shows 4 and the
        // second 5.
        var hp = collector.Hp;
        if (collectorView is not ColorCollectorView colorCollector)
        {
            // Other views have no target of their own, so the piece flies to the collector's cell
            // and the view gains the points there.
            _boardView.ColorCollectionView.SpawnColorToElement(colorTile.Color, _viewPositionConverter.CoordToViewPos(colorTile.Coord),
                _viewPositionConverter.CoordToViewPos(collector.Coord), () => collectorView.GainHp(hp));
            return;
        }
        // The piece lands on the centre of the cell that holds the collector's target (a calendar's icon).
        var target = colorCollector.GetColorCollectorTarget();
        var cell = _viewPositionConverter.ViewPosToCoord(new Vector3(target, 0f));
        _boardView.ColorCollectionView.SpawnColorToElement(colorTile.Color, _viewPositionConverter.CoordToViewPos(colorTile.Coord),
            _viewPositionConverter.CoordToViewPos(cell), () => colorCollector.SetHp(hp, true));
    }

    private void OnMatch(List<Point> cells, Tile tile)
    {
        _boardView.OnMatch();
        _boardEventsInvoker.OnMatch(ElementTypeOf(tile), cells.Count);
    }

    private void OnSpecialMatch(List<Point> cells, Tile tile, TileArchetypeType createdSpecial)
    {
        // The merge is shown first, then the new special is reported, and the match itself is
        // announced last.
        _boardView.CreateMerge(cells, tile.Color, tile.Coord);
        ReportSpecialCreated(createdSpecial, tile.Coord);
        _boardEventsInvoker.OnMatch(ElementTypeOf(tile), cells.Count);
    }

    private SwitcherElementType ElementTypeOf(Tile tile) => DataMappingUtil.GetSwitcherElementType(_archetypeReader.GetArchetypeType(tile.Props), tile.Color);

    private void ReportSpecialCreated(TileArchetypeType createdSpecial, Point cell)
    {
        // Specials made outside normal play, such as in the win sequence, are not reported.
        // Without a board the comparison also fails, so nothing is sent.
        if (_board?.State.BoardStablePhase != BoardStablePhase.Playing)
        {
            return;
        }
        var elementType = DataMappingUtil.GetSwitcherElementType(createdSpecial, -1);
        // The archetype is mapped without a colour (-1), and one that maps to no special element
        // ends here.
        if (!DataMappingUtil.IsSpecial(elementType))
        {
            return;
        }
        _uiPresenter?.OnSpecialCreated(elementType, cell);
        _boardEventsInvoker.OnProcessSpecialCreated(elementType, cell);
    }

    private void OnTilesDestroyed(IReadOnlyList<DestroyedTile> destroyed)
    {
        // The HUD hears of destroyed tiles only during normal play; a missing board gives null,
        // which is not Playing.
        if (_board?.State.BoardStablePhase == BoardStablePhase.Playing)
        {
            _uiPresenter?.OnTilesDestroyed(destroyed);
        }
    }

    private void OnBoardStable(BoardStablePhase phase)
    {
        if (phase == BoardStablePhase.Playing)
        {
            // Prepared before the view hears that the board is stable.
            _boosters.PrepareHint();
        }
        _boardView.OnBoardStable();
        // Hints stop once there is no move to make. After a loss, extra moves from a purchase or
        // an ad turn them on again.
        if (phase is BoardStablePhase.Lost or BoardStablePhase.JustWon)
        {
            SetAutoHintsEnabled(false);
        }
        if (phase == BoardStablePhase.Lost)
        {
            // Comes last, because taking the offer turns the hints back on and switching them off
            // afterwards would undo that. A win needs no call here: it is raised when the win
            // rewards are completed.
            _levelEnd.OnLevelLost();
        }
    }
}
