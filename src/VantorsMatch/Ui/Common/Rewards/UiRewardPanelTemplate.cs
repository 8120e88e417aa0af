/*
 * Builds the object tree of one reward tile in code and offers it as a template whose root carries
 * a UiRewardPanel. Create stacks backdrop, rays, icons, infinity badge and captions through a few
 * small helpers, then adds the animation player and, last, the panel component that receives the
 * finished parts. Icons, badge and caption containers all start inactive, and the setters of
 * UiRewardPanel switch on what a given reward needs. The four numbers given for an area are its
 * left, bottom, right and top edges as fractions of the parent, so values below 0 or above 1 reach
 * outside it.
 */
using System.Numerics;
using Host.Animation;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Common.Rewards.Rendering;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>
/// The drawn reward tile: a plum square with a gold rim, rays behind the icon, the icon (flat, large or a cell of the
/// 3D atlas), the infinity badge in its corner and the captions along its foot; its player knows the chest clips.
/// </summary>
public static class UiRewardPanelTemplate
{
    public const float SIZE = 110f;
    private const float CAPTION_SIZE = 30f;

    public static GameObjectTemplate Create() => new(nameof(UiRewardPanel), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(SIZE, SIZE);
        // A layout group reads this preferred size, and UiRewardPanel.SetSize later overwrites it;
        // SetSize does not touch the SizeDelta set above.
        var layout = root.AddComponent<LayoutElement>(element =>
        {
            element.PreferredWidth = SIZE;
            element.PreferredHeight = SIZE;
        });
        var backdrop = BrandLayout.Area(rect, "Background", 0f, 0f, 1f, 1f);
        var rim = BrandLayout.Panel(backdrop, BrandPalette.GOLD, 18f);
        rim.RaycastTarget = false;
        var face = BrandLayout.Area(backdrop, "Face", 0f, 0f, 1f, 1f);
        // Insets the face by 4 units on each side, so a 110 unit tile gets a 102 unit face and the
        // gold behind it shows as the rim.
        face.OffsetMin = new Vector2(4f, 4f);
        face.OffsetMax = new Vector2(-4f, -4f);
        BrandLayout.Panel(face, BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.5f), 15f).RaycastTarget = false;

        // Spans 1.7 tile sizes both ways, 187 units on a 110 unit tile, and is centred at 0.6 of
        // the height, where the flat icon also has its middle. The name comes from ChestClips, as
        // do those of the icon and caption areas, so keep using the constants.
        var rays = BrandLayout.Area(rect, ChestClips.PANEL_RAYS, -0.35f, -0.25f, 1.35f, 1.45f);
        rays.GameObject.AddComponent<RewardRays>(r => r.RaycastTarget = false);
        rays.GameObject.SetActive(false);

        var icons = BrandLayout.Area(rect, ChestClips.PANEL_ICONS, 0f, 0f, 1f, 1f);
        var icon = Icon(icons, "Icon", 0.18f, 0.28f, 0.82f, 0.92f);
        var large = Icon(icons, "IconLarge", 0.06f, 0.14f, 0.94f, 1.02f);
        var icon3D = BrandLayout.Area(icons, "Icon3D", 0f, 0.12f, 1f, 1.06f).GameObject;
        var raw = icon3D.AddComponent<RawImage>(image => image.RaycastTarget = false);
        // Must sit on the same object as the RawImage: SetIcon3D looks the selector up there and
        // answers false without it, which sends the caller to a drawn icon.
        icon3D.AddComponent<UiMetaRewardImageSelector>();
        icon3D.SetActive(false);
        var picture = BrandLayout.Area(icons, "IconPicture", 0.12f, 0.22f, 0.88f, 0.96f).GameObject.AddComponent<Image>(image =>
        {
            image.RaycastTarget = false;
            // Keeps the proportions of a run-time picture, whose shape need not match this area.
            image.PreserveAspect = true;
        });
        picture.GameObject.SetActive(false);

        var infinity = BrandLayout.Area(rect, "Infinity", 0.6f, 0.72f, 0.98f, 0.98f).GameObject.AddComponent<HudIcon>(i =>
        {
            i.Kind = HudIconKind.Infinite;
            i.RaycastTarget = false;
        });
        infinity.GameObject.SetActive(false);

