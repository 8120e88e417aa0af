/*
 * Assembles one style's offer layout in code and returns a component that already holds its
 * buttons, reward bundle and timer. SubDialog fetches the style's Look once and passes it to Timer
 * and Bundle, so title and colours agree; Bundle calls Row for each of its two lines of reward
 * slots. Nothing is kept between calls, and the gold and countdown texts are left empty for other
 * code to fill. Positions are fractions of the parent, so neighbouring areas have to be changed
 * together.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Common.Timers;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>
/// The drawn layouts of the offer dialog, one per style: the same card, bundle, countdown and buy button in the style's
/// colours, title and picture, so every style reads and is played alike.
/// </summary>
public static class TimeLimitedOfferDialogArt
{
    /// <summary>Slots per row: four board tools on top; three pre-game boosters and unlimited lives below.</summary>
    public const int SLOTS_PER_ROW = 4;
    public const float PRICE_TEXT_SIZE = 64f;

    // The title is the key of its entry in the meta strings.
    private readonly record struct Look(string Title, Color Rim, Color Face, Color Band, Color Ink, Color Panel);

    /// <summary>A sub dialog in the given style under the dialog's root, hidden until the view shows it.</summary>
    public static UiTimeLimitedOfferSubDialog SubDialog(RectTransform root, TimeLimitedOfferDialogStyle style)
    {
        var look = LookOf(style);
        var area = BrandLayout.Area(root, "SubDialog_" + style, 0f, 0f, 1f, 1f);
        var card = BrandDialog.Card(area, 0.14f, 0.86f, look.Rim, look.Face);
        // Up the card the areas run: buttons 0.04 to 0.13, bundle 0.16 to 0.57, timer 0.585 to
        // 0.65, key art 0.66 to 0.875, header 0.88 to 0.97. The gaps are small, so making one
        // taller means moving the next.
        var band = BrandLayout.Area(card, "HeaderBand", 0.03f, 0.88f, 0.97f, 0.97f);
        BrandLayout.Panel(band, look.Band, 40f).RaycastTarget = false;
        // The text stops at 0.87 of the band to keep clear of the close button: 0.03 + 0.87 × 0.94
        // is about 0.848 of the card's width, and the button starts at 0.86.
        var header = BrandLayout.Localized(BrandLayout.Area(band, "Header", 0.05f, 0f, 0.87f, 1f), "MetaStrings", look.Title, BrandDialog.HEADER_SIZE, look.Ink,
            UiAlignment.MiddleCenter);
        header.RaycastTarget = false;
        // The picture chooses its drawing from the style, not from the Look, so a new style needs
        // a case there as well as an arm in LookOf.
        BrandLayout.Area(card, "KeyArt", 0.3f, 0.66f, 0.7f, 0.875f).GameObject.AddComponent<TimeLimitedOfferKeyArt>(art =>
        {
            art.Style = style;
            art.RaycastTarget = false;
        });
        var timer = Timer(card, look);
        var bundle = Bundle(card, look);
        var (buy, price) = BrandDialog.Button(card, "IapButton", primary: true, 0.2f, 0.04f, 0.8f, 0.13f);
        price.FontSize = PRICE_TEXT_SIZE;
        var iap = buy.GameObject.AddComponent<IapButton>(b =>
        {
            b.Button = buy;
            b.PurchasePriceAmount = price;
        });
        // The layouts carry an OK button for styles that answer without a purchase; none of the shipped ones shows it.
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: false, 0.3f, 0.04f, 0.7f, 0.13f);
        BrandDialog.Localize(okLabel, "CommonStrings", "Ok_Button");
        // The OK button lies inside the buy button's area, 0.3 to 0.7 against 0.2 to 0.8 at the
        // same height, so code that shows one has to hide the other.
        ok.GameObject.SetActive(false);
        var close = DialogParts.CloseButton(card, 0.86f, 0.885f, 0.985f, 0.975f);
        return area.GameObject.AddComponent<UiTimeLimitedOfferSubDialog>(sub =>
        {
            sub.CloseButton = close;
            sub.OkButton = ok;
            sub.IapButton = iap;
            sub.ShopPanelBundle = bundle;
            sub.Timer = timer;
        });
    }

    /// <summary>
    /// The pill's dark backdrop is the same for every style, so a Look's ink has to stay readable
    /// on it as well as on the header band.
    /// </summary>
    private static UiTimer Timer(RectTransform card, Look look)
    {
        var pill = BrandLayout.Area(card, "Timer", 0.22f, 0.585f, 0.78f, 0.65f);
        BrandLayout.Panel(pill, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 36f).RaycastTarget = false;
        var label = BrandLayout.FittedText(BrandLayout.Area(pill, "Text", 0.04f, 0f, 0.96f, 1f), string.Empty, 44f, look.Ink, UiAlignment.MiddleCenter);
        label.RaycastTarget = false;
        return pill.GameObject.AddComponent<UiTimer>(timer => timer.TimerText = label);
    }

    /// <summary>
    /// Stacks the gold line, 0.7 to 0.97 of the panel's height, over the top row at 0.37 to 0.69
    /// and the bottom row at 0.04 to 0.36.
    /// </summary>
    private static UiTimeLimitedOfferDialogShopBundle Bundle(RectTransform card, Look look)
    {
        var panel = BrandLayout.Area(card, "ShopPanelBundle", 0.05f, 0.16f, 0.95f, 0.57f);
        BrandLayout.Panel(panel, look.Panel, 40f).RaycastTarget = false;
        var goldArea = BrandLayout.Area(panel, "Gold", 0.1f, 0.7f, 0.9f, 0.97f);
        BrandLayout.Area(goldArea, "Coin", 0.02f, 0.08f, 0.2f, 0.92f).GameObject.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = HudIconKind.Gold;
            icon.RaycastTarget = false;
        });
        var gold = BrandLayout.Text(BrandLayout.Area(goldArea, "GoldText", 0.22f, 0f, 0.98f, 1f), string.Empty, 96f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        gold.RaycastTarget = false;
        var top = Row(panel, "TopRewards", 0.37f, 0.69f, out var topSlots);
        var bottom = Row(panel, "BottomRewards", 0.04f, 0.36f, out var bottomSlots);
        return panel.GameObject.AddComponent<UiTimeLimitedOfferDialogShopBundle>(bundle =>
        {
            bundle.GoldText = gold;
            bundle.TopRewardContainer = top.GameObject;
            bundle.BottomRewardContainer = bottom.GameObject;
            // Slots are appended in the order Row made them, left to right, so the first one added
            // is the leftmost.
            bundle.TopRewards.AddRange(topSlots);
            bundle.BottomRewards.AddRange(bottomSlots);
        });
    }

    // The slots stand side by side across the row; hidden ones keep their place, so a row of two sits at its left.
    private static RectTransform Row(RectTransform panel, string name, float yMin, float yMax, out UiReward[] slots)
    {
        var row = BrandLayout.Area(panel, name, 0.04f, yMin, 0.96f, yMax);
        BrandLayout.Panel(row, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.35f), 30f).RaycastTarget = false;
        slots = new UiReward[SLOTS_PER_ROW];
        for (var i = 0; i < SLOTS_PER_ROW; i++)
        {
            // The cast matters: integer division would give 0 for every slot and stack them. Slot
            // 1 has x = 0.25 and spans 0.27 to 0.48, which leaves 0.04 between neighbours and 0.02
            // at the row's ends.
            var x = (float)i / SLOTS_PER_ROW;
            slots[i] = UiCollectionSliderArt.Reward(BrandLayout.Area(row, "Slot" + i, x + 0.02f, 0.06f, x + (1f / SLOTS_PER_ROW) - 0.02f, 0.94f));
        }
        return row;
    }

    /// <summary>
    /// Default, and a style without an arm of its own, falls to the last arm and gets the default
    /// title and colours instead of an exception. Band and panel colours are partly see-through,
    /// for Winter alpha 210 and 200 of 255, so what lies behind them tones them: a changed face
    /// colour shifts both.
    /// </summary>
    private static Look LookOf(TimeLimitedOfferDialogStyle style) => style switch
    {
        TimeLimitedOfferDialogStyle.Starter => new("Tlo_Dialog_Starter", BrandPalette.GOLD, new Color(38, 66, 120, 255), new Color(22, 40, 84, 200),
            BrandPalette.GOLD, new Color(20, 34, 70, 200)),
        TimeLimitedOfferDialogStyle.Halloween => new("Tlo_Dialog_Halloween", new Color(240, 128, 36, 255), new Color(44, 22, 58, 255), new Color(24, 10, 34, 210),
            new Color(255, 178, 70, 255), new Color(20, 8, 28, 200)),
        TimeLimitedOfferDialogStyle.Harvest => new("Tlo_Dialog_Harvest", new Color(214, 150, 62, 255), new Color(104, 58, 30, 255), new Color(70, 36, 18, 210),
            new Color(255, 220, 140, 255), new Color(62, 32, 16, 200)),
        TimeLimitedOfferDialogStyle.Winter => new("Tlo_Dialog_Winter", new Color(214, 238, 255, 255), new Color(36, 86, 142, 255), new Color(20, 52, 100, 210),
            BrandPalette.CREAM, new Color(18, 44, 84, 200)),
        TimeLimitedOfferDialogStyle.NewYear => new("Tlo_Dialog_NewYear", new Color(255, 110, 170, 255), new Color(30, 24, 72, 255), new Color(16, 12, 46, 210),
            BrandPalette.GOLD, new Color(12, 10, 40, 200)),
        _ => new("Tlo_Dialog_Default", BrandPalette.GOLD, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.45f), BrandPalette.WithAlpha(BrandPalette.WINE, 0.6f),
            BrandPalette.GOLD, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.55f)),
    };
}
