/*
 * Shows a speech bubble next to a UI target for a limited time. CreateTemplate builds the inactive
 * object with its text, arrow and two scale clips. Construct must then store the canvas size
 * before SetupSpeechBubble fills the text, measures the bubble and places it within the limits.
 * From there Update counts _timer down, starts the fade-out clip near the end and deactivates the
 * object at zero, so the same instance can be set up again.
 */
using System.Numerics;
using Host.Animation;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.SpeechBubble;

/// <summary>A short-lived tooltip: a bubble beside its target inside the canvas that appears, and fades out after a while.</summary>
public sealed class UiSpeechBubbleView : Component
{
    public const string APPEAR_CLIP = "SpeechBubbleAppear";
    public const string FADE_OUT_CLIP = "SpeechBubbleFadeOut";

    /// <summary>How far a modal dialog's content reaches beyond the canvas's left edge and up to on its right.</summary>
    public const float MODAL_LEFT = -125f;
    public const float MODAL_RIGHT = 955f;

    private float _canvasWidth;
    private float _canvasHeight;
    private float _timer;

    public float TimeToLive { get; set; } = 2f;

    public Label? SpeechText { get; set; }

    public UiSpeechBubble? SpeechBubble { get; set; }

    public string SpeechBubbleFadeOut { get; set; } = FADE_OUT_CLIP;

    public string DefAnimationClip { get; set; } = APPEAR_CLIP;

    public AnimationPlayer? Animator { get; set; }

    public Vector2 Offset { get; set; }

    public Vector2 Padding { get; set; } = new(24f, 24f);

    public float Timer => _timer;

    /// <summary>A cream bubble with wine text and its arrow; it appears with a little pop and shrinks away.</summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSpeechBubbleView), root =>
    {
        var rect = RectTransform.Of(root);
        // Both anchors sit at the parent's lower left corner, so AnchoredPosition counts from
        // there, as the limits in SetupSpeechBubble assume.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(460f, 150f);
        var group = root.AddComponent<CanvasGroup>();
        var image = Brand.BrandLayout.Panel(Brand.BrandLayout.Area(rect, "BubbleImage", 0f, 0f, 1f, 1f), Brand.BrandPalette.CREAM, 40f);
        // The bubble's graphics ignore pointer hits, so it does not block taps on the controls it
        // covers.
        image.RaycastTarget = false;
        var text = Brand.BrandLayout.Text(Brand.BrandLayout.Area(rect, "Text", 0.05f, 0.05f, 0.95f, 0.95f), string.Empty, 40f,
            Brand.BrandPalette.WINE, UiAlignment.MiddleCenter, wrap: true);
        text.RaycastTarget = false;
        var arrow = rect.CreateChild("Arrow");
        var arrowPicture = arrow.GameObject.AddComponent<Brand.DrawnPicture>();
        arrowPicture.RaycastTarget = false;
        var bubble = root.AddComponent<UiSpeechBubble>(b =>
        {
            b.Group = group;
            b.BubbleImage = image;
            b.Bubble = rect;
            b.SafeArea = rect;
            b.Arrow = arrow;
            b.ArrowRenderer = arrowPicture;
        });
        var animator = root.AddComponent<AnimationPlayer>(a => a.PlayAutomatically = false);
        animator.AddClip(Scale(APPEAR_CLIP, 0.8f, 1f), APPEAR_CLIP);
        animator.AddClip(Scale(FADE_OUT_CLIP, 1f, 0f), FADE_OUT_CLIP);
        root.AddComponent<UiSpeechBubbleView>(view =>
        {
            view.SpeechText = text;
            view.SpeechBubble = bubble;
            view.Animator = animator;
        });
        // An instance stays hidden, and its timer stands still, until SetupSpeechBubble activates
        // it.
        root.SetActive(false);
    });

    public void Construct(IUiService uiService)
    {
        ArgumentNullException.ThrowIfNull(uiService);
        // The size is copied once, so a later canvas change goes unnoticed until Construct runs
        // again.
        _canvasWidth = uiService.CanvasWidth;
        _canvasHeight = uiService.CanvasHeight;
    }

    public void SetupSpeechBubble(string text, RectTransform target, bool usedInModal)
    {
        ArgumentNullException.ThrowIfNull(target);
        _timer = TimeToLive;
        Animator?.Play(DefAnimationClip);
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (SpeechText != null)
        {
            SpeechText.Text = text;
        }
        var rect = RectTransform.Of(GameObject);
        // The layout is rebuilt after the text is set, because the size read next must already fit
        // the new text.
        UiSystem.Of(Loop).RebuildLayout(rect);
        var size = rect.Rect.Size;
        // The target's anchored position is used without conversion, so it must count from the
        // same origin as the bubble's.
        var x = target.AnchoredPosition.X + Offset.X;
        var y = target.AnchoredPosition.Y + Offset.Y;
        // The limits apply to the bubble's centre, hence half its size plus the padding. At 460
        // wide with padding 24 that is 254, so a modal allows x from -125 + 254 = 129 to 955 - 254
        // = 701.
        var left = (usedInModal ? MODAL_LEFT : 0f) + size.X / 2f + Padding.X;
        var right = (usedInModal ? MODAL_RIGHT : _canvasWidth) - size.X / 2f - Padding.X;
        var bottom = size.Y / 2f + Padding.Y;
        var top = _canvasHeight - size.Y / 2f - Padding.Y;
        // Math.Clamp throws when its minimum exceeds its maximum. Raising the upper limit to at
        // least the lower one pins a bubble too large for the space to the left or bottom limit
        // instead.
        rect.AnchoredPosition = new Vector2(Math.Clamp(x, left, MathF.Max(left, right)), Math.Clamp(y, bottom, MathF.Max(bottom, top)));
        SpeechBubble?.SetTarget(target);
    }

    private static AnimationClip Scale(string name, float from, float to)
    {
        // One linear curve over 0.2 seconds drives both axes, keeping the proportions; from 0.8 to
        // 1 the scale is 0.9 after 0.1 seconds.
        var curve = Host.Tweening.KeyframeCurve.Linear(0f, from, 0.2f, to);
        return new AnimationClip(name).SetCurve(string.Empty, AnimatedProperty.ScaleX, curve).SetCurve(string.Empty, AnimatedProperty.ScaleY, curve);
    }

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (_timer <= 0.5f && Animator is { IsPlaying: false })
        {
            Animator.Play(SpeechBubbleFadeOut);
        }
        if (_timer <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
