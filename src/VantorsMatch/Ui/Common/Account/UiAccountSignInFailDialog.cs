using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Account;

/// <summary>The account sign-in ended without a link; either button closes it.</summary>
[AssetKey("Ui/UiAccountSignInFailDialog")]
public sealed class UiAccountSignInFailDialog : UiDialogHandle<UiAccountSignInFailDialogView, UiAccountSignInFailDialogPresenter>
{
}
