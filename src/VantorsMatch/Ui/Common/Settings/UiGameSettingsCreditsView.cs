/*
 * Builds the credits card and passes the click on its close button out as an event. CreateTemplate
 * draws the localised texts and the button and hands the button to the view component; OnEnable
 * then starts listening to it and OnDisable stops. The view does not close the dialog itself:
 * UiGameSettingsCreditsPresenter subscribes to the event and does that.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>The drawn credits: a header, the names and one close button, which raises its event while the view is enabled.</summary>
public sealed class UiGameSettingsCreditsView : UiElementView
{
    private readonly ButtonListener _closeListener = new();

    public event Action? OnCloseButtonClicked;

    public Button? CloseButton { get; set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiCreditsDialog), root =>
    {
        var card = BrandDialog.Card(BrandDialog.Root(root), 0.28f, 0.72f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.8f, 0.95f), LocalizedStringType.CreditsHeaderText);
        var message = BrandDialog.Message(card, 0.28f, 0.8f, 42f);
        message.RaycastTarget = false;
        BrandDialog.Localize(message, LocalizedStringType.CreditsMessageText);
        var (close, closeLabel) = BrandDialog.Button(card, "CloseButton", primary: true, 0.2f, 0.07f, 0.8f, 0.22f);
        BrandDialog.Localize(closeLabel, LocalizedStringType.CreditsCloseButtonText);
        // OnEnable reads CloseButton, so the button is assigned in the component's set-up
        // callback.
        root.AddComponent<UiGameSettingsCreditsView>(view => view.CloseButton = close);
    });

    protected override void OnEnable() => _closeListener.Listen(CloseButton, RaiseCloseButtonClicked);

    protected override void OnDisable() => _closeListener.Stop();

    /// <summary>
    /// Without a subscriber the click does nothing.
    /// </summary>
    private void RaiseCloseButtonClicked() => OnCloseButtonClicked?.Invoke();
}
