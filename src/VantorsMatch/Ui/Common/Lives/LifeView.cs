using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Ui.Common.Lives;

/// <summary>The lives of the top bar: the count, the time to the next life, "full", or the unlimited-lives picture.</summary>
public sealed class LifeView : Component
{
    private int _shownCount = -1;

    public Label? LifeCounterText { get; set; }

    public Label? TimerText { get; set; }

    public Label? FullText { get; set; }

    public Button? PurchaseLivesBtn { get; set; }

    public Component? BuyLivesIcon { get; set; }

    public Component? InfiniteLivesImage { get; set; }

    /// <summary>The designers' switch: without it the lives never take taps.</summary>
    public bool Clickable { get; set; } = true;

    public PunchObjectAnimation? PunchObjectAnimation { get; set; }

    /// <summary>The lives and their timer, the timer's text formatted by the caller into a buffer of its own.</summary>
    public void SetData(int livesCount, int maxLives, bool hasInfiniteLives, ReadOnlySpan<char> timerText)
    {
        if (LifeCounterText != null && livesCount != _shownCount)
        {
            LifeCounterText.Text = livesCount.ToString(CultureInfo.InvariantCulture);
            _shownCount = livesCount;
        }
        if (TimerText != null)
        {
            TimerText.SetText(timerText);
        }
        SetShown(LifeCounterText, !hasInfiniteLives);
        SetShown(InfiniteLivesImage, hasInfiniteLives);
        SetShown(FullText, !hasInfiniteLives && livesCount == maxLives);
        SetShown(TimerText, hasInfiniteLives || livesCount < maxLives);
    }

    public void SetClickable(bool value)
    {
        var clickable = value && Clickable;
        if (PurchaseLivesBtn != null)
        {
            PurchaseLivesBtn.Interactable = clickable;
        }
        SetShown(BuyLivesIcon, clickable);
    }

    /// <summary>Where flying lives land: the unlimited-lives picture's world position.</summary>
    public Vector3 GetTargetPosition() => (InfiniteLivesImage != null ? InfiniteLivesImage.Transform : Transform).Position;

    public void DoAnimation() => PunchObjectAnimation?.DoAnimation();

    private static void SetShown(Component? part, bool shown)
    {
        if (part != null && part.GameObject.ActiveSelf != shown)
        {
            part.GameObject.SetActive(shown);
        }
    }
}
