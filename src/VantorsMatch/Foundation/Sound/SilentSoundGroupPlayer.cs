namespace VantorsMatch.Foundation.Sound;

/// <summary>Stands in until the game has its audio layer: every sound request is dropped.</summary>
public sealed class SilentSoundGroupPlayer : ISoundGroupPlayer
{
    public void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f)
    {
    }
}
