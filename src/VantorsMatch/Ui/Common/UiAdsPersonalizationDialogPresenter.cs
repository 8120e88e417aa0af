using Host.Container;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Stores the player's answer and closes with it; a link opens its legal page and leaves the question open.</summary>
public sealed class UiAdsPersonalizationDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiAdsPersonalizationDialog _handle;
    private readonly UiAdsPersonalizationDialogView _view;
    private readonly IUserPreferences _userPreferences;
    private readonly WebpageOpener _webpageOpener;
    private bool _answered;

    public UiAdsPersonalizationDialogPresenter(
        UiAdsPersonalizationDialog handle, UiAdsPersonalizationDialogView view, IUserPreferences userPreferences, WebpageOpener webpageOpener)
    {
        this._handle = handle;
        this._view = view;
        this._userPreferences = userPreferences;
        this._webpageOpener = webpageOpener;
    }

    public void Start()
    {
        _view.OnAcceptClicked += OnAccept;
        _view.OnDenyClicked += OnDeny;
        _view.OnLinkClicked += _webpageOpener.OpenFromLinkId;
    }

    public void Dispose()
    {
        _view.OnAcceptClicked -= OnAccept;
        _view.OnDenyClicked -= OnDeny;
        _view.OnLinkClicked -= _webpageOpener.OpenFromLinkId;
    }

    public override bool ShouldShowFxVhsScratches() => false;

    // Only the first answer counts: a second tap while the dialog fades out must not store a choice other than the result.
    private void OnAccept()
    {
        if (_answered)
        {
            return;
        }
        _answered = true;
        _userPreferences.AcceptedPersonalizedAds();
        _handle.CloseDialog(true);
    }

    private void OnDeny()
    {
        if (_answered)
        {
            return;
        }
        _answered = true;
        _userPreferences.DeclinedPersonalizedAds();
        _handle.CloseDialog(false);
    }
}
