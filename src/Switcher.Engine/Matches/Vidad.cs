using SharedModel.Grid;

namespace Switcher.Engine.Matches;

/// <summary>A found match: its cells in row order, lonely cells removed, and its shape.</summary>
public sealed class Vidad
{
    /// <summary>A list of its own, which the match keeps.</summary>
    public readonly List<Point> coords;

    public Vidad(List<Point> coords, MatchType matchType)
    {
        this.coords = coords;
        MatchType = matchType;
    }

    public MatchType MatchType { get; }
}
