using SharedModel.Grid;

namespace Switcher.Engine.Input;

/// <summary>A queued swipe from the dragged tile's cell to a neighbouring cell.</summary>
public struct QueuedSwap
{
    public Point coordFrom;
    public Point coordTo;

    public QueuedSwap(Point coordFrom, Point coordTo)
    {
        this.coordFrom = coordFrom;
        this.coordTo = coordTo;
    }
}
