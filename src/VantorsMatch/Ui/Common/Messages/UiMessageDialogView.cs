using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Messages;

/// <summary>
/// The drawn message dialog that several common dialogs share: a header, a message, a main button and a close
/// button (a cross in the card's corner, or a second button beside the main one).
/// </summary>
public abstract class UiMessageDialogView : UiElementView
{
    public const float CLOSE_SIZE = 120f;

    private readonly ButtonListener _okListener = new();
    private readonly ButtonListener _closeListener = new();

    public event Action? CloseButtonClicked;

    public event Action? OkButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? OkButton { get; set; }

    public Label? HeaderText { get; set; }

    public Label? MessageText { get; set; }

    /// <summary>The texts of a message dialog: entries of one string table, the common one unless named.</summary>
    public readonly record struct Texts(string Header, string Message, string Ok, string? Close = null,
        LocalizationTableType Table = LocalizationTableType.CommonStrings);

    /// <summary>
    /// The dialog's template; with <see cref="Texts.Close"/> the close button is a second button labelled so,
    /// without it a cross in the corner.
    /// </summary>
    protected static GameObjectTemplate CreateTemplate<TView>(string name, Texts texts, Action<RectTransform>? decorate = null)
        where TView : UiMessageDialogView, new()
    {
        return new GameObjectTemplate(name, root =>
        {
            var card = BrandDialog.Card(BrandDialog.Root(root), 0.3f, 0.7f);
            var header = BrandDialog.Header(card, 0.78f, 0.95f);
            Localize(header, texts.Table, texts.Header);
            var message = BrandDialog.Message(card, 0.3f, 0.78f);
            message.RaycastTarget = false;
            Localize(message, texts.Table, texts.Message);
            decorate?.Invoke(card);
            Button ok;
            Button close;
            if (texts.Close is { } closeText)
            {
                (ok, var okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.53f, 0.08f, 0.93f, 0.25f);
                (close, var closeLabel) = BrandDialog.Button(card, "CloseButton", primary: false, 0.07f, 0.08f, 0.47f, 0.25f);
                Localize(okLabel, texts.Table, texts.Ok);
                Localize(closeLabel, texts.Table, closeText);
            }
            else
            {
                (ok, var okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.2f, 0.08f, 0.8f, 0.25f);
                Localize(okLabel, texts.Table, texts.Ok);
                close = CloseCross(card);
            }
            root.AddComponent<TView>(view =>
            {
                view.OkButton = ok;
                view.CloseButton = close;
                view.HeaderText = header;
                view.MessageText = message;
            });
        });
    }

    /// <summary>The round cross at the card's upper-right corner.</summary>
    public static Button CloseCross(RectTransform card)
    {
        // A round button of its own size, whatever the card's shape, half over the card's corner.
        var area = BrandLayout.Area(card, "CloseButton", 1f, 1f, 1f, 1f);
        area.SizeDelta = new Vector2(CLOSE_SIZE, CLOSE_SIZE);
        area.AnchoredPosition = new Vector2(-CLOSE_SIZE * 0.3f, -CLOSE_SIZE * 0.3f);
        var face = BrandLayout.Panel(area, BrandPalette.CREAM, CLOSE_SIZE / 2f);
        var cross = BrandLayout.Area(area, "Cross", 0f, 0f, 1f, 1f);
        BrandLayout.Text(cross, "X", 64f, BrandPalette.WINE, UiAlignment.MiddleCenter).RaycastTarget = false;
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        area.GameObject.AddComponent<Foundation.Animation.ButtonClickAudio>();
        return button;
    }

    /// <summary>The round "i" at the card's upper-left corner, the cross's twin.</summary>
    public static Button InfoCircle(RectTransform card)
    {
        var area = BrandLayout.Area(card, "InfoButton", 0f, 1f, 0f, 1f);
        area.SizeDelta = new Vector2(CLOSE_SIZE, CLOSE_SIZE);
        area.AnchoredPosition = new Vector2(CLOSE_SIZE * 0.3f, -CLOSE_SIZE * 0.3f);
        var face = BrandLayout.Panel(area, BrandPalette.CREAM, CLOSE_SIZE / 2f);
        BrandLayout.Text(BrandLayout.Area(area, "I", 0f, 0f, 1f, 1f), "i", 64f, BrandPalette.WINE, UiAlignment.MiddleCenter).RaycastTarget = false;
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        area.GameObject.AddComponent<Foundation.Animation.ButtonClickAudio>();
        return button;
    }

    protected override void Awake()
    {
        _okListener.Listen(OkButton, RaiseOk);
        _closeListener.Listen(CloseButton, RaiseClose);
    }

    protected override void OnDestroy()
    {
        _okListener.Stop();
        _closeListener.Stop();
    }

    private static void Localize(Label label, LocalizationTableType table, string key) =>
        LocalizedLabel.Attach(label, table, key);

    private void RaiseOk() => OkButtonClicked?.Invoke();

    private void RaiseClose() => CloseButtonClicked?.Invoke();
}
