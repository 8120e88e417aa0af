/*
 * Drives one character picture with three tweens, for anchored position, tint and scale, each kept
 * in a field so that a new movement can kill the old one first. SetAsSpeaker, SetAsListener and
 * AnimateIn end in MoveTo, which starts all three; AnimateOut starts its own two, and Appear
 * writes the end values directly. The target positions have no useful defaults and must be set
 * before the first call. A missing Image or RectTransform is skipped, so the other half still
 * animates.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Hub.Screens;

/// <summary>One side's character: it walks in and out of the screen and steps forward while it speaks.</summary>
public sealed class UiNarrativeCharacterView : Component
{
    /// <summary>
    /// Ids for the tweens, one for each move and property. This class stops its tweens through the
    /// stored fields, not through these ids.
    /// </summary>
    public const int OUT_POSITION_ID = 16001;
    public const int OUT_COLOR_ID = 16002;
    public const int SPEAKER_POSITION_ID = 16003;
    public const int SPEAKER_COLOR_ID = 16004;
    public const int SPEAKER_SCALE_ID = 16005;
    public const int LISTENER_POSITION_ID = 16006;
    public const int LISTENER_COLOR_ID = 16007;
    public const int LISTENER_SCALE_ID = 16008;

    private Tween? _position;
    private Tween? _color;
    private Tween? _scale;

    public Image? Image { get; set; }

    public RectTransform? RectTransform { get; set; }

    public Vector2 ActivePosition { get; set; }

    public Vector2 InactivePosition { get; set; }

    public Vector2 OutOfScreenPosition { get; set; }

    public Vector3 DefaultScale { get; set; } = Vector3.One;

    /// <summary>
    /// With InactiveColor this makes the listener's look: eight tenths of the size and a grey tint,
    /// against DefaultScale and plain white for the speaker.
    /// </summary>
    public Vector3 InactiveScale { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color InactiveColor { get; set; } = new(150, 150, 165, 255);

    public Color OutOfScreenColor { get; set; } = new(0, 0, 0, 0);

    public float AnimationTime { get; set; } = 0.5f;

    public Ease AnimationEase { get; set; } = Ease.OutQuad;

    public void SetSprite(Sprite? sprite)
    {
        if (Image != null)
        {
            Image.Sprite = sprite;
        }
    }

    public void SetAsSpeaker() => MoveTo(ActivePosition, Color.White, DefaultScale, SPEAKER_POSITION_ID, SPEAKER_COLOR_ID, SPEAKER_SCALE_ID);

    public void SetAsListener() => MoveTo(InactivePosition, InactiveColor, InactiveScale, LISTENER_POSITION_ID, LISTENER_COLOR_ID, LISTENER_SCALE_ID);

    public void AnimateIn(bool speaker)
    {
        Kill();
        if (RectTransform != null)
        {
            // Start values go in before the tweens begin, so the walk starts outside the screen
            // wherever the character stood before. Only place and tint are reset; the scale runs
            // on from its current value.
            RectTransform.AnchoredPosition = OutOfScreenPosition;
        }
        if (Image != null)
        {
            Image.Color = OutOfScreenColor;
        }
        if (speaker)
        {
            SetAsSpeaker();
        }
        else
        {
            SetAsListener();
        }
    }

    public void AnimateOut()
    {
        // Kills the two tweens that are replaced here; the scale is left as it is.
        _position?.Kill();
        _color?.Kill();
        if (RectTransform != null)
        {
            _position = RectTransform.AnchorPosTo(OutOfScreenPosition, AnimationTime).WithEase(AnimationEase).WithId(OUT_POSITION_ID);
        }
        if (Image != null)
        {
            _color = Image.ColorTo(OutOfScreenColor, AnimationTime).WithEase(AnimationEase).WithId(OUT_COLOR_ID);
        }
    }

    /// <summary>At once, without a walk: the layout of a conversation's first bubble.</summary>
    public void Appear(bool speaker)
    {
        // A tween still running would overwrite the values set below on its next step.
        _position?.Kill();
        _color?.Kill();
        _scale?.Kill();
        if (RectTransform != null)
        {
            RectTransform.AnchoredPosition = speaker ? ActivePosition : InactivePosition;
            RectTransform.Transform.LocalScale = speaker ? DefaultScale : InactiveScale;
        }
        if (Image != null)
        {
            Image.Color = speaker ? Color.White : InactiveColor;
        }
    }

    /// <summary>
    /// Stops the tweens together with the component, so they do not go on writing to it.
    /// </summary>
    protected override void OnDestroy() => Kill();

    private void MoveTo(Vector2 position, Color color, Vector3 scale, int positionId, int colorId, int scaleId)
    {
        Kill();
        if (RectTransform != null)
        {
            _position = RectTransform.AnchorPosTo(position, AnimationTime).WithEase(AnimationEase).WithId(positionId);
            _scale = RectTransform.Transform.ScaleTo(scale, AnimationTime).WithEase(AnimationEase).WithId(scaleId);
        }
        if (Image != null)
        {
            _color = Image.ColorTo(color, AnimationTime).WithEase(AnimationEase).WithId(colorId);
        }
    }

    private void Kill()
    {
        _position?.Kill();
        _color?.Kill();
        _scale?.Kill();
    }
}
