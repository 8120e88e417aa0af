using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>A speech bubble over the stage bar with the rewards of one stage and the points still missing.</summary>
[AssetKey("Ui/UiStageRewardPreviewDialog")]
public sealed class UiStageRewardPreviewDialog : UiDialogHandle<UiStageRewardPreviewDialogView, UiStageRewardPreviewDialogPresenter>
{
}
