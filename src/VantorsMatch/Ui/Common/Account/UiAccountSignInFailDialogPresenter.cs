/*
 * Adds no behaviour to UiMessageDialogPresenter; the constructor's types tie it to the sign-in
 * failure dialog's handle and view.
 */
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Account;

public sealed class UiAccountSignInFailDialogPresenter : UiMessageDialogPresenter
{
    public UiAccountSignInFailDialogPresenter(UiAccountSignInFailDialog handle, UiAccountSignInFailDialogView view)
        : base(handle, view)
    {
    }
}
