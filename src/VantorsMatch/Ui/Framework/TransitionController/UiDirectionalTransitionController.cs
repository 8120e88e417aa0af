using System.Numerics;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>
/// Slides the element one canvas width or height: in from the side it waits on, out to another. Its place and its
/// out position are taken once, when it starts; they do not follow later changes of the canvas size.
/// </summary>
public sealed class UiDirectionalTransitionController : UiTransitionController
{
    public const int SLIDE_IN_TWEEN_ID = 9601;
    public const int SLIDE_OUT_TWEEN_ID = 9602;

    private IUiService? _uiService;
    private bool _initialized;
    private Vector2 _inPosition;
    private Vector2 _outPosition;

    public UiTransitionDirection TransitionInDirection { get; set; } = UiTransitionDirection.Down;

    public Ease TransitionInCurve { get; set; } = Ease.OutCubic;

    public float TransitionInDurationSeconds { get; set; } = 0.3f;

    public UiTransitionDirection TransitionOutDirection { get; set; } = UiTransitionDirection.Up;

    public Ease TransitionOutCurve { get; set; } = Ease.InCubic;

    public float TransitionOutDurationSeconds { get; set; } = 0.3f;

    public void Construct(IUiService service) => _uiService = service;

    public override Task TransitionInAsync()
    {
        InitializeAnchorPositions();
        return Slide(_inPosition, TransitionInDurationSeconds, TransitionInCurve, SLIDE_IN_TWEEN_ID);
    }

    public override Task TransitionOutAsync()
    {
        InitializeAnchorPositions();
        return Slide(_outPosition, TransitionOutDurationSeconds, TransitionOutCurve, SLIDE_OUT_TWEEN_ID);
    }

    protected override void Start() => InitializeAnchorPositions();

    // A show may come before the first frame of the element; the positions are taken by whichever comes first.
    private void InitializeAnchorPositions()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        var service = _uiService ?? throw new InvalidOperationException(nameof(UiDirectionalTransitionController) + " on `" + GameObject.Name + "` was not injected.");
        var rect = RectTransform.Of(GameObject);
        _inPosition = rect.AnchoredPosition;
        _outPosition = _inPosition + Offset(TransitionOutDirection, service.CanvasWidth, service.CanvasHeight);
        // The element waits on the side it moves away from.
        rect.AnchoredPosition = _inPosition - Offset(TransitionInDirection, service.CanvasWidth, service.CanvasHeight);
    }

    private Task Slide(Vector2 to, float duration, Ease ease, int id) =>
        RectTransform.Of(GameObject).AnchorPosTo(to, duration).WithEase(ease).WithId(id).ToTask(DestroyCancellationToken);

    private static Vector2 Offset(UiTransitionDirection direction, float width, float height) => direction switch
    {
        UiTransitionDirection.Up => new Vector2(0f, height),
        UiTransitionDirection.Right => new Vector2(width, 0f),
        UiTransitionDirection.Down => new Vector2(0f, -height),
        UiTransitionDirection.Left => new Vector2(-width, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };
}
