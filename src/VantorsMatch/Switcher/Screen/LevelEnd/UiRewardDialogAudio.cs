/*
 * Maps the presenter's three calls onto named sound groups and passes each to the player given by
 * Construct. Until Construct has run, a call is silently dropped rather than failing.
 */
using Host.Objects;
using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>Plays the reward dialog's three sound groups once each; an empty name plays nothing.</summary>
public sealed class UiRewardDialogAudio : Component, IUiRewardDialogAudio
{
    private ISoundGroupPlayer? _soundGroupPlayer;

    public string Sound { get; set; } = "Audio_Level_Complete_Stinger";

    /// <summary>
    /// The presenter asks for this group right after Sound, in the same handler.
    /// </summary>
    public string StingerSFX { get; set; } = "Audio_Level_Complete_Stinger_Sfx";

    public string LeavingSwitcherSound { get; set; } = "Audio_Leaving_Switcher";

    public void Construct(ISoundGroupPlayer soundGroupPlayer) => _soundGroupPlayer = soundGroupPlayer;

    public void PlayStinger() => Play(Sound);

    public void PlayStingerSFX() => Play(StingerSFX);

    public void PlayEndSound() => Play(LeavingSwitcherSound);

    private void Play(string group)
    {
        if (!string.IsNullOrEmpty(group))
        {
            _soundGroupPlayer?.PlaySoundGroup(group, 1f);
        }
    }
}
