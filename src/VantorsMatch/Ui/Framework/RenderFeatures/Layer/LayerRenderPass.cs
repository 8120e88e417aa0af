using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// Draws the renderers of the settings' layers into a texture of its own (cleared to transparent black), through the
/// main camera or a camera placed relative to it and under a light of its own, and publishes the texture under the
/// settings' global name for other materials to sample.
/// </summary>
public sealed class LayerRenderPass : RenderPass, IDisposable
{
    public const string MAIN_LIGHT_POSITION = "_MainLightPosition";
    public const string MAIN_LIGHT_DIRECTION = "_MainLightDirection";
    public const string MAIN_LIGHT_COLOR = "_MainLightColor";

    private const float MIN_DIRECTION_LENGTH = 0.00001f;

    private static readonly Color TransparentBlack = new(0, 0, 0, 0);
    private static readonly int LightPositionId = ShaderProperty.ToId(MAIN_LIGHT_POSITION);
    private static readonly int LightDirectionId = ShaderProperty.ToId(MAIN_LIGHT_DIRECTION);
    private static readonly int LightColorId = ShaderProperty.ToId(MAIN_LIGHT_COLOR);

    private readonly LayerSettings _settings;
    private RenderTexture? _target;
    private int _width;
    private int _height;

    public LayerRenderPass(LayerSettings settings, string profilingName)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        ProfilingName = profilingName;
        PassEvent = settings.RenderPassEvent;
    }

    public string ProfilingName { get; }

    /// <summary>The name of the colour target: the global name plus "_COLOR".</summary>
    public string ColorTargetName => _settings.TargetGlobalTextureName + LayerSettings.COLOR_SUFFIX;

    /// <summary>The name of the depth target: the global name plus "_DEPTH" (the colour target carries the depth buffer).</summary>
    public string DepthTargetName => _settings.TargetGlobalTextureName + LayerSettings.DEPTH_SUFFIX;

    /// <summary>The texture drawn into and published; made on the first run, made anew when its size changes.</summary>
    public RenderTexture? ColorTarget => _target;

    public int TargetWidth => _width;

    public int TargetHeight => _height;

    /// <summary>The size of the camera's target, or the custom size when the settings override it.</summary>
    public void Setup(int cameraWidth, int cameraHeight)
    {
        (_width, _height) = _settings.OverrideTextureSize
            ? (_settings.CustomTextureWidth, _settings.CustomTextureHeight)
            : (cameraWidth, cameraHeight);
    }

    public override void Execute(RenderPassContext context)
    {
        if (_width <= 0 || _height <= 0)
        {
            return;
        }
        if (_target == null || _target.Width != _width || _target.Height != _height || _target.IsDisposed)
        {
            _target?.Dispose();
            _target = new RenderTexture(_width, _height);
        }
        var camera = context.Camera;
        Matrix4x4? view = null;
        Matrix4x4? projection = null;
        var cameraSettings = _settings.CameraSettings;
        if (cameraSettings.OverrideCamera)
        {
            view = ViewMatrix(cameraSettings, camera.Transform.Position, camera.Transform.Rotation);
            projection = ProjectionMatrix(cameraSettings, Aspect(_settings, camera.Aspect));
        }

        var light = _settings.LightOverrideSettings;
        var globals = context.Globals;
        var hadPosition = globals.TryGetVector(LightPositionId, out var position);
        var hadDirection = globals.TryGetVector(LightDirectionId, out var direction);
        var hadColor = globals.TryGetVector(LightColorId, out var color);
        if (light.OverrideLights)
        {
            var towards = LightInCameraSpace(light.LightDirection, camera.WorldToCameraMatrix);
            globals.SetVector(LightPositionId, new Vector4(towards, 1f));
            globals.SetVector(LightDirectionId, new Vector4(towards, 0f));
            globals.SetColor(LightColorId, light.LightColor);
        }
        try
        {
            context.DrawRenderers(_target, _settings.LayerMask, RenderQueueRange.All, TransparentBlack, view, projection);
        }
        finally
        {
            // The host sets no light per camera, so the layer's light must not outlive its draw.
            if (light.OverrideLights)
            {
                Restore(globals, LightPositionId, hadPosition, position);
                Restore(globals, LightDirectionId, hadDirection, direction);
                Restore(globals, LightColorId, hadColor, color);
            }
        }
        context.SetGlobalTexture(_settings.TargetGlobalTextureName, _target);
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
    }

    /// <summary>The override camera's aspect: the custom size's when the settings override the size, else the main camera's.</summary>
    public static float Aspect(LayerSettings settings, float mainCameraAspect)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.OverrideTextureSize && settings.CustomTextureHeight > 0
            ? settings.CustomTextureWidth / (float)settings.CustomTextureHeight
            : mainCameraAspect;
    }

    /// <summary>
    /// The override camera's view: at the offset (from the main camera, or in the world), turned by the main camera's
    /// rotation and then the offset's z, x and y angles. The host's view space looks along +z, where the half turn
    /// about x that a view space looking along -z needs falls away, and with it the mirrored y angle it brings.
    /// </summary>
    public static Matrix4x4 ViewMatrix(CustomCameraSettings settings, Vector3 mainCameraPosition, Quaternion mainCameraRotation)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var position = settings.UseWorldSpacePosition ? settings.PositionOffset : mainCameraPosition + settings.PositionOffset;
        var offset = settings.RotationOffset;
        var rotation = mainCameraRotation * HostMath.Euler(0f, 0f, offset.Z) * HostMath.Euler(offset.X, 0f, 0f) * HostMath.Euler(0f, -offset.Y, 0f);
        var toWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        return Matrix4x4.Invert(toWorld, out var view) ? view : Matrix4x4.Identity;
    }

    /// <summary>The override camera's projection in the host's convention (z forward, depth from -1 at near to 1 at far).</summary>
    public static Matrix4x4 ProjectionMatrix(CustomCameraSettings settings, float aspect)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var near = settings.NearClipPlane;
        var far = settings.FarClipPlane;
        var m = default(Matrix4x4);
        if (settings.UseOrthographic)
        {
            m.M11 = 1f / (settings.OrthographicSize * aspect);
            m.M22 = 1f / settings.OrthographicSize;
            m.M33 = 2f / (far - near);
            m.M43 = -(far + near) / (far - near);
            m.M44 = 1f;
            return m;
        }
        var f = 1f / MathF.Tan(settings.FieldOfView * HostMath.DEG_TO_RAD * 0.5f);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (far - near);
        m.M34 = 1f;
        m.M43 = 2f * far * near / (near - far);
        return m;
    }

    /// <summary>The direction towards the light (the opposite of where it shines) in the camera's space, of unit length or zero.</summary>
    public static Vector3 LightInCameraSpace(Vector3 lightDirection, Matrix4x4 worldToCamera) =>
        NormalizeOrZero(Vector3.TransformNormal(-NormalizeOrZero(lightDirection), worldToCamera));

    /// <summary>Unit length, or zero for a vector too short to have a direction.</summary>
    public static Vector3 NormalizeOrZero(Vector3 value)
    {
        var length = value.Length();
        return length > MIN_DIRECTION_LENGTH ? value / length : Vector3.Zero;
    }

    private static void Restore(ShaderGlobals globals, int id, bool had, Vector4 value)
    {
        if (had)
        {
            globals.SetVector(id, value);
        }
        else
        {
            globals.Remove(id);
        }
    }
}
