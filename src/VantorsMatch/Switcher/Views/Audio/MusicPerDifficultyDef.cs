using SharedModel.Levels;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>The music groups a level of one difficulty picks from.</summary>
public sealed class MusicPerDifficultyDef
{
    public SwitcherLevelDifficulty Difficulty { get; set; }

    public List<string> MusicGroups { get; set; } = [];
}
