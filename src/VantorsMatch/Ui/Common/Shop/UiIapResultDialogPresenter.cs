/*
 * Copies the parameters into the purchase result view when the dialog starts, and closes the
 * dialog on either of the view's two button events.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

public sealed class UiIapResultDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiIapResultDialog _handle;
    private readonly UiIapResultDialogView _view;
    private readonly UiIapResultDialogParameters _parameters;

    public UiIapResultDialogPresenter(UiIapResultDialog handle, UiIapResultDialogView view, UiIapResultDialogParameters parameters)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
    }

    public void Start()
    {
        // Both events share one handler, so the dialog gives no sign of which button closed it.
        // Dispose removes the same two subscriptions, so the view no longer holds on to this
        // presenter.
        _view.OkButtonClicked += Hide;
        _view.CancelButtonClicked += Hide;
        _view.SetHeaderText(_parameters.HeaderText);
        _view.SetMessageText(_parameters.MessageText);
        _view.SetOkButtonText(_parameters.ButtonText);
        _view.SetSprite(_parameters.ImageSprite);
        _view.SetImageScale(_parameters.Scale);
    }

    public void Hide() => _handle.CloseDialog();

    public void Dispose()
    {
        _view.OkButtonClicked -= Hide;
        _view.CancelButtonClicked -= Hide;
    }
}
