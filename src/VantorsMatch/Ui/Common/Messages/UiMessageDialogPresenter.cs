/*
 * Links the two button events of a message view to the handle that closes its dialog. The
 * constructor subscribes and Dispose unsubscribes the same two handlers; derived presenters
 * override a handler to do more than close.
 */
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Messages;

/// <summary>Ends a message dialog from its buttons: by default either button closes it with its stored result.</summary>
public abstract class UiMessageDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiMessageDialogView _view;

    protected UiMessageDialogPresenter(UiDialogHandle<bool> handle, UiMessageDialogView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        Handle = handle;
        _view = view;
        view.OkButtonClicked += OnOkButtonClicked;
        view.CloseButtonClicked += OnCloseButtonClicked;
    }

    protected UiDialogHandle<bool> Handle { get; }

    public void Dispose()
    {
        _view.OkButtonClicked -= OnOkButtonClicked;
        _view.CloseButtonClicked -= OnCloseButtonClicked;
    }

    /// <summary>
    /// An override that still wants the dialog to close must call the base method or CloseDialog
    /// itself.
    /// </summary>
    protected virtual void OnOkButtonClicked() => Handle.CloseDialog();

    protected virtual void OnCloseButtonClicked() => Handle.CloseDialog();
}
