using Host.Drawing;
using Host.Objects;
using Host.Scenes;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Seamless;

/// <summary>
/// A canvas behind the UI with two pictures: a first, static background and a still of the main camera's last frame,
/// taken when the hub is left and faded out when it is entered again.
/// </summary>
public sealed class SeamlessBackgroundService : Component, ISeamlessBackgroundService
{
    public const int HIDE_TWEEN_ID = 9101;
    public const float HIDE_DURATION = 0.3f;

    /// <summary>Behind the boot's canvas and the screens'.</summary>
    public const int CANVAS_ORDER = -100;

    private Camera? _mainCamera;
    private RenderTexture? _texture;

    public RawImage RawImage { get; set; } = null!;

    public Canvas Canvas { get; set; } = null!;

    public Transform FirstImageTransform { get; set; } = null!;

    public Graphic FirstRawImage { get; set; } = null!;

    /// <summary>The still the background shows, of the screen's size.</summary>
    public RenderTexture? Texture => _texture;

    public void Construct(Camera mainCamera) => _mainCamera = mainCamera;

    /// <summary>The background drawn by code in the root scene, both pictures hidden.</summary>
    public static SeamlessBackgroundService CreateIn(Scene scene)
    {
        var root = scene.CreateGameObject("SeamlessBackground");
        var canvas = root.AddComponent<Canvas>(c => c.SortingOrder = CANVAS_ORDER);
        var rect = RectTransform.Of(root);
        var first = BrandLayout.Backdrop(rect);
        first.GameObject.SetActive(false);
        var still = BrandLayout.Area(rect, "FrozenImage", 0f, 0f, 1f, 1f);
        var raw = still.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        still.GameObject.SetActive(false);
        return root.AddComponent<SeamlessBackgroundService>(service =>
        {
            service.Canvas = canvas;
            service.RawImage = raw;
            service.FirstImageTransform = first.Transform;
            service.FirstRawImage = first;
        });
    }

    /// <summary>
    /// Shows the first background in full and takes the still away: one picture shows at a time, so a later fade
    /// leaves nothing stale behind it.
    /// </summary>
    public void ShowFirstBackground()
    {
        FirstRawImage.Color = FirstRawImage.Color with { A = 255 };
        RawImage.GameObject.SetActive(false);
        FirstImageTransform.GameObject.SetActive(true);
    }

    public void UpdateImage()
    {
        FirstImageTransform.GameObject.SetActive(false);
        _texture ??= CreateTexture();
        RawImage.Texture = _texture;
        RawImage.Color = Color.White;
        if (_mainCamera != null)
        {
            var target = _mainCamera.TargetTexture;
            _mainCamera.TargetTexture = _texture;
            _mainCamera.Render();
            _mainCamera.TargetTexture = target;
        }
        RawImage.GameObject.SetActive(true);
    }

    public void SetOverlay() => Canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;

    public void SetCameraSpace()
    {
        Canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        if (_mainCamera != null)
        {
            Canvas.WorldCamera = _mainCamera;
            Canvas.PlaneDistance = _mainCamera.FarClipPlane - 1f;
        }
    }

    public Task HideImage()
    {
        var image = FirstImageTransform.GameObject.ActiveInHierarchy ? FirstRawImage : (Graphic)RawImage;
        return image.FadeTo(0f, HIDE_DURATION).WithId(HIDE_TWEEN_ID).ToTask(DestroyCancellationToken);
    }

    protected override void Awake() => _texture = CreateTexture();

    protected override void OnDestroy()
    {
        _texture?.Dispose();
        _texture = null;
    }

    // The still keeps a depth buffer: a camera that draws straight into it needs one to draw its meshes in order.
    private RenderTexture CreateTexture()
    {
        var display = Display.Of(Loop);
        return new RenderTexture(Math.Max(1, display.Width), Math.Max(1, display.Height), depth: true);
    }
}
