namespace Host.Audio;

/// <summary>Everything a game's sound bank file holds: buses, exposed mixer parameters and sound groups.</summary>
public sealed class SoundBankDefinition
{
    public List<AudioBusDefinition> Buses { get; set; } = new();

    public List<MixerParameterDefinition> Parameters { get; set; } = new();

    public List<SoundGroupDefinition> Groups { get; set; } = new();
}
