using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.FakeAd;

/// <summary>Hides the top bar while the advert plays and gives it back as it was.</summary>
public sealed class UiFakeAdDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiFakeAdDialog _handle;
    private readonly UiFakeAdDialogView _view;
    private readonly TopBarService? _topBarService;
    private readonly bool _topBarWasShowing;
    private bool _answered;

    /// <param name="topBarService">The scope's top bar; a scope without one has nothing to hide.</param>
    public UiFakeAdDialogPresenter(UiFakeAdDialog handle, UiFakeAdDialogView view, TopBarService? topBarService = null)
    {
        _handle = handle;
        _view = view;
        _topBarService = topBarService;
        _topBarWasShowing = topBarService?.IsShowing() ?? false;
        view.OnResult += OnResult;
        topBarService?.Hide();
    }

    public void Dispose() => _view.OnResult -= OnResult;

    private void OnResult(UiFakeAdDialogResult result)
    {
        if (_answered)
        {
            return;
        }
        _answered = true;
        _handle.CloseDialog(result);
        if (_topBarWasShowing)
        {
            _topBarService?.Show();
        }
        else
        {
            _topBarService?.Hide();
        }
    }
}
