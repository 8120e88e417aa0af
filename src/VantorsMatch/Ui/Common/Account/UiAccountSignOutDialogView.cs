/*
 * Builds the sign-out dialog's template under the dialog handle's name, with its own confirm text
 * instead of the shared Ok_Button key.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common.Account;

public sealed class UiAccountSignOutDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiAccountSignOutDialogView>(nameof(UiAccountSignOutDialog), new Texts("AccountSignOut_Header", "AccountSignOut_Message", "AccountSignOut_Ok_Button"));
}
