/*
 * Recolours a whole mesh evenly by writing one colour to all its vertices. Awake clones the
 * object's shared mesh and puts the clone in the filter, so other users of the original keep their
 * colours. Callers set the two ends with SetColors and then call Play, after which Update moves
 * the blend on each frame; ChangeColor can also be called directly to show a fixed point of it.
 */
using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Unlock;

/// <summary>Blends every vertex of its object's mesh (a copy of its own) from one colour to another over a duration.</summary>
public sealed class MeshColorBlender : Component
{
    public const string GENERATED_MESH_NAME = "Generated Mesh";

    private MeshFilter? _meshFilter;
    private Mesh? _mesh;
    private Vector4[] _colors = [];
    private float _timer;

    public float Duration { get; set; } = 0.1f;

    public bool Blending { get; private set; }

    public Color ColorStart { get; set; }

    public Color ColorEnd { get; set; }

    public Mesh? GeneratedMesh => _mesh;

    public void SetColors(Color start, Color end)
    {
        ColorStart = start;
        ColorEnd = end;
    }

    public void Play()
    {
        // Nothing is recoloured until the next Update, and a call during a blend starts it again
        // from the beginning.
        Blending = true;
        _timer = 0f;
    }

    public void ChangeColor(float blend)
    {
        var colour = Blend(ColorStart, ColorEnd, blend);
        if (_mesh == null)
        {
            return;
        }
        Array.Fill(_colors, colour);
        _mesh.SetColors(_colors);
        if (_meshFilter != null)
        {
            _meshFilter.Mesh = _mesh;
        }
    }

    /// <summary>
    /// The colour a blend (clamped to 0..1) gives: each channel truncated to a whole byte (its low 8 bits), then as a
    /// fraction of 255.
    /// </summary>
    public static Vector4 Blend(Color start, Color end, float blend)
    {
        blend = Math.Clamp(blend, 0f, 1f);
        return new Vector4(Channel(start.R, end.R, blend), Channel(start.G, end.G, blend), Channel(start.B, end.B, blend), Channel(start.A, end.A, blend));
    }

    /// <summary>
    /// Works for falling channels too: from 200 to 100 at a blend of 0.25 gives 175, so 175 / 255,
    /// about 0.686.
    /// </summary>
    private static float Channel(byte start, byte end, float blend) => ((int)(blend * (end - start) + start) & 0xFF) / 255f;

    protected override void Awake()
    {
        _meshFilter = GameObject.GetComponent<MeshFilter>();
        var original = _meshFilter?.SharedMesh;
        if (original == null)
        {
            // Without a mesh _mesh stays null, and ChangeColor then does nothing.
            return;
        }
        _mesh = original.Clone(GENERATED_MESH_NAME);
        _colors = new Vector4[original.VertexCount];
        _meshFilter!.Mesh = _mesh;
    }

    protected override void Update()
    {
        if (!Blending)
        {
            return;
        }
        _timer += Time.DeltaTime;
        // The cap makes the last step land on the end colour: with a Duration of 0.1 and frames of
        // 0.04, the blends are 0.4, 0.8 and then 1 rather than 1.2.
        ChangeColor(MathF.Min(1f, _timer / Duration));
        if (_timer >= Duration)
        {
            Blending = false;
        }
    }
}
