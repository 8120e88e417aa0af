namespace Switcher.Engine.Tiles;

/// <summary>The direction of a directional explosion; y grows downwards, so Up is (0, -1).</summary>
public enum Direction
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
