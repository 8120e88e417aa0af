/*
 * Builds a model's geometry from simple solids. Build empties the shared vertex, colour and
 * triangle lists, AddPart appends one solid after another, and the finished lists go into a new
 * Mesh. A solid is first shaped around its own origin with its base at y = 0, and AddPart then
 * turns and moves just the vertices that solid added. Faces all end in AddFan, which picks the
 * winding from an outward direction, so the shape methods need only list corners in order round
 * the face. The working lists are fields, so calls to Build on one instance must not overlap.
 */
using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// Turns a model recipe into one mesh: every part's solid, placed, turned and coloured through its vertices, with flat
/// faces. One mesh per model keeps a built piece to a single draw, and identical props to one instanced draw.
/// </summary>
public sealed class ModelMeshBuilder
{
    private const int MIN_SEGMENTS = 3;
    private const int MAX_SEGMENTS = 32;

    /// <summary>
    /// Positions and colours run in parallel, one colour per vertex; the triangle list holds
    /// indices into them, three per triangle.
    /// </summary>
    private readonly List<Vector3> _positions = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    private readonly List<Vector3> _ring = new();
    private readonly List<Vector3> _topRing = new();
    /// <summary>
    /// The corners of the face being built. AddFace reads only the first count entries, so a fourth
    /// corner left from an earlier quad does not reach a triangle.
    /// </summary>
    private readonly Vector3[] _face = new Vector3[4];

