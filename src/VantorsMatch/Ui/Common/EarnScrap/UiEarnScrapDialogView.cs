using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.EarnScrap;

/// <summary>The drawn earn-scrap card (and, with its own texts, the end-of-content card): a picture, a line, OK and close.</summary>
public sealed class UiEarnScrapDialogView : UiElementView
{
    private readonly ButtonListener _okListener = new();
    private readonly ButtonListener _closeListener = new();

    public event Action? OnCloseClicked;

    public event Action? OnOkClicked;

    public Button? OkButton { get; set; }

    public Button? CloseButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => Template<UiEarnScrapDialogView>(nameof(UiEarnScrapDialog), "Earn scrap",
        "Scrap is won on the board: play levels to earn it, then spend it on rebuilding the world.", "Play", HudIconKind.Scrap);

    /// <summary>The card with its header, picture, message and buttons, bound to the view type given.</summary>
    internal static GameObjectTemplate Template<TView>(string name, string header, string message, string ok, HudIconKind icon)
        where TView : Component, new() => new(name, root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.3f, 0.7f);
        BrandDialog.Header(card, 0.8f, 0.95f).Text = header;
        var close = DialogParts.CloseButton(card, 0.86f, 0.81f, 0.98f, 0.95f);
        BrandLayout.Area(card, "Picture", 0.38f, 0.56f, 0.62f, 0.78f).GameObject.AddComponent<HudIcon>(i => { i.Kind = icon; i.RaycastTarget = false; });
        var text = BrandDialog.Message(card, 0.3f, 0.56f);
        text.RaycastTarget = false;
        text.Text = message;
        var (okButton, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.25f, 0.07f, 0.75f, 0.25f);
        okLabel.Text = ok;
        root.AddComponent<TView>(view =>
        {
            switch (view)
            {
                case UiEarnScrapDialogView earnScrap:
                    earnScrap.OkButton = okButton;
                    earnScrap.CloseButton = close;
                    break;
                case EndOfContent.UiEndOfContentDialogView endOfContent:
                    endOfContent.OkButton = okButton;
                    endOfContent.CloseButton = close;
                    break;
            }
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
