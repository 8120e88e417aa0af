namespace Host.Audio;

/// <summary>A named value of the mixer, bound to one property of one bus.</summary>
public sealed class MixerParameterDefinition
{
    public string Name { get; set; } = string.Empty;

    public string Bus { get; set; } = string.Empty;

    public MixerParameterKind Kind { get; set; }
}
