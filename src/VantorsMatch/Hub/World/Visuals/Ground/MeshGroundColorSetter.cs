using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>Colours the ground mesh of its object from a three-colour preset, by each vertex's UV band.</summary>
public sealed class MeshGroundColorSetter : Component
{
    private MeshFilter? _meshFilter;

    public WorldSubgridColors? Preset { get; set; }

    public void ChangeColorRuntime()
    {
        if (Preset != null)
        {
            ChangeColor();
        }
    }

    public void ChangeColor()
    {
        var mesh = _meshFilter?.SharedMesh;
        if (mesh == null || Preset == null)
        {
            return;
        }
        Colour(mesh, Preset);
    }

    /// <summary>Every vertex needs a first UV.</summary>
    public static void Colour(Mesh mesh, WorldSubgridColors preset)
    {
        var uv = mesh.Uv;
        if (uv.Length != mesh.VertexCount)
        {
            throw new InvalidOperationException("The mesh \"" + mesh.Name + "\" has no first UV for every vertex");
        }
        var colors = new Color[mesh.VertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = ForBand(preset, uv[i].X);
        }
        mesh.SetColors(colors);
    }

    /// <summary>The preset's colour for a first UV coordinate: below 1, below 2, or 2 and more.</summary>
    public static Color ForBand(WorldSubgridColors preset, float u)
    {
        var c = u < 1f ? preset.Col32First : u < 2f ? preset.Col32Second : preset.Col32Third;
        return new Color(c.R, c.G, c.B, c.A);
    }

    protected override void Awake() => _meshFilter = GameObject.GetComponent<MeshFilter>();

    protected override void Start() => ChangeColorRuntime();
}
