using Host.Container;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Closes with the player's answer, which its caller stores; a link opens its legal page and leaves the question open.</summary>
public sealed class UiAdsPersonalizationDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiAdsPersonalizationDialog _handle;
    private readonly UiAdsPersonalizationDialogView _view;
    private readonly WebpageOpener _webpageOpener;
    private bool _answered;

    public UiAdsPersonalizationDialogPresenter(
        UiAdsPersonalizationDialog handle, UiAdsPersonalizationDialogView view, WebpageOpener webpageOpener)
    {
        this._handle = handle;
        this._view = view;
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

    private void OnAccept() => Answer(true);

    private void OnDeny() => Answer(false);

    // Only the first answer counts: a second tap while the dialog fades out must not change the result.
    private void Answer(bool accepted)
    {
        if (_answered)
        {
            return;
        }
        _answered = true;
        _handle.CloseDialog(accepted);
    }
}
