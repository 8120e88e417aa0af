using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Shop;

/// <summary>A product as the shop panels show it.</summary>
public interface IShopProduct
{
    ShopBannerState BannerState { get; }

    bool CanOnlyPurchaseOnce { get; }

    string Icon { get; }

    string ProductId { get; }

    PurchaseSourceType PurchaseSourceType { get; }

    LocalizedStringReference? TitleText { get; }

    IReadOnlyList<IReward> Rewards { get; }

    /// <summary>Every reward is gold (no rewards count as gold only): a gold pack, else a bundle.</summary>
    bool HasGoldOnly { get; }

    bool IsSpecial { get; }

    ShopPanelKind UiShopPanel { get; }

    ShopPanelKind UiEgpPanel { get; }

    /// <summary>Unix seconds; above 0 marks a product with a countdown.</summary>
    long TimeLimitedEndTime { get; }

    ShopPanelKind GetPanel(ProductPanelType type);
}
