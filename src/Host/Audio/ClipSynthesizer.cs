/*
 * Renders a SoundRecipe into an AudioClip inside one sample buffer. Synthesize sizes and clears
 * the buffer, AddLayer splits a layer into notes or a single tone, AddTone adds each of those onto
 * what is already there, and a last loop filters, scales and clamps the sum. One noise generator,
 * seeded from the clip name, runs by reference through the layers in list order, so reordering
 * noise layers changes the sound. No state is kept between calls except the scratch buffer the
 * caller holds.
 */
namespace Host.Audio;

/// <summary>Makes clips from recipes. The same recipe and name always give the same samples (noise is seeded by the name).</summary>
public static class ClipSynthesizer
{
    public const int DEFAULT_SAMPLE_RATE = 44100;

    /// <summary>Longest clip a recipe may ask for, so that a typo in a bank cannot eat the memory.</summary>
    public const float MAX_LENGTH_SECONDS = 120f;

    public static AudioClip Synthesize(string name, SoundRecipe recipe, int sampleRate = DEFAULT_SAMPLE_RATE)
    {
        float[]? scratch = null;
        return Synthesize(name, recipe, sampleRate, ref scratch);
    }

    /// <summary>
    /// Makes the clip in <paramref name="scratch"/>, made or grown when it is too short and kept for the next clip: a
    /// bank's clips made one after another then leave one buffer of numbers behind, not one for each clip.
    /// </summary>
    public static AudioClip Synthesize(string name, SoundRecipe recipe, int sampleRate, ref float[]? scratch)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // A positive recipe length wins over the layers, and tones running past it are cut off in
        // AddTone. Otherwise the latest layer end decides: layers ending at 0.5 s and 0.7 s give
        // 0.7 s.
        var length = recipe.Length > 0f ? recipe.Length : 0f;
        foreach (var layer in recipe.Layers)
        {
            length = MathF.Max(length, recipe.Length > 0f ? 0f : layer.Start + LayerLength(layer));
        }
        // Checked before the buffer is allocated, so an oversized recipe costs no memory.
        if (length > MAX_LENGTH_SECONDS)
        {
            throw new ArgumentException($"The sound \"{name}\" would last {length:0.#} s; at most {MAX_LENGTH_SECONDS} s are allowed.", nameof(recipe));
        }
        // Rounded up so that a fraction of a sample is kept, and at least 1, so a recipe without
        // layers gives a single silent sample.
        var count = Math.Max(1, (int)MathF.Ceiling(length * sampleRate));
        if (scratch == null || scratch.Length < count)
        {
            scratch = new float[count];
        }
        // The buffer may be longer than this clip and still hold the previous one. Layers are
        // added with +=, so old samples would be heard if the slice were not cleared first.
        var samples = scratch.AsSpan(0, count);
        samples.Clear();
        var random = new NoiseSource(StableHash(name));
        foreach (var layer in recipe.Layers)
        {
            AddLayer(samples, sampleRate, layer, ref random);
        }
        var gain = recipe.Gain;
        // Share of the gap to the input that the filter closes per sample: 1000 Hz at 44100 gives
        // about 0.13. At 1 the state simply follows the input, which turns the filter off.
        var lowPass = recipe.LowPass > 0f ? 1f - MathF.Exp(-2f * MathF.PI * recipe.LowPass / sampleRate) : 1f;
        var state = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            state += (samples[i] - state) * lowPass;
            // Gain and clamping apply to the output only; the filter state stays unscaled, so
            // clipping does not feed back into later samples.
            samples[i] = Math.Clamp(state * gain, -1f, 1f);
        }
        return new AudioClip(name, samples, sampleRate);
    }

    /// <summary>Hertz of a note name such as "A4", "C#5" or "Eb3".</summary>
    public static float NoteFrequency(string note)
    {
        ArgumentException.ThrowIfNullOrEmpty(note);
        // The letter may be in either case, but a flat is a lower-case 'b' after it: "b4" is the
        // note B, "Bb4" the one below. The semitone may leave 0 to 11, so "Cb4" becomes -1 and
        // lands on B3.
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"\"{note}\" is not a note name."),
        };
        var index = 1;
        if (index < note.Length && note[index] == '#')
        {
            semitone++;
            index++;
        }
        else if (index < note.Length && note[index] == 'b')
        {
            semitone--;
            index++;
        }
        // The sign is allowed in parsing but a negative octave fails the range test; a missing
        // octave or trailing text fails the parse.
        if (!int.TryParse(note.AsSpan(index), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave is < 0 or > 9)
        {
            throw new FormatException($"\"{note}\" has no octave from 0 to 9.");
        }
        // A4 gives 12 * 5 + 9 = 69 and so exactly 440 Hz; C5 gives 72, three semitones higher,
        // about 523.25 Hz.
        var midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    /// <summary>
    /// Must agree with how AddLayer steps through the notes, or the tail of a tune would be cut.
    /// Rests count as notes: "C4 - E4" at 0.25 s lasts 0.75 s.
    /// </summary>
    private static float LayerLength(SoundLayer layer)
    {
        if (string.IsNullOrWhiteSpace(layer.Notes))
        {
            return MathF.Max(0f, layer.Duration);
        }
        return CountNotes(layer.Notes) * MathF.Max(0f, layer.NoteLength);
    }

    private static int CountNotes(string notes) => notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;

    /// <summary>
    /// With notes, the layer's Duration and Frequency are ignored, but a positive FrequencyEnd
    /// still applies, so each note sweeps towards it.
    /// </summary>
    private static void AddLayer(Span<float> samples, int sampleRate, SoundLayer layer, ref NoiseSource random)
    {
        if (string.IsNullOrWhiteSpace(layer.Notes))
        {
            AddTone(samples, sampleRate, layer, layer.Start, layer.Duration, layer.Frequency, ref random);
            return;
        }
        var start = layer.Start;
        foreach (var note in layer.Notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (note != "-")
            {
                AddTone(samples, sampleRate, layer, start, layer.NoteLength, NoteFrequency(note), ref random);
            }
            // Rests move the start on too, which is what makes them silent gaps.
            start += layer.NoteLength;
        }
    }

    private static void AddTone(Span<float> samples, int sampleRate, SoundLayer layer, float start, float duration, float frequency,
        ref NoiseSource random)
    {
        // Also keeps the sweep ratio below from dividing by zero.
        if (duration <= 0f || frequency <= 0f)
        {
            return;
        }
        var first = (int)(start * sampleRate);
        var count = (int)(duration * sampleRate);
        // Clipped to the buffer. A negative start makes first negative; the loop then begins at
        // sample 0 while t still counts from the tone's own start.
        var end = Math.Min(samples.Length, first + count);
        var endFrequency = layer.FrequencyEnd > 0f ? layer.FrequencyEnd : frequency;
        // The exponential sweep as one factor per sample: no power per sample.
        var sweep = count > 0 ? Math.Pow(endFrequency / frequency, 1.0 / count) : 1.0;
        var sweptHz = (double)frequency;
        var phase = 0.0;
        var held = 0f;
        var releaseStart = MathF.Max(0f, duration - layer.Release);
        for (var i = Math.Max(0, first); i < end; i++)
        {
            var t = (i - first) / (float)sampleRate;
            var hz = (float)sweptHz;
            sweptHz *= sweep;
            if (layer.VibratoRate > 0f && layer.VibratoDepth != 0f)
            {
                // Bends only this sample's frequency, leaving the sweep untouched. A depth of 1
                // semitone swings the factor between about 0.944 and 1.059.
                hz *= MathF.Pow(2f, layer.VibratoDepth * MathF.Sin(2f * MathF.PI * layer.VibratoRate * t) / 12f);
            }
            var previous = phase;
            // Phase is summed step by step rather than computed from t, so a changing frequency
            // bends the wave without jumps.
            phase += hz / sampleRate;
            var cycle = (float)(phase - Math.Floor(phase));
            float value;
            switch (layer.Wave)
            {
                case Waveform.Square:
                    value = cycle < layer.Duty ? 1f : -1f;
                    break;
                case Waveform.Triangle:
                    // Rises from -1 at cycle 0 through 0 at 0.25 to 1 at 0.5, then falls back.
                    value = 1f - 4f * MathF.Abs(cycle - 0.5f);
                    break;
                case Waveform.Sawtooth:
                    value = 2f * cycle - 1f;
                    break;
                case Waveform.Noise:
                    // A new random value is drawn once per period and held, so the frequency sets
                    // how coarse the noise is. The first sample draws as well, since held starts
                    // at 0.
                    if (Math.Floor(phase) != Math.Floor(previous) || i == Math.Max(0, first))
                    {
                        held = random.Next();
                    }
                    value = held;
                    break;
                default:
                    value = MathF.Sin(2f * MathF.PI * cycle);
                    break;
            }
            samples[i] += value * layer.Volume * Envelope(layer, t, releaseStart);
        }
    }

    private static float Envelope(SoundLayer layer, float t, float releaseStart)
    {
        float level;
        if (layer.Attack > 0f && t < layer.Attack)
        {
            level = t / layer.Attack;
        }
        else if (layer.Decay > 0f && t < layer.Attack + layer.Decay)
        {
            // Falls linearly from 1 to Sustain: with attack 0.01, decay 0.1 and sustain 0.5, t =
            // 0.06 gives 0.75.
            level = 1f + (layer.Sustain - 1f) * ((t - layer.Attack) / layer.Decay);
        }
        else
        {
            level = layer.Sustain;
        }
        if (layer.Release > 0f && t >= releaseStart)
        {
            // Multiplies the level reached so far, so a release that overlaps the attack or decay
            // shapes it further instead of replacing it.
            level *= MathF.Max(0f, 1f - (t - releaseStart) / layer.Release);
        }
        return level;
    }

    // FNV-1a: string.GetHashCode changes between runs, and the noise of a sound must not.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }
        // Zero is swapped for 1 because the xorshift in NoiseSource would stay at zero forever.
        return hash == 0 ? 1u : hash;
    }

    /// <summary>
    /// A mutable struct: pass it by ref, since a copy would advance alone and the caller would draw
    /// the same values again.
    /// </summary>
    private struct NoiseSource
    {
        private uint _state;

        public NoiseSource(uint seed)
        {
            _state = seed;
        }

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // Maps the 32-bit state onto -1 to 1.
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
