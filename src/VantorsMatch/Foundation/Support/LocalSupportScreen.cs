using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Foundation.Support;

/// <summary>The support screen of the device's support chat: over everything, it says who the player is to support and closes on its button.</summary>
public sealed class LocalSupportScreen : Component
{
    /// <summary>Above the game's screens, dialogs and loading view: the support screens are the SDK's, over the game.</summary>
    public const int CANVAS_ORDER = 20000;

    private const string TABLE = "CommonStrings";

    public Button? CloseButton { get; set; }

    public Label? PlayerIdText { get; set; }

    public static GameObjectTemplate CreateTemplate(string playerId) => new(nameof(LocalSupportScreen), root =>
    {
        root.AddComponent<Canvas>(canvas => canvas.SortingOrder = CANVAS_ORDER);
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        // The veil takes every tap that misses the card, so nothing behind the screen reacts while it shows.
        BrandLayout.Panel(BrandLayout.Area(rect, "Veil", 0f, 0f, 1f, 1f), new Color(20, 6, 18, 220), 0f);
        var card = BrandDialog.Card(rect, 0.32f, 0.68f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.76f, 0.95f), TABLE, "Support_Header");
        var message = BrandDialog.Message(card, 0.3f, 0.76f);
        LocalizedLabel.Attach(message, TABLE, "LocalSupport_Message",
            playerId.Length > 0 ? playerId : new LocalizedEntry(TABLE, "LocalSupport_NotSignedIn"));
        var (close, label) = BrandDialog.Button(card, "CloseButton", primary: true, 0.25f, 0.07f, 0.75f, 0.25f);
        BrandDialog.Localize(label, TABLE, "Close_Button");
        root.AddComponent<LocalSupportScreen>(screen =>
        {
            screen.CloseButton = close;
            screen.PlayerIdText = message;
        });
    });

    protected override void Awake()
    {
        if (CloseButton != null)
        {
            CloseButton.Clicked += Close;
        }
    }

    protected override void OnDestroy()
    {
        if (CloseButton != null)
        {
            CloseButton.Clicked -= Close;
        }
    }

    public void Close() => GameObject.Destroy();
}
