namespace Host.Audio;

/// <summary>How a clip is made by code: layers of tones and noise summed, then gain and an optional low-pass.</summary>
public sealed class SoundRecipe
{
    public List<SoundLayer> Layers { get; set; } = new();

    /// <summary>Linear gain applied to the sum of the layers.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>Cut-off of a one-pole low-pass in hertz; 0 for none.</summary>
    public float LowPass { get; set; }

    /// <summary>Length in seconds; 0 ends with the last layer.</summary>
    public float Length { get; set; }
}
