namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>One family of sound groups and the keys of the templates that make its groups.</summary>
public interface IAudioGroupTemplateMap
{
    SwitcherAudioGroupType AudioGroupType { get; }

    IReadOnlyList<string> AudioGroupCreatorTemplates { get; }
}
