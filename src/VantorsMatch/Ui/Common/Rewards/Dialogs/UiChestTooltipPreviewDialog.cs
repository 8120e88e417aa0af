using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>A speech bubble under a chest's button with the chest's rewards, shown until the player taps anywhere.</summary>
[AssetKey("Ui/UiChestTooltipPreviewDialog")]
public sealed class UiChestTooltipPreviewDialog : UiDialogHandle<UiChestTooltipPreviewDialogView, UiChestTooltipPreviewDialogPresenter, bool>
{
}
