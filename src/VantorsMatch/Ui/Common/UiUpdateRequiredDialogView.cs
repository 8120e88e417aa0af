using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The drawn update-required dialog: a header, the reason and the one button that leads to the store.</summary>
public sealed class UiUpdateRequiredDialogView : UiElementView
{
    public const string HEADER = "Update required";
    public const string MESSAGE = "This version of Vantors Match is too old for the game's servers. Install the latest version to go on playing.";

    private readonly ButtonListener _okListener = new();

    public event Action? OkButtonClicked;

    public Button? OkButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiUpdateRequiredDialog), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.32f, 0.68f);
        BrandDialog.Header(card, 0.76f, 0.95f).Text = HEADER;
        var message = BrandDialog.Message(card, 0.3f, 0.76f);
        message.RaycastTarget = false;
        message.Text = MESSAGE;
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.2f, 0.08f, 0.8f, 0.26f);
        okLabel.Text = "OK";
        root.AddComponent<UiUpdateRequiredDialogView>(view => view.OkButton = ok);
    });

    /// <summary>Lets the OK button raise <see cref="OkButtonClicked"/>.</summary>
    public void Initialize() => _okListener.Listen(OkButton, RaiseOkButtonClicked);

    protected override void OnDestroy() => _okListener.Stop();

    private void RaiseOkButtonClicked() => OkButtonClicked?.Invoke();
}
