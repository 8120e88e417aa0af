using Host.Audio;

namespace VantorsMatch.Foundation.Sound;

/// <summary>Plays named sound groups through the host's audio (silent, with one warning, when the machine has no audio device).</summary>
public sealed class SoundGroupPlayer : ISoundGroupPlayer
{
    private readonly AudioSystem _audio;

    public SoundGroupPlayer(AudioSystem audio)
    {
        _audio = audio;
    }

    public void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f) =>
        _audio.Play(soundGroupName, SoundPlayOptions.Default with { Volume = volume, Pitch = pitch, Delay = delaySeconds });
}
