/*
 * Runs a label's whole appearance as one tween sequence, built in Start from the properties, which
 * must therefore be set before then.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Rewards.Effects;

/// <summary>A floating text: it fades in from a start colour as it slides to its place, holds, fades back and removes itself.</summary>
public sealed class TextAnimation : Component
{
    public const int TWEEN_ID = 9801;

    private Sequence? _sequence;

    public Label? Label { get; set; }

    public Color BeginColor { get; set; } = Color.Blank;

    /// <summary>The anchored position the text slides to.</summary>
    public Vector2 EndPos { get; set; }

    public float Duration { get; set; } = 1f;

    public Ease Ease { get; set; } = Ease.OutQuad;

    public float ColorFadeDuration { get; set; } = 0.5f;

    public float DelayBetweenColor { get; set; } = 1f;

    public void SetText(string text)
    {
        if (Label != null)
        {
            Label.Text = text;
        }
    }

    protected override void Start()
    {
        if (Label == null)
        {
            return;
        }
        // The label's current colour is the one it fades to, so it is saved before being
        // overwritten.
        var ownColor = Label.Color;
        Label.Color = BeginColor;
        var label = Label;
        // With the defaults, the fade in ends at 0.5 s and the slide at 1 s; the text holds until
        // 2 s, fades back by 2.5 s, and the label's object is destroyed.
        _sequence = TweenRunner.Of(Loop).Sequence().WithId(TWEEN_ID)
            .Append(label.ColorTo(ownColor, ColorFadeDuration).WithEase(Ease))
            .Join(label.RectTransform.AnchorPosTo(EndPos, Duration).WithEase(Ease))
            .AppendInterval(DelayBetweenColor)
            .Append(label.ColorTo(BeginColor, ColorFadeDuration).WithEase(Ease))
            .AppendCallback(() => label.GameObject.Destroy());
    }

    protected override void OnDestroy()
    {
        // Early removal stops the tweens, which would otherwise keep acting on a destroyed label.
        if (_sequence is { IsActive: true })
        {
            _sequence.Kill();
        }
    }
}
