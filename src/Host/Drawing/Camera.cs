using System.Numerics;
using Host.Objects;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// A view of the world from its object's place, looking along the object's forward axis (+z) with +y up and +x to
/// the right: orthographic (<see cref="OrthographicSize"/> is half the view's height in world units) or perspective
/// (<see cref="FieldOfView"/> is the vertical angle in degrees). Cameras draw in <see cref="Depth"/> order, those with
/// a <see cref="TargetTexture"/> first; each draws the drawables whose layer is in its <see cref="CullingMask"/>.
/// Screen points are pixels from the lower-left corner of the target.
/// </summary>
public sealed class Camera : Component
{
    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;

    public bool Orthographic { get; set; }

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The size must be positive.");
    }

    /// <summary>Vertical angle of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value is > 0f and < 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The angle must lie between 0 and 180 degrees.");
    }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(25, 25, 40, 255);

    /// <summary>Draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Which of the 3D pipeline's renderers (sets of render features) this camera draws with.</summary>
    public int RendererIndex { get; set; }

    /// <summary>Width of the target in pixels.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Display.Of(Loop).Width;

    public int PixelHeight => TargetTexture?.Height ?? Display.Of(Loop).Height;

    public float Aspect => PixelHeight == 0 ? 1f : PixelWidth / (float)PixelHeight;

    /// <summary>Camera space (x right, y up, z forward) to world, without scale.</summary>
    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Matrix4x4 WorldToCameraMatrix => Matrix4x4.Invert(CameraToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Camera space to clip space (x and y in [-1, 1] across the view, z in [-1, 1] from near to far).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = NearClipPlane;
            var far = FarClipPlane;
            var m = default(Matrix4x4);
            if (Orthographic)
            {
                m.M11 = 1f / (_orthographicSize * Aspect);
                m.M22 = 1f / _orthographicSize;
                m.M33 = 2f / (far - near);
                m.M43 = -(far + near) / (far - near);
                m.M44 = 1f;
                return m;
            }
            var f = 1f / MathF.Tan(_fieldOfView * HostMath.DEG_TO_RAD * 0.5f);
            m.M11 = f / Aspect;
            m.M22 = f;
            m.M33 = (far + near) / (far - near);
            m.M34 = 1f;
            m.M43 = 2f * far * near / (near - far);
            return m;
        }
    }

    /// <summary>A world point to screen pixels (y up); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>A world point to the view's normalised coordinates (0, 0 lower left; 1, 1 upper right); z is its distance.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var eye = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(eye, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, eye.Z);
    }

    /// <summary>A screen point (pixels, y up) at distance z in front of the camera, in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndcX = screen.X / PixelWidth * 2f - 1f;
        var ndcY = screen.Y / PixelHeight * 2f - 1f;
        Vector3 eye;
        if (Orthographic)
        {
            eye = new Vector3(ndcX * _orthographicSize * Aspect, ndcY * _orthographicSize, screen.Z);
        }
        else
        {
            var tan = MathF.Tan(_fieldOfView * HostMath.DEG_TO_RAD * 0.5f);
            eye = new Vector3(ndcX * screen.Z * tan * Aspect, ndcY * screen.Z * tan, screen.Z);
        }
        return Vector3.Transform(eye, CameraToWorldMatrix);
    }

    /// <summary>The ray from the near plane through a screen point.</summary>
    public CameraRay ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        if (Orthographic)
        {
            return new CameraRay(origin, Transform.Forward);
        }
        var further = ScreenToWorldPoint(new Vector3(screen, NearClipPlane + 1f));
        return new CameraRay(origin, further - origin);
    }

    /// <summary>Draws this camera once, now, into its target (also while it is disabled); false without a window.</summary>
    public bool Render() => SceneRenderer.Of(Loop).RenderNow(this);

    protected override void OnEnable() => SceneRenderer.Of(Loop).AddCamera(this);

    protected override void OnDisable() => SceneRenderer.Of(Loop).RemoveCamera(this);
}
