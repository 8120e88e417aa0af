using VantorsMatch.Foundation.Sound;

namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>The UI's sounds through the game's sound group player; a pitch shift of 0 keeps the group's own pitch.</summary>
public sealed class UiSoundPlayer : IUiSoundPlayer
{
    private readonly ISoundGroupPlayer _sounds;

    public UiSoundPlayer(ISoundGroupPlayer sounds)
    {
        _sounds = sounds;
    }

    public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds) =>
        _sounds.PlaySoundGroup(soundGroup, volumeFactor, 1f + pitchShift, delaySeconds);
}
