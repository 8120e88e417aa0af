using Host.Ui;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Screens;

/// <summary>The album's texts, each shown in the player's language from now on and again in each one picked later.</summary>
internal static class MemoriesLabels
{
    public static LocalizedEntry Entry(LocalizedStringReference reference) => new(reference.TableCollectionName, reference.Key ?? string.Empty);

    public static void Show(Label? label, ILocalizationService localization, ILocalizedValue text)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, localization, text);
        }
    }

    public static void Show(Label? label, ILocalizationService localization, SharedModel.Worlds.ILocalizedStringData text)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, localization, text);
        }
    }
}
