/*
 * Sells one product through the store service. Construct supplies the service, then Initialize
 * shows the price, listens for clicks and follows the pending purchase flag. Each change of that
 * flag leads to a delayed update that enables or disables the button. OnDestroy ends both
 * subscriptions.
 */
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Iap;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The buy button: the store's price, and a purchase when pressed; not pressable while a purchase is with the store.</summary>
public sealed class IapButton : Component
{
    public const string EMPTY_ID_WARNING = "Empty id on IAP button";
    public const string TRIMMED_CENTS = ".00";

    private readonly ButtonListener _click = new();
    private IIapService? _iapService;
    /// <summary>
    /// True only once Initialize has got past its checks, so OnDestroy removes the handler only if
    /// it was added.
    /// </summary>
    private bool _subscribed;

    public Button? Button { get; set; }

    public Label? PurchasePriceAmount { get; set; }

    public string ProductId { get; private set; } = string.Empty;

    public PurchaseSourceType PurchaseSource { get; private set; }

    public void Construct(IIapService iapService) => _iapService = iapService;

    /// <summary>
    /// Needs Construct first, or a non-empty id throws. Call it once per button: each full run
    /// subscribes again, while OnDestroy unsubscribes once.
    /// </summary>
    public void Initialize(string productId, PurchaseSourceType purchaseSource)
    {
        ProductId = productId;
        PurchaseSource = purchaseSource;
        // An empty id ends here with a warning, before the price is set or clicks are heard, so
        // pressing the button buys nothing.
        if (string.IsNullOrEmpty(productId))
        {
            Log.Warning(EMPTY_ID_WARNING + " (" + GameObject.Name + ")");
            return;
        }
        if (_iapService == null)
        {
            throw new InvalidOperationException("The buy button of " + productId + " was not built through the container.");
        }
        if (PurchasePriceAmount != null)
        {
            PurchasePriceAmount.Text = TrimPrice(_iapService.GetLocalizedPrice(productId));
        }
        _click.Listen(Button, TryPurchaseProduct);
        _iapService.OnHasPendingPurchaseChanged += OnHasPurchasePending;
        _subscribed = true;
    }

    /// <summary>A price ending in ".00" loses those three characters; any other text stays as it is.</summary>
    public static string TrimPrice(string price) =>
        price.EndsWith(TRIMMED_CENTS, StringComparison.Ordinal) ? price[..^TRIMMED_CENTS.Length] : price;

    public void TryPurchaseProduct() => _iapService?.TryPurchaseProduct(ProductId, PurchaseSource);

    public float GetFontSize() => PurchasePriceAmount?.FontSize ?? 0f;

    /// <summary>
    /// Automatic sizing is turned off first, as it would otherwise override the given size.
    /// </summary>
    public void SetFontSize(float size)
    {
        if (PurchasePriceAmount != null)
        {
            PurchasePriceAmount.AutoSize = false;
            PurchasePriceAmount.FontSize = size;
        }
    }

    public void ForceMeshUpdate()
    {
    }

    protected override void OnDestroy()
    {
        _click.Stop();
        if (_subscribed && _iapService != null)
        {
            _iapService.OnHasPendingPurchaseChanged -= OnHasPurchasePending;
        }
    }

    /// <summary>
    /// The argument is ignored on purpose of the delay: the flag is read again from the service
    /// after the wait, so the button follows the latest state.
    /// </summary>
    private void OnHasPurchasePending(bool pending) => SetButtonInteractableAfterDelay().Forget();

    // At the end of the frame in which the flag changed, so that every button of the shop turns together.
    private async Task SetButtonInteractableAfterDelay()
    {
        if (IsDestroyed || Button == null)
        {
            return;
        }
        await HostTask.Yield();
        // Checked again because the component or its button may have been destroyed during the
        // wait.
        if (!IsDestroyed && Button is { IsDestroyed: false } button && _iapService != null)
        {
            button.Interactable = !_iapService.HasPendingPurchase;
        }
    }
}
