/*
 * Holds the matrices, camera axes and frustum planes that one view is drawn and culled with. Set
 * derives them together from a view and a projection matrix, so they stay in step with each other.
 * IsVisible then tests boxes against the planes, and Depth measures points along Forward from
 * Position. Set has to run before either query means anything, and again whenever a matrix
 * changes.
 */
using System.Numerics;
using Host.Drawing;
using Host.Meshes;

namespace Host.RenderPasses;

/// <summary>The matrices and view frustum one camera draws with (or those a pass overrides them with).</summary>
internal sealed class RenderView
{
    private readonly Plane[] _planes = new Plane[6];

    public Camera? Camera { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Vector3 Position { get; private set; }

    public Vector3 Forward { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Set(Camera? camera, in Matrix4x4 view, in Matrix4x4 projection, int width, int height)
    {
        Camera = camera;
        View = view;
        Projection = projection;
        ViewProjection = view * projection;
        Width = width;
        Height = height;
        // The inverse of the view matrix takes camera space to the world, so its translation is
        // the eye and its first three rows are the camera's axes. Forward is the +Z row, which
        // gives points in front a positive Depth.
        Matrix4x4.Invert(view, out var cameraToWorld);
        Position = cameraToWorld.Translation;
        Right = Vector3.Normalize(new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13));
        Up = Vector3.Normalize(new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23));
        Forward = Vector3.Normalize(new Vector3(cameraToWorld.M31, cameraToWorld.M32, cameraToWorld.M33));
        // The planes' normals point inwards: a point is inside while its clip x, y and z each lie
        // between -w and w.
        var m = ViewProjection;
        // Row vectors: clip = p * M, so each plane is a sum of columns (w + x, w - x, ...).
        _planes[0] = Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        _planes[1] = Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        _planes[2] = Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        _planes[3] = Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        _planes[4] = Plane.Normalize(new Plane(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43));
        _planes[5] = Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    /// <summary>False only when the box lies wholly outside one of the frustum's planes.</summary>
    public bool IsVisible(Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        foreach (var plane in _planes)
        {
            // Half the box's size as seen along the normal. With normal (1, 0, 0), D = 5 and
            // extent 2, a center at x = -6 gives 1 and passes; x = -8 gives -1 and is culled.
            var reach = MathF.Abs(plane.Normal.X) * extents.X + MathF.Abs(plane.Normal.Y) * extents.Y + MathF.Abs(plane.Normal.Z) * extents.Z;
            if (Vector3.Dot(plane.Normal, center) + plane.D + reach < 0f)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Distance along the view direction, for sorting.</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
