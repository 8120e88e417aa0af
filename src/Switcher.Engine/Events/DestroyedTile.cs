using SharedModel.Grid;
using SharedModel.Switcher;

namespace Switcher.Engine.Events;

/// <summary>A tile removed in the last changed tick: where it was and what it was.</summary>
public readonly struct DestroyedTile
{
    public DestroyedTile(Point coord, SwitcherElementType elementType)
    {
        Coord = coord;
        ElementType = elementType;
    }

    public Point Coord { get; }

    public SwitcherElementType ElementType { get; }
}
