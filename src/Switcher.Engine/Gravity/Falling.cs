using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Gravity;

/// <summary>The fall of a tile; a tile is falling exactly while it holds one.</summary>
public sealed class Falling : IComponent
{
    public Falling()
    {
    }

    public Falling(Point targetPos, Point dir, int speed)
    {
        TargetPos = targetPos;
        Dir = dir;
        Speed = speed;
    }

    public Falling(Falling other)
    {
        TargetPos = other.TargetPos;
        Dir = other.Dir;
        Speed = other.Speed;
        StableTimer = other.StableTimer;
    }

    /// <summary>Fixed-point position of the cell the tile is moving into.</summary>
    public Point TargetPos { get; set; }

    /// <summary>Step per axis, each -1, 0 or 1; a slide has two non-zero axes.</summary>
    public Point Dir { get; set; }

    /// <summary>Position units per tick.</summary>
    public int Speed { get; set; }

    /// <summary>Ticks spent at or past the target; 0 while still moving towards it.</summary>
    public uint StableTimer { get; set; }

    public Point Vel => new(Dir.x * Speed, Dir.y * Speed);

    public bool IsStable => StableTimer != 0;

    public static implicit operator bool(Falling? falling) => falling is not null;
}
