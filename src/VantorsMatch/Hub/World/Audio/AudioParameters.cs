namespace VantorsMatch.Hub.World.Audio;

/// <summary>A parsed sound string: the group and how to play it (volume share, pitch, chance, start offset, fade-in, delay).</summary>
public readonly record struct AudioParameters(string SoundGroupName, float Volume, float Pitch, float Probability, float Offset, float FadeInDuration, float Delay)
{
    public static readonly AudioParameters Defaults = new(string.Empty,
        AnimationSoundTrigger.DEFAULT_VOLUME, AnimationSoundTrigger.DEFAULT_PITCH, AnimationSoundTrigger.DEFAULT_PROBABILITY,
        AnimationSoundTrigger.DEFAULT_OFFSET, AnimationSoundTrigger.DEFAULT_FADE_IN_DURATION, AnimationSoundTrigger.DEFAULT_DELAY);
}
