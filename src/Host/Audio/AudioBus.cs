namespace Host.Audio;

/// <summary>
/// A named mix bus. Its volume, mute and pitch apply to the voices of every group on it and to the buses under it
/// (a muted bus silences its whole subtree).
/// </summary>
public sealed class AudioBus
{
    /// <summary>Decibels at and below which a bus is silent.</summary>
    public const float SILENT_DECIBELS = -80f;

    private float _volume = 1f;
    private float _pitch = 1f;

    internal AudioBus(string name, AudioBus? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioBus? Parent { get; }

    /// <summary>Linear gain, 0 and up.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>The volume in decibels (<see cref="SILENT_DECIBELS"/> for silence).</summary>
    public float VolumeDecibels
    {
        get => ToDecibels(_volume);
        set => Volume = FromDecibels(value);
    }

    public bool Muted { get; set; }

    /// <summary>Playback speed factor of everything on the bus.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 4f);
    }

    /// <summary>The gain through this bus and every bus above it; 0 when any of them is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            var gain = 1f;
            for (var bus = this; bus != null; bus = bus.Parent)
            {
                if (bus.Muted)
                {
                    return 0f;
                }
                gain *= bus._volume;
            }
            return gain;
        }
    }

    public float EffectivePitch
    {
        get
        {
            var pitch = 1f;
            for (var bus = this; bus != null; bus = bus.Parent)
            {
                pitch *= bus._pitch;
            }
            return pitch;
        }
    }

    public static float FromDecibels(float decibels) => decibels <= SILENT_DECIBELS ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float ToDecibels(float volume) => volume <= 0.0001f ? SILENT_DECIBELS : MathF.Max(SILENT_DECIBELS, 20f * MathF.Log10(volume));

    public override string ToString() => Name;
}
