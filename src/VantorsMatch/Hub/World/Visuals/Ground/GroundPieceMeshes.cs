using System.Numerics;
using Host.Meshes;
using VantorsMatch.Hub.World.Content;

namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>
/// The ground pieces of a world made from their data: a unit block (its top and four walls, each a quad of two
/// triangles listed together), so the walls of neighbouring blocks meet face to face and the cleaning removes them.
/// A wall is cut at the heights it is given (where the world's height bands start and end): the world's shader works
/// the bands out at the corners of each triangle, which is exact only for a triangle that lies within one stretch of
/// a band.
/// </summary>
public static class GroundPieceMeshes
{
    private const float WALL_BAND = 2.5f;

    public static WorldGroundMeshCollection Build(IReadOnlyList<GroundPieceData> pieces, IReadOnlyList<float>? wallCuts = null)
    {
        var collection = new WorldGroundMeshCollection();
        for (var i = 0; i < pieces.Count; i++)
        {
            collection.Meshes.Add(Build(pieces[i], "GroundPiece" + i, wallCuts));
        }
        return collection;
    }

    public static Mesh Build(GroundPieceData piece, string name, IReadOnlyList<float>? wallCuts = null)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var mesh = new Mesh(name);
        if (piece.Top > piece.Bottom)
        {
            float top = piece.Top, bottom = piece.Bottom;
            Quad(positions, normals, uvs, new(-0.5f, top, -0.5f), new(-0.5f, top, 0.5f), new(0.5f, top, 0.5f), new(0.5f, top, -0.5f), piece.TopBand + 0.5f);
            var heights = WallHeights(bottom, top, wallCuts);
            Wall(positions, normals, uvs, heights, new(0.5f, -0.5f), new(0.5f, 0.5f));
            Wall(positions, normals, uvs, heights, new(-0.5f, 0.5f), new(-0.5f, -0.5f));
            Wall(positions, normals, uvs, heights, new(0.5f, 0.5f), new(-0.5f, 0.5f));
            Wall(positions, normals, uvs, heights, new(-0.5f, -0.5f), new(0.5f, -0.5f));
        }
        var indices = new int[positions.Count / 4 * 6];
        for (var q = 0; q < positions.Count / 4; q++)
        {
            int b = q * 4, at = q * 6;
            (indices[at], indices[at + 1], indices[at + 2]) = (b, b + 1, b + 2);
            (indices[at + 3], indices[at + 4], indices[at + 5]) = (b, b + 2, b + 3);
        }
        mesh.SetVertices(positions.ToArray());
        mesh.SetTriangles(indices);
        mesh.SetNormals(normals.ToArray());
        mesh.SetUVs(0, uvs.ToArray());
        return mesh;
    }

    // From the bottom to the top, through every cut strictly between them.
    private static List<float> WallHeights(float bottom, float top, IReadOnlyList<float>? cuts)
    {
        var heights = new List<float> { bottom, top };
        foreach (var cut in cuts ?? [])
        {
            if (cut > bottom && cut < top && !heights.Contains(cut))
            {
                heights.Add(cut);
            }
        }
        heights.Sort();
        return heights;
    }

    // One wall from corner "from" to corner "to" (x and z), a quad per stretch between two heights, stacked.
    private static void Wall(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<float> heights, Vector2 from, Vector2 to)
    {
        for (var i = 0; i + 1 < heights.Count; i++)
        {
            float low = heights[i], high = heights[i + 1];
            Quad(positions, normals, uvs, new(from.X, low, from.Y), new(from.X, high, from.Y), new(to.X, high, to.Y), new(to.X, low, to.Y), WALL_BAND);
        }
    }

    // Wound so that the cross of the first two edges points out of the block, as the host's front faces need.
    private static void Quad(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float band)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c, d])
        {
            positions.Add(corner);
            normals.Add(normal);
            uvs.Add(new Vector2(band, 0f));
        }
    }
}
