namespace Host.Audio;

/// <summary>A named sound group as a bank describes it: its variations, the bus it plays on and its playback rules.</summary>
public sealed class SoundGroupDefinition
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The bus the group's voices mix into; the master bus when empty or unknown.</summary>
    public string Bus { get; set; } = string.Empty;

    public VariationMode Mode { get; set; } = VariationMode.Random;

    public List<SoundVariationDefinition> Variations { get; set; } = new();

    public float Volume { get; set; } = 1f;

    /// <summary>Voices of the group that may sound at once; a new one stops the oldest.</summary>
    public int MaxVoices { get; set; } = 4;

    /// <summary>A music group: playing it fades out every other music group's voices over <see cref="CrossFade"/>.</summary>
    public bool Music { get; set; }

    public float CrossFade { get; set; } = 1f;

    /// <summary>Positioned voices play at full volume up to this distance from the listener.</summary>
    public float MinDistance { get; set; } = 15f;

    /// <summary>Positioned voices fade to silence at this distance.</summary>
    public float MaxDistance { get; set; } = 60f;
}
