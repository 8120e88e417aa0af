using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.NewFeatureUnlock;

/// <summary>Names the next new board element, explains it and says how many levels are left; its result is always false.</summary>
[AssetKey("Ui/UiNewFeatureUnlockTooltipDialog")]
public sealed class UiNewFeatureUnlockTooltipDialog
    : UiDialogHandle<UiNewFeatureUnlockTooltipDialogView, UiNewFeatureUnlockTooltipDialogPresenter, bool>
{
}
