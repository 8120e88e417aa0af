using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>A running explosion, advanced step by step by the explosion system.</summary>
public sealed class Explosion
{
    public Explosion(int id, ExplosionType type, Point coord)
    {
        Id = id;
        Type = type;
        Coord = coord;
    }

    /// <summary>Colour transform: the archetype the tiles turn into.</summary>
    public TileArchetypeType VantorsTargetArchetype { get; set; }

    /// <summary>The explosion sits on a spreading floor, which spreads along its hits.</summary>
    public bool IsSpreadableTile { get; set; }

    /// <summary>From the board's id counter, shared with tile ids.</summary>
    public int Id { get; set; }

    public ExplosionType Type { get; set; }

    public Point Coord { get; set; }

    public int Step { get; set; }

    public int MinSteps { get; set; }

    /// <summary>The explosion ends when <see cref="Step"/> reaches it.</summary>
    public int MaxSteps { get; set; } = 1;

    public int NextStepTick { get; set; }

    public int Color { get; set; } = -1;

    /// <summary>Tile id to the tick of its destruction: a projectile's target, or the tiles a colour blast took, in the order taken.</summary>
    public Dictionary<int, int>? QueuedTileDestructions { get; set; }

    public List<int>? TargetedTiles { get; set; }

    public List<int>? TilesToTransform { get; set; }

    /// <summary>A combination's other cell, or a spawned explosion's source.</summary>
    public Point Coord2 { get; set; }

    public TileProperties? Properties { get; set; }

    public TileProperties? Properties2 { get; set; }

    public int TriggeredByTileId { get; set; } = -1;

    /// <summary>A damage source to use instead of the explosion's own; -1 for none.</summary>
    public int DamageSource { get; set; } = -1;

    /// <summary>Pyramid combinations: the cell of the final explosion.</summary>
    public Point TargetCoord { get; set; }

    public List<Point>? TargetedCoords { get; set; }

    public Direction Direction { get; set; } = Direction.Up;

    // The hit records of the explosion's steps. Damage records are immutable, so one serves every hit of a step
    // kind until the source or the cell changes.
    internal Damage? CachedHit { get; set; }

    internal Damage? CachedForwardHit { get; set; }

    internal Damage? CachedBackwardHit { get; set; }
}
