using Host.Tweening;

namespace VantorsMatch.Switcher.Views;

/// <summary>The designer values of the board's background and its grid overlay.</summary>
public sealed class SwitcherBackgroundSettings
{
    /// <summary>How far in front of the camera the background stands.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>Seconds of a grid fade.</summary>
    public float FadeDuration { get; set; } = 0.2f;

    public KeyframeCurve FadeInCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public KeyframeCurve FadeOutCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);
}
