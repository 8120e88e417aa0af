using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Errors;

/// <summary>A request failed for another reason than the network; OK and close both close it.</summary>
[AssetKey("Ui/UiUnknownErrorDialog")]
public sealed class UiUnknownErrorDialog : UiDialogHandle<UiUnknownErrorDialogView, UiUnknownErrorDialogPresenter>
{
}
