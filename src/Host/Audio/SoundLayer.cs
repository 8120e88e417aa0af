namespace Host.Audio;

/// <summary>
/// One voice of a <see cref="SoundRecipe"/>: a tone or noise that starts at <see cref="Start"/>, sweeps from
/// <see cref="Frequency"/> to <see cref="FrequencyEnd"/> and is shaped by an attack, decay, sustain and release
/// envelope. With <see cref="Notes"/> the layer plays a tune instead: each note (such as "C5", "F#4" or "-" for a
/// rest) lasts <see cref="NoteLength"/> seconds and gets the envelope of its own.
/// </summary>
public sealed class SoundLayer
{
    public Waveform Wave { get; set; } = Waveform.Sine;

    /// <summary>Hertz at the start.</summary>
    public float Frequency { get; set; } = 440f;

    /// <summary>Hertz at the end (an exponential sweep); 0 keeps <see cref="Frequency"/>.</summary>
    public float FrequencyEnd { get; set; }

    /// <summary>Seconds into the sound when the layer begins.</summary>
    public float Start { get; set; }

    /// <summary>Seconds the layer lasts, release included (ignored with notes).</summary>
    public float Duration { get; set; } = 0.2f;

    public float Volume { get; set; } = 1f;

    public float Attack { get; set; } = 0.005f;

    public float Decay { get; set; }

    /// <summary>Level held after the decay, as a share of the peak.</summary>
    public float Sustain { get; set; } = 1f;

    public float Release { get; set; } = 0.05f;

    /// <summary>Share of each period a square wave is high.</summary>
    public float Duty { get; set; } = 0.5f;

    /// <summary>Vibrato speed in hertz; 0 for none.</summary>
    public float VibratoRate { get; set; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; set; }

    /// <summary>A tune: note names separated by spaces; empty for a single tone.</summary>
    public string Notes { get; set; } = string.Empty;

    public float NoteLength { get; set; } = 0.25f;
}
