using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Input;

/// <summary>Present on a tile while it takes part in a swap.</summary>
public sealed class Swapping : IComponent
{
    public Swapping(Point targetCoord, Point sourceCoord, bool isDraggedTile, bool checkValid)
    {
        TargetCoord = targetCoord;
        SourceCoord = sourceCoord;
        IsDraggedTile = isDraggedTile;
        CheckValid = checkValid;
    }

    public Swapping(Swapping other)
        : this(other.TargetCoord, other.SourceCoord, other.IsDraggedTile, other.CheckValid)
    {
        Ticks = other.Ticks;
    }

    /// <summary>The cell of the other tile, where this one moves to.</summary>
    public Point TargetCoord { get; set; }

    public Point SourceCoord { get; set; }

    /// <summary>True for the tile the player dragged.</summary>
    public bool IsDraggedTile { get; set; }

    /// <summary>Whether the swap is checked for validity when it ends; false for a swap back.</summary>
    public bool CheckValid { get; set; }

    /// <summary>Ticks of movement done.</summary>
    public int Ticks { get; set; }

    public static implicit operator bool(Swapping? swapping) => swapping is not null;
}
