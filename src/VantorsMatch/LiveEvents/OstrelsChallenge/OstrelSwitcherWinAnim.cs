/*
 * Plays the win dialog's clips and passes on the end of the track's animation. The two win methods
 * share PlayWin, which also starts the chest's idle clip, while PlayProgressAnim hands over to the
 * track's own component. That component's finish event is raised again here, but only while this
 * one is enabled.
 */
using Host.Animation;
using Host.Objects;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>The board win dialog's clips: the win sequence for three or for two and four next rewards, the chest's idle and the track.</summary>
public sealed class OstrelSwitcherWinAnim : Component
{
    public const string ANIM_3_REWARDS_WIN = "Anim_OstrelsChallenge_WinSequence_01";
    public const string ANIM_4_REWARDS_WIN = "Anim_OstrelsChallenge_WinSequence_02";
    public const string ANIM_CHEST_IDLE_2 = "Anim_Chest_Idle_2";

    private readonly Action _onProgressFinished;
    /// <summary>
    /// The track actually subscribed to, so OnDisable releases the right one even if
    /// ProgressWidgetAnim was replaced meanwhile.
    /// </summary>
    private UiOstrelsChallengeProgressWidgetAnim? _subscribed;

    public OstrelSwitcherWinAnim() => _onProgressFinished = () => OnProgressAnimationFinished?.Invoke();

    public event Action? OnProgressAnimationFinished;

    public AnimationPlayer? Anim { get; set; }

    public AnimationPlayer? ChestAnim { get; set; }

    public UiOstrelsChallengeProgressWidgetAnim? ProgressWidgetAnim { get; set; }

    /// <summary>The win sequence started last, for the dialog's own checks.</summary>
    public string? WinSequencePlayed { get; private set; }

    public void PlayWin3RewardsAnim() => PlayWin(ANIM_3_REWARDS_WIN);

    public void PlayWin4RewardsAnim() => PlayWin(ANIM_4_REWARDS_WIN);

    public void PlayProgressAnim(int progress) => ProgressWidgetAnim?.PlayProgressAnim(progress);

    /// <summary>
    /// Stops whichever win clip is running and then disables the player, also when nothing was
    /// playing; the chest's player is not touched.
    /// </summary>
    public void StopAnimation()
    {
        if (Anim == null)
        {
            return;
        }
        if (Anim.IsPlaying)
        {
            Anim.Stop(ANIM_3_REWARDS_WIN);
            Anim.Stop(ANIM_4_REWARDS_WIN);
        }
        Anim.Enabled = false;
    }

    protected override void OnEnable()
    {
        _subscribed = ProgressWidgetAnim;
        if (_subscribed != null)
        {
            _subscribed.OnProgressAnimationFinished += _onProgressFinished;
        }
    }

    protected override void OnDisable()
    {
        if (_subscribed != null)
        {
            _subscribed.OnProgressAnimationFinished -= _onProgressFinished;
            _subscribed = null;
        }
    }

    private void PlayWin(string clip)
    {
        // Recorded before playing, so it is set even when no player is assigned.
        WinSequencePlayed = clip;
        Anim?.Play(clip);
        ChestAnim?.Play(ANIM_CHEST_IDLE_2);
    }
}
