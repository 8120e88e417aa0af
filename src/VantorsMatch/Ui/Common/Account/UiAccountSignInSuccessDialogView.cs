/*
 * Builds the sign-in success dialog's template from three text keys, naming it after the dialog
 * handle rather than the view.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Account;

public sealed class UiAccountSignInSuccessDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiAccountSignInSuccessDialogView>(nameof(UiAccountSignInSuccessDialog), new Texts("AccountSignInSuccess_Header", "AccountSignInSuccess_Message", "Ok_Button"));
}
