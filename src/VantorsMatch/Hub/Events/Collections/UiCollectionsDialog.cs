using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>The collections event's window: intro on first sight, the tier ladder, or the locked page without a live event.</summary>
[AssetKey("Ui/UiCollectionsDialog")]
public sealed class UiCollectionsDialog : UiDialogHandle<UiCollectionsDialogView, UiCollectionsDialogPresenter>
{
}
