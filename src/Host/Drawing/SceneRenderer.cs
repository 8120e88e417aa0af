using System.Numerics;
using System.Runtime.CompilerServices;
using Host.Loop;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// Draws the world of one loop in the desktop host's draw phase: every enabled camera in order (render-texture
/// cameras first, then by depth), each with the world drawables of its layers sorted by order and distance; then the
/// screen-space drawables. The UI draws after it.
/// </summary>
public sealed class SceneRenderer : IFrameDrawer
{
    public const int DRAW_ORDER = 0;

    private static readonly ConditionalWeakTable<MainLoop, SceneRenderer> RENDERERS = new();

    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _ordered = new();
    private readonly List<IDrawable> _drawables = new();
    private readonly List<IDrawable> _visible = new();
    private readonly DrawList _list = new();
    private readonly MainLoop _loop;
    private readonly Comparison<IDrawable> _byOrderThenDistance;
    private Vector3 _sortEye;
    private Vector3 _sortForward;

    private SceneRenderer(MainLoop loop)
    {
        _loop = loop;
        _byOrderThenDistance = CompareForDrawing;
    }

    public int DrawOrder => DRAW_ORDER;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Draws the cameras in place of the plain 2D path when set (the 3D pipeline sets itself here).</summary>
    internal ICameraRenderer? CameraRenderer { get; set; }

    public int DrawableCount => _drawables.Count;

