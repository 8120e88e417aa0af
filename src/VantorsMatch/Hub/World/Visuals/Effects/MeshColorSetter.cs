using Host.Drawing;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>
/// Holds every vertex of its object's mesh at one colour, rewritten each frame so that an animated colour (or another
/// writer of the same mesh) shows at once.
/// </summary>
public sealed class MeshColorSetter : Component
{
    private MeshFilter? _meshFilter;

    public Color VertexColor { get; set; } = Color.White;

    public void ChangeColorRuntime() => ChangeColor();

    public void ChangeColor() => _meshFilter?.SharedMesh?.SetColor(VertexColor);

    protected override void Awake() => _meshFilter = GameObject.GetComponent<MeshFilter>();

    protected override void Start() => ChangeColorRuntime();

    protected override void Update() => ChangeColorRuntime();
}
