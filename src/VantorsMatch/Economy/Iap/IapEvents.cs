using VantorsMatch.Economy.Iap;

namespace VantorsMatch.Economy.Iap;

/// <summary>What the purchase flow tells the shop screens.</summary>
public sealed class IapEvents
{
    public Action? OnRequestShowShopLoader { get; set; }

    public Action? OnRequestCloseShopLoader { get; set; }

    public Action? OnPurchaseSuccessfulDialogClosed { get; set; }

    public Action<IapResult>? OnPurchaseStatusUpdated { get; set; }
}
