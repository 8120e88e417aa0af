/*
 * Times and carries out blasts that damage a square, or a single cell, in one step. SetUp only
 * writes the tick of the first step onto the explosion; RunStep later picks the range by type and
 * passes through DoBombExplosion to DoExplosion. The handler keeps no state between steps, since
 * the timing and the reusable hit live on the explosion.
 */
using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// Bombs and the blasts that hit a square at once: the bomb, its second waves, two bombs combined, and the hammer's
/// single cell.
/// </summary>
public sealed class BombExplosionHandler : BaseExplosionHandler
{
    private static readonly ExplosionType[] Family =
    {
        ExplosionType.Bomb,
        ExplosionType.SecondWaveBomb,
        ExplosionType.DoubleBombCombo,
        ExplosionType.SecondWaveDoubleBomb,
        ExplosionType.BoosterToolSingle,
    };

    public BombExplosionHandler(Board board, ExplosionSystem explosionSystem)
        : base(board, explosionSystem)
    {
    }

    public override IReadOnlyList<ExplosionType> Types => Family;

    public override void SetUp(Explosion exp, Direction direction, Point explosionOffsetCoord)
    {
        var config = Board.Config;
        int now = Board.State.Timestamp;
        switch (exp.Type)
        {
            case ExplosionType.Bomb:
                exp.NextStepTick = now + 2;
                break;
            case ExplosionType.SecondWaveBomb:
            case ExplosionType.SecondWaveDoubleBomb:
                // Zero adds no warm-up, unlike the other types, which count from the current tick.
                exp.NextStepTick = 0;
                break;
            case ExplosionType.DoubleBombCombo:
                exp.NextStepTick = now + config.ComboBombBombWarmup;
                break;
            case ExplosionType.BoosterToolSingle:
                exp.NextStepTick = now + config.BoosterToolSingleWarmup;
                break;
        }
    }

    public override void RunStep(Explosion exp)
    {
        switch (exp.Type)
        {
            case ExplosionType.Bomb:
                DoBombExplosion(exp, 2);
                break;
            case ExplosionType.DoubleBombCombo:
                DoBombExplosion(exp, 4);
                break;
            case ExplosionType.SecondWaveDoubleBomb:
                DoBombExplosion(exp, 2);
                // Sets the following step two ticks on, so a step at tick 100 asks for another at
                // 102.
                exp.NextStepTick = Board.State.Timestamp + 2;
                break;
            case ExplosionType.BoosterToolSingle:
                // Hits one cell without going through DoExplosion, so OnTileExplodedByBomb is not
                // raised.
                TryDamageCoord(exp.Coord.x, exp.Coord.y, Hit(exp));
                break;
        }
    }

    /// <summary>A square of the given range around the centre, ring by ring from the centre, all in this one step.</summary>
    public void DoExplosion(Point expCoord, int explosionRange, int damageSourceId, Explosion exp)
    {
        var events = Board.Events;
        events.OnTileExplodedByBomb?.Invoke(expCoord);
        // One damage object serves the whole square and is kept on the explosion; it is rebuilt
        // when the source or centre differs.
        var damage = exp.CachedHit is { } cached && cached.SourceId == damageSourceId && cached.SourceCoord == expCoord
            ? cached
            : exp.CachedHit = Damage.Explosion(damageSourceId, expCoord, null, exp);
        var state = Board.State;
        for (int ring = 0; ring <= explosionRange; ring++)
        {
            for (int x = expCoord.x - explosionRange; x <= expCoord.x + explosionRange; x++)
            {
                for (int y = expCoord.y - explosionRange; y <= expCoord.y + explosionRange; y++)
                {
                    // Distance is the larger of the two offsets, so rings are square: range 2
                    // covers 5 by 5 cells in rings of 1, 8 and 16. Each cell matches exactly one
                    // ring and is damaged once.
                    if (Math.Max(Math.Abs(x - expCoord.x), Math.Abs(y - expCoord.y)) != ring)
                    {
                        continue;
                    }

                    var cell = new Point(x, y);
                    if (state.GetTile(cell, TileLayer.Matchables) is { Props.Destroyable: true } tile)
                    {
                        // Raised before the damage, which may remove the tile. A destroyable
                        // matchable at the centre therefore raises the event a second time.
                        events.OnTileExplodedByBomb?.Invoke(tile.Coord);
                    }

                    TryDamageCoord(x, y, damage);
                }
            }
        }
    }

    public void DoBombExplosion(Explosion exp, int range) => DoExplosion(exp.Coord, range, SourceOf(exp), exp);
}
