using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.SaveProgress;

/// <summary>Links the save to an account and follows the sign-in step by step; true when it finished and the hub was asked for.</summary>
[AssetKey("Ui/UiSaveProgressDialog")]
public sealed class UiSaveProgressDialog : UiDialogHandle<UiSaveProgressDialogView, UiSaveProgressDialogPresenter>
{
}