    /// <summary>The renderer of a loop, made (and hooked into the loop) the first time it is asked for.</summary>
    public static SceneRenderer Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return RENDERERS.TryGetValue(loop, out var renderer) ? renderer : Attach(loop);
    }

    // Apart from Of, so that its closure is not made on every lookup.
    private static SceneRenderer Attach(MainLoop loop)
    {
        var renderer = new SceneRenderer(loop);
        RENDERERS.Add(loop, renderer);
        loop.AddDrawer(renderer);
        loop.Quitting += () => GpuContext.ReleaseOwnedBy(loop);
        return renderer;
    }

    public void Add(IDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        if (!_drawables.Contains(drawable))
        {
            _drawables.Add(drawable);
        }
    }

    public void Remove(IDrawable drawable) => _drawables.Remove(drawable);

    /// <summary>The drawables one camera would draw this frame, in drawing order (for tests and tools).</summary>
    public void CollectVisible(Camera camera, List<IDrawable> results)
    {
        Gather(camera, results);
    }

    /// <summary>The triangles one camera would draw this frame, in world space.</summary>
    public DrawList BuildDrawList(Camera camera)
    {
        Gather(camera, _visible);
        _list.Clear();
        // Pixels per world unit at the camera's focus (ten units away for a perspective camera).
        _list.PixelsPerUnit = camera.Orthographic
            ? camera.PixelHeight / (2f * camera.OrthographicSize)
            : camera.PixelHeight / (2f * MathF.Tan(camera.FieldOfView * HostMath.DEG_TO_RAD * 0.5f) * 10f);
        var identity = Matrix4x4.Identity;
        foreach (var drawable in _visible)
        {
            drawable.Draw(_list, in identity);
        }
        return _list;
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    void IFrameDrawer.Draw(HostTime time)
    {
        var context = GpuContext.Require(_loop);
        _ordered.Clear();
        foreach (var camera in _cameras)
        {
            if (camera.IsActiveAndEnabled && (camera.TargetTexture == null || !camera.TargetTexture.IsDisposed))
            {
                _ordered.Add(camera);
            }
        }
        _ordered.Sort(static (a, b) =>
        {
            var targetA = a.TargetTexture != null ? 0 : 1;
            var targetB = b.TargetTexture != null ? 0 : 1;
            return targetA != targetB ? targetA.CompareTo(targetB) : a.Depth.CompareTo(b.Depth);
        });
        CameraRenderer?.BeginFrame(context);
        for (var i = 0; i < _ordered.Count; i++)
        {
            if (!IsCoveredLater(i))
            {
                RenderOne(_ordered[i], context);
            }
        }
        DrawScreenSpace(context);
    }

    /// <summary>
    /// A camera whose target a later camera clears shows nothing of its own (a camera covers its whole target), so it
    /// is not drawn: a scene whose camera draws over the persistent main camera would otherwise be drawn twice a frame.
    /// One whose passes leave something besides its target still draws, unless the covering camera leaves the same.
    /// </summary>
    private bool IsCoveredLater(int index)
    {
        var camera = _ordered[index];
        for (var i = index + 1; i < _ordered.Count; i++)
        {
            var later = _ordered[i];
            if (later.ClearFlags == CameraClearFlags.SolidColor && ReferenceEquals(later.TargetTexture, camera.TargetTexture)
                && CameraRenderer?.LeavesMoreThan(camera, later) != true)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the loop's frame begins its drawing on the screen by clearing it: the screen camera drawn first (of
    /// the lowest depth among the enabled cameras without a target texture) clears to a colour and covers the whole
    /// screen, so a clear of the screen before it would be drawn over unseen.
    /// </summary>
    internal static bool ClearsScreen(MainLoop loop)
    {
        if (!RENDERERS.TryGetValue(loop, out var renderer))
        {
            return false;
        }
        var found = false;
        var first = 0f;
        var clears = false;
        foreach (var camera in renderer._cameras)
        {
            if (!camera.IsActiveAndEnabled || camera.TargetTexture != null)
            {
                continue;
            }
            var solid = camera.ClearFlags == CameraClearFlags.SolidColor;
            if (!found || camera.Depth < first)
            {
                (found, first, clears) = (true, camera.Depth, solid);
            }
            else if (camera.Depth == first)
            {
                // Cameras of one depth draw in no set order: each must clear.
                clears &= solid;
            }
        }
        return clears;
    }

    /// <summary>Draws one camera now, into its target texture (as a texture snapshot needs); false without a window.</summary>
    public bool RenderNow(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (!GlThread.IsCurrent || camera.TargetTexture is { IsDisposed: true })
        {
            return false;
        }
        RenderOne(camera, GpuContext.Require(_loop));
        return true;
    }

    private void RenderOne(Camera camera, GpuContext context)
    {
        if (CameraRenderer != null)
        {
            CameraRenderer.RenderCamera(camera, context);
            return;
        }
        if (camera.TargetTexture is { } target)
        {
            using (target.BeginDrawing())
            {
                if (camera.ClearFlags == CameraClearFlags.SolidColor)
                {
                    target.Clear(camera.BackgroundColor);
                }
                Render(camera, context);
            }
        }
        else
        {
            if (camera.ClearFlags == CameraClearFlags.SolidColor)
            {
                RenderPasses.Gl.Clear(camera.BackgroundColor);
            }
            Render(camera, context);
        }
    }

    private void Render(Camera camera, GpuContext context)
    {
        BuildDrawList(camera);
        if (_list.CommandCount == 0)
        {
            return;
        }
        ViewSubmission.Submit(_list, context, camera.WorldToCameraMatrix, camera.ProjectionMatrix, flat: false);
    }

    private void DrawScreenSpace(GpuContext context)
    {
        _visible.Clear();
        foreach (var drawable in _drawables)
        {
            if (drawable.Space == DrawSpace.Screen && drawable.IsVisible)
            {
                _visible.Add(drawable);
            }
        }
        if (_visible.Count == 0)
        {
            return;
        }
        _visible.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        _list.Clear();
        _list.PixelsPerUnit = 1f;
        var height = Display.Of(_loop).Height;
        var flip = new Matrix4x4(1, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1, 0, 0, height, 0, 1);
        foreach (var drawable in _visible)
        {
            drawable.Draw(_list, in flip);
        }
        DrawListRenderer.Submit(_list, context, flat: true);
    }

    private void Gather(Camera camera, List<IDrawable> results)
    {
        results.Clear();
        var mask = camera.CullingMask;
        foreach (var drawable in _drawables)
        {
            if (drawable.Space != DrawSpace.World || !drawable.IsVisible)
            {
                continue;
            }
            var layer = drawable.Layer;
            if (layer is < 0 or > 31 || (mask & (1 << layer)) == 0)
            {
                continue;
            }
            results.Add(drawable);
        }
        _sortEye = camera.Transform.Position;
        _sortForward = camera.Transform.Forward;
        results.Sort(_byOrderThenDistance);
    }

    private int CompareForDrawing(IDrawable a, IDrawable b)
    {
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }
        // Farther first, so nearer things cover them.
        var da = Vector3.Dot(a.SortPosition - _sortEye, _sortForward);
        var db = Vector3.Dot(b.SortPosition - _sortEye, _sortForward);
        return db.CompareTo(da);
    }
}