    /// <summary>The recipe's mesh, named after the recipe (so a set piece's name carries its "_WxD" footprint).</summary>
    public Mesh Build(ModelRecipeData recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        _positions.Clear();
        _colors.Clear();
        _triangles.Clear();
        foreach (var part in recipe.Parts)
        {
            AddPart(part);
        }
        var mesh = new Mesh(recipe.Name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions));
        mesh.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles));
        // Faces share no vertices, so the computed normals stay flat across each face. This has to
        // follow the vertices and triangles it is computed from.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private void AddPart(ModelPartData part)
    {
        // Marks where this part's vertices begin, so that the loop at the end leaves the earlier
        // parts where they stand.
        var start = _positions.Count;
        var size = part.Size;
        var taper = Math.Clamp(part.Taper, 0f, 4f);
        // A count outside the limits is pulled to the nearer one, not rejected: 0 gives 3 sides
        // and 100 gives 32.
        var segments = Math.Clamp(part.Segments, MIN_SEGMENTS, MAX_SEGMENTS);
        switch (part.Shape)
        {
            case ModelShape.Box:
                AddPrism(4, size, taper, square: true);
                break;
            case ModelShape.Pyramid:
                // The fixed taper of 0 makes the point, whatever taper the part itself gives; the
                // cone does the same.
                AddPrism(4, size, 0f, square: true);
                break;
            case ModelShape.Cylinder:
                AddPrism(segments, size, taper, square: false);
                break;
            case ModelShape.Cone:
                AddPrism(segments, size, 0f, square: false);
                break;
            case ModelShape.Roof:
                AddRoof(size);
                break;
            case ModelShape.Sphere:
                AddSphere(segments, size);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(part), part.Shape, "Unknown model shape.");
        }
        var rotation = HostMath.Euler(part.Rotation);
        for (var i = start; i < _positions.Count; i++)
        {
            // Turning before moving keeps the base's centre as the pivot; the other order would
            // swing the part about the model's origin. A rotation does not mirror, so the winding
            // chosen in AddFan still holds.
            _positions[i] = Vector3.Transform(_positions[i], rotation) + part.Position;
            _colors.Add(part.Color);
        }
    }

    // A solid with its base at y = 0: a ring below, the same ring scaled by the taper on top, and the sides between.
    private void AddPrism(int sides, Vector3 size, float taper, bool square)
    {
        _ring.Clear();
        _topRing.Clear();
        for (var i = 0; i < sides; i++)
        {
            // Square corners lie at 45, 135, 225 and 315 degrees, and the root of 2 cancels the
            // cosine of 45 degrees: a width of 2 gives 0.707 * 0.5 * 1.414 * 2 = 1, half the
            // width. Round shapes need no such factor, as their corners lie on the ellipse itself.
            var angle = square ? MathF.PI / 4f + i * MathF.PI / 2f : i * 2f * MathF.PI / sides;
            var scale = square ? MathF.Sqrt(2f) : 1f;
            var x = MathF.Cos(angle) * 0.5f * scale * size.X;
            var z = MathF.Sin(angle) * 0.5f * scale * size.Z;
            _ring.Add(new Vector3(x, 0f, z));
            _topRing.Add(new Vector3(x * taper, size.Y, z * taper));
        }
        var centre = new Vector3(0f, size.Y * 0.5f, 0f);
        AddPolygon(_ring, -Vector3.UnitY);
        // At taper 0 the top corners coincide, so there is no cap and the sides below become
        // triangles.
        if (taper > 0f)
        {
            AddPolygon(_topRing, Vector3.UnitY);
        }
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            if (taper > 0f)
            {
                _face[0] = _ring[i];
                _face[1] = _ring[next];
                _face[2] = _topRing[next];
                _face[3] = _topRing[i];
                AddFace(4, centre);
            }
            else
            {
                _face[0] = _ring[i];
                _face[1] = _ring[next];
                _face[2] = _topRing[i];
                AddFace(3, centre);
            }
        }
    }

    // A gable roof: its ridge runs along the width at the top, its eaves along the depth's two edges.
    private void AddRoof(Vector3 size)
    {
        var w = size.X * 0.5f;
        var d = size.Z * 0.5f;
        var h = size.Y;
        // A point inside the roof, from which AddFace tells outward; the triangular cross-section
        // has its centroid close by, at a third of the height.
        var centre = new Vector3(0f, h * 0.3f, 0f);
        Quad(new(-w, 0f, -d), new(w, 0f, -d), new(w, 0f, d), new(-w, 0f, d), centre);
        Quad(new(-w, 0f, -d), new(w, 0f, -d), new(w, h, 0f), new(-w, h, 0f), centre);
        Quad(new(-w, 0f, d), new(w, 0f, d), new(w, h, 0f), new(-w, h, 0f), centre);
        Triangle(new(-w, 0f, -d), new(-w, 0f, d), new(-w, h, 0f), centre);
        Triangle(new(w, 0f, -d), new(w, 0f, d), new(w, h, 0f), centre);
    }

    // Bands of quads from pole to pole, stretched to the size and standing on y = 0.
    private void AddSphere(int segments, Vector3 size)
    {
        // Eight segments give 4 bands of 45 degrees. Three would give only 1, so the minimum of 2
        // keeps one band for each pole.
        var rings = Math.Max(2, segments / 2);
        var centre = new Vector3(0f, size.Y * 0.5f, 0f);
        for (var r = 0; r < rings; r++)
        {
            var a0 = MathF.PI * r / rings;
            var a1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                var b0 = 2f * MathF.PI * s / segments;
                var b1 = 2f * MathF.PI * (s + 1) / segments;
                var p00 = SpherePoint(a0, b0, size, centre);
                var p01 = SpherePoint(a0, b1, size, centre);
                var p10 = SpherePoint(a1, b0, size, centre);
                var p11 = SpherePoint(a1, b1, size, centre);
                // Two corners of a band's patch meet at a pole (p00 and p01 at the top, p10 and
                // p11 at the bottom), so the end bands take triangles.
                if (r == 0)
                {
                    Triangle(p00, p10, p11, centre);
                }
                else if (r == rings - 1)
                {
                    Triangle(p00, p01, p10, centre);
                }
                else
                {
                    Quad(p00, p01, p11, p10, centre);
                }
            }
        }
    }

    private static Vector3 SpherePoint(float polar, float azimuth, Vector3 size, Vector3 centre) => centre + new Vector3(
        MathF.Sin(polar) * MathF.Cos(azimuth) * size.X * 0.5f,
        MathF.Cos(polar) * size.Y * 0.5f,
        MathF.Sin(polar) * MathF.Sin(azimuth) * size.Z * 0.5f);

    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        _face[0] = a;
        _face[1] = b;
        _face[2] = c;
        _face[3] = d;
        AddFace(4, inside);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        _face[0] = a;
        _face[1] = b;
        _face[2] = c;
        AddFace(3, inside);
    }

    /// <summary>
    /// Outward is the way from the inside point to the average of the corners, which works because
    /// the solids are convex and the point lies within them.
    /// </summary>
    private void AddFace(int count, Vector3 inside)
    {
        var middle = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            middle += _face[i];
        }
        AddFan(_face.AsSpan(0, count), middle / count - inside);
    }

    private void AddPolygon(List<Vector3> points, Vector3 outward) =>
        AddFan(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points), outward);

    // A convex face as a fan, wound so that it faces outward: the host's front faces wind clockwise seen from outside,
    // which makes the cross of the first two edges point out of the solid.
    private void AddFan(ReadOnlySpan<Vector3> points, Vector3 outward)
    {
        var first = _positions.Count;
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < points.Length; i++)
        {
            normal += Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
        }
        // The summed cross products are as long as twice the face's area, so a face without area,
        // such as the side of a box of height 0, is dropped here before it adds any vertices.
        if (normal.LengthSquared() < 1e-12f)
        {
            return;
        }
        var reversed = Vector3.Dot(normal, outward) < 0f;
        for (var i = 0; i < points.Length; i++)
        {
            // Taking the corners backwards flips the winding without touching the index pattern
            // below.
            _positions.Add(points[reversed ? points.Length - 1 - i : i]);
        }
        // The triangles share the first corner, so n corners give n - 2 of them: a quad whose
        // first vertex is 8 gives 8, 9, 10 and 8, 10, 11.
        for (var i = 1; i + 1 < points.Length; i++)
        {
            _triangles.Add(first);
            _triangles.Add(first + i);
            _triangles.Add(first + i + 1);
        }
    }
}
