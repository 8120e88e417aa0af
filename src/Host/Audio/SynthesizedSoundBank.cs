namespace Host.Audio;

/// <summary>
/// A sound bank with its clips already made. Synthesising is the costly part of loading a bank and touches nothing of
/// the audio, so it can run on a worker; <see cref="AudioSystem.LoadBank(SynthesizedSoundBank)"/> then only adds the
/// groups, on the main loop. A variation whose recipe cannot be made is left unmade here; loading makes it again and
/// logs why it fails, as loading the bank alone does.
/// </summary>
public sealed class SynthesizedSoundBank
{
    private readonly Dictionary<SoundVariationDefinition, AudioClip> _clips = new(ReferenceEqualityComparer.Instance);

    public SynthesizedSoundBank(SoundBankDefinition bank, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(bank);
        Bank = bank;
        SampleRate = sampleRate;
        float[]? scratch = null;
        foreach (var group in bank.Groups)
        {
            for (var i = 0; i < group.Variations.Count; i++)
            {
                var variation = group.Variations[i];
                try
                {
                    _clips[variation] = ClipSynthesizer.Synthesize(AudioSystem.VariationName(group, i), variation.Recipe ?? new SoundRecipe(), sampleRate, ref scratch);
                }
                catch (Exception exception) when (exception is ArgumentException or FormatException)
                {
                    // Made again, and reported, when the bank is loaded.
                }
            }
        }
    }

    public SoundBankDefinition Bank { get; }

    public int SampleRate { get; }

    internal bool TryGetClip(SoundVariationDefinition variation, out AudioClip clip) => _clips.TryGetValue(variation, out clip!);
}
