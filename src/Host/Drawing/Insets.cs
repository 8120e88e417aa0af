/*
 * Holds four edge distances as an immutable value: construction takes them as given, negatives
 * included, and sums, scaling and equality are computed from them on each call.
 */
namespace Host.Drawing;

/// <summary>Distances in from the four edges of a rectangle: paddings, and the fixed borders of a nine-slice sprite.</summary>
public readonly struct Insets : IEquatable<Insets>
{
    /// <summary>
    /// The order is left, right, top, bottom, not clockwise; all four are floats, so swapped
    /// arguments still compile.
    /// </summary>
    public Insets(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public Insets(float all)
        : this(all, all, all, all)
    {
    }

    public float Left { get; }

    public float Right { get; }

    public float Top { get; }

    public float Bottom { get; }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    /// <summary>
    /// Tests each edge rather than the sums: left 2 with right -2 gives a Horizontal of 0 but is
    /// not zero.
    /// </summary>
    public bool IsZero => Left == 0 && Right == 0 && Top == 0 && Bottom == 0;

    public static Insets Zero => default;

    public Insets Scaled(float factor) => new(Left * factor, Right * factor, Top * factor, Bottom * factor);

    /// <summary>
    /// Compares exactly, without tolerance; a NaN edge makes a value unequal even to itself.
    /// </summary>
    public bool Equals(Insets other) => Left == other.Left && Right == other.Right && Top == other.Top && Bottom == other.Bottom;

    public override bool Equals(object? obj) => obj is Insets other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Left, Right, Top, Bottom);

    public static bool operator ==(Insets left, Insets right) => left.Equals(right);

    public static bool operator !=(Insets left, Insets right) => !left.Equals(right);

    public override string ToString() => $"(left {Left}, right {Right}, top {Top}, bottom {Bottom})";
}
