/*
 * Drives pyramid explosions from take-off to landing: ExplosionSystem calls SetUp at creation and
 * RunStep at each due tick. A flight has seven steps unless it is prolonged, and its target is the
 * single entry in the explosion's QueuedTileDestructions. Plain projectiles check that target at
 * each step and strike it on the last, while combinations keep its cell in TargetCoord and create
 * a line blast or bomb there. Targets come from PyramidTargetingSystem, whose counter for a tile
 * is released when the target is struck or replaced. NextStepTick must be set before a target is
 * chosen, because the queue stores it.
 */
using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Pyramids;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// Pyramids: the cross they hit where they go off, the projectiles that fly to the best target, and the pyramid
/// combinations that carry a line blast or a bomb to where their projectile lands.
/// </summary>
public sealed class PyramidExplosionHandler : BaseExplosionHandler
{
    /// <summary>
    /// Each type listed here is routed to this handler by ExplosionSystem's table. No other family
    /// may list it, or building that table throws.
    /// </summary>
    private static readonly ExplosionType[] Family =
    {
        ExplosionType.PyramidCrossExplosion,
        ExplosionType.PyramidProjectile,
        ExplosionType.PyramidCrossExplosionAndProjectile,
        ExplosionType.PyramidBombCombo,
        ExplosionType.PyramidVerticalCombo,
        ExplosionType.PyramidHorizontalCombo,
        ExplosionType.VantorsSpawnedPyramidProjectile,
        ExplosionType.DoublePyramidCombo,
    };

    public PyramidExplosionHandler(Board board, ExplosionSystem explosionSystem)
        : base(board, explosionSystem)
    {
    }

    public override IReadOnlyList<ExplosionType> Types => Family;

    /// <summary>
    /// Looked up at each use, so the targeting system need not exist yet when the handler is built.
    /// It can be null, in which case no target is chosen and the queue stays empty.
    /// </summary>
    private PyramidTargetingSystem? PyramidTargeting => Board.GetSystem<PyramidTargetingSystem>();

    public override void SetUp(Explosion exp, Direction direction, Point explosionOffsetCoord)
    {
        var config = Board.Config;
        int now = Board.State.Timestamp;
        var coord = exp.Coord;
        switch (exp.Type)
        {
            case ExplosionType.PyramidCrossExplosionAndProjectile:
                exp.NextStepTick = now + 2;
                break;
            case ExplosionType.PyramidCrossExplosion:
                exp.NextStepTick = now;
                break;
            case ExplosionType.PyramidProjectile:
            case ExplosionType.VantorsSpawnedPyramidProjectile:
                exp.MaxSteps = 7;
                // MaxSteps has to be set first, as it divides the flight into equal whole-number
                // waits; a duration of 28 gives 28 / 7 = 4 ticks.
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                SetNewUfoTarget(exp, null);
                break;
            case ExplosionType.DoublePyramidCombo:
                exp.NextStepTick = now + config.ComboMergeDuration;
                break;
            case ExplosionType.PyramidBombCombo:
            case ExplosionType.PyramidVerticalCombo:
            case ExplosionType.PyramidHorizontalCombo:
                exp.MaxSteps = 7;
                // The first step waits for the merge instead of a share of the flight; RunStep
                // sets the flight pace from then on.
                exp.NextStepTick = now + config.ComboMergeDuration;
                exp.QueuedTileDestructions = new Dictionary<int, int>();
                // The combination's own cell is hit during creation, before a target is chosen, so
                // the choice is made on the board as this hit leaves it.
                TryDamageCoord(coord.x, coord.y, Hit(exp));
                SetNewUfoTargetStoreInTargetCoord(exp);
                // Both merged cells are frozen with the tick of the first step, which therefore
                // has to be set above.
                FreezeIfOnBoard(coord, exp.NextStepTick);
                FreezeIfOnBoard(exp.Coord2, exp.NextStepTick);
                break;
        }
    }

