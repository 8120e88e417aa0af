using Host.Container;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Stores the player's answer and closes with it; a link opens its legal page and leaves the question open.</summary>
public sealed class UiAdsPersonalizationDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiAdsPersonalizationDialog handle;
    private readonly UiAdsPersonalizationDialogView view;
    private readonly IUserPreferences userPreferences;
    private readonly WebpageOpener webpageOpener;
    private bool answered;

    public UiAdsPersonalizationDialogPresenter(
        UiAdsPersonalizationDialog handle, UiAdsPersonalizationDialogView view, IUserPreferences userPreferences, WebpageOpener webpageOpener)
    {
        this.handle = handle;
        this.view = view;
        this.userPreferences = userPreferences;
        this.webpageOpener = webpageOpener;
    }

    public void Start()
    {
        view.OnAcceptClicked += OnAccept;
        view.OnDenyClicked += OnDeny;
        view.OnLinkClicked += webpageOpener.OpenFromLinkId;
    }

    public void Dispose()
    {
        view.OnAcceptClicked -= OnAccept;
        view.OnDenyClicked -= OnDeny;
        view.OnLinkClicked -= webpageOpener.OpenFromLinkId;
    }

    public override bool ShouldShowFxVhsScratches() => false;

    // Only the first answer counts: a second tap while the dialog fades out must not store a choice other than the result.
    private void OnAccept()
    {
        if (answered)
        {
            return;
        }
        answered = true;
        userPreferences.AcceptedPersonalizedAds();
        handle.CloseDialog(true);
    }

    private void OnDeny()
    {
        if (answered)
        {
            return;
        }
        answered = true;
        userPreferences.DeclinedPersonalizedAds();
        handle.CloseDialog(false);
    }
}
