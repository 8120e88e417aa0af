/*
 * Resolves the difficulty's text with the localization service and writes it to the given label,
 * or else to the one on the same object. Construct has to come before the first styling call:
 * without a service the call changes nothing and is not repeated later.
 */
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>Writes the difficulty's text from the string tables into its label, the same at the end of content.</summary>
public sealed class UiDifficultyLocalizedStringView : Component, IUiDifficulty
{
    private ILocalizationService? _localization;

    public Label? Target { get; set; }

    public DifficultyToLocalizedStringMap Mapping { get; set; } = DifficultyPalette.Labels();

    public void Construct(ILocalizationService localizationService) => _localization = localizationService;

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Apply(difficulty);

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Apply(difficulty);

    private void Apply(SwitcherLevelDifficulty difficulty)
    {
        if ((Target ?? GetComponent<Label>()) is { } label && _localization != null)
        {
            // A difficulty without a text entry shows the map's MISSING_TEXT instead of failing.
            label.Text = Mapping.GetValue(difficulty, _localization);
        }
    }
}
