using System.Numerics;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>
/// A unit grid of separate tiles (four vertices each, so a full-screen effect can move each tile on its own), centred
/// on its object, with UVs running left to right and top to bottom; given to its object's mesh filter when made.
/// </summary>
public sealed class PostEffectGridMeshMaker : Component
{
    public int TilesX { get; set; } = 10;

    public int TilesY { get; set; } = 10;

    public Mesh? Mesh { get; private set; }

    public void ConstructMesh()
    {
        Mesh = Build(TilesX, TilesY);
        if (GameObject.GetComponent<MeshFilter>() is { } filter)
        {
            filter.Mesh = Mesh;
        }
    }

    public static Mesh Build(int tilesX, int tilesY)
    {
        tilesX = Math.Max(tilesX, 0);
        tilesY = Math.Max(tilesY, 0);
        var count = 4 * tilesX * tilesY;
        var positions = new Vector3[count];
        var uvs = new Vector2[count];
        var indices = new int[6 * tilesX * tilesY];
        for (var r = 0; r < tilesY; r++)
        {
            for (var c = 0; c < tilesX; c++)
            {
                var b = 4 * (c + r * tilesX);
                float x0 = (float)c / tilesX - 0.5f, x1 = (float)(c + 1) / tilesX - 0.5f;
                float y0 = (float)r / tilesY - 0.5f, y1 = (float)(r + 1) / tilesY - 0.5f;
                positions[b] = new Vector3(x0, y0, 0f);
                positions[b + 1] = new Vector3(x1, y0, 0f);
                positions[b + 2] = new Vector3(x0, y1, 0f);
                positions[b + 3] = new Vector3(x1, y1, 0f);
                var at = b / 4 * 6;
                (indices[at], indices[at + 1], indices[at + 2]) = (b, b + 2, b + 1);
                (indices[at + 3], indices[at + 4], indices[at + 5]) = (b + 2, b + 3, b + 1);
            }
        }
        for (var i = 0; i < count; i++)
        {
            uvs[i] = new Vector2(positions[i].X + 0.5f, 0.5f - positions[i].Y);
        }
        var mesh = new Mesh("PostEffectGrid");
        mesh.SetVertices(positions);
        mesh.SetTriangles(indices);
        mesh.SetUVs(0, uvs);
        // Carried for the post effect's own use; nothing reads it yet.
        mesh.SetUVs(1, new Vector2[count]);
        mesh.RecalculateNormals();
        return mesh;
    }

    protected override void Awake() => ConstructMesh();
}
