using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.SetPieces;

/// <summary>
/// One set piece of a conversation: its picture (or its dark silhouette: the picture tinted black) on a glow, fading in and out with the "+" that
/// follows it. A cancelled fade-in jumps to the end, so the piece is fully there; a cancelled fade-out stops where it is.
/// </summary>
public sealed class NarrativeSetPiece : Component
{
    public const float FADE_DURATION = 0.3f;
    public const int FADE_IN_REGULAR_ID = 9701;
    public const int FADE_IN_PLUS_ID = 9702;
    public const int FADE_OUT_PLUS_ID = 9703;
    public const int FADE_IN_SILHOUETTE_ID = 9704;
    public const int FADE_OUT_ID = 9705;

    public CanvasGroup? CanvasGroup { get; set; }

    public CanvasGroup? Plus { get; set; }

    public Image? SetPiece { get; set; }

    public Graphic? Glow { get; set; }

    public Color SilhouetteColor { get; set; } = Color.Black;

    public string? RegularGlowSprite { get; set; }

    public string? PremiumGlowSprite { get; set; }

    public void SetRegular(Color glowColor)
    {
        if (Glow != null)
        {
            Glow.Color = glowColor;
            SetGlowSprite(RegularGlowSprite);
        }
    }

    public void SetPremium() => SetGlowSprite(PremiumGlowSprite);

    public void SetPieceSprite(Sprite? sprite)
    {
        if (SetPiece != null)
        {
            SetPiece.Sprite = sprite;
            SetPiece.PreserveAspect = true;
        }
    }

    public void FadeInRegular(CancellationTokenSource cancellation)
    {
        SetPiece?.Color = Color.White;
        Fade(CanvasGroup, 0f, 1f, FADE_IN_REGULAR_ID, cancellation, TweenCancelBehaviour.Complete);
        FadeInPlus(cancellation);
    }

    public void FadeInSilhouette(CancellationTokenSource cancellation)
    {
        SetPiece?.Color = SilhouetteColor;
        Fade(CanvasGroup, 0f, 1f, FADE_IN_SILHOUETTE_ID, cancellation, TweenCancelBehaviour.Complete);
        FadeInPlus(cancellation);
    }

    public void FadeInPlus(CancellationTokenSource cancellation) => Fade(Plus, 0f, 1f, FADE_IN_PLUS_ID, cancellation, TweenCancelBehaviour.Complete);

    public void FadeOut(CancellationTokenSource cancellation)
    {
        Fade(CanvasGroup, 1f, 0f, FADE_OUT_ID, cancellation, TweenCancelBehaviour.Kill);
        FadeOutPlus(cancellation);
    }

    public void FadeOutPlus(CancellationTokenSource cancellation) => Fade(Plus, 1f, 0f, FADE_OUT_PLUS_ID, cancellation, TweenCancelBehaviour.Complete);

    private void SetGlowSprite(string? key)
    {
        if (Glow is DrawnPicture picture)
        {
            picture.TrySetKey(key);
        }
    }

    // Started, not awaited: the caller's cancellation decides how the fade ends.
    private void Fade(CanvasGroup? group, float from, float to, int id, CancellationTokenSource cancellation, TweenCancelBehaviour onCancel)
    {
        ArgumentNullException.ThrowIfNull(cancellation);
        if (group == null)
        {
            return;
        }
        var tween = TweenRunner.Of(Loop).Value(from, to, FADE_DURATION, alpha => group.Alpha = alpha).WithId(id).LinkTo(GameObject);
        tween.ToTask(cancellation.Token, onCancel);
    }
}
