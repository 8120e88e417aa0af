/*
 * Plays the claim character's sounds through the AudioSystem given to Construct; before that call
 * the methods do nothing. The clips built in UiDailyMissionsDialogView.CreateController call the
 * public methods by name. The walk is started on this object and stopped again by name and
 * transform, while the other sounds go through Play and run to their own end.
 */
using Host.Audio;
using Host.Objects;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>The claim character's sounds, called by the events of its clips; an empty name plays nothing.</summary>
public sealed class UiDailyMissionsAudioPlayer : Component
{
    private AudioSystem? _audio;

    public string AnimationWalkSound { get; set; } = string.Empty;

    public string AnimationJump01Sound { get; set; } = string.Empty;

    public string AnimationJump02Sound { get; set; } = string.Empty;

    public string AnimationJump03Sound { get; set; } = string.Empty;

    public string AnimationFallDownSound { get; set; } = string.Empty;

    public string AnimationPickUpSound { get; set; } = string.Empty;

    public string AnimationCollectSound { get; set; } = string.Empty;

    public void Construct(AudioSystem audio) => _audio = audio;

    // The walk follows the character so that the stop below finds the voice it started.
    public void PlayWalkSound()
    {
        if (!string.IsNullOrEmpty(AnimationWalkSound))
        {
            _audio?.Play(AnimationWalkSound, SoundPlayOptions.Default with { Follow = Transform });
        }
    }

    public void StopWalkSound()
    {
        if (!string.IsNullOrEmpty(AnimationWalkSound))
        {
            // The voice is looked up by the current name, so AnimationWalkSound must not change
            // between start and stop.
            _audio?.StopGroup(AnimationWalkSound, Transform);
        }
    }

    public void PlayJump01Sound() => Play(AnimationJump01Sound);

    public void PlayJump02Sound() => Play(AnimationJump02Sound);

    public void PlayJump03Sound() => Play(AnimationJump03Sound);

    public void PlayFallDownSound() => Play(AnimationFallDownSound);

    public void PlayPickUpSound() => Play(AnimationPickUpSound);

    public void PlayCollectSound() => Play(AnimationCollectSound);

    /// <summary>
    /// One-shot sounds pass no Follow, as nothing here has to find their voices again.
    /// </summary>
    private void Play(string sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            _audio?.Play(sound);
        }
    }
}
