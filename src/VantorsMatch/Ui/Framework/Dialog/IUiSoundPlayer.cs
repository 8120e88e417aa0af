namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>Plays named sound groups for the UI; the game's audio answers for it once it exists.</summary>
public interface IUiSoundPlayer
{
    void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds);
}
