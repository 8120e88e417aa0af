/*
 * Builds the game-end card and reports taps on its one button. CreateTemplate makes the parts and
 * gives the button and message to the view, but the button stays silent until the presenter calls
 * Initialize. From then on a tap raises OkButtonClicked, until OnDestroy stops the listener.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The drawn game-end notice: a header, the notice and one OK button.</summary>
public sealed class UiGameEndScreenView : UiElementView
{
    private readonly ButtonListener _okListener = new();

    public event Action? OkButtonClicked;

    public Button? OkButton { get; set; }

    public Label? MessageText { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiGameEndScreen), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.3f, 0.7f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.78f, 0.95f), LocalizedStringType.GameEndHeaderText);
        var message = BrandDialog.Message(card, 0.3f, 0.78f);
        // The notice has no links, so its label need not take pointer hits.
        message.RaycastTarget = false;
        BrandDialog.Localize(message, LocalizedStringType.GameEndMessageText);
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.2f, 0.08f, 0.8f, 0.25f);
        BrandDialog.Localize(okLabel, LocalizedStringType.Generic_Button_Text_Ok);
        root.AddComponent<UiGameEndScreenView>(view =>
        {
            view.OkButton = ok;
            view.MessageText = message;
        });
    });

    /// <summary>Lets the OK button raise <see cref="OkButtonClicked"/>.</summary>
    public void Initialize() => _okListener.Listen(OkButton, RaiseOkButtonClicked);

    /// <summary>
    /// Pairs with Initialize rather than with enabling, so switching the view off and on does not
    /// drop the hook.
    /// </summary>
    protected override void OnDestroy() => _okListener.Stop();

    /// <summary>
    /// A tap without a subscriber does nothing.
    /// </summary>
    private void RaiseOkButtonClicked() => OkButtonClicked?.Invoke();
}
