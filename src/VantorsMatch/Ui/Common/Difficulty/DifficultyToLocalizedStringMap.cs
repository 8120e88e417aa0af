using SharedModel.Levels;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>One text per difficulty, the same at the end of content.</summary>
public sealed class DifficultyToLocalizedStringMap
{
    /// <summary>What a map without a text for the difficulty shows, so the gap is seen rather than thrown.</summary>
    public const string MISSING_TEXT = "Locales not set up for Scene";

    public List<DifficultyLocalizedStringData>? Map { get; set; } = DifficultyMapUtils.NewList(d => new DifficultyLocalizedStringData(d));

    public string GetValue(SwitcherLevelDifficulty difficulty, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return DifficultyMapUtils.GetStringForMap(Map, difficulty) is { } text ? text.Resolve(localization) : MISSING_TEXT;
    }

    /// <summary>Sets the text of the difficulty's first entry, for templates built in code.</summary>
    public DifficultyToLocalizedStringMap With(SwitcherLevelDifficulty difficulty, LocalizedText text)
    {
        Map?.Find(entry => entry.Difficulty == difficulty)?.Text = text;
        return this;
    }
}
