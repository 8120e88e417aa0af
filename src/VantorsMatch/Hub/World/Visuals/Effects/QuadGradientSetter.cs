using System.Numerics;
using Host.Materials;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>
/// A backdrop quad of a grid of shared vertices whose material takes a top and a bottom colour, each running round
/// its own gradient once every loop time of game time.
/// </summary>
public sealed class QuadGradientSetter : Component
{
    public const string TOP_COLOR = "u_topColor";
    public const string BOTTOM_COLOR = "u_bottomColor";

    private static readonly int TopColorId = ShaderProperty.ToId(TOP_COLOR);
    private static readonly int BottomColorId = ShaderProperty.ToId(BOTTOM_COLOR);

    public ColorGradient TopGradient { get; set; } = ColorGradient.Constant(Host.Drawing.Color.White);

    public ColorGradient BottomGradient { get; set; } = ColorGradient.Constant(Host.Drawing.Color.White);

    public float TimeBetweenGradientLoop { get; set; } = 20f;

    public Material? Material { get; set; }

    public int VertsX { get; set; } = 10;

    public int VertsY { get; set; } = 10;

    public Mesh? Mesh { get; private set; }

    /// <summary>Sets both colours at a point of the loop, from 0 to 1.</summary>
    public void ChangeColor(float time)
    {
        if (Material == null)
        {
            return;
        }
        Material.SetColor(TopColorId, TopGradient.Evaluate(time));
        Material.SetColor(BottomColorId, BottomGradient.Evaluate(time));
    }

    public void ConstructMesh()
    {
        Mesh = Build(VertsX, VertsY);
        if (GameObject.GetComponent<MeshFilter>() is { } filter)
        {
            filter.Mesh = Mesh;
        }
    }

    /// <summary>A grid of at least 2 × 2 vertices over the unit square, centred; UVs are the positions plus one half.</summary>
    public static Mesh Build(int vertsX, int vertsY)
    {
        vertsX = Math.Max(vertsX, 2);
        vertsY = Math.Max(vertsY, 2);
        var positions = new Vector3[vertsX * vertsY];
        var uvs = new Vector2[positions.Length];
        for (var i = 0; i < vertsY; i++)
        {
            for (var j = 0; j < vertsX; j++)
            {
                var p = new Vector3((float)j / (vertsX - 1) - 0.5f, (float)i / (vertsY - 1) - 0.5f, 0f);
                positions[j + i * vertsX] = p;
                uvs[j + i * vertsX] = new Vector2(p.X + 0.5f, p.Y + 0.5f);
            }
        }
        var indices = new int[(vertsX - 1) * (vertsY - 1) * 6];
        var at = 0;
        for (var i = 0; i < vertsY - 1; i++)
        {
            for (var j = 0; j < vertsX - 1; j++)
            {
                var a = j + i * vertsX;
                (indices[at], indices[at + 1], indices[at + 2]) = (a, a + 1, a + vertsX);
                (indices[at + 3], indices[at + 4], indices[at + 5]) = (a + vertsX, a + 1, a + vertsX + 1);
                at += 6;
            }
        }
        var mesh = new Mesh("QuadGradient");
        mesh.SetVertices(positions);
        mesh.SetTriangles(indices);
        mesh.SetUVs(0, uvs);
        mesh.RecalculateNormals();
        return mesh;
    }

    protected override void Awake() => ConstructMesh();

    protected override void Update() => ChangeColor(LoopPhase.Of(Time.Time, TimeBetweenGradientLoop));
}
