/*
 * Places a square quad midway between two transforms and passes the second one's position and both
 * sizes to the shader. Awake builds the mesh, its fixed triangles and the property block; Update
 * relies on these and rewrites the block, the quad's size and its vertices each frame. While
 * either transform is missing, the last quad stays as it was.
 */
using System.Numerics;
using Host.Materials;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Draws the saucer and the special it carries as one merged blob: a quad spanning both, whose shader joins two soft
/// discs by their centres and sizes. The quad keeps its four vertices and is only resized each frame.
/// </summary>
public sealed class MetaShapesEffect : Component
{
    public static readonly int Pos2Size1Size2 = ShaderProperty.ToId("_Pos2Size1Size2");

    private readonly Vector3[] _vertices = new Vector3[4];
    private readonly Vector2[] _uvs = new Vector2[4];
    private MaterialPropertyBlock? _block;
    private MeshRenderer? _renderer;
    private MeshFilter? _filter;
    private Mesh? _mesh;

    public Transform? UfoModelRoot { get; set; }

    public Transform? SecondarySpecialModelRoot { get; set; }

    public ScaleBasedOnLocalZ? SecondaryZScale { get; set; }

    public float TargetSize { get; set; } = 1f;

    public float SecondarySize { get; set; } = 1f;

    public float SizeBorder { get; set; } = 1f;

    public float MeshSize { get; set; } = 1f;

    public Mesh? Mesh => _mesh;

    protected override void Awake()
    {
        // A first scale target, when there is one, replaces any SecondarySpecialModelRoot set
        // beforehand, so the size below follows the transform that is really being scaled.
        if (SecondaryZScale?.GetFirstScaleTarget() is { } target)
        {
            SecondarySpecialModelRoot = target;
        }
        _block = new MaterialPropertyBlock();
        _renderer = GetComponent<MeshRenderer>();
        _filter = GetComponent<MeshFilter>();
        _mesh = new Mesh("MetaShapes");
        BuildQuad();
        _mesh.SetTriangles([0, 1, 2, 2, 3, 0]);
        if (_filter != null)
        {
            _filter.SharedMesh = _mesh;
        }
    }

    protected override void Update()
    {
        if (UfoModelRoot == null || SecondarySpecialModelRoot == null)
        {
            return;
        }
        var ufo = UfoModelRoot.Position;
        var secondary = SecondarySpecialModelRoot.Position;
        var offset = secondary - ufo;
        Transform.Position = ufo + offset / 2f;
        // X and Y hold the second centre in world space, Z and W the two sizes. A size falls as
        // its model's X scale grows: TargetSize 1 at scale 1.2 gives 0.93.
        _block!.SetVector(Pos2Size1Size2, new Vector4(secondary.X, secondary.Y,
            TargetSize - 0.35f * (UfoModelRoot.LocalScale.X - 1f),
            SecondarySize - 0.35f * (SecondarySpecialModelRoot.LocalScale.X - 1f)));
        _renderer?.SetPropertyBlock(_block);
        // This is half the side: centres 3 apart with a border of 1 give 2, a quad 4 wide that
        // reaches 0.5 past each centre along the line between them.
        MeshSize = (offset.Length() + SizeBorder) / 2f;
        BuildQuad();
    }

    private void BuildQuad()
    {
        var s = MeshSize;
        _vertices[0] = new Vector3(-s, s, 0f);
        _vertices[1] = new Vector3(s, s, 0f);
        _vertices[2] = new Vector3(s, -s, 0f);
        _vertices[3] = new Vector3(-s, -s, 0f);
        for (var i = 0; i < 4; i++)
        {
            // The UVs repeat the local corner positions instead of running from 0 to 1, so they
            // measure distance from the quad's middle and must be rewritten whenever the size
            // changes.
            _uvs[i] = new Vector2(_vertices[i].X, _vertices[i].Y);
        }
        _mesh!.SetVertices(_vertices);
        _mesh.SetUVs(0, _uvs);
    }
}
