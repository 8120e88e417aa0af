using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The app is too old for the backend: the way to the store, with no way to close.</summary>
[AssetKey("Ui/UiUpdateRequiredDialog")]
public sealed class UiUpdateRequiredDialog : UiDialogHandle<UiUpdateRequiredDialogView, UiUpdateRequiredDialogPresenter, bool>
{
}
