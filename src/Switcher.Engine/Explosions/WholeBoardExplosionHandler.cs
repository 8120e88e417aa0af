/*
 * Sweeps the board in growing squares. SetUp gives the explosion an empty list of hit cells, a
 * step limit and the tick of its first step; RunStep then performs one ring and sets the tick of
 * the next. Both kinds end in DoWholeBoardExplosionAddTargetsAndDamageStep, which takes the ring's
 * size from exp.Step and hits only cells not yet in exp.TargetedCoords. That list belongs to the
 * explosion and lasts through its steps, while _ringTargets belongs to the handler and holds one
 * step's cells. Step is read here but not advanced, so whoever runs the steps must raise it.
 */
using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// The explosions that sweep the whole board ring by ring: two colour cubes combined, and the two-by-two element
/// going off.
/// </summary>
public sealed class WholeBoardExplosionHandler : BaseExplosionHandler
{
    private static readonly ExplosionType[] Family =
    {
        ExplosionType.WholeBoardExplosion,
        ExplosionType.WholeBoardExplosionFrom2X2,
    };

    // The cells a ring step hits, reused from step to step.
    private readonly List<Point> _ringTargets = new();

    public WholeBoardExplosionHandler(Board board, ExplosionSystem explosionSystem)
        : base(board, explosionSystem)
    {
    }

    public override IReadOnlyList<ExplosionType> Types => Family;

    public override void SetUp(Explosion exp, Direction direction, Point explosionOffsetCoord)
    {
        var state = Board.State;
        var config = Board.Config;
        int now = state.Timestamp;
        switch (exp.Type)
        {
            case ExplosionType.WholeBoardExplosion:
                exp.TargetedCoords = new List<Point>();
                // Step s reaches s + 1 cells below the start and s + 2 above it on each axis. On a
                // 9 by 7 board the limit is 9, and step 8 spans c - 9 to c + 10, which covers the
                // board from any start.
                exp.MaxSteps = Math.Max(state.Width, state.Height);
                exp.NextStepTick = now + config.DoubleVantorsExplodeDelay;
                FreezeIfOnBoard(exp.Coord, exp.NextStepTick);
                break;
            case ExplosionType.WholeBoardExplosionFrom2X2:
                exp.TargetedCoords = new List<Point>();
                exp.MaxSteps = Math.Max(state.Width, state.Height);
                exp.NextStepTick = now + config.WholeBoardExplosion2X2InitialExplosionDelay;
                break;
        }
    }

    public override void RunStep(Explosion exp)
    {
        switch (exp.Type)
        {
            case ExplosionType.WholeBoardExplosion:
                DoWholeBoardExplosionComboStep(exp);
                break;
            case ExplosionType.WholeBoardExplosionFrom2X2:
                DoWholeBoardExplosion2X2ExplosionStep(exp);
                break;
        }
    }

    /// <summary>Two cubes: the whole board frozen, then hit ring by ring outwards from the swipe's end.</summary>
    public void DoWholeBoardExplosionComboStep(Explosion exp)
    {
        var config = Board.Config;
        if (exp.Step == 0)
        {
            var frozen = Board.State.FrozenCoordTimestamps;
            // Spans the whole sweep: at tick 100, with 9 steps of 4 ticks, cells stay frozen until
            // 136.
            int until = Board.State.Timestamp + exp.MaxSteps * config.DoubleVantorsTicksPerStep;
            for (int i = 0; i < frozen.Length; i++)
            {
                // Stamps are only raised, so a cell already frozen for longer keeps its later
                // tick.
                if (until > frozen[i])
                {
                    frozen[i] = until;
                }
            }
        }

        // The list is shared by the explosions this handler runs; cells left from an earlier step
        // would be hit again.
        _ringTargets.Clear();
        DoWholeBoardExplosionAddTargetsAndDamageStep(exp, _ringTargets, exp.TargetedCoords ??= new List<Point>(), config.DoubleVantorsTicksPerStep);
        exp.NextStepTick = Board.State.Timestamp + config.DoubleVantorsTicksPerStep;
    }

    /// <summary>A two-by-two element going off: its own four cells first, then ring by ring outwards.</summary>
    public void DoWholeBoardExplosion2X2ExplosionStep(Explosion exp)
    {
        var config = Board.Config;
        var targeted = exp.TargetedCoords ??= new List<Point>();
        _ringTargets.Clear();
        // The square of step 0 would take in these four cells anyway. Adding them first puts them
        // at the head of the list, and the damage loop follows list order.
        if (exp.Step == 0)
        {
            var c = exp.Coord;
            TryAddCoordToTargetedCoords(c, _ringTargets, targeted);
            TryAddCoordToTargetedCoords(new Point(c.x + 1, c.y), _ringTargets, targeted);
            TryAddCoordToTargetedCoords(new Point(c.x + 1, c.y + 1), _ringTargets, targeted);
            TryAddCoordToTargetedCoords(new Point(c.x, c.y + 1), _ringTargets, targeted);
        }

        DoWholeBoardExplosionAddTargetsAndDamageStep(exp, _ringTargets, targeted, config.WholeBoardExplosion2X2TickStep);
        exp.NextStepTick = Board.State.Timestamp + config.WholeBoardExplosion2X2TickStep;
    }

    /// <summary>
    /// Adds the cells of the square grown by one more ring around the two-by-two block at the explosion's cell, then
    /// freezes and hits each new one once.
    /// </summary>
    public void DoWholeBoardExplosionAddTargetsAndDamageStep(Explosion exp, List<Point> currentTargets, List<Point> targetedCoords, int tickStep)
    {
        int s = exp.Step;
        var c = exp.Coord;
        // The whole square is scanned, not just its rim; cells of earlier rings drop out as
        // already targeted. From (4, 4), step 0 covers 3 to 6 on both axes, 16 cells, and step 1
        // covers 2 to 7, 36 cells, of which 20 are new.
        for (int x = c.x - s - 1; x <= c.x + s + 2; x++)
        {
            for (int y = c.y - s - 1; y <= c.y + s + 2; y++)
            {
                TryAddCoordToTargetedCoords(new Point(x, y), currentTargets, targetedCoords);
            }
        }

        var damage = Hit(exp);
        // Each new cell stays frozen for one step's length, counted from the current tick.
        int until = Board.State.Timestamp + tickStep;
        for (int i = 0; i < currentTargets.Count; i++)
        {
            var cell = currentTargets[i];
            Board.FreezeCoord(cell, until);
            TryDamageCoord(cell.x, cell.y, damage);
        }
    }

    /// <summary>
    /// Takes a cell only if it is on the board and new to this explosion, and records it in both
    /// lists. The entry in targetedCoords is what keeps overlapping squares from hitting a cell
    /// twice.
    /// </summary>
    public void TryAddCoordToTargetedCoords(Point target, List<Point> currentTargets, List<Point> targetedCoords)
    {
        if (Board.IsCoordValid(target) && !targetedCoords.Contains(target))
        {
            targetedCoords.Add(target);
            currentTargets.Add(target);
        }
    }
}
