/*
 * Adds no behaviour to UiMessageDialogPresenter; the constructor's types tie it to the sign-in
 * success dialog's handle and view.
 */
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Account;

public sealed class UiAccountSignInSuccessDialogPresenter : UiMessageDialogPresenter
{
    public UiAccountSignInSuccessDialogPresenter(UiAccountSignInSuccessDialog handle, UiAccountSignInSuccessDialogView view)
        : base(handle, view)
    {
    }
}
