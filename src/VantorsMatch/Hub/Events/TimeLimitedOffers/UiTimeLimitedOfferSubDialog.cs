/*
 * Joins the parts of a single offer layout under one component. Calls for the product, gold,
 * rewards and time go on to the matching part, and a part that is null is passed over. In the
 * other direction Awake binds the three buttons to events, which the dialog view passes on, and
 * OnDestroy unbinds them.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Common.Timers;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>One look of the offer dialog: its bundle, countdown and buy button, and the buttons that close it.</summary>
public sealed class UiTimeLimitedOfferSubDialog : Component
{
    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _okListener = new();
    private readonly ButtonListener _iapListener = new();

    public event Action? CloseButtonClicked;

    public event Action? OkButtonClicked;

    public event Action? IapButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? OkButton { get; set; }

    public IapButton? IapButton { get; set; }

    public UiTimeLimitedOfferDialogShopBundle? ShopPanelBundle { get; set; }

    public UiTimer? Timer { get; set; }

    /// <summary>The seconds the timer was last given.</summary>
    public long SecondsShown { get; private set; } = long.MinValue;

    /// <summary>
    /// The purchase source is MainScreen whatever the layout.
    /// </summary>
    public void SetIapProductId(string productId) => IapButton?.Initialize(productId, PurchaseSourceType.MainScreen);

    public void SetBundleGoldAmount(int amount) => ShopPanelBundle?.SetGoldAmount(amount);

    public void CreateRewardToTop(UiRewardData reward, TimeStringService timeStrings) => ShopPanelBundle?.CreateRewardToTop(reward, timeStrings);

    public void CreateRewardToBottom(UiRewardData reward, TimeStringService timeStrings) => ShopPanelBundle?.CreateRewardToBottom(reward, timeStrings);

    public void SetTimer(long secondsLeft)
    {
        // Stored even without a Timer. Until the first call it is long.MinValue, which sets a
        // value not yet given apart from a real 0.
        SecondsShown = secondsLeft;
        Timer?.SetTimeLeft(secondsLeft);
    }

    protected override void Awake()
    {
        // The lambdas look the events up at press time, so handlers added after Awake are still
        // called. The buttons must be assigned by now, because the listeners receive what the
        // properties hold here.
        _closeListener.Listen(CloseButton, () => CloseButtonClicked?.Invoke());
        _okListener.Listen(OkButton, () => OkButtonClicked?.Invoke());
        _iapListener.Listen(IapButton?.Button, () => IapButtonClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _closeListener.Stop();
        _okListener.Stop();
        _iapListener.Stop();
    }
}
