/*
 * Builds the shop panels in code, as templates whose callbacks create the child areas and then add
 * the panel component. For picks the template by panel kind. Gold, Bundle and TimeLimitedOffer
 * share Frame for the card, banner and buy buttons; the latter two also share BundleParts for the
 * texts and reward rows. Bind and BindBundle then hand the parts to the component's properties,
 * which its methods rely on. The area numbers are fractions of the parent, given as left, bottom,
 * right and top.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Timers;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The drawn templates of the shop's panels and of the row that holds three gold packs.</summary>
public static class UiShopPanelTemplates
{
    public const float GOLD_GROUP_HEIGHT = 460f;
    public const float BUNDLE_HEIGHT = 400f;
    public const float PRICE_TEXT_SIZE = 52f;
    public const string GOLD_GROUP_NAME = "GoldPanelsGroup";

    /// <summary>
    /// Gold is also the fallback: a kind other than Bundle and TimeLimitedOffer gets the gold
    /// panel, not an error.
    /// </summary>
    public static GameObjectTemplate For(ShopPanelKind kind) => kind switch
    {
        ShopPanelKind.Bundle => Bundle(),
        ShopPanelKind.TimeLimitedOffer => TimeLimitedOffer(),
        _ => Gold(),
    };

    /// <summary>A row for up to three gold packs; the shop places them in thirds.</summary>
    public static GameObjectTemplate GoldGroup() => new(GOLD_GROUP_NAME, root =>
    {
        var rect = RectTransform.Of(root);
        // Anchored to the parent's top edge from left to right, so a width delta of 0 means the
        // full width of the parent, while the height is fixed.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.SizeDelta = new Vector2(0f, GOLD_GROUP_HEIGHT);
    });

    public static GameObjectTemplate Gold() => new(nameof(UiShopPanelGold), root =>
    {
        var rect = RectTransform.Of(root);
        // Frame comes first, so that the parts created after it are drawn over the card.
        var (overlay, small) = Frame(rect, out var banner);
        var icon = BrandLayout.Area(rect, "Icon", 0.15f, 0.42f, 0.85f, 0.8f).GameObject.AddComponent<RewardIcon>(i =>
        {
            i.Key = RewardArt.GOLD;
            // Pictures and texts don't take taps, so a tap on them reaches the buy area that
            // covers the whole card.
            i.RaycastTarget = false;
        });
        var title = BrandLayout.Text(BrandLayout.Area(rect, "Title", 0.04f, 0.27f, 0.96f, 0.42f), string.Empty, 44f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        title.RaycastTarget = false;
        // The component is added last, once the parts that Bind assigns exist.
        root.AddComponent<UiShopPanelGold>(panel => Bind(panel, banner, title, icon, small, overlay));
    });

    public static GameObjectTemplate Bundle() => new(nameof(UiShopPanelBundle), root =>
    {
        var rect = RectTransform.Of(root);
        var (overlay, small) = Frame(rect, out var banner);
        var icon = BrandLayout.Area(rect, "Icon", 0.03f, 0.35f, 0.27f, 0.85f).GameObject.AddComponent<RewardIcon>(i =>
        {
            i.Key = RewardArt.GOLD;
            i.RaycastTarget = false;
        });
        BundleParts(root, rect, out var title, out var gold, out var top, out var bottom);
        root.AddComponent<UiShopPanelBundle>(panel =>
        {
            Bind(panel, banner, title, icon, small, overlay);
            BindBundle(panel, gold, top, bottom);
        });
    });

    public static GameObjectTemplate TimeLimitedOffer() => new(nameof(UiShopPanelTimeLimitedOffer), root =>
    {
        var rect = RectTransform.Of(root);
        var (overlay, small) = Frame(rect, out var banner);
        // The timer takes the left column, where the plain bundle has its picture.
        var timerLabel = BrandLayout.FittedText(BrandLayout.Area(rect, "Timer", 0.03f, 0.4f, 0.27f, 0.8f), string.Empty, 40f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter, wrap: true);
        var timer = timerLabel.GameObject.AddComponent<UiTimer>(t => t.TimerText = timerLabel);
        BundleParts(root, rect, out var title, out var gold, out var top, out var bottom);
        root.AddComponent<UiShopPanelTimeLimitedOffer>(panel =>
        {
            // There is no picture to bind, so Icon stays null; this panel's SetIcon does nothing
            // either.
            Bind(panel, banner, title, null, small, overlay);
            BindBundle(panel, gold, top, bottom);
            panel.Timer = timer;
        });
    });

    private static void BundleParts(GameObject root, RectTransform rect, out Label title, out Label gold, out RectTransform top, out RectTransform bottom)
    {
        // Title, gold and the two reward rows are stacked from top to bottom and share their edges
        // at 0.75, 0.58 and 0.4. In a panel 400 units high, each reward row is 0.18 of that, or 72
        // units. Moving one edge means moving its neighbour's too.
        title = BrandLayout.Text(BrandLayout.Area(rect, "Title", 0.3f, 0.75f, 0.97f, 0.92f), string.Empty, 48f, BrandPalette.GOLD,
            UiAlignment.MiddleLeft);
        title.RaycastTarget = false;
        gold = BrandLayout.Text(BrandLayout.Area(rect, "GoldText", 0.3f, 0.58f, 0.97f, 0.75f), string.Empty, 56f, BrandPalette.CREAM,
            UiAlignment.MiddleLeft);
        gold.RaycastTarget = false;
        top = BrandLayout.Area(rect, "BundleRewardsTop", 0.3f, 0.4f, 0.97f, 0.58f);
        bottom = BrandLayout.Area(rect, "BundleRewardsBottom", 0.3f, 0.22f, 0.97f, 0.4f);
        _ = root;
    }

    private static void BindBundle(UiShopPanelBundle panel, Label gold, RectTransform top, RectTransform bottom)
    {
        panel.GoldText = gold;
        panel.BundleRewardsParentTop = top;
        panel.BundleRewardsParentBottom = bottom;
        // Without this template AddRewardWidget returns early and the rows stay empty.
        panel.RewardPanelPrefab = UiRewardPanelTemplate.Create();
    }

    private static void Bind(UiShopPanelBase panel, UiShopPanelBanner banner, Label title, RewardIcon? icon, IapButton small, IapButton overlay)
    {
        panel.Banner = banner;
        panel.TitleText = title;
        panel.Icon = icon;
        panel.BuyButtonSmall = small;
        panel.BuyButtonOverlay = overlay;
    }

    // The card, the whole-panel buy area under everything, the banner and the priced buy button at the foot.
    private static (IapButton Overlay, IapButton Small) Frame(RectTransform rect, out UiShopPanelBanner banner)
    {
        // The rim fills the card in gold and the face lies on it, 6 units smaller on each side,
        // which leaves a gold border of 6 units.
        var rim = BrandLayout.Area(rect, "Rim", 0.02f, 0.02f, 0.98f, 0.98f);
        var rimImage = BrandLayout.Panel(rim, BrandPalette.GOLD, 36f);
        var face = BrandLayout.Area(rim, "Face", 0f, 0f, 1f, 1f);
        face.OffsetMin = new Vector2(6f, 6f);
        face.OffsetMax = new Vector2(-6f, -6f);
        // The face covers nearly the whole rim, so it must let taps through: the overlay button
        // sits on the rim and uses the rim's image as its target.
        BrandLayout.Panel(face, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.7f), 30f).RaycastTarget = false;
        var overlayButton = rim.GameObject.AddComponent<Button>(b => b.TargetGraphic = rimImage);
        var overlay = rim.GameObject.AddComponent<IapButton>(b => b.Button = overlayButton);

        var (buy, price) = BrandDialog.Button(rect, "BuyButton", primary: true, 0.1f, 0.05f, 0.9f, 0.24f);
        price.FontSize = PRICE_TEXT_SIZE;
        // Only this button gets a price label; the overlay above is bound to its Button alone.
        var small = buy.GameObject.AddComponent<IapButton>(b =>
        {
            b.Button = buy;
            b.PurchasePriceAmount = price;
        });

        // The top at 1.02 lies above the panel's own edge, so the ribbon sticks out over the card,
        // which ends at 0.98.
        var ribbon = BrandLayout.Area(rect, "Banner", 0.15f, 0.88f, 0.85f, 1.02f);
        BrandLayout.Panel(ribbon, BrandPalette.WINE, 24f).RaycastTarget = false;
        var ribbonText = BrandLayout.Text(BrandLayout.Area(ribbon, "BannerText", 0f, 0f, 1f, 1f), string.Empty, 34f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        ribbonText.RaycastTarget = false;
        banner = ribbon.GameObject.AddComponent<UiShopPanelBanner>(b => b.BannerText = ribbonText);
        // The ribbon starts hidden, so a panel has no empty banner before its state is set.
        ribbon.GameObject.SetActive(false);
        return (overlay, small);
    }
}
