namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>The design data of the audio loading: the family to template keys pairs.</summary>
public sealed class SwitcherAudioData : ISwitcherAudioData
{
    public List<AudioGroupTemplateMap> Pairs { get; set; } = [];

    public IReadOnlyList<IAudioGroupTemplateMap> AudioPairs => Pairs;
}
