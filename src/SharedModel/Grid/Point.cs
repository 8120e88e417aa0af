using System.Globalization;

namespace SharedModel.Grid;

/// <summary>An integer grid coordinate: a board cell, a direction step or an offset. Arithmetic wraps on overflow.</summary>
public struct Point : IEquatable<Point>, IComparable<Point>
{
    public static readonly Point zero = new(0, 0);

    public int x;
    public int y;

    public Point(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Point operator -(Point p) => new(unchecked(-p.x), unchecked(-p.y));

    public static Point operator +(Point a, Point b) => new(unchecked(a.x + b.x), unchecked(a.y + b.y));

    public static Point operator -(Point a, Point b) => new(unchecked(a.x - b.x), unchecked(a.y - b.y));

    public static Point operator *(Point a, Point b) => new(unchecked(a.x * b.x), unchecked(a.y * b.y));

    public static Point operator *(int k, Point p) => new(unchecked(k * p.x), unchecked(k * p.y));

    public static Point operator *(Point p, int k) => new(unchecked(k * p.x), unchecked(k * p.y));

    /// <summary>
    /// Truncating division. A divisor of 0 gives (0, 0) rather than throwing, and -1 wraps like the other
    /// operators instead of overflowing on int.MinValue.
    /// </summary>
    public static Point operator /(Point p, int k)
    {
        if (k == 0)
        {
            return zero;
        }

        if (k == -1)
        {
            return -p;
        }

        return new Point(p.x / k, p.y / k);
    }

    public static bool operator ==(Point a, Point b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Point a, Point b) => a.x != b.x || a.y != b.y;

    public bool Equals(Point other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is Point other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(x, y);

    /// <summary>Column first; rows are compared only within one column.</summary>
    public int CompareTo(Point other)
    {
        int byColumn = x.CompareTo(other.x);
        return byColumn != 0 ? byColumn : y.CompareTo(other.y);
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}: {1}, {2}: {3}", "x", x, "y", y);
}
