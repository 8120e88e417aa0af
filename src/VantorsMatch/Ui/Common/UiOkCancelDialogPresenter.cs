/*
 * Puts the caller's texts into the view and turns its two events into the dialog's bool result.
 * Start sets the texts before it subscribes, and Dispose removes both subscriptions. The view
 * raises the same cancel event for the button and the background, so the two cannot be told apart
 * here.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Shows the caller's texts; OK closes with true, cancel (the button or the area around the card) with false.</summary>
public sealed class UiOkCancelDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOkCancelDialog _handle;
    private readonly UiOkCancelDialogView _view;
    private readonly UiOkCancelDialogParameters _parameters;

    public UiOkCancelDialogPresenter(UiOkCancelDialog handle, UiOkCancelDialogView view, UiOkCancelDialogParameters parameters)
    {
        this._handle = handle;
        this._view = view;
        this._parameters = parameters;
    }

    public void Start()
    {
        _view.SetHeaderText(_parameters.HeaderText);
        _view.SetMessageText(_parameters.MessageText);
        _view.SetOkButtonText(_parameters.OkButtonText);
        // An empty text, the parameters' default, hides the cancel button and widens OK; a tap on
        // the background still closes with false.
        _view.SetCancelButtonText(_parameters.CancelButtonText);
        _view.OkButtonClicked += OnOkClicked;
        _view.CancelButtonClicked += OnCancelClicked;
    }

    public void Dispose()
    {
        _view.OkButtonClicked -= OnOkClicked;
        _view.CancelButtonClicked -= OnCancelClicked;
    }

    private void OnOkClicked() => _handle.CloseDialog(true);

    private void OnCancelClicked() => _handle.CloseDialog(false);
}
