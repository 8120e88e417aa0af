/*
 * Turns the two buttons of the end-of-content card into the dialog's bool result. Start subscribes
 * to the view's events and Dispose takes the same handlers off again, so a view that outlives the
 * presenter no longer calls into it.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.EndOfContent;

/// <summary>OK answers true, close false; the first answer counts.</summary>
public sealed class UiEndOfContentDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiEndOfContentDialog _handle;
    private readonly UiEndOfContentDialogView _view;

    public UiEndOfContentDialogPresenter(UiEndOfContentDialogView view, UiEndOfContentDialog handle)
    {
        _view = view;
        _handle = handle;
    }

    public void Start()
    {
        _view.OnOkClicked += OnOkClicked;
        _view.OnCloseClicked += OnCloseClicked;
    }

    public void Dispose()
    {
        _view.OnOkClicked -= OnOkClicked;
        _view.OnCloseClicked -= OnCloseClicked;
    }

    private void OnOkClicked() => _handle.CloseDialog(true);

    private void OnCloseClicked() => _handle.CloseDialog(false);
}
