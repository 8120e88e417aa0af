/*
 * Plays one clip at a time on the calendar's animation player, registering a clip with the player
 * the first time it is needed.
 */
using Host.Animation;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The calendar's damage and destroy clips.</summary>
public sealed class CalendarAnimation : Component
{
    public AnimationPlayer? AnimationComponent { get; set; }

    public AnimationClip? DamageAnimationClip { get; set; }

    public AnimationClip? DestroyAnimationClip { get; set; }

    public string? LastClip { get; private set; }

    public void PlayDamageAnimation() => PlayClip(DamageAnimationClip);

    public void PlayDestroyAnimation() => PlayClip(DestroyAnimationClip);

    public void PlayClip(AnimationClip? clip)
    {
        if (AnimationComponent == null || clip == null)
        {
            return;
        }
        // Recorded only past the null checks, so a skipped call leaves the earlier name.
        LastClip = clip.Name;
        AnimationComponent.Stop();
        // The player is asked by name, so a clip it already holds is not added twice.
        if (AnimationComponent[clip.Name] == null)
        {
            AnimationComponent.AddClip(clip);
        }
        AnimationComponent.Clip = clip;
        AnimationComponent.Play(clip.Name);
    }
}
