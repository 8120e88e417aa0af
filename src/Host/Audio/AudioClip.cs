namespace Host.Audio;

/// <summary>
/// A mono sound held in memory at its sample rate, as 16-bit samples: half of what numbers of 32 bits held (the
/// game's synthesised sounds were 15 MB of them), with no difference to the ear.
/// </summary>
public sealed class AudioClip
{
    /// <summary>What one step of a stored sample is worth as a number in [-1, 1].</summary>
    public const float STEP = 1f / short.MaxValue;

    private readonly short[] _samples;

    /// <param name="samples">Numbers in [-1, 1]; any beyond are held at the nearest end.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            _samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int FrameCount => _samples.Length;

    /// <summary>Seconds.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    /// <summary>The samples as stored; each step is worth <see cref="STEP"/>.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>The sample at <paramref name="index"/> as a number in [-1, 1].</summary>
    public float this[int index] => _samples[index] * STEP;

    internal short[] Data => _samples;
}
