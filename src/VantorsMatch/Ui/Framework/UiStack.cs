using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The UI stack: the full-screen canvas with the roots of screens, dialogs, the dimmer, on-top screens and
/// transitions (back to front), and the tint that darkens what lies behind dialogs.
/// </summary>
public sealed class UiStack : Component, IUiStack
{
    public const int TINT_SHOW_TWEEN_ID = 9201;
    public const int TINT_HIDE_TWEEN_ID = 9202;

    private Canvas? _dialogBackgroundTintCanvas;
    private Tween? _backgroundTintTween;
    private BackgroundBlurManager? _blurManager;

    public Canvas Canvas { get; set; } = null!;

    public RectTransform ScreenRoot { get; set; } = null!;

    public RectTransform DialogRoot { get; set; } = null!;

    public RectTransform TransitionRoot { get; set; } = null!;

    public RectTransform ScreenOnTopRoot { get; set; } = null!;

    public Image DialogBackgroundTint { get; set; } = null!;

    public UiDimmer Dimmer { get; set; } = null!;

    public GameObject? VhsEffect1 { get; set; }

    public GameObject? VhsEffect2 { get; set; }

    public float DialogBackgroundDefocusDurationSeconds { get; set; } = 0.3f;

    public float DialogBackgroundTintAlpha { get; set; } = 0.5f;

    /// <summary>How much the background is blurred while the tint is shown.</summary>
    public float BlurAmount { get; set; } = 5f;

    public float PixelWidth => Canvas.PixelRect.Width;

    public float PixelHeight => Canvas.PixelRect.Height;

    public float CanvasWidth => RectTransform.Of(GameObject).Rect.Width;

    public float CanvasHeight => RectTransform.Of(GameObject).Rect.Height;

    public float CanvasMarginLeft => SafeArea.X / PixelWidth * CanvasWidth;

    public float CanvasMarginRight => CanvasWidth * (PixelWidth - SafeArea.XMax) / PixelWidth;

    public float CanvasMarginBottom => SafeArea.Y / PixelHeight * CanvasHeight;

    public float CanvasMarginTop => CanvasHeight * (PixelHeight - SafeArea.YMax) / PixelHeight;

    public float CanvasScale => Canvas.Scale;

    public Camera? Camera => Canvas.WorldCamera;

    private Rect SafeArea => Display.Of(Loop).SafeArea;

    /// <summary>
    /// The stack drawn by code. Its canvas is drawn by the UI camera once it has one; the tint and the dimmer carry
    /// canvases of their own, so that the sorting can slot the tint between dialogs and put the dimmer over them.
    /// </summary>
    public static GameObjectTemplate CreateTemplate(int sortingOrder) => new(UiAssetStackFactory.UI_STACK_NAME, root =>
    {
        var canvas = root.AddComponent<Canvas>(c =>
        {
            c.SortingOrder = sortingOrder;
            c.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        });
        var rect = RectTransform.Of(root);
        RectTransform Layer(string name)
        {
            var layer = rect.CreateChild(name);
            layer.StretchToParent();
            return layer;
        }

        var screens = Layer("ScreenRoot");
        var tint = Layer("DialogBackgroundTint");
        tint.GameObject.AddComponent<Canvas>(c => c.SortingOrder = UiService.BACKGROUND_TINT_DEFAULT_ORDER);
        var tintImage = tint.GameObject.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0));
        tint.GameObject.SetActive(false);
        var dialogs = Layer("DialogRoot");
        var dimmer = UiDimmerTemplates.Build(Layer("Dimmer"), UiService.DIMMER_ORDER);
        var onTop = Layer("ScreenOnTopRoot");
        var transitions = Layer("TransitionRoot");
        root.AddComponent<UiStack>(stack =>
        {
            stack.Canvas = canvas;
            stack.ScreenRoot = screens;
            stack.DialogRoot = dialogs;
            stack.TransitionRoot = transitions;
            stack.ScreenOnTopRoot = onTop;
            stack.DialogBackgroundTint = tintImage;
            stack.Dimmer = dimmer;
        });
    });

    /// <summary>The blur behind the tint, handed over by the container; without one (no global volume) the tint alone darkens.</summary>
    public void Construct(BackgroundBlurManager? blurManager = null) => _blurManager = blurManager;

    /// <summary>Has the canvas, and the dimmer's conversions, use the camera (none: drawn over the screen) at the far end of its view.</summary>
    public void InitCamera(Camera? camera)
    {
        Canvas.WorldCamera = camera;
        Dimmer.SetUiCamera(camera);
        if (camera != null)
        {
            Canvas.PlaneDistance = camera.FarClipPlane - 1f;
        }
    }

    public void SetDialogBackgroundTintSorting(int sortOrder, float z)
    {
        if (_dialogBackgroundTintCanvas == null)
        {
            return;
        }
        _dialogBackgroundTintCanvas.OverrideSorting = true;
        _dialogBackgroundTintCanvas.SortingOrder = sortOrder;
        var transform = DialogBackgroundTint.Transform;
        var position = transform.LocalPosition;
        transform.LocalPosition = position with { Z = z };
    }

    public Task ShowDialogBackgroundTintAsync(bool enableVhsEffect)
    {
        VhsEffect1?.SetActive(false);
        VhsEffect2?.SetActive(false);
        var fade = FadeTint(DialogBackgroundTintAlpha, TINT_SHOW_TWEEN_ID, shown: true);
        var blur = _blurManager?.BlurBackgroundAsync(BlurAmount, 0f, DialogBackgroundDefocusDurationSeconds) ?? Task.CompletedTask;
        return UiTasks.WhenAll(fade, blur);
    }

    public Task HideDialogBackgroundTintAsync()
    {
        var fade = FadeTint(0f, TINT_HIDE_TWEEN_ID, shown: false);
        var unblur = _blurManager?.UnblurBackgroundAsync(DialogBackgroundDefocusDurationSeconds) ?? Task.CompletedTask;
        return UiTasks.WhenAll(fade, unblur);
    }

    protected override void Awake() => _dialogBackgroundTintCanvas = DialogBackgroundTint?.GameObject.GetComponent<Canvas>();

    protected override void OnDestroy() => StopTintFade();

    private Task FadeTint(float alpha, int id, bool shown)
    {
        StopTintFade();
        var tint = DialogBackgroundTint;
        var fade = tint.FadeTo(alpha, DialogBackgroundDefocusDurationSeconds).WithId(id);
        if (shown)
        {
            fade.OnStart(() => tint.GameObject.SetActive(true));
        }
        else
        {
            fade.OnComplete(() => tint.GameObject.SetActive(false));
        }
        _backgroundTintTween = fade;
        return fade.ToTask();
    }

    private void StopTintFade()
    {
        if (_backgroundTintTween is { IsActive: true })
        {
            _backgroundTintTween.Kill();
        }
        _backgroundTintTween = null;
    }
}
