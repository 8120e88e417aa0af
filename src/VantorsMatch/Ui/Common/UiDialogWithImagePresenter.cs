/*
 * Fills the banner dialog from its parameters and closes it on either of the view's click events.
 * The constructor subscribes, Start sets the texts and the picture, and Dispose unsubscribes.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Shows the caller's texts and banner; its button and the area around the card close it alike.</summary>
public sealed class UiDialogWithImagePresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiDialogWithImage _handle;
    private readonly UiDialogWithImageView _view;
    private readonly UiDialogWithImageParameters _parameters;

    public UiDialogWithImagePresenter(UiDialogWithImage handle, UiDialogWithImageView view, UiDialogWithImageParameters parameters)
    {
        this._handle = handle;
        this._view = view;
        this._parameters = parameters;
        // Both events share one handler because the dialog has no answer to give; a new
        // subscription here needs its counterpart in Dispose.
        view.OkButtonClicked += Hide;
        view.CancelButtonClicked += Hide;
    }

    public void Start()
    {
        _view.SetHeaderText(_parameters.HeaderText);
        _view.SetMessageText(_parameters.MessageText);
        _view.SetOkButtonText(_parameters.ButtonText);
        _view.SetSprite(_parameters.ImageSprite);
        _view.SetSubText(_parameters.Subtext);
    }

    /// <summary>
    /// Closes without passing a result, which keeps the bool at its default.
    /// </summary>
    public void Hide() => _handle.CloseDialog();

    public void Dispose()
    {
        _view.OkButtonClicked -= Hide;
        _view.CancelButtonClicked -= Hide;
    }
}
