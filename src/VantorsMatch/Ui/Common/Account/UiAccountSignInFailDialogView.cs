/*
 * Builds the sign-in failure dialog's template from three text keys, naming it after the dialog
 * handle rather than the view.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Account;

public sealed class UiAccountSignInFailDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiAccountSignInFailDialogView>(nameof(UiAccountSignInFailDialog), new Texts("AccountSignInFail_Header", "AccountSignInFail_Message", "Ok_Button"));
}
