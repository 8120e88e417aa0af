/*
 * Maps one product entry of the shop's design file to properties. ShopProductProvider joins it
 * with the product's rewards, looked up by ProductId, to make a ShopProduct.
 */
using Newtonsoft.Json;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Shop;

/// <summary>The designers' record of one shop product.</summary>
public sealed class ShopProductConfig
{
    /// <summary>
    /// The one required value: an entry with nothing else still loads, with no banner, no title and
    /// both panels None.
    /// </summary>
    [JsonProperty("ProductId", Required = Required.Always)]
    public string ProductId { get; init; } = string.Empty;

    [JsonProperty("BannerState")]
    public ShopBannerState BannerState { get; init; }

    [JsonProperty("CanOnlyPurchaseOnce")]
    public bool CanOnlyPurchaseOnce { get; init; }

    /// <summary>The key of the product's drawn picture.</summary>
    [JsonProperty("Icon")]
    public string Icon { get; init; } = string.Empty;

    [JsonProperty("TitleText")]
    public LocalizedStringReference? TitleText { get; init; }

    [JsonProperty("IsSpecial")]
    public bool IsSpecial { get; init; }

    [JsonProperty("UiShopPanel")]
    public ShopPanelKind UiShopPanel { get; init; }

    [JsonProperty("UiEgpPanel")]
    public ShopPanelKind UiEgpPanel { get; init; }
}
