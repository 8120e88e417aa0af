/*
 * Animates the alpha of the CanvasGroup that Awake finds on the same object. Both transitions go
 * through Fade and differ in end value, duration and tween id. Awake must have run before either
 * is called, because Fade uses the stored group without checking it.
 */
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>Fades the element's canvas group in and out; the element starts invisible.</summary>
public sealed class UiAlphaFadeTransitionController : UiTransitionController
{
    public const int FADE_IN_TWEEN_ID = 9301;
    public const int FADE_OUT_TWEEN_ID = 9302;

    private CanvasGroup? _canvasGroup;

    public float TransitionInDurationSeconds { get; set; } = 0.5f;

    public float TransitionOutDurationSeconds { get; set; } = 0.5f;

    public override Task TransitionInAsync() => Fade(1f, TransitionInDurationSeconds, FADE_IN_TWEEN_ID);

    public override Task TransitionOutAsync() => Fade(0f, TransitionOutDurationSeconds, FADE_OUT_TWEEN_ID);

    protected override void Awake()
    {
        _canvasGroup = GameObject.GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException("The CanvasGroup component was not found on `" + GameObject.Name + "`. Required for UiAlphaFadeTransitionController.");
        _canvasGroup.Alpha = 0f;
    }

    /// <summary>
    /// The task is tied to the component's destroy token, so a wait on the fade does not depend on
    /// the element outliving it.
    /// </summary>
    private Task Fade(float alpha, float duration, int id) =>
        _canvasGroup!.FadeTo(alpha, duration).WithId(id).ToTask(DestroyCancellationToken);
}
