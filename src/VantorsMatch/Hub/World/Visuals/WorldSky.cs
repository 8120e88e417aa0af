using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// The world's sky as a quad held just inside the camera's far plane, so the sky takes the vignette like the ground
/// does rather than showing the camera's flat clear colour at the screen's corners.
/// </summary>
public sealed class WorldSky : Component
{
    private const float DEPTH_OF_FAR_PLANE = 0.92f;
    private const float MARGIN = 1.3f;

    public Host.Drawing.Camera? Camera { get; private set; }

    public void Construct(Host.Drawing.Camera camera)
    {
        Camera = camera;
        Follow();
    }

    // The margin covers the frame the camera may move after this runs.
    protected override void Update() => Follow();

    /// <summary>Puts the quad across the whole view of the camera.</summary>
    public void Follow()
    {
        var camera = Camera;
        if (camera == null || camera.GameObject.IsDestroyed)
        {
            return;
        }
        var cameraTransform = camera.Transform;
        var distance = camera.FarClipPlane * DEPTH_OF_FAR_PLANE;
        var height = camera.Orthographic
            ? camera.OrthographicSize * 2f
            : 2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        height *= MARGIN;
        Transform.Position = cameraTransform.Position + cameraTransform.Forward * distance;
        Transform.Rotation = cameraTransform.Rotation;
        Transform.LocalScale = new Vector3(height * MathF.Max(camera.Aspect, 1f), height, 1f);
    }
}
