using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The offer of a newer app version, with the way to the store.</summary>
[AssetKey("Ui/UiUpdateAvailableDialog")]
public sealed class UiUpdateAvailableDialog : UiDialogHandle<UiUpdateAvailableDialogView, UiUpdateAvailableDialogPresenter>
{
}
