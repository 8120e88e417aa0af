using System.Globalization;
using Host.Animation;
using Host.Objects;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>Plays the track's clip of a progress; the clip's last key calls <see cref="ProgressAnimationFinished"/>.</summary>
public sealed class UiOstrelsChallengeProgressWidgetAnim : Component
{
    public const string DEFAULT_PREFIX = "Anim_OstrelsChallengeProgress_0";

    public event Action? OnProgressAnimationFinished;

    public AnimationPlayer? Anim { get; set; }

    public string AnimNamePrefix { get; set; } = DEFAULT_PREFIX;

    public string? LastPlayed { get; private set; }

    public void PlayProgressAnim(int progress)
    {
        LastPlayed = AnimNamePrefix + progress.ToString(CultureInfo.InvariantCulture);
        Anim?.Play(LastPlayed);
    }

    public void ProgressAnimationFinished() => OnProgressAnimationFinished?.Invoke();

    /// <summary>A clip event: the track moves on to the progress named by the event's text.</summary>
    public void ShowProgress(string progress)
    {
        if (int.TryParse(progress, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            GetComponent<Dialogs.UiOstrelsChallengeProgressWidget>()?.SetTierGraphicsFromProgress(value);
        }
    }
}
