namespace Host.Audio;

/// <summary>One variation of a <see cref="SoundGroup"/>: a clip with its own volume, pitch and loop flag.</summary>
public sealed class SoundVariation
{
    internal SoundVariation(SoundGroup group, string name, AudioClip clip, SoundVariationDefinition definition)
    {
        Group = group;
        Name = name;
        Clip = clip;
        Volume = definition.Volume;
        Pitch = definition.Pitch;
        RandomPitch = definition.RandomPitch;
        RandomVolume = definition.RandomVolume;
        Loop = definition.Loop;
    }

    public SoundGroup Group { get; }

    public string Name { get; }

    public AudioClip Clip { get; }

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public float RandomPitch { get; set; }

    public float RandomVolume { get; set; }

    public bool Loop { get; set; }

    /// <summary>True while a voice plays (or waits to play) this variation.</summary>
    public bool IsPlaying => Group.System.IsPlaying(this);

    /// <summary>Fades every voice of this variation to silence over <paramref name="seconds"/>, then stops it.</summary>
    public void FadeOutAndStop(float seconds) => Group.System.FadeOut(this, seconds);

    public void Stop() => Group.System.FadeOut(this, 0f);

    public override string ToString() => Name;
}
