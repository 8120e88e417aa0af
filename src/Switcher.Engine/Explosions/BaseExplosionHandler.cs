using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// One family of explosions: how each of its types is set up when created and what each of its steps does. The
/// explosion system keeps the running explosions and calls the family of each at its ticks.
/// </summary>
public abstract class BaseExplosionHandler
{
    protected BaseExplosionHandler(Board board, ExplosionSystem explosionSystem)
    {
        Board = board;
        ExplosionSystem = explosionSystem;
    }

    /// <summary>The explosion types of this family; no type belongs to two.</summary>
    public abstract IReadOnlyList<ExplosionType> Types { get; }

    protected Board Board { get; }

    /// <summary>Where the family starts the explosions its steps set off.</summary>
    protected ExplosionSystem ExplosionSystem { get; }

    /// <summary>At creation, before the first step: steps, first step tick and what happens at once.</summary>
    public abstract void SetUp(Explosion explosion, Direction direction, Point explosionOffsetCoord);

    /// <summary>One step at its tick, with <see cref="Explosion.Step"/> the steps already done.</summary>
    public abstract void RunStep(Explosion explosion);

    /// <summary>Damages the top-most tile of the cell when the cell is on the board.</summary>
    public void TryDamageCoord(int x, int y, Damage damage)
    {
        var coord = new Point(x, y);
        if (Board.IsCoordValid(coord))
        {
            DamageHandler.DamageCoord(Board, coord, damage);
        }
    }

    protected int SourceOf(Explosion exp) => Board.DamageSourceIdGenerator.GetFromExplosion(exp);

    /// <summary>The explosion's ordinary hit: its source, its cell, no visual data.</summary>
    protected Damage Hit(Explosion exp)
    {
        int source = SourceOf(exp);
        var cached = exp.CachedHit;
        if (cached is null || cached.SourceId != source || cached.SourceCoord != exp.Coord)
        {
            cached = Damage.Explosion(source, exp.Coord, null, exp);
            exp.CachedHit = cached;
        }

        return cached;
    }

    protected void FreezeIfOnBoard(Point coord, int until)
    {
        if (Board.IsCoordValid(coord))
        {
            Board.FreezeCoord(coord, until);
        }
    }
}
