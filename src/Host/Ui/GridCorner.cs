/*
 * Names the grid corner that gets the first cell; PlaceCells decodes the numbers, so value % 2
 * must stay the right side and value / 2 the lower side.
 */
namespace Host.Ui;

public enum GridCorner
{
    UpperLeft = 0,
    UpperRight = 1,
    LowerLeft = 2,
    LowerRight = 3,
}
