namespace Host.Audio;

/// <summary>What an exposed mixer parameter drives on its bus.</summary>
public enum MixerParameterKind
{
    /// <summary>The bus volume in decibels (-80 dB and below is silence).</summary>
    VolumeDecibels = 0,

    /// <summary>The bus's playback speed factor.</summary>
    Pitch = 1,
}
