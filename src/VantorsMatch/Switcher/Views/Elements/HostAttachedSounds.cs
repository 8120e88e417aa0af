using Host.Audio;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The host's mixer as <see cref="IAttachedSounds"/>: one voice kept per group and node.</summary>
public sealed class HostAttachedSounds : IAttachedSounds
{
    private readonly AudioSystem _audio;
    private readonly Dictionary<(string, Transform), VoiceHandle> _voices = new();

    public HostAttachedSounds(AudioSystem audio) => _audio = audio ?? throw new ArgumentNullException(nameof(audio));

    public void Play(string group, Transform on)
    {
        // A group the level has not loaded plays nothing, and is not asked for (nor warned about) on every hit.
        if (string.IsNullOrEmpty(group) || !_audio.TryGetGroup(group, out _))
        {
            return;
        }
        _voices[(group, on)] = _audio.Play(group, new SoundPlayOptions { Volume = 1f, Pitch = 1f, Follow = on });
    }

    public void Stop(string group, Transform on)
    {
        if (string.IsNullOrEmpty(group))
        {
            return;
        }
        _audio.StopGroup(group, on);
        _voices.Remove((group, on));
    }

    public bool IsPlaying(string group, Transform on) =>
        !string.IsNullOrEmpty(group) && _voices.TryGetValue((group, on), out var voice) && voice.IsPlaying;
}
