using Host.Container;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Announces the terms as shown when it starts; links open the legal pages, OK closes the notice.</summary>
public sealed class UiTermsPrivacyScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiTermsPrivacyScreen handle;
    private readonly UserEvents userEvents;
    private readonly WebpageOpener webpageOpener;
    private readonly UiTermsPrivacyScreenView view;

    public UiTermsPrivacyScreenPresenter(UiTermsPrivacyScreen handle, UserEvents userEvents, WebpageOpener webpageOpener, UiTermsPrivacyScreenView view)
    {
        this.handle = handle;
        this.userEvents = userEvents;
        this.webpageOpener = webpageOpener;
        this.view = view;
    }

    public void Start()
    {
        view.OkButtonClicked += OnOkButtonClicked;
        view.OnLinkClicked += OnLinkClicked;
        view.Initialize();
        userEvents.OnTermsPresented?.Invoke();
    }

    public void Dispose()
    {
        view.OkButtonClicked -= OnOkButtonClicked;
        view.OnLinkClicked -= OnLinkClicked;
    }

    public override bool ShouldShowFxVhsScratches() => false;

    public void OnOkButtonClicked() => handle.CloseDialog();

    public void OnLinkClicked(string linkId) => webpageOpener.OpenFromLinkId(linkId);
}
