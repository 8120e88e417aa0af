/*
 * Carries one product's display data, fixed at construction by ShopProductProvider from a config
 * or a running offer. Two answers are worked out on request: HasGoldOnly from the rewards, and
 * GetPanel from the two stored panel kinds.
 */
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Economy.Shop;

public sealed class ShopProduct : IShopProduct
{
    private readonly List<IReward> _rewards;

    public ShopProduct(ShopBannerState bannerState, bool canOnlyPurchaseOnce, string icon, string productId, PurchaseSourceType purchaseSourceType,
        LocalizedStringReference? titleText, IEnumerable<IReward> rewards, bool isSpecial, ShopPanelKind uiShopPanel, ShopPanelKind uiEgpPanel,
        long timeLimitedEndTime)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        BannerState = bannerState;
        CanOnlyPurchaseOnce = canOnlyPurchaseOnce;
        Icon = icon;
        ProductId = productId;
        PurchaseSourceType = purchaseSourceType;
        TitleText = titleText;
        // The copy runs a lazy sequence once and keeps later changes to the caller's collection
        // out; the reward objects themselves stay shared.
        _rewards = rewards.ToList();
        IsSpecial = isSpecial;
        UiShopPanel = uiShopPanel;
        UiEgpPanel = uiEgpPanel;
        TimeLimitedEndTime = timeLimitedEndTime;
    }

    public ShopBannerState BannerState { get; }

    public bool CanOnlyPurchaseOnce { get; }

    public string Icon { get; }

    public string ProductId { get; }

    public PurchaseSourceType PurchaseSourceType { get; }

    public LocalizedStringReference? TitleText { get; }

    public IReadOnlyList<IReward> Rewards => _rewards;

    /// <summary>
    /// TrueForAll holds for an empty list. Gold plus one booster gives false, which makes the
    /// product a bundle for the provider's limits.
    /// </summary>
    public bool HasGoldOnly => _rewards.TrueForAll(reward => reward.RewardType == RewardType.Gold);

    public bool IsSpecial { get; }

    public ShopPanelKind UiShopPanel { get; }

    public ShopPanelKind UiEgpPanel { get; }

    public long TimeLimitedEndTime { get; }

    /// <summary>
    /// None is a valid answer, so an undefined panel type throws instead of passing for it.
    /// </summary>
    public ShopPanelKind GetPanel(ProductPanelType type) => type switch
    {
        ProductPanelType.Shop => UiShopPanel,
        ProductPanelType.EndGamePopUp => UiEgpPanel,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}
