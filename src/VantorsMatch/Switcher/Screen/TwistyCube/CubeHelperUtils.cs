namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>Faces, their normals and the cells of an N x N x N cube that hold a piece.</summary>
public static class CubeHelperUtils
{
    private static readonly Dictionary<Face, IntVector3> Normals = new()
    {
        [Face.Front] = new IntVector3(0, 0, 1),
        [Face.Back] = new IntVector3(0, 0, -1),
        [Face.Left] = new IntVector3(-1, 0, 0),
        [Face.Right] = new IntVector3(1, 0, 0),
        [Face.Up] = new IntVector3(0, 1, 0),
        [Face.Down] = new IntVector3(0, -1, 0),
    };

    /// <summary>The outward normal of a face; <see cref="Face.UNDEFINED"/> has none.</summary>
    public static IntVector3 GetNormalVectorFromFace(Face face) =>
        Normals.TryGetValue(face, out var normal) ? normal : throw new ArgumentOutOfRangeException(nameof(face), face, "A face without a normal");

    public static PimbletFace CreatePimbletFace(Face face) => new(face, GetNormalVectorFromFace(face));

    /// <summary>The faces a piece in the cell shows: left, right, down, up, back, front, in that order.</summary>
    public static List<PimbletFace> GetVisiblePimblets(int x, int y, int z, int size)
    {
        var last = size - 1;
        var faces = new List<PimbletFace>(3);
        if (x == 0)
        {
            faces.Add(CreatePimbletFace(Face.Left));
        }
        if (x == last)
        {
            faces.Add(CreatePimbletFace(Face.Right));
        }
        if (y == 0)
        {
            faces.Add(CreatePimbletFace(Face.Down));
        }
        if (y == last)
        {
            faces.Add(CreatePimbletFace(Face.Up));
        }
        if (z == 0)
        {
            faces.Add(CreatePimbletFace(Face.Back));
        }
        if (z == last)
        {
            faces.Add(CreatePimbletFace(Face.Front));
        }
        return faces;
    }

    /// <summary>The cell lies on the outside of the cube, so a piece stands there.</summary>
    public static bool IsVisiblePimblet(int x, int y, int z, int size)
    {
        var last = size - 1;
        return x == 0 || y == 0 || z == 0 || x == last || y == last || z == last;
    }

    public static bool IsSingleFacedPiece(Pimblet pimblet) => pimblet.Faces.Count == 1;

    public static bool IsEdgePiece(Pimblet pimblet) => pimblet.Faces.Count == 2;

    public static bool IsCornerPiece(Pimblet pimblet) => pimblet.Faces.Count == 3;

    /// <summary>The quarter turn nearest the angle, halves to even: 45 gives 0, 135 gives 180.</summary>
    public static int GetNearest90(float degrees) => 90 * (int)MathF.Round(degrees / 90f, MidpointRounding.ToEven);
}
