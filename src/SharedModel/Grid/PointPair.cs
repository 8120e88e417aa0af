using System.Globalization;

namespace SharedModel.Grid;

/// <summary>Two points, above all the two cells of a swap (A is the cell touched first).</summary>
public struct PointPair : IEquatable<PointPair>
{
    public PointPair(Point a, Point b)
    {
        A = a;
        B = b;
    }

    public Point A { get; set; }

    public Point B { get; set; }

    /// <summary>Direction-sensitive: A with A and B with B.</summary>
    public bool Equals(PointPair other) => A == other.A && B == other.B;

    public bool EqualsReverse(PointPair other) => A == other.B && B == other.A;

    /// <summary>The same two cells in either order, so a swap is the same whichever cell came first.</summary>
    public bool EqualsOrEqualsReverse(PointPair other) => Equals(other) || EqualsReverse(other);

    public override bool Equals(object? obj) => obj is PointPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A, B);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}: {1}, {2}: {3}", "A", A, "B", B);
}
