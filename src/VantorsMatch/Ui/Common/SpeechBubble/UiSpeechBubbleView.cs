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

    public void Construct(IUiService uiService)
    {
        ArgumentNullException.ThrowIfNull(uiService);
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
        UiSystem.Of(Loop).RebuildLayout(rect);
        var size = rect.Rect.Size;
        var x = target.AnchoredPosition.X + Offset.X;
        var y = target.AnchoredPosition.Y + Offset.Y;
        var left = (usedInModal ? MODAL_LEFT : 0f) + size.X / 2f + Padding.X;
        var right = (usedInModal ? MODAL_RIGHT : _canvasWidth) - size.X / 2f - Padding.X;
        var bottom = size.Y / 2f + Padding.Y;
        var top = _canvasHeight - size.Y / 2f - Padding.Y;
        rect.AnchoredPosition = new Vector2(Math.Clamp(x, left, MathF.Max(left, right)), Math.Clamp(y, bottom, MathF.Max(bottom, top)));
        SpeechBubble?.SetTarget(target);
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
