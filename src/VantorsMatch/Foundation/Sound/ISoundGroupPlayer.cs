namespace VantorsMatch.Foundation.Sound;

/// <summary>Plays a named sound group once; the audio layer answers for it.</summary>
public interface ISoundGroupPlayer
{
    void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f);
}
