/*
 * Shows or hides a shop panel's ribbon and binds its label to the localized text for the given
 * state. Construct has to run before SetState, because only SetState binds the text.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The ribbon over a panel: hidden for no banner, else "popular" or "best value".</summary>
public sealed class UiShopPanelBanner : Component
{
    public const string POPULAR_KEY = "Shop_Popular";
    public const string BEST_VALUE_KEY = "Shop_BestValue";

    private ILocalizationService? _localization;
    private string _textKey = POPULAR_KEY;

    public Label? BannerText { get; set; }

    public string PopularString { get; set; } = POPULAR_KEY;

    public string BestValueString { get; set; } = BEST_VALUE_KEY;

    public void Construct(ILocalizationService localization) => _localization = localization;

    public void SetState(ShopBannerState state)
    {
        // No banner switches off the whole object and keeps the last text key, which is the
        // popular one at first. For BestValue the object is shown and the key becomes
        // BestValueString.
        GameObject.SetActive(state != ShopBannerState.None);
        _textKey = state switch
        {
            ShopBannerState.BestValue => BestValueString,
            ShopBannerState.Popular => PopularString,
            _ => _textKey,
        };
        if (BannerText != null && _localization != null)
        {
            LocalizedLabel.Bind(BannerText, _localization, LocalizationTableType.CommonStrings, _textKey);
        }
    }
}
