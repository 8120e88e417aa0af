/*
 * Builds the lives popup's object tree in CreateTemplate and keeps it up to date afterwards. Init
 * has to run before the timer can be shown: it stores the time service, chooses between the refill
 * and continue buttons and starts listening to the clicks, which leave the view as events. The
 * counter and timer setters remember what they last wrote and skip repeats, and a label that is
 * not set is passed over.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Lives;

/// <summary>The drawn lives popup: a heart with the count, the time to the next life, and refill for gold or continue.</summary>
public sealed class LifePurchasePopupView : UiElementView
{
    private readonly ButtonListener _refill = new();
    private readonly ButtonListener _continue = new();
    private readonly ButtonListener _close = new();
    private TimeStringService? _timeStringService;
    /// <summary>
    /// Starts at -1 so that a first value of 0 still counts as a change and is drawn; the count
    /// below does the same.
    /// </summary>
    private long _shownSeconds = -1;
    private int _shownCount = -1;

    public event Action? OnRefillLivesButtonPressed;

    public event Action? OnCloseButtonPressed;

    public Label? LivesCountText { get; set; }

    public Label? LivesTimerText { get; set; }

    public Label? LivesPriceText { get; set; }

    public Label? MessageText { get; set; }

    public Button? ContinueButton { get; set; }

    public Button? RefillLivesButton { get; set; }

    public Button? CloseButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiLifePurchasePopup), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.28f, 0.72f);
        ShopTexts.Localize(BrandDialog.Header(card, 0.84f, 0.97f), "Lives_Header");
        var heartArea = BrandLayout.Area(card, "Heart", 0.36f, 0.5f, 0.64f, 0.82f);
        heartArea.GameObject.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = HudIconKind.Heart;
            icon.RaycastTarget = false;
        });
        var count = BrandLayout.Shadowed(BrandLayout.Area(heartArea, "LivesCount", 0f, 0f, 1f, 1f), "0", 90f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter);
        var timer = BrandLayout.FittedText(BrandLayout.Area(card, "LivesTimer", 0.06f, 0.42f, 0.94f, 0.5f), string.Empty, 46f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        var message = BrandDialog.Message(card, 0.27f, 0.42f);
        message.RaycastTarget = false;
        var (refill, refillLabel) = BrandDialog.Button(card, "RefillLivesButton", primary: true, 0.2f, 0.05f, 0.8f, 0.23f);
        // Ends the label at 0.6 of the button's width, keeping the right side for the price and
        // its icon.
        refillLabel.RectTransform.AnchorMax = refillLabel.RectTransform.AnchorMax with { X = 0.6f };
        ShopTexts.Localize(refillLabel, "Lives_Refill_Button");
        // The price area is 0.43 of the button wide. The number takes its left 0.66, ending at
        // 0.55 + 0.66 × 0.43, about 0.83 of the button, and the gold icon fills the rest.
        var priceArea = BrandLayout.Area(refill.RectTransform, "Price", 0.55f, 0f, 0.98f, 1f);
        var price = BrandLayout.Text(BrandLayout.Area(priceArea, "LivesPrice", 0f, 0f, 0.66f, 1f), string.Empty, 50f, BrandPalette.WINE,
            UiAlignment.MiddleRight);
        BrandLayout.Area(priceArea, "GoldIcon", 0.66f, 0.15f, 1f, 0.85f).GameObject.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = HudIconKind.Gold;
            // The icon lies over the refill button, so it must not catch the presses meant for the
            // button.
            icon.RaycastTarget = false;
        });
        // Has the same bounds as the refill button, which works because Init leaves only one of
        // the two active.
        var (continueButton, continueLabel) = BrandDialog.Button(card, "ContinueButton", primary: true, 0.2f, 0.05f, 0.8f, 0.23f);
        ShopTexts.Localize(continueLabel, "Continue_Button");
        var close = UiMessageDialogView.CloseCross(card);
        root.AddComponent<LifePurchasePopupView>(view =>
        {
            view.LivesCountText = count;
            view.LivesTimerText = timer;
            view.LivesPriceText = price;
            view.MessageText = message;
            view.RefillLivesButton = refill;
            view.ContinueButton = continueButton;
            view.CloseButton = close;
        });
    });

    /// <summary>Full lives offer continue, else the refill at its price; the choice is made once.</summary>
    public void SetMessage(string message) => MessageText?.Text = message;

    /// <summary>
    /// The button choice is fixed here: later life changes reach the counter but do not swap refill
    /// for continue.
    /// </summary>
    public void Init(bool livesFull, int price, TimeStringService timeStringService, string message)
    {
        _timeStringService = timeStringService;
        RefillLivesButton?.GameObject.SetActive(!livesFull);
        ContinueButton?.GameObject.SetActive(livesFull);
        LivesPriceText?.Text = price.ToString(CultureInfo.InvariantCulture);
        MessageText?.Text = message;
        // The cross is listened to in both cases, the other two buttons only when shown.
        _close.Listen(CloseButton, RaiseClose);
        if (livesFull)
        {
            // With full lives there is nothing to buy, so continue raises the same event as the
            // cross.
            _continue.Listen(ContinueButton, RaiseClose);
        }
        else
        {
            _refill.Listen(RefillLivesButton, RaiseRefill);
        }
    }

    public void SetLivesCounter(int count)
    {
        // The count is remembered only when it is written, so a call made without a label does not
        // suppress a later one with the same count.
        if (LivesCountText != null && count != _shownCount)
        {
            _shownCount = count;
            LivesCountText.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetLivesTimer(long seconds)
    {
        // Called periodically, so the text is formatted only when the seconds change: 90 followed
        // by 90 writes once, then 89 writes again. Before Init the value is neither shown nor
        // remembered.
        if (LivesTimerText != null && _timeStringService != null && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            LivesTimerText.Text = _timeStringService.GetTimeAsStringLivesFormat(seconds);
        }
    }

    protected override void OnDestroy()
    {
        // Init starts either the refill or the continue listener, yet all are stopped here, so the
        // choice need not be remembered.
        _refill.Stop();
        _continue.Stop();
        _close.Stop();
    }

    private void RaiseRefill() => OnRefillLivesButtonPressed?.Invoke();

    private void RaiseClose() => OnCloseButtonPressed?.Invoke();
}
