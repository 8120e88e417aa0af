/*
 * Turns a gravity direction into a unit step on the grid, where y grows downwards, or into the
 * direction opposite, right or left of it.
 */
using SharedModel.Grid;

namespace Switcher.Engine.Gravity;

/// <summary>Direction arithmetic; left and right are as seen facing along the direction.</summary>
public static class GravityUtils
{
    private static readonly Point SouthStep = new(0, 1);
    private static readonly Point EastStep = new(1, 0);
    private static readonly Point NorthStep = new(0, -1);
    private static readonly Point WestStep = new(-1, 0);

    public static Point GetCoordDir(GravityDir dir) => dir switch
    {
        GravityDir.South => SouthStep,
        GravityDir.East => EastStep,
        GravityDir.North => NorthStep,
        GravityDir.West => WestStep,
        _ => throw new ArgumentException("Invalid direction " + dir, nameof(dir)),
    };

    /// <summary>
    /// The arithmetic here and in the two turns below relies on the order South 0, East 1, North 2,
    /// West 3: West gives (3 + 2) % 4 = 1, East.
    /// </summary>
    public static GravityDir GetOppositeDir(GravityDir dir) => (GravityDir)(((int)dir + 2) % 4);

    public static GravityDir GetRightDir(GravityDir forwardDir) =>
        forwardDir == GravityDir.South ? GravityDir.West : forwardDir - 1;

    public static GravityDir GetLeftDir(GravityDir forwardDir) =>
        forwardDir == GravityDir.West ? GravityDir.South : forwardDir + 1;
}
