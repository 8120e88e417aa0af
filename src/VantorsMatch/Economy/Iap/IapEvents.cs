/*
 * Relays signals between the purchase flow and the screens. Each method raises its event
 * synchronously on the caller's thread, and a signal raised with no subscriber is lost, because
 * nothing is kept for a screen that subscribes later.
 */
using VantorsMatch.Economy.Iap;

namespace VantorsMatch.Economy.Iap;

/// <summary>What the purchase flow tells the shop screens.</summary>
public sealed class IapEvents
{
    public event Action? OnRequestShowShopLoader;

    public void RequestShowShopLoader() => OnRequestShowShopLoader?.Invoke();

    public event Action? OnRequestCloseShopLoader;

    public void RequestCloseShopLoader() => OnRequestCloseShopLoader?.Invoke();

    public event Action? OnPurchaseSuccessfulDialogClosed;

    public void PurchaseSuccessfulDialogClosed() => OnPurchaseSuccessfulDialogClosed?.Invoke();

    public event Action<IapResult>? OnPurchaseStatusUpdated;

    public void PurchaseStatusUpdated(IapResult result) => OnPurchaseStatusUpdated?.Invoke(result);
}
