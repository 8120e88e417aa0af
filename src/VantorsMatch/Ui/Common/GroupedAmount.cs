using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Ui.Common;

/// <summary>An amount as an argument of a text: written with the selected locale's group separators whenever the text is.</summary>
public sealed record GroupedAmount(long Amount) : ILocalizedValue
{
    public string Resolve(ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return Amount.ToString("N", NumberFormatUtilities.GetNfiWithGroupSep(0, localization.SelectedLocale));
    }
}
