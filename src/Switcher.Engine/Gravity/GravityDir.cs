namespace Switcher.Engine.Gravity;

/// <summary>The direction tiles fall out of a cell; South (towards higher rows) is the zero value.</summary>
public enum GravityDir
{
    South = 0,
    East = 1,
    North = 2,
    West = 3,

    /// <summary>The number of directions, never a cell's direction.</summary>
    MaxDirs = 4,
}
