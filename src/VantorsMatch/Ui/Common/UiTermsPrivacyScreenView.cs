/*
 * Builds the terms card and reports two kinds of tap: OK and a link in the message. The OK button
 * works only after the presenter calls Initialize, and until OnDestroy stops its listener. Link
 * taps arrive through OnPointerClick and need no such step.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The drawn terms notice: a header, the message with its two links and one OK button.</summary>
public sealed class UiTermsPrivacyScreenView : UiElementView, IPointerClickHandler
{
    private readonly ButtonListener _okListener = new();

    public event Action? OkButtonClicked;

    public event Action<string>? OnLinkClicked;

    public Button? OkButton { get; set; }

    public Label? MessageText { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiTermsPrivacyScreen), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.27f, 0.73f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.8f, 0.95f), LocalizedStringType.TermsPrivacyHeaderText);
        // The label's RaycastTarget is not switched off as in dialogs with plain messages, since
        // its links have to be tapped.
        var message = BrandDialog.Message(card, 0.3f, 0.8f);
        BrandDialog.Localize(message, LocalizedStringType.TermsPrivacyMessageText);
        var (ok, okLabel) = BrandDialog.Button(card, "OkButton", primary: true, 0.2f, 0.07f, 0.8f, 0.22f);
        BrandDialog.Localize(okLabel, LocalizedStringType.Generic_Button_Text_Ok);
        root.AddComponent<UiTermsPrivacyScreenView>(view =>
        {
            view.OkButton = ok;
            view.MessageText = message;
        });
    });

    public void Initialize() => _okListener.Listen(OkButton, RaiseOkButtonClicked);

    /// <summary>
    /// Needs the label that CreateTemplate stored in MessageText, as the link is looked up there;
    /// the helper raises the event with the link's id.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => TextLinkClickHandler.RaiseOnLink(eventData, MessageText, OnLinkClicked);

    protected override void OnDestroy() => _okListener.Stop();

    private void RaiseOkButtonClicked() => OkButtonClicked?.Invoke();
}
