namespace Host.Audio;

/// <summary>One way a group can sound: its clip's recipe and its own volume and pitch.</summary>
public sealed class SoundVariationDefinition
{
    public string Name { get; set; } = string.Empty;

    public SoundRecipe Recipe { get; set; } = new();

    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed factor.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Each play takes a pitch up to this much above or below <see cref="Pitch"/>.</summary>
    public float RandomPitch { get; set; }

    /// <summary>Each play takes a volume up to this much below <see cref="Volume"/>.</summary>
    public float RandomVolume { get; set; }

    public bool Loop { get; set; }
}
