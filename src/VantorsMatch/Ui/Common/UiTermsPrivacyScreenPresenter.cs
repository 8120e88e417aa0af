/*
 * Links the terms notice to the user events and the page opener. Start subscribes to the view,
 * lets it listen to its button and then announces the terms; Dispose removes both subscriptions.
 * OK closes with true, while a tapped link leaves the dialog open.
 */
using Host.Container;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Announces the terms as shown when it starts; links open the legal pages, OK accepts them and closes the notice.</summary>
public sealed class UiTermsPrivacyScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiTermsPrivacyScreen _handle;
    private readonly UserEvents _userEvents;
    private readonly WebpageOpener _webpageOpener;
    private readonly UiTermsPrivacyScreenView _view;

    public UiTermsPrivacyScreenPresenter(UiTermsPrivacyScreen handle, UserEvents userEvents, WebpageOpener webpageOpener, UiTermsPrivacyScreenView view)
    {
        this._handle = handle;
        this._userEvents = userEvents;
        this._webpageOpener = webpageOpener;
        this._view = view;
    }

    public void Start()
    {
        _view.OkButtonClicked += OnOkButtonClicked;
        _view.OnLinkClicked += OnLinkClicked;
        _view.Initialize();
        // Comes last, so the notice already reacts to taps when the terms are announced as
        // presented.
        _userEvents.TermsPresented();
    }

    public void Dispose()
    {
        _view.OkButtonClicked -= OnOkButtonClicked;
        _view.OnLinkClicked -= OnLinkClicked;
    }

    public override bool ShouldShowFxVhsScratches() => false;

    public void OnOkButtonClicked() => _handle.CloseDialog(true);

    /// <summary>
    /// The view hands over the link's id, not an address; choosing the page is left to the opener.
    /// </summary>
    public void OnLinkClicked(string linkId) => _webpageOpener.OpenFromLinkId(linkId);
}
