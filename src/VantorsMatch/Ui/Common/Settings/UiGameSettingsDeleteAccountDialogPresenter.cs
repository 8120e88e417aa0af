/*
 * Turns the two buttons of the deletion card into the dialog's result. The constructor subscribes
 * to the view, and each handler closes the handle with an answer. No account is touched here: that
 * is left to whoever reads ShouldDelete and Email.
 */
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Confirm answers with the address, close (or leaving) with {false, empty}; the first answer counts.</summary>
public sealed class UiGameSettingsDeleteAccountDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiGameSettingsDeleteAccountDialog _handle;
    private readonly UiGameSettingsDeleteAccountDialogView _view;

    public UiGameSettingsDeleteAccountDialogPresenter(UiGameSettingsDeleteAccountDialog handle, UiGameSettingsDeleteAccountDialogView view)
    {
        _handle = handle;
        _view = view;
        _view.OnCloseClicked += OnCloseClicked;
        _view.OnConfirmClicked += OnConfirmClicked;
    }

    public void OnCloseClicked() => _handle.CloseDialog(UiGameSettingsDeleteAccountResponse.Closed);

    public void OnConfirmClicked(string email) => _handle.CloseDialog(new UiGameSettingsDeleteAccountResponse(true, email));

    /// <summary>
    /// A dialog torn down without a click still gets a result, so a caller waiting on it is
    /// released with ShouldDelete false.
    /// </summary>
    public void Dispose()
    {
        _view.OnCloseClicked -= OnCloseClicked;
        _view.OnConfirmClicked -= OnConfirmClicked;
        _handle.CloseDialog(UiGameSettingsDeleteAccountResponse.Closed);
    }
}
