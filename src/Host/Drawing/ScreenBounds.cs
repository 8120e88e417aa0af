/*
 * Grows a box from points and compares or combines boxes: start from Empty, Add each corner, then
 * use Overlaps, Intersect or Union.
 */
namespace Host.Drawing;

/// <summary>An axis-aligned box on a draw target, for telling which draws may cover the same pixels.</summary>
internal struct ScreenBounds
{
    public float MinX;
    public float MinY;
    public float MaxX;
    public float MaxY;

    public ScreenBounds(float minX, float minY, float maxX, float maxY)
    {
        MinX = minX;
        MinY = minY;
        MaxX = maxX;
        MaxY = maxY;
    }

    /// <summary>
    /// The inverted infinities let the first Add set both ends: after Add(3, 5) the box spans 3 to
    /// 3 and 5 to 5. A default value is instead the point (0, 0), which is not empty.
    /// </summary>
    public static ScreenBounds Empty => new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public static ScreenBounds Everything => new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public readonly bool IsEmpty => MinX > MaxX || MinY > MaxY;

    public readonly bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MinY) && float.IsFinite(MaxX) && float.IsFinite(MaxY);

    /// <summary>
    /// A NaN coordinate sticks, since MathF.Min and Max pass it on; IsFinite is then false.
    /// </summary>
    public void Add(float x, float y)
    {
        MinX = MathF.Min(MinX, x);
        MinY = MathF.Min(MinY, y);
        MaxX = MathF.Max(MaxX, x);
        MaxY = MathF.Max(MaxY, y);
    }

    // Touching edges count as overlapping: a shared edge's pixels can be covered by both.
    public readonly bool Overlaps(in ScreenBounds other) =>
        !IsEmpty && !other.IsEmpty && MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    /// <summary>
    /// Boxes that do not meet give an inverted result, which IsEmpty reports: 0 to 2 with 5 to 9
    /// gives 5 to 2.
    /// </summary>
    public readonly ScreenBounds Intersect(in ScreenBounds other) =>
        new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

    public readonly ScreenBounds Union(in ScreenBounds other) =>
        IsEmpty ? other : other.IsEmpty ? this
            : new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));
}
