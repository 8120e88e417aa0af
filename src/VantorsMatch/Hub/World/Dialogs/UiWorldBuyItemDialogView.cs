/*
 * Lays out the buy confirmation and shows one piece's picture and cost in it. CreateTemplate adds
 * a picture frame and two price rows, all hidden, under the names held in the constants. Awake
 * finds those parts by the same names, and SetData then writes the cost and shows the row of its
 * currency. Construct must supply the icon renderer before SetData for a picture to appear.
 */
using System.Globalization;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The buy confirmation: the piece's picture and one price row, scrap or gold, above Buy and a close cross.</summary>
public sealed class UiWorldBuyItemDialogView : UiMessageDialogView
{
    public const string SCRAP_ROW = "ScrapCost";
    public const string GOLD_ROW = "GoldCost";
    public const string IMAGE = "SetPieceImage";

    public GameObject? ScrapCost { get; set; }

    public GameObject? GoldCost { get; set; }

    public Label? ScrapCostText { get; set; }

    public Label? GoldCostText { get; set; }

    public Image? SetPieceImage { get; set; }

    private Visuals.ModelIconRenderer? _icons;

    public RectTransform? PopupBackgroundRt { get; set; }

    /// <summary>
    /// The parts stack without overlap: picture from 0.58 to 0.77 of the card's height, message
    /// from 0.42 to 0.58, price row from 0.3 to 0.42.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiWorldBuyItemDialogView>(nameof(UiWorldBuyItemDialog), new Texts(
            "Build_Mode_Buy_Header", "Build_Mode_Buy_Text", "Build_Mode_Buy_Button", Table: LocalizationTableType.HubStrings), card =>
        {
            DialogParts.Picture(card, IMAGE, 0.58f, 0.77f, 0.42f);
            PriceRow(card, SCRAP_ROW, new Color(150, 170, 190, 255));
            PriceRow(card, GOLD_ROW, BrandPalette.GOLD);
        });

    /// <summary>The cost as a plain number in its currency's row; the other row is hidden.</summary>
    public void SetData(int cost, CurrencyType currency, string? iconKey)
    {
        // The invariant culture keeps the digits the same on every device: 1500 is written as
        // "1500", with no group separator.
        var text = cost.ToString(CultureInfo.InvariantCulture);
        var target = currency == CurrencyType.Gold ? GoldCostText : ScrapCostText;
        if (target != null)
        {
            target.Text = text;
        }
        ScrapCost?.SetActive(currency == CurrencyType.Scrap);
        GoldCost?.SetActive(currency == CurrencyType.Gold);
        // Without a renderer the sprite is null, which hides the frame.
        DialogParts.ShowPicture(SetPieceImage, _icons?.GetIconByKey(iconKey));
    }

    public void Construct(Visuals.ModelIconRenderer icons) => _icons = icons;

    public Button? GetOkButton() => OkButton;

    public Button? GetCloseButton() => CloseButton;

    public RectTransform? GetPopupBackgroundRectTransform() => PopupBackgroundRt;

    /// <summary>
    /// Each part is looked up only if it was not assigned beforehand, and stays null when its name
    /// is not found. The rows must be resolved before their labels, which are searched for inside
    /// them.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        PopupBackgroundRt ??= RectTransform.Of(GameObject);
        ScrapCost ??= DialogParts.Named(Transform, SCRAP_ROW)?.GameObject;
        GoldCost ??= DialogParts.Named(Transform, GOLD_ROW)?.GameObject;
        // The template leaves the rows inactive, so the search has to include inactive objects to
        // find the label.
        ScrapCostText ??= ScrapCost?.GetComponentInChildren<Label>(includeInactive: true);
        GoldCostText ??= GoldCost?.GetComponentInChildren<Label>(includeInactive: true);
        SetPieceImage ??= DialogParts.Named(Transform, IMAGE)?.GameObject.GetComponent<Image>();
    }

    /// <summary>
    /// Both rows take the same area of the card, so they start hidden and SetData must not show
    /// them together. The coin and text ignore raycasts.
    /// </summary>
    private static void PriceRow(RectTransform card, string name, Color coin)
    {
        var row = BrandLayout.Area(card, name, 0.25f, 0.3f, 0.75f, 0.42f);
        BrandLayout.Panel(BrandLayout.Area(row, "Coin", 0f, 0.1f, 0.25f, 0.9f), coin, 30f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(row, "Text", 0.3f, 0f, 1f, 1f), string.Empty, 64f, BrandPalette.CREAM, UiAlignment.MiddleLeft).RaycastTarget = false;
        row.GameObject.SetActive(false);
    }
}
