/*
 * Builds the update-required dialog and turns a press of its button into an event. CreateTemplate
 * lays out the card and hands the created button to the view component. The presenter then
 * subscribes to OkButtonClicked and calls Initialize, which starts the listener; destroying the
 * view stops it.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The drawn update-required dialog: a header, the reason and the one button that leads to the store.</summary>
public sealed class UiUpdateRequiredDialogView : UiElementView
{
    public const string HEADER_KEY = "UpdateRequired_Header";
    public const string MESSAGE_KEY = "UpdateRequired_Message";

    private readonly ButtonListener _okListener = new();

    public event Action? OkButtonClicked;

    public Button? OkButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiUpdateRequiredDialog), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.32f, 0.68f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.76f, 0.95f), "CommonStrings", HEADER_KEY);
        var message = BrandDialog.Message(card, 0.3f, 0.76f);
        // The text is only there to be read, so it stays out of pointer hit tests.
        message.RaycastTarget = false;
        BrandDialog.Localize(message, "CommonStrings", MESSAGE_KEY);
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.2f, 0.08f, 0.8f, 0.26f);
        BrandDialog.Localize(okLabel, "CommonStrings", "Ok_Button");
        // The view gets its button here, before Initialize hands that button to the listener.
        root.AddComponent<UiUpdateRequiredDialogView>(view => view.OkButton = ok);
    });

    /// <summary>Lets the OK button raise <see cref="OkButtonClicked"/>.</summary>
    public void Initialize() => _okListener.Listen(OkButton, RaiseOkButtonClicked);

    protected override void OnDestroy() => _okListener.Stop();

    private void RaiseOkButtonClicked() => OkButtonClicked?.Invoke();
}
