/*
 * Ties the notice's OK event to closing its dialog. Start subscribes and then calls the view's
 * Initialize, without which the button raises nothing; Dispose removes the subscription. The
 * dialog closes without a result.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>OK closes the notice.</summary>
public sealed class UiGameEndScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiGameEndScreen _handle;
    private readonly UiGameEndScreenView _view;

    public UiGameEndScreenPresenter(UiGameEndScreen handle, UiGameEndScreenView view)
    {
        this._handle = handle;
        this._view = view;
    }

    public void Start()
    {
        _view.OkButtonClicked += OnOkButtonClicked;
        _view.Initialize();
    }

    public void Dispose() => _view.OkButtonClicked -= OnOkButtonClicked;

    public override bool ShouldShowFxVhsScratches() => false;

    private void OnOkButtonClicked() => _handle.CloseDialog();
}
