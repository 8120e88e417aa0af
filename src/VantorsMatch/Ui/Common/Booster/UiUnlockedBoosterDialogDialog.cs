using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>Announces an unlocked booster kind and the boosters given with it; OK closes it with true.</summary>
[AssetKey("Ui/UiUnlockedBoosterDialogDialog")]
public sealed class UiUnlockedBoosterDialogDialog : UiDialogHandle<UiUnlockedBoosterDialogDialogView, UiUnlockedBoosterDialogDialogPresenter, bool>
{
}
