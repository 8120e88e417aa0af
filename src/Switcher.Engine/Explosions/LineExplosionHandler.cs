/*
 * Runs the explosions that sweep along rows and columns. ExplosionSystem calls SetUp once while
 * creating an explosion, to fix its number of steps and the tick of the first one, then RunStep at
 * each due tick, and raises Step itself afterwards. Step s strikes at distance s + 1, so the
 * centre cell needs a hit of its own, either at set-up or in step 0. Single lines reuse hit
 * records cached on the Explosion, while the two combinations take one step that creates further
 * Horizontal and Vertical explosions. Progress lives in the Explosion, not in the handler.
 */
using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// Line blasts (the snakes), the booster tools that sweep a line, the directional blasts, two line blasts combined
/// and a line blast combined with a bomb: explosions that travel cell by cell along rows and columns.
/// </summary>
public sealed class LineExplosionHandler : BaseExplosionHandler
{
    private const int FORCE = Tile.POSITION_UNITS_PER_CELL;

    /// <summary>
    /// ExplosionSystem builds its dispatch table from this list. A type left out would have no
    /// handler and end after one step without effect; a type that another family lists too makes
    /// building the table throw.
    /// </summary>
    private static readonly ExplosionType[] Family =
    {
        ExplosionType.Horizontal,
        ExplosionType.Vertical,
        ExplosionType.BoosterToolVertical,
        ExplosionType.BoosterToolHorizontal,
        ExplosionType.DestroyEveryLayerDirectionalLineBlast,
        ExplosionType.LineblastCombo,
        ExplosionType.LineblastBombCombo,
    };

    // Forces of line hits, for the presentation: one cell's push across the line's direction.
    private static readonly DamageVisualData ForceUp = new(false, new Point(0, -FORCE), true, -1);
    /// <summary>
    /// Rows are numbered downwards, so a positive y pushes down.
    /// </summary>
    private static readonly DamageVisualData ForceDown = new(false, new Point(0, FORCE), true, -1);
    private static readonly DamageVisualData ForceRight = new(false, new Point(FORCE, 0), true, -1);
    private static readonly DamageVisualData ForceLeft = new(false, new Point(-FORCE, 0), true, -1);

    public LineExplosionHandler(Board board, ExplosionSystem explosionSystem)
        : base(board, explosionSystem)
    {
    }

    public override IReadOnlyList<ExplosionType> Types => Family;

