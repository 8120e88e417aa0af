using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Scenes;
using VantorsMatch.Ui.Framework.RenderFeatures;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Names the camera that renders the UI canvas; without one set it takes the camera on its own object. The UI's world
/// is the screen's pixels, so the camera's view is kept on them: effects on the "UI" layer placed at a UI element's
/// world position show over that element.
/// </summary>
public sealed class UiCamera : Component
{
    /// <summary>Later than the world's cameras, so the UI is drawn over what they drew.</summary>
    public const float CAMERA_DEPTH = 100f;

    public const float FAR_CLIP_PLANE = 1000f;

    private Camera? _cam;

    public Camera? UICamera
    {
        get => _cam ??= GameObject.GetComponent<Camera>();
        set => _cam = value;
    }

    /// <summary>The root scene's UI camera: it clears nothing and sees only the "UI" layer.</summary>
    public static UiCamera Create(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = scene.CreateGameObject(nameof(UiCamera));
        cameraObject.AddComponent<Camera>(camera =>
        {
            camera.Orthographic = true;
            camera.ClearFlags = CameraClearFlags.Nothing;
            camera.CullingMask = 1 << LayerRegistry.UI;
            camera.Depth = CAMERA_DEPTH;
            camera.FarClipPlane = FAR_CLIP_PLANE;
            // The UI's own renderer adds no pass: the world's blur must not blur the UI drawn over it.
            camera.RendererIndex = (int)CameraRendererDataType.Ui;
        });
        return cameraObject.AddComponent<UiCamera>();
    }

    protected override void Awake() => FollowScreen();

    protected override void Update() => FollowScreen();

    private void FollowScreen()
    {
        if (UICamera is not { Orthographic: true } camera)
        {
            return;
        }
        var display = Display.Of(Loop);
        var size = MathF.Max(1f, display.Height * 0.5f);
        if (camera.OrthographicSize != size)
        {
            camera.OrthographicSize = size;
        }
        // Halfway along its depth, so the UI's own depths (dialogs stack towards the viewer) stay in its view.
        var position = new Vector3(display.Width * 0.5f, display.Height * 0.5f, -camera.FarClipPlane * 0.5f);
        if (camera.Transform.Position != position)
        {
            camera.Transform.Position = position;
        }
    }
}
