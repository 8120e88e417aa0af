using Host.Audio;
using VantorsMatch.Switcher.Views.Audio;

namespace VantorsMatch.Switcher.Views.Design;

/// <summary>
/// The board's sound design ("Switcher/SwitcherAudioSo.json" in the shipped data): the families of sound groups with
/// their template keys, the templates (groups synthesised from recipes, with their placement curves and pitch), the
/// music groups and which of them each difficulty plays.
/// </summary>
public sealed class SwitcherAudioSo
{
    public List<AudioGroupTemplateMap> AudioPairs { get; set; } = [];

    public List<SwitcherAudioGroupTemplate> Templates { get; set; } = [];

    public List<SoundGroupDefinition> MusicGroups { get; set; } = [];

    public List<MusicPerDifficultyDef> MusicPerDifficulty { get; set; } = [];

    /// <summary>The loading view's design data.</summary>
    public SwitcherAudioData AudioData() => new() { Pairs = AudioPairs };
}
