namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>Plays nothing: the stand-in while the game has no audio.</summary>
public sealed class SilentUiSoundPlayer : IUiSoundPlayer
{
    public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds)
    {
    }
}
