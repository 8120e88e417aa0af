/*
 * Holds three whole-number dimensions that stay changeable after construction; being a class,
 * assigning it shares one instance.
 */
namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A size in whole cells.</summary>
public sealed class Point3
{
    public Point3()
    {
    }

    /// <summary>
    /// Depth comes before height: (2, 3, 1) is 2 wide, 3 deep and 1 high.
    /// </summary>
    public Point3(int width, int depth, int height)
    {
        Width = width;
        Depth = depth;
        Height = height;
    }

    public int Width { get; set; }

    public int Depth { get; set; }

    public int Height { get; set; }
}
