using Host.Audio;

namespace VantorsMatch.Foundation.Sound;

/// <summary>The shipped sound bank being synthesised on a worker while the boot shows, if it is (only in a window).</summary>
public sealed class SoundBankSynthesis(Task<SynthesizedSoundBank?>? task)
{
    public Task<SynthesizedSoundBank?>? Task { get; } = task;
}
