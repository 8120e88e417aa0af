using System.Numerics;
using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>A tile that covers a group of cells and stands at their middle.</summary>
public class CalendarView : BaseTileView
{
    private readonly List<Point> _groupCoords = new();

    public virtual void Setup(IReadOnlyList<Point> groupCoords, IViewPositionConverter positionConverter)
    {
        ArgumentNullException.ThrowIfNull(groupCoords);
        _groupCoords.Clear();
        _groupCoords.AddRange(groupCoords);
    }

    /// <summary>The average of the group's cells, as fractional cells.</summary>
    public Vector2 GetMiddlePos()
    {
        if (_groupCoords.Count == 0)
        {
            return new Vector2(Coord.x, Coord.y);
        }
        var sum = Vector2.Zero;
        foreach (var coord in _groupCoords)
        {
            sum += new Vector2(coord.x, coord.y);
        }
        return sum / _groupCoords.Count;
    }
}
