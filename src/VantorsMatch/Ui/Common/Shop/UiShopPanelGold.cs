using SharedModel.Rewards;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>A gold pack: its title names the pack's gold; it stands in a gold group of three.</summary>
public sealed class UiShopPanelGold : UiShopPanelBase
{
    public override void Initialize(IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        // A gold pack without rewards is a broken product: it fails here, as the designers should see.
        var amount = new GroupedAmount(product.Rewards.First().GetAmount());
        SetBannerState(product.BannerState);
        SetIcon(product.Icon);
        SetTitleText(product.TitleText, amount);
        BuyButtonSmall?.Initialize(product.ProductId, product.PurchaseSourceType);
        BuyButtonOverlay?.Initialize(product.ProductId, product.PurchaseSourceType);
    }

    /// <summary>The gold group it stands in.</summary>
    public override Host.Objects.GameObject GetPanelContainerGameObject() => Transform.Parent?.GameObject ?? GameObject;
}
