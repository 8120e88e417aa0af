using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common;

/// <summary>The small drawn parts the common dialogs share: the round close cross, the background that takes taps around the card, the unread badge, the version and player lines.</summary>
public static class DialogParts
{
    public const int MAX_BADGE_COUNT = 9;

    // The badge's texts, made once, so a new count makes no string.
    private static readonly string[] BadgeTexts = Enumerable.Range(0, MAX_BADGE_COUNT + 1)
        .Select(count => count.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The cross in the card's top right corner.</summary>
    public static Button CloseButton(RectTransform card, float xMin = 0.86f, float yMin = 0.9f, float xMax = 0.99f, float yMax = 0.995f)
    {
        var area = BrandLayout.Area(card, "CloseButton", xMin, yMin, xMax, yMax);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = BrandLayout.Panel(area, BrandPalette.CREAM, 30f);
        area.GameObject.AddComponent<Foundation.Animation.ButtonClickAudio>();
        BrandLayout.Text(BrandLayout.Area(area, "Label", 0f, 0f, 1f, 1f), "X", 50f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        return button;
    }

    /// <summary>The transparent button over the whole screen, under the card, that takes the taps around it.</summary>
    public static Button BackgroundButton(RectTransform root)
    {
        var area = BrandLayout.Area(root, "BackgroundCancelButton", 0f, 0f, 1f, 1f);
        var image = BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0f), 0f);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>An unread-message badge in the parent's top right corner, hidden until a count is set.</summary>
    public static (GameObject Badge, Label Count) Badge(RectTransform parent)
    {
        var badge = BrandLayout.Area(parent, "SupportMessageCountIcon", 0.88f, 0.55f, 1.02f, 1.1f);
        BrandLayout.Panel(badge, BrandPalette.EMBER, 24f).RaycastTarget = false;
        var count = BrandLayout.Text(BrandLayout.Area(badge, "SupportMessageCount", 0f, 0f, 1f, 1f), string.Empty, 36f, BrandPalette.CREAM,
            UiAlignment.MiddleCenter);
        count.RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return (badge.GameObject, count);
    }

    /// <summary>Shows the count, "9" for nine and more, and hides the badge at none.</summary>
    public static void SetBadge(GameObject? badge, Label? text, int count)
    {
        badge?.SetActive(count > 0);
        if (text != null && count > 0)
        {
            text.Text = BadgeTexts[Math.Min(count, MAX_BADGE_COUNT)];
        }
    }

    /// <summary>A small faded line of the card's foot, such as the app's version or the player's id.</summary>
    public static Label InfoLine(RectTransform card, string name, float yMin, float yMax) =>
        BrandLayout.Text(BrandLayout.Area(card, name, 0.05f, yMin, 0.95f, yMax), string.Empty, 32f,
            BrandPalette.WithAlpha(BrandPalette.CREAM, 0.8f), UiAlignment.MiddleCenter);

    /// <summary>Writes the version and the player's id into the lines made by <see cref="InfoLine"/>, in the player's language.</summary>
    public static void SetInfo(ILocalizationService? localization, Label? appVersionText, Label? playerIdText, string appVersion, string playerId)
    {
        if (localization == null)
        {
            return;
        }
        if (appVersionText != null)
        {
            LocalizedLabel.Bind(appVersionText, localization, "CommonStrings", "Settings_Version", appVersion);
        }
        if (playerIdText != null)
        {
            LocalizedLabel.Bind(playerIdText, localization, "CommonStrings", "Settings_Player", playerId);
        }
    }
}
