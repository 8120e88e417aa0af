using Host.Objects;
using Host.Ui;
using SharedModel.Levels;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.Difficulty;

/// <summary>Writes the difficulty's text from the string tables into the label on its object; no text leaves it empty.</summary>
public sealed class UiDifficultyLocalizedStringView : Component, IUiDifficulty
{
    private ILocalizationService? _localization;

    public DifficultyLooks<LocalizedText?> Texts { get; set; } = DifficultyPalette.LABELS;

    public void Construct(ILocalizationService localizationService) => _localization = localizationService;

    public void SetDifficulty(SwitcherLevelDifficulty difficulty) => Apply(Texts.For(difficulty));

    public void SetEndOfContent(SwitcherLevelDifficulty difficulty) => Apply(Texts.EndOfContent ?? Texts.For(difficulty));

    private void Apply(LocalizedText? text)
    {
        if (GetComponent<Label>() is { } label)
        {
            label.Text = text == null || _localization == null ? string.Empty : text.Resolve(_localization);
        }
    }
}
