using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Account;

/// <summary>The account sign-in linked the save; either button closes it.</summary>
[AssetKey("Ui/UiAccountSignInSuccessDialog")]
public sealed class UiAccountSignInSuccessDialog : UiDialogHandle<UiAccountSignInSuccessDialogView, UiAccountSignInSuccessDialogPresenter>
{
}
