using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>A drawn card of a picture, a line, OK and close; the dialogs built on it differ only in their texts.</summary>
public abstract class UiOkCloseDialogView : UiElementView
{
    private readonly ButtonListener _okListener = new();
    private readonly ButtonListener _closeListener = new();

    public event Action? OnCloseClicked;

    public event Action? OnOkClicked;

    public Button? OkButton { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>The card with its header, picture, message and buttons, bound to the view type given.</summary>
    /// <remarks>The texts are keys of the common strings.</remarks>
    protected static GameObjectTemplate Template<TView>(string name, string headerKey, string messageKey, string okKey, HudIconKind icon)
        where TView : UiOkCloseDialogView, new() => new(name, root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.3f, 0.7f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.8f, 0.95f), "CommonStrings", headerKey);
        var close = DialogParts.CloseButton(card, 0.86f, 0.81f, 0.98f, 0.95f);
        BrandLayout.Area(card, "Picture", 0.38f, 0.56f, 0.62f, 0.78f).GameObject.AddComponent<HudIcon>(i => { i.Kind = icon; i.RaycastTarget = false; });
        var text = BrandDialog.Message(card, 0.3f, 0.56f);
        text.RaycastTarget = false;
        BrandDialog.Localize(text, "CommonStrings", messageKey);
        var (okButton, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.25f, 0.07f, 0.75f, 0.25f);
        BrandDialog.Localize(okLabel, "CommonStrings", okKey);
        root.AddComponent<TView>(view =>
        {
            view.OkButton = okButton;
            view.CloseButton = close;
        });
    });

    protected override void Start()
    {
        _okListener.Listen(OkButton, () => OnOkClicked?.Invoke());
        _closeListener.Listen(CloseButton, () => OnCloseClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _okListener.Stop();
        _closeListener.Stop();
    }
}
