namespace Host.Audio;

/// <summary>A bus of the mixer: voices of groups on it, and the buses under it, follow its volume, mute and pitch.</summary>
public sealed class AudioBusDefinition
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The bus above; the master bus when empty.</summary>
    public string Parent { get; set; } = string.Empty;

    public float Volume { get; set; } = 1f;
}
