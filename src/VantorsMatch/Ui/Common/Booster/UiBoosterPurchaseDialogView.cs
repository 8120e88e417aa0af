/*
 * Lays out the offer of one booster and reports what the player taps. CreateTemplate builds the
 * card and the purchase button and hands the parts to the view; Initialize then writes the texts,
 * price, amount and picture, and only from there on do the two buttons respond. Taps leave as
 * events, so the buying and the closing are up to the subscribers.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>The drawn offer of a booster pack: its picture, title, description, the pack's size and the gold price.</summary>
public sealed class UiBoosterPurchaseDialogView : UiElementView
{
    /// <summary>
    /// An amount of 3 gives "&lt;size=100&gt;x&lt;/size&gt;3": the x has a size of its own, the
    /// number keeps the label's.
    /// </summary>
    public const string AMOUNT_FORMAT = "<size=100>x</size>{0}";

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _purchase = new();
    private BoosterType _boosterType;

    public event Action? OnCloseButtonClicked;

    public event Action<BoosterType>? OnPurchaseButtonClicked;

    public Label? TitleText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? PriceText { get; set; }

    public Label? AmountText { get; set; }

    public DrawnPicture? BoosterIcon { get; set; }

    public Button? CloseButton { get; set; }

    public Button? PurchaseButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiBoosterPurchaseDialog), root =>
    {
        var (card, title, icon, amount, description) = BoosterDialogParts.Card(root, "BoosterIcon");
        var (purchase, purchaseLabel) = BrandDialog.Button(card, "PurchaseButton", primary: true, 0.2f, 0.05f, 0.8f, 0.23f);
        // The label reaches to 0.96 of the button by default; ending it at 0.55 leaves the right
        // side to the price (up to 0.8) and the gold icon (0.8 to 0.97).
        purchaseLabel.RectTransform.AnchorMax = purchaseLabel.RectTransform.AnchorMax with { X = 0.55f };
        ShopTexts.Localize(purchaseLabel, "Booster_Purchase_Buy");
        var price = BrandLayout.Text(BrandLayout.Area(purchase.RectTransform, "Price", 0.52f, 0f, 0.8f, 1f), string.Empty, 52f, BrandPalette.WINE,
            UiAlignment.MiddleRight);
        BrandLayout.Area(purchase.RectTransform, "GoldIcon", 0.8f, 0.15f, 0.97f, 0.85f).GameObject.AddComponent<HudIcon>(gold =>
        {
            gold.Kind = HudIconKind.Gold;
            gold.RaycastTarget = false;
        });
        var close = UiMessageDialogView.CloseCross(card);
        root.AddComponent<UiBoosterPurchaseDialogView>(view =>
        {
            view.TitleText = title;
            view.DescriptionText = description;
            view.PriceText = price;
            view.AmountText = amount;
            view.BoosterIcon = icon;
            view.CloseButton = close;
            view.PurchaseButton = purchase;
        });
    });

    /// <summary>
    /// Null data throws before anything is changed; a part that was not set is skipped.
    /// </summary>
    public void Initialize(ISwitcherBoosterData data, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Stored before the purchase button is listened to, because RaisePurchase passes this
        // value on.
        _boosterType = data.BoosterType;
        // Title and description are bound, so they follow a later change of language; price and
        // amount are plain digits and are written once.
        UiSwitcherBoosterInstructionOverlayView.Bind(TitleText, localization, data.LocalizedTitle);
        UiSwitcherBoosterInstructionOverlayView.Bind(DescriptionText, localization, data.LocalizedDescription);
        PriceText?.Text = data.BoosterPrice.ToString(CultureInfo.InvariantCulture);
        AmountText?.Text = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, data.Amount);
        BoosterIcon?.TrySetKey(data.BoosterSprite);
        _close.Listen(CloseButton, RaiseClose);
        _purchase.Listen(PurchaseButton, RaisePurchase);
    }

    protected override void OnDestroy()
    {
        // Ends what Initialize started, so that a tap no longer reaches this view once it is
        // destroyed.
        _close.Stop();
        _purchase.Stop();
    }

    private void RaiseClose() => OnCloseButtonClicked?.Invoke();

    private void RaisePurchase() => OnPurchaseButtonClicked?.Invoke(_boosterType);
}
