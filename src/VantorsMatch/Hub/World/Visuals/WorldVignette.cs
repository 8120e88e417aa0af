using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// The hub's screen vignette: the view's colour runs towards the vignette's colour (by its alpha) from its end to its
/// start, measured from the screen's centre in halves of its width and height, along a smoothstep. It is laid over
/// the world once its opaque pieces are drawn and before anything transparent, as the world's own shading would have
/// it, but only where it reaches: a mesh over the screen's corners, outside the inner edge, whose vertices carry the
/// tint, rather than a sum in every fragment of every world draw.
/// </summary>
public sealed class WorldVignette : Component
{
    public const string SHADER_NAME = "VantorsMatch/HubVignette";

    /// <summary>Slices of the turn the corners' mesh is made of (a multiple of 4, so that each runs out to one side).</summary>
    public const int SEGMENTS = 64;

    /// <summary>Rings between the inner and the outer edge: the smoothstep runs straight between them, within a level or so.</summary>
    public const int RINGS = 8;

    // The mesh's vertices are given in clip space: whatever the camera and the object's place, it covers the same
    // part of the screen. It reads normals so that it is never merged with others on the CPU, which would move it.
    private const string VERTEX = @"
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
out vec4 fragColor;
void main()
{
    fragColor = vertexColor;
    gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
}";

    private const string FRAGMENT = @"
in vec4 fragColor;
out vec4 finalColor;
void main()
{
    finalColor = fragColor;
}";

    private static readonly Lazy<Shader> Instance = new(Create);

    private (float Start, float End, Color Color)? _applied;

    /// <summary>The shader, made on first use.</summary>
    public static Shader Shader => Instance.Value;

    /// <summary>Sets the vignette's edges and colour; without a colour it is not drawn.</summary>
    public void Apply(float start, float end, Color color)
    {
        var renderer = GameObject.GetComponent<MeshRenderer>();
        var filter = GameObject.GetComponent<MeshFilter>();
        if (renderer == null || filter == null)
        {
            return;
        }
        if (_applied != (start, end, color))
        {
            _applied = (start, end, color);
            filter.SharedMesh = CornersMesh(start, end, color);
        }
        renderer.Enabled = color.A > 0 && filter.SharedMesh is { VertexCount: > 0 };
    }

    /// <summary>
    /// The part of the screen (in clip space) that lies past the inner edge from its centre, in halves of its width
    /// and height: the only place the vignette tints. Each of <see cref="SEGMENTS"/> slices of the turn runs from the
    /// inner edge (a chord inside it, where the vignette adds nothing) through <see cref="RINGS"/> rings to the outer
    /// edge and out to the screen's side, each vertex coloured with the vignette's colour at its alpha there.
    /// </summary>
    public static Mesh CornersMesh(float start, float end, Color color)
    {
        var inner = MathF.Min(start, end);
        var outer = MathF.Max(start, end);
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        // The radii of a ray's vertices: the rings, then the screen's side.
        Span<float> radii = stackalloc float[RINGS + 2];
        for (var ring = 0; ring <= RINGS; ring++)
        {
            radii[ring] = inner + (outer - inner) * ring / RINGS;
        }
        for (var segment = 0; segment < SEGMENTS; segment++)
        {
            // The slices start at a corner of the screen, so each one's outer end lies along one side.
            var a = Direction(segment);
            var b = Direction(segment + 1);
            var sideA = Side(a);
            var sideB = Side(b);
            radii[RINGS + 1] = MathF.Max(sideA, sideB);
            for (var ring = 0; ring < RINGS + 1; ring++)
            {
                var (r0, r1) = (radii[ring], radii[ring + 1]);
                if (r0 >= sideA && r0 >= sideB)
                {
                    break;
                }
                var first = positions.Count;
                AddVertex(positions, colors, a, MathF.Min(r0, sideA), inner, outer, color);
                AddVertex(positions, colors, a, MathF.Min(r1, sideA), inner, outer, color);
                AddVertex(positions, colors, b, MathF.Min(r1, sideB), inner, outer, color);
                AddVertex(positions, colors, b, MathF.Min(r0, sideB), inner, outer, color);
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }
        var mesh = new Mesh("WorldVignette");
        mesh.SetVertices([.. positions]);
        mesh.SetColors([.. colors]);
        mesh.SetTriangles([.. indices]);
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Vector2 Direction(int segment)
    {
        var angle = MathF.PI / 4f + MathF.Tau * segment / SEGMENTS;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    // How far the screen's side lies along the direction, in halves of the screen.
    private static float Side(Vector2 direction) => 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));

    private static void AddVertex(List<Vector3> positions, List<Color> colors, Vector2 direction, float radius, float inner, float outer, Color color)
    {
        positions.Add(new Vector3(direction * radius * 2f, 0f));
        var t = outer > inner ? Math.Clamp((radius - inner) / (outer - inner), 0f, 1f) : radius > inner ? 1f : 0f;
        var smooth = t * t * (3f - 2f * t);
        colors.Add(new Color(color.R, color.G, color.B, (byte)MathF.Round(smooth * color.A)));
    }

    // Over what is drawn, whatever its depth; first of the transparent things, so that they lie over it as the world's
    // shading left them.
    private static Shader Create() => new(SHADER_NAME, RenderQueue.TRANSPARENT_START,
        new ShaderPass(VERTEX, FRAGMENT) { Blend = BlendMode.Alpha, DepthTest = false, DepthWrite = false, Cull = CullMode.Off });
}
