namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>A family and its template keys, as the loading view's design data lists them.</summary>
public sealed class AudioGroupTemplateMap : IAudioGroupTemplateMap
{
    /// <summary>A label for authors; not read.</summary>
    public string Name { get; set; } = string.Empty;

    public SwitcherAudioGroupType AudioGroupType { get; set; }

    public List<string> Templates { get; set; } = [];

    public IReadOnlyList<string> AudioGroupCreatorTemplates => Templates;
}