    /// <summary>
    /// Runs before the explosion joins the running list and is reported. A case that leaves
    /// MaxSteps alone keeps the single step given by CreateExplosion.
    /// </summary>
    public override void SetUp(Explosion exp, Direction direction, Point explosionOffsetCoord)
    {
        var config = Board.Config;
        int now = Board.State.Timestamp;
        var coord = exp.Coord;
        switch (exp.Type)
        {
            case ExplosionType.Horizontal:
            case ExplosionType.Vertical:
                // Ten steps cover ten cells to each side: step 0 hits distance 1, step 9 distance
                // 10.
                exp.MaxSteps = 10;
                // Only the first wait is held to at least 2 ticks. With a configured pace of 1 the
                // waits are 2, 1, 1 and so on.
                exp.NextStepTick = now + Math.Max(2, config.LineblastTicksPerStep);
                FreezeIfOnBoard(coord, exp.NextStepTick + 12);
                // The sweep begins at distance 1, so the centre is hit here. This damage happens
                // inside CreateExplosion, before the caller gets the explosion back.
                TryDamageCoord(coord.x, coord.y, Hit(exp));
                break;
            case ExplosionType.LineblastCombo:
                exp.NextStepTick = now + 6;
                break;
            case ExplosionType.LineblastBombCombo:
                exp.NextStepTick = now + config.ComboLineblastBombWarmup;
                break;
            // Nothing is hit during the warm-up; the booster tools strike their centre cell in
            // step 0.
            case ExplosionType.BoosterToolVertical:
                exp.MaxSteps = 10;
                exp.NextStepTick = now + config.BoosterToolVerticalWarmup;
                break;
            case ExplosionType.BoosterToolHorizontal:
                exp.MaxSteps = 10;
                exp.NextStepTick = now + config.BoosterToolHorizontalWarmup;
                break;
            case ExplosionType.DestroyEveryLayerDirectionalLineBlast:
                exp.MaxSteps = 10;
                exp.NextStepTick = now + Math.Max(2, config.LineblastTicksPerStep);
                exp.Direction = direction;
                // The sweep is measured from the shifted cell, while the freeze below uses the
                // cell passed in. From (2, 5) with offset (1, 0) and direction Right, Coord
                // becomes (3, 5) and step 0 hits (4, 5).
                exp.Coord = coord + explosionOffsetCoord;
                FreezeIfOnBoard(coord, exp.NextStepTick + 12);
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
            case ExplosionType.Horizontal:
                HitAlongRow(exp, s);
                exp.NextStepTick = now + config.LineblastTicksPerStep;
                break;
            case ExplosionType.Vertical:
                HitAlongColumn(exp, s);
                exp.NextStepTick = now + config.LineblastTicksPerStep;
                break;
            case ExplosionType.LineblastCombo:
                // Both lines get -1 as damage source, so neither shares a source with the other or
                // with this combination. Each one hits the crossing cell during its own set-up.
                ExplosionSystem.CreateExplosion(ExplosionType.Vertical, c, Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
                ExplosionSystem.CreateExplosion(ExplosionType.Horizontal, c, Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
                break;
            case ExplosionType.LineblastBombCombo:
                DoLineblastBombCombo(exp);
                break;
            case ExplosionType.BoosterToolVertical:
                if (s == 0)
                {
                    TryDamageCoord(c.x, c.y, Hit(exp));
                }

                HitAlongColumn(exp, s);
                exp.NextStepTick = now + config.BoosterToolLineTicksBetweenSteps;
                break;
            case ExplosionType.BoosterToolHorizontal:
                if (s == 0)
                {
                    TryDamageCoord(c.x, c.y, Hit(exp));
                }

                HitAlongRow(exp, s);
                exp.NextStepTick = now + config.BoosterToolLineTicksBetweenSteps;
                break;
            case ExplosionType.DestroyEveryLayerDirectionalLineBlast:
            {
                var d = ExplosionSystem.GetPointFromDirection(exp.Direction);
                var hit = exp.CachedHit;
                int source = SourceOf(exp);
                // The record carries the source and the origin cell, so it serves later steps only
                // while both are unchanged.
                if (hit is null || hit.SourceId != source || hit.SourceCoord != c)
                {
                    exp.CachedHit = hit = Damage.Destroy(source, c, ForceRight, exp);
                }

                // One cell per step, on one side only: Left from (5, 2) hits (4, 2) in step 0 and
                // (3, 2) in step 1.
                TryDamageCoord(c.x + d.x * (s + 1), c.y + d.y * (s + 1), hit);
                exp.NextStepTick = now + config.LineblastTicksPerStep;
                break;
            }
        }
    }

    /// <summary>The two cells s + 1 to the right and to the left, each pushed up or down for the presentation.</summary>
    private void HitAlongRow(Explosion exp, int s)
    {
        var c = exp.Coord;
        LineHits(exp, ForceUp, ForceDown, out var right, out var left);
        // From x = 4, step 2 addresses x = 7 and x = 1. Near an edge the computed cell can lie
        // outside the board.
        TryDamageCoord(c.x + s + 1, c.y, right);
        TryDamageCoord(c.x - s - 1, c.y, left);
    }

    /// <summary>The two cells s + 1 below and above, each pushed right or left for the presentation.</summary>
    private void HitAlongColumn(Explosion exp, int s)
    {
        var c = exp.Coord;
        LineHits(exp, ForceRight, ForceLeft, out var down, out var up);
        TryDamageCoord(c.x, c.y + s + 1, down);
        TryDamageCoord(c.x, c.y - s - 1, up);
    }

    /// <summary>The two hits of a line step, each with its push for the presentation.</summary>
    private void LineHits(Explosion exp, DamageVisualData forward, DamageVisualData backward, out Damage forwardHit, out Damage backwardHit)
    {
        int source = SourceOf(exp);
        var f = exp.CachedForwardHit;
        // Testing the forward record is enough because both records are built together, which also
        // keeps the backward one from being null below. The pushes are not compared, so an
        // explosion has to keep to one pair, as it does by sweeping only a row or only a column.
        if (f is null || f.SourceId != source || f.SourceCoord != exp.Coord)
        {
            exp.CachedForwardHit = f = Damage.Explosion(source, exp.Coord, forward, exp);
            exp.CachedBackwardHit = Damage.Explosion(source, exp.Coord, backward, exp);
        }

        forwardHit = f;
        backwardHit = exp.CachedBackwardHit!;
    }

    /// <summary>Three columns and three rows through the cell, all sharing one source so that no tile is hit twice.</summary>
    private void DoLineblastBombCombo(Explosion exp)
    {
        int id = SourceOf(exp);
        var c = exp.Coord;
        for (int x = c.x - 1; x <= c.x + 1; x++)
        {
            var cell = new Point(x, c.y);
            // At the left edge, with c.x = 0, the column at x = -1 is skipped and two columns
            // remain.
            if (Board.IsCoordValid(cell))
            {
                DamageHandler.DamageCoord(Board, cell, Damage.Explosion(id, cell, null, exp));
                // Handing on id puts the new line's centre hit, made during its set-up, under the
                // same source as the hit just above.
                ExplosionSystem.CreateExplosion(ExplosionType.Vertical, cell, c, null, null, -1, id, exp.IsSpreadableTile, Direction.Up, Point.zero);
            }
        }

        // The centre cell comes up in both loops, so it starts one vertical and one horizontal
        // line. For (4, 4) the columns are 3 to 5 and the rows 3 to 5.
        for (int y = c.y - 1; y <= c.y + 1; y++)
        {
            var cell = new Point(c.x, y);
            if (Board.IsCoordValid(cell))
            {
                DamageHandler.DamageCoord(Board, cell, Damage.Explosion(id, cell, null, exp));
                ExplosionSystem.CreateExplosion(ExplosionType.Horizontal, cell, c, null, null, -1, id, exp.IsSpreadableTile, Direction.Up, Point.zero);
            }
        }
    }
}
