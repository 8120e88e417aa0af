/*
 * Draws the simulated store's sheet and reports which of its three buttons was tapped.
 * CreateTemplate lays out the card and hands the labels and buttons to the view component.
 * SetProduct fills in the title and price, and from Start until OnDestroy the button listeners
 * turn taps into OnChoice events. The view decides nothing itself: its subscriber acts on the
 * choice.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The drawn sheet at the foot of the screen: the product, its price and the three answers.</summary>
public sealed class UiSimulatedStoreSheetView : UiElementView
{
    /// <summary>
    /// One listener for each button, kept in a field so that OnDestroy can stop what Start began.
    /// </summary>
    private readonly ButtonListener _buy = new();
    private readonly ButtonListener _decline = new();
    private readonly ButtonListener _cancel = new();

    public event Action<SimulatedStoreChoice>? OnChoice;

    public Label? ProductText { get; set; }

    public Label? PriceText { get; set; }

    public Button? BuyButton { get; set; }

    public Button? DeclineButton { get; set; }

    public Button? CancelButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSimulatedStoreSheet), root =>
    {
        var rect = BrandDialog.Root(root);
        // The card's span from 0.03 to 0.4 keeps the sheet in the lower part of the screen.
        var card = BrandDialog.Card(rect, 0.03f, 0.4f);
        ShopTexts.Localize(BrandDialog.Header(card, 0.8f, 0.96f), "SimulatedStore_Header");
        var product = BrandLayout.Text(BrandLayout.Area(card, "ProductText", 0.06f, 0.62f, 0.94f, 0.78f), string.Empty, 50f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter);
        var price = BrandLayout.Text(BrandLayout.Area(card, "PriceText", 0.06f, 0.48f, 0.94f, 0.62f), string.Empty, 56f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        // The note's text is the same for every product, so it is localized here and not handed to
        // the view, unlike the product and price labels.
        var note = BrandLayout.Text(BrandLayout.Area(card, "Message", 0.06f, 0.36f, 0.94f, 0.48f), string.Empty, 34f,
            BrandPalette.WithAlpha(BrandPalette.CREAM, 0.75f), UiAlignment.MiddleCenter);
        ShopTexts.Localize(note, "SimulatedStore_Message");
        // The three buttons share one row with gaps of 0.02 between them: 0.06 to 0.36, 0.38 to
        // 0.64 and 0.66 to 0.94. Widening one means moving its neighbours.
        var (buy, buyLabel) = BrandDialog.Button(card, "BuyButton", primary: true, 0.06f, 0.06f, 0.36f, 0.3f);
        ShopTexts.Localize(buyLabel, "SimulatedStore_Buy");
        var (decline, declineLabel) = BrandDialog.Button(card, "DeclineButton", primary: false, 0.38f, 0.06f, 0.64f, 0.3f);
        declineLabel.FontSize = 44f;
        ShopTexts.Localize(declineLabel, "SimulatedStore_Decline");
        var (cancel, cancelLabel) = BrandDialog.Button(card, "CancelButton", primary: false, 0.66f, 0.06f, 0.94f, 0.3f);
        cancelLabel.FontSize = 44f;
        ShopTexts.Localize(cancelLabel, "SimulatedStore_Cancel");
        // Added after the parts exist, because the callback assigns them to the view.
        root.AddComponent<UiSimulatedStoreSheetView>(view =>
        {
            view.ProductText = product;
            view.PriceText = price;
            view.BuyButton = buy;
            view.DeclineButton = decline;
            view.CancelButton = cancel;
        });
    });

    /// <summary>
    /// Takes texts that are ready to show and writes them unchanged; a label that isn't set is
    /// skipped.
    /// </summary>
    public void SetProduct(string title, string price)
    {
        if (ProductText != null)
        {
            ProductText.Text = title;
        }
        if (PriceText != null)
        {
            PriceText.Text = price;
        }
    }

    protected override void Start()
    {
        // The lambda reads OnChoice at the moment of the tap, so a subscriber that joins after
        // Start is still called, and a tap with no subscriber does nothing.
        _buy.Listen(BuyButton, () => OnChoice?.Invoke(SimulatedStoreChoice.Buy));
        _decline.Listen(DeclineButton, () => OnChoice?.Invoke(SimulatedStoreChoice.Decline));
        _cancel.Listen(CancelButton, () => OnChoice?.Invoke(SimulatedStoreChoice.Cancel));
    }

    protected override void OnDestroy()
    {
        _buy.Stop();
        _decline.Stop();
        _cancel.Stop();
    }
}