    public override void RunStep(Explosion exp)
    {
        var config = Board.Config;
        int now = Board.State.Timestamp;
        int s = exp.Step;
        var c = exp.Coord;
        switch (exp.Type)
        {
            case ExplosionType.PyramidCrossExplosion:
                DoUfoCrossExplosion(exp);
                break;
            case ExplosionType.PyramidProjectile:
                DoUfoProjectile(exp);
                // Computed after the projectile's step, which may have raised MaxSteps. With a
                // duration of 28, one prolongation shortens the wait from 28 / 7 = 4 to 28 / 8 = 3
                // ticks.
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                break;
            case ExplosionType.PyramidCrossExplosionAndProjectile:
                ExplosionSystem.CreateExplosion(ExplosionType.PyramidCrossExplosion, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, exp.IsSpreadableTile, Direction.Up, Point.zero);
                ExplosionSystem.CreateExplosion(ExplosionType.PyramidProjectile, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, exp.IsSpreadableTile, Direction.Up, Point.zero);
                break;
            case ExplosionType.PyramidBombCombo:
            case ExplosionType.PyramidVerticalCombo:
            case ExplosionType.PyramidHorizontalCombo:
                // The cross goes off once, at take-off. It gets -1 as damage source, so its hits
                // do not share the source that the final explosion takes from the combination.
                if (s == 0)
                {
                    ExplosionSystem.CreateExplosion(ExplosionType.PyramidCrossExplosion, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, exp.IsSpreadableTile, Direction.Up, Point.zero);
                }

                DoUfoFlyingWithExplosionAtEnd(exp, exp.Type switch
                {
                    ExplosionType.PyramidBombCombo => ExplosionType.Bomb,
                    ExplosionType.PyramidVerticalCombo => ExplosionType.Vertical,
                    _ => ExplosionType.Horizontal,
                });
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                break;
            case ExplosionType.VantorsSpawnedPyramidProjectile:
                // Only the first step hits the floor tile under the starting cell, and it does so
                // before the flight logic; a cell without a bottom tile is passed over.
                if (s == 0 && Board.State.GetTile(c, TileLayer.Bottom) is { } floor)
                {
                    DamageHandler.DamageTile(Board, floor, Damage.Explosion(SourceOf(exp), c, null, null), true, true);
                }

                DoUfoProjectile(exp);
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                break;
            case ExplosionType.DoublePyramidCombo:
                ExplosionSystem.CreateExplosion(ExplosionType.PyramidCrossExplosion, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, false, Direction.Up, Point.zero);
                // Each projectile chooses its target inside its own set-up, so the three choices
                // are made one after another, not together.
                for (int i = 0; i < 3; i++)
                {
                    ExplosionSystem.CreateExplosion(ExplosionType.PyramidProjectile, c, Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
                }

                break;
        }
    }

    /// <summary>The cell and its four neighbours, each with its own record of the explosion's source.</summary>
    public void DoUfoCrossExplosion(Explosion exp)
    {
        // The five records differ only as objects: they share one source, and all name the centre
        // as the cell the hit comes from, also for the neighbours.
        int source = SourceOf(exp);
        var c = exp.Coord;
        TryDamageCoord(c.x, c.y, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x - 1, c.y, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x + 1, c.y, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x, c.y - 1, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x, c.y + 1, Damage.Explosion(source, c, null, exp));
    }

    /// <summary>
    /// One step of a flying pyramid: it strikes its target on its last step; a target that has become unreachable is
    /// replaced, and on the last step the flight is prolonged by one step.
    /// </summary>
    public void DoUfoProjectile(Explosion exp)
    {
        var queue = exp.QueuedTileDestructions;
        // Without a target the projectile does not search again; its remaining steps pass without
        // a strike and the explosion ends as usual.
        if (queue is null || queue.Count == 0)
        {
            queue?.Clear();
            return;
        }

        // Step is raised only after RunStep, so with MaxSteps 7 the last step is the one where
        // Step is 6.
        bool lastStep = exp.Step + 1 >= exp.MaxSteps;
        int targetId = FirstKey(queue);
        // Looking the tile up by id follows it if it has moved since it was chosen; the strike
        // goes to its current cell.
        var target = Board.State.GetTileById(targetId);
        if (target is not null && IsReachableTarget(target))
        {
            if (lastStep)
            {
                // The counter is released while the tile is known to be on the board, before the
                // strike can remove it.
                PyramidTargeting?.RemoveTargetCounter(target);
                DamageHandler.DamageCoord(Board, target.Coord, Hit(exp));
                queue.Clear();
            }
            else
            {
                Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            }

            return;
        }

        if (lastStep)
        {
            // Without the extra step the explosion would be removed right after this one and the
            // new target never struck. At Step 6 of 7, MaxSteps becomes 8, so Step 7 runs as the
            // new last step and checks the new target again.
            exp.MaxSteps++;
        }

        // The target is null here if the tile has left the board; there is then no counter to
        // release.
        SetNewUfoTarget(exp, target);
        Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
    }

    /// <summary>
    /// One step of a pyramid combination's flight; on its last step it starts its line blast or bomb at the cell
    /// stored when the target was chosen, with the combination's damage source.
    /// </summary>
    public void DoUfoFlyingWithExplosionAtEnd(Explosion exp, ExplosionType type)
    {
        var queue = exp.QueuedTileDestructions;
        bool lastStep = exp.Step + 1 >= exp.MaxSteps;
        // Unlike a plain projectile, a combination without a target searches again at each step.
        if (queue is null || queue.Count == 0)
        {
            SetNewUfoTargetStoreInTargetCoord(exp);
            Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            return;
        }

        var target = Board.State.GetTileById(FirstKey(queue));
        // Only a target that has left the board is replaced. One that is merely covered or has
        // moved is kept, since the final explosion goes to the stored cell rather than to the
        // tile.
        if (target is null)
        {
            if (lastStep)
            {
                exp.MaxSteps++;
            }

            SetNewUfoTargetStoreInTargetCoord(exp);
            Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            return;
        }

        if (!lastStep)
        {
            Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            return;
        }

        int source = SourceOf(exp);
        // Targets are released before the explosion is created, because a line blast hits its
        // centre during set-up and could remove the tile, after which its counter would no longer
        // be found by id.
        ClearUfoTargets(exp);
        // The landing cell becomes the new explosion's own cell and the combination's cell its
        // Coord2, so the source of the flight stays known.
        ExplosionSystem.CreateExplosion(type, exp.TargetCoord, exp.Coord, null, null, -1, source, exp.IsSpreadableTile, Direction.Up, Point.zero);
        queue.Clear();
    }

    /// <summary>Releases the previous target, then aims at the best tile (for the combination's area, if any).</summary>
    public void SetNewUfoTarget(Explosion exp, Tile? prevTarget)
    {
        var queue = exp.QueuedTileDestructions ??= new Dictionary<int, int>();
        queue.Clear();
        var targeting = PyramidTargeting;
        if (targeting is null)
        {
            return;
        }

        if (prevTarget is not null)
        {
            targeting.RemoveTargetCounter(prevTarget);
        }

        var chosen = ChooseTarget(targeting, exp);
        // A tile with individual hit points and none left is not queued; IsReachableTarget would
        // reject it at the next step anyway.
        if (chosen is not null && !(chosen.Props.GroupType == TileGroupType.IndividualHp && chosen.Hp == 0))
        {
            // The methods here read only the key. The queue was emptied above, so this is its sole
            // entry.
            queue[chosen.Id] = exp.NextStepTick;
        }
    }

    /// <summary>Releases every target, aims anew and keeps the chosen tile's cell as the cell of the final explosion.</summary>
    public void SetNewUfoTargetStoreInTargetCoord(Explosion exp)
    {
        ClearUfoTargets(exp);
        var queue = exp.QueuedTileDestructions ??= new Dictionary<int, int>();
        queue.Clear();
        var targeting = PyramidTargeting;
        if (targeting is null)
        {
            return;
        }

        var chosen = ChooseTarget(targeting, exp);
        // If nothing is chosen, TargetCoord keeps its former value, but the empty queue keeps the
        // flight from starting an explosion there.
        if (chosen is not null)
        {
            queue[chosen.Id] = exp.NextStepTick;
            exp.TargetCoord = chosen.Coord;
        }
    }

    /// <summary>The area a pyramid combination scores its target by: a row, a column, or a 5 × 5 square.</summary>
    public Point GetUfoComboExplosionTypeRange(Explosion explosion) => explosion.Type switch
    {
        ExplosionType.PyramidHorizontalCombo => new Point(Board.State.Width, 0),
        ExplosionType.PyramidVerticalCombo => new Point(0, Board.State.Height),
        ExplosionType.PyramidBombCombo => new Point(2, 2),
        _ => Point.zero,
    };

    /// <summary>Releases every queued target still on the board and empties the queue.</summary>
    public void ClearUfoTargets(Explosion exp)
    {
        var queue = exp.QueuedTileDestructions;
        if (queue is null)
        {
            return;
        }

        var targeting = PyramidTargeting;
        foreach (var (id, _) in queue)
        {
            // Tiles that have left the board cannot be looked up any more and are passed over.
            var tile = Board.State.GetTileById(id);
            if (tile is not null)
            {
                targeting?.RemoveTargetCounter(tile);
            }
        }

        queue.Clear();
    }

    /// <summary>
    /// Gives the current target, as a pyramid's queue holds one entry at most. Both callers rule
    /// out an empty queue first, so -1 does not reach them.
    /// </summary>
    private static int FirstKey(Dictionary<int, int> map)
    {
        foreach (var (key, _) in map)
        {
            return key;
        }

        return -1;
    }

    private Tile? ChooseTarget(PyramidTargetingSystem targeting, Explosion exp)
    {
        // The range is a reach to either side of the cell: (2, 2) spans 2 + 1 + 2 = 5 cells each
        // way, and the full board width covers the whole row from any column. A zero range marks a
        // plain projectile, which is aimed at a single tile.
        var range = GetUfoComboExplosionTypeRange(exp);
        return range == Point.zero
            ? targeting.TargetHighestValueTile(exp.Coord)
            : targeting.TargetHighestValueTileFromRange(range, exp.Coord);
    }

    /// <summary>A target still worth striking: on top, or under a cover that passes a hit down to it.</summary>
    private bool IsReachableTarget(Tile target)
    {
        // This holds even when the tile is on top, so it is tested before the layers.
        if (target.Props.GroupType == TileGroupType.IndividualHp && target.Hp == 0)
        {
            return false;
        }

        var top = Board.State.GetTopMostTile(target.Coord);
        // The strike lands on the cell, not on the tile, so a covering tile must be destroyable
        // and generate some layer power for the target below to count. An empty cell gives false.
        return top == target || (top is not null && top.Props.Destroyable && top.Props.MaxGeneratedLayerPower > DamagePower.None);
    }
}
