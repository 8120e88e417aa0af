using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Account;

/// <summary>Asks to confirm signing out: OK answers true, close false.</summary>
[AssetKey("Ui/UiAccountSignOutDialog")]
public sealed class UiAccountSignOutDialog : UiDialogHandle<UiAccountSignOutDialogView, UiAccountSignOutDialogPresenter>
{
}
