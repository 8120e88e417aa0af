/*
 * Turns the message dialog's two buttons into the sign-out answer by closing the handle with true
 * or false.
 */
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Account;

public sealed class UiAccountSignOutDialogPresenter : UiMessageDialogPresenter
{
    public UiAccountSignOutDialogPresenter(UiAccountSignOutDialog handle, UiAccountSignOutDialogView view)
        : base(handle, view)
    {
    }

    /// <summary>
    /// The caller reads this result as consent, so true must come from this button alone.
    /// </summary>
    protected override void OnOkButtonClicked() => Handle.CloseDialog(true);

    protected override void OnCloseButtonClicked() => Handle.CloseDialog(false);
}
