/*
 * Builds the consent card in code and turns taps on it into three events: accept, deny and a
 * tapped link. CreateTemplate lays out the parts and hands both buttons and the message label to
 * the view. OnEnable hooks the buttons and OnDisable unhooks them, so accept and deny are raised
 * only between the two. Link taps go through OnPointerClick instead and do not depend on that
 * hooking.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The drawn consent question: a header, the message with its privacy link, accept and deny.</summary>
public sealed class UiAdsPersonalizationDialogView : UiElementView, IPointerClickHandler
{
    private readonly ButtonListener _acceptListener = new();
    private readonly ButtonListener _denyListener = new();

    public event Action? OnAcceptClicked;

    public event Action? OnDenyClicked;

    public event Action<string>? OnLinkClicked;

    public Button? AcceptButton { get; set; }

    public Button? DenyButton { get; set; }

    public Label? MessageText { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiAdsPersonalizationDialog), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.25f, 0.75f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.82f, 0.96f), LocalizedStringType.AdsPersonalizationHeaderText);
        // The message's RaycastTarget is left alone because its link is tapped; dialogs without
        // links switch it off.
        var message = BrandDialog.Message(card, 0.4f, 0.82f);
        BrandDialog.Localize(message, LocalizedStringType.AdsPersonalizationMessageText);
        var (accept, acceptLabel) = BrandDialog.Button(card, "AcceptButton", primary: true, 0.12f, 0.22f, 0.88f, 0.35f);
        BrandDialog.Localize(acceptLabel, LocalizedStringType.AdsPersonalizationAcceptButtonText);
        // Deny covers 0.05 to 0.18 of the card's height and accept 0.22 to 0.35, so a gap of 0.04
        // keeps them apart.
        var (deny, denyLabel) = BrandDialog.Button(card, "DenyButton", primary: false, 0.12f, 0.05f, 0.88f, 0.18f);
        BrandDialog.Localize(denyLabel, LocalizedStringType.AdsPersonalizationDenyButtonText);
        root.AddComponent<UiAdsPersonalizationDialogView>(view =>
        {
            view.AcceptButton = accept;
            view.DenyButton = deny;
            view.MessageText = message;
        });
    });

    /// <summary>
    /// The event is passed as it stands at the tap, so it is null when nobody has subscribed.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => TextLinkClickHandler.RaiseOnLink(eventData, MessageText, OnLinkClicked);

    protected override void OnEnable()
    {
        _acceptListener.Listen(AcceptButton, RaiseAcceptClicked);
        _denyListener.Listen(DenyButton, RaiseDenyClicked);
    }

    protected override void OnDisable()
    {
        _acceptListener.Stop();
        _denyListener.Stop();
    }

    private void RaiseAcceptClicked() => OnAcceptClicked?.Invoke();

    private void RaiseDenyClicked() => OnDenyClicked?.Invoke();
}
