namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>The families of the board's sound groups with their template keys.</summary>
public interface ISwitcherAudioData
{
    IReadOnlyList<IAudioGroupTemplateMap> AudioPairs { get; }
}