        var captions = BrandLayout.Area(rect, ChestClips.PANEL_CAPTIONS, 0f, 0f, 1f, 1f);
        var amount = Container(captions, "AmountContainer");
        var amountText = Caption(amount, "AmountText", BrandPalette.CREAM);
        // Holds both forms of the duration, on a banner and plain. SetTimeLimited switches on the
        // container and then just one of the two; the currency container below works the same way
        // with SetCurrencyRewardAmount.
        var timed = Container(captions, "TimeLimitedContainer");
        var (timedBanner, timedBannerText) = Banner(timed, "TimeLimitedBanner");
        var timedText = Caption(timed, "TimeLimitedText", BrandPalette.CREAM);
        var currency = Container(captions, "CurrencyContainer");
        var (currencyBanner, currencyBannerText) = Banner(currency, "CurrencyBanner");
        var currencyText = Caption(currency, "CurrencyText", BrandPalette.GOLD);

        // Added before the panel because the panel's initializer takes the player; with automatic
        // play off, a clip runs only when it is asked for.
        var player = root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        ChestClips.AddRewardPanelClips(player);
        root.AddComponent<UiRewardPanel>(panel =>
        {
            panel.IconImage = icon;
            panel.IconLargeImage = large;
            panel.IconImage3D = raw;
            panel.IconPicture = picture;
            panel.InfinityImage = infinity;
            panel.LayoutElement = layout;
            panel.TimeLimitedContainer = timed;
            panel.TimeLimitedBannerContainer = timedBanner;
            panel.TimeLimitedBannerAmountTextSmall = timedBannerText;
            panel.TimeLimitedAmountTextSmall = timedText;
            panel.AmountText = amountText;
            panel.AmountContainer = amount;
            panel.CurrencyRewardAmountTextSmall = currencyText;
            panel.CurrencyContainer = currency;
            panel.CurrencyBannerContainer = currencyBanner;
            panel.CurrencyBannerAmountTextSmall = currencyBannerText;
            // The backdrop handed over is the gold rim's graphic, not the face's.
            panel.BackgroundImage = rim;
            panel.Animation = player;
        });
    });

    /// <summary>
    /// Makes an icon that is hidden and has no key yet; SetSprite gives it one and shows either the
    /// normal or the large icon, never both.
    /// </summary>
    private static RewardIcon Icon(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax)
    {
        var icon = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax).GameObject.AddComponent<RewardIcon>();
        icon.RaycastTarget = false;
        icon.GameObject.SetActive(false);
        return icon;
    }

    /// <summary>
    /// A hidden area over the whole tile. Its captions are left active inside it, so switching on
    /// the container is enough to show a plain caption.
    /// </summary>
    private static GameObject Container(RectTransform parent, string name)
    {
        var container = BrandLayout.Area(parent, name, 0f, 0f, 1f, 1f).GameObject;
        container.SetActive(false);
        return container;
    }

    private static Label Caption(GameObject container, string name, Host.Drawing.Color color)
    {
        // From 0.06 below the tile's foot to 0.3 above it: 0.36 of 110 is about 40 units, room for
        // one line at size 30.
        var area = BrandLayout.Area(RectTransform.Of(container), name, 0f, -0.06f, 1f, 0.3f);
        return BrandLayout.Text(area, string.Empty, CAPTION_SIZE, color, UiAlignment.MiddleCenter);
    }

    // A gold ribbon across the tile's foot with the amount on it.
    private static (GameObject Banner, Label Text) Banner(GameObject container, string name)
    {
        // Sticks out by 0.08 of the width on each side, so on a 110 unit tile the ribbon is about
        // 128 units wide.
        var banner = BrandLayout.Area(RectTransform.Of(container), name, -0.08f, -0.1f, 1.08f, 0.24f);
        BrandLayout.Panel(banner, BrandPalette.AMBER, 12f).RaycastTarget = false;
        var text = BrandLayout.Text(BrandLayout.Area(banner, name + "Text", 0f, 0f, 1f, 1f), string.Empty, CAPTION_SIZE, BrandPalette.WINE,
            UiAlignment.MiddleCenter);
        // Hidden on its own as well as through its container, so the banner form appears only when
        // a setter is called with banner set.
        banner.GameObject.SetActive(false);
        return (banner.GameObject, text);
    }
}
