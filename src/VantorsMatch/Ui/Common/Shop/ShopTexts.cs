using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The shop's and purchase dialogs' labels that take their text from the common strings when made.</summary>
public static class ShopTexts
{
    public static Label Localize(Label label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        return LocalizedLabel.Attach(label, LocalizationTableType.CommonStrings, key);
    }
}
