/*
 * Switches one shared animation player between two clips, so starting either replaces the other as
 * the player's current clip.
 */
using Host.Animation;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Rewards.Effects;

/// <summary>Plays a reward dialog's presentation clip or its idle clip.</summary>
public sealed class UiRewardDialogAnimationManager : Component
{
    public AnimationPlayer? AnimationComponent { get; set; }

    public AnimationClip? PresentationAnim { get; set; }

    public AnimationClip? IdleAnim { get; set; }

    public void PlayPresentationAnimation() => PlayClip(PresentationAnim);

    public void PlayIdleAnimation() => PlayClip(IdleAnim);

    private void PlayClip(AnimationClip? clip)
    {
        // A missing player or clip leaves whatever is playing untouched.
        if (AnimationComponent == null || clip == null)
        {
            return;
        }
        AnimationComponent.Clip = clip;
        AnimationComponent.Play();
    }
}
