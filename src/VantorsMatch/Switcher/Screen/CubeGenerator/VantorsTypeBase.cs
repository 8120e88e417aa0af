using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>
/// Builds the pieces of an N x N x N twisty cube under a root: one piece per cell (from N = 4 on only the shell),
/// each in a holder "Root_" + its name, placed by its cell, turned by its cell's class and named by its place.
/// </summary>
public abstract class VantorsTypeBase
{
    private const string UP = "Up";
    private const string DOWN = "Down";
    private const string FRONT = "Front";
    private const string BACK = "Back";
    private const string LEFT = "Left";
    private const string RIGHT = "Right";
    private const string CENTER = "Center";

    // By the class (low, middle, high) of y, then x, then z: the turn that brings a template's faces (+x, +y and +z
    // for a corner, +y and +z for an edge, +z for a face centre) onto the cell's outer sides.
    private static readonly Vector3[] Rotations =
    [
        new(0, -90, -180), new(0, -90, 180), new(0, 0, 180),
        new(180, 0, 0), new(90, 0, 0), new(0, 0, -180),
        new(0, -180, -180), new(0, 90, -180), new(180, -90, 0),
        new(0, -180, -90), new(0, -90, 0), new(0, 0, 90),
        new(0, 180, 0), new(0, 0, 0), new(0, 0, 0),
        new(0, 180, 90), new(0, 90, 0), new(0, 0, -90),
        new(0, 180, 0), new(0, -90, 0), new(-180, 90, 180),
        new(180, 0, 180), new(-90, 0, 0), new(0, 0, 0),
        new(0, 90, 0), new(0, 90, 0), new(0, 0, 0),
    ];

    /// <summary>No behaviour reads it.</summary>
    public bool ShowSetting { get; set; }

    public abstract VantorsParts VantorsParts { get; }

    /// <summary>The distance between the centres of neighbouring pieces.</summary>
    public abstract float Spacing { get; }

    /// <summary>
    /// Builds the pieces under <paramref name="root"/>, each holder scaled by <paramref name="totalScaleOverride"/>;
    /// with <paramref name="constantTotalSize"/> the root is scaled by 2 / size so every size has one total size.
    /// </summary>
    public virtual void GenerateVantorsCube(Transform root, int size, bool constantTotalSize, out List<GameObject> pieces, float totalScaleOverride)
    {
        ArgumentNullException.ThrowIfNull(root);
        pieces = new List<GameObject>(size * size * size);
        var spacing = Spacing;
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                for (var z = 0; z < size; z++)
                {
                    if (size >= 4 && !IsBorder(x, size) && !IsBorder(y, size) && !IsBorder(z, size))
                    {
                        continue;
                    }
                    var template = GetPieceTemplate(x, y, z, size, VantorsParts);
                    if (template == null)
                    {
                        continue;
                    }
                    var name = GetPimbletDirectionName(x, y, z, size);
                    var holder = root.GameObject.CreateChild("Root_" + name);
                    holder.Transform.LocalPosition = Vector3.Zero;
                    holder.Transform.LocalRotation = Quaternion.Identity;
                    holder.Transform.LocalScale = new Vector3(totalScaleOverride);
                    var piece = GameObject.Instantiate(template, holder.Transform);
                    piece.Transform.LocalPosition = new Vector3((x - centre) * spacing, (y - centre) * spacing, (z - centre) * spacing);
                    piece.Transform.LocalRotation = GetRotation(x, y, z, size);
                    piece.Name = name;
                    pieces.Add(piece);
                }
            }
        }
        if (constantTotalSize)
        {
            root.LocalScale = new Vector3(2f / size);
        }
    }

    public void Generate(Transform root, int size, bool constantTotalSize, float totalScaleOverride) =>
        GenerateVantorsCube(root, size, constantTotalSize, out _, totalScaleOverride);

    public void Generate(Transform root, int size, bool constantTotalSize, ref List<GameObject> pieces, float totalScaleOverride) =>
        GenerateVantorsCube(root, size, constantTotalSize, out pieces, totalScaleOverride);

    public void GenerateVantorsCube(Transform root, int size, bool constantTotalSize, float totalScaleOverride) =>
        GenerateVantorsCube(root, size, constantTotalSize, out _, totalScaleOverride);

    /// <summary>The template of the cell's kind; an interior cell is the core at the very middle, else a face centre.</summary>
    public static GameObjectTemplate? GetPieceTemplate(int x, int y, int z, int size, VantorsParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (IsCorner(x, y, z, size))
        {
            return parts.Corner;
        }
        if (IsEdge(x, y, z, size))
        {
            return parts.Edge;
        }
        if (IsFaceCenter(x, y, z, size))
        {
            return parts.Middle;
        }
        var middle = (size - 1) / 2;
        return x == middle && y == middle && z == middle ? parts.Core : parts.Middle;
    }

    public static Quaternion GetRotation(int x, int y, int z, int size) =>
        HostMath.Euler(Rotations[Class(y, size) * 9 + Class(x, size) * 3 + Class(z, size)]);

    public static string GetPimbletDirectionName(int x, int y, int z, int size)
    {
        if (IsCorner(x, y, z, size))
        {
            return GetCornerName(x, y, z, size);
        }
        if (IsEdge(x, y, z, size))
        {
            return GetEdgeName(x, y, z, size);
        }
        return IsFaceCenter(x, y, z, size) ? GetFaceCenterName(x, y, z, size) : CENTER;
    }

    public static bool IsCorner(int x, int y, int z, int size) => BorderCount(x, y, z, size) == 3;

    public static bool IsEdge(int x, int y, int z, int size) => BorderCount(x, y, z, size) == 2;

    public static bool IsFaceCenter(int x, int y, int z, int size) => BorderCount(x, y, z, size) == 1;

    public static string GetCornerName(int x, int y, int z, int size) =>
        (y == 0 ? DOWN : UP) + " " + (z == 0 ? FRONT : BACK) + " " + (x == 0 ? LEFT : RIGHT);

    public static string GetEdgeName(int x, int y, int z, int size)
    {
        if (IsBorder(x, size) && IsBorder(y, size))
        {
            return (y == 0 ? DOWN : UP) + " " + CENTER + " " + (x == 0 ? LEFT : RIGHT);
        }
        if (IsBorder(x, size) && IsBorder(z, size))
        {
            return CENTER + " " + (z == 0 ? FRONT : BACK) + " " + (x == 0 ? LEFT : RIGHT);
        }
        return CENTER + " " + (z == 0 ? FRONT : BACK) + " " + (y == 0 ? DOWN : UP);
    }

    public static string GetFaceCenterName(int x, int y, int z, int size)
    {
        if (IsBorder(z, size))
        {
            return CENTER + " " + (z == 0 ? FRONT : BACK);
        }
        if (IsBorder(y, size))
        {
            return CENTER + " " + (y == 0 ? DOWN : UP);
        }
        return CENTER + " " + (x == 0 ? LEFT : RIGHT);
    }

    private static bool IsBorder(int coordinate, int size) => coordinate == 0 || coordinate == size - 1;

    private static int BorderCount(int x, int y, int z, int size) =>
        (IsBorder(x, size) ? 1 : 0) + (IsBorder(y, size) ? 1 : 0) + (IsBorder(z, size) ? 1 : 0);

    private static int Class(int coordinate, int size) => coordinate == 0 ? 0 : coordinate == size - 1 ? 2 : 1;
}
