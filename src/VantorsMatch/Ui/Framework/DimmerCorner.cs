namespace VantorsMatch.Ui.Framework;

/// <summary>
/// A corner of a board cell that gets a corner piece. On the board grid y grows downwards on screen: the Top corners
/// face the cell at y - 1, the Bottom corners the cell at y + 1.
/// </summary>
public enum DimmerCorner
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}
