using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Asks for the e-mail address under which the account is to be erased.</summary>
[AssetKey("Ui/UiGameSettingsDeleteAccountDialog")]
public sealed class UiGameSettingsDeleteAccountDialog
    : UiDialogHandle<UiGameSettingsDeleteAccountDialogView, UiGameSettingsDeleteAccountDialogPresenter, UiGameSettingsDeleteAccountResponse>
{
}
