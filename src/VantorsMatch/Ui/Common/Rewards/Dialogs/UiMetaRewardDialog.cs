using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>The celebration of rewards earned outside a level: a chest falls in, opens on a touch and shows them; it always ends with false.</summary>
[AssetKey("Ui/UiMetaRewardDialog")]
public sealed class UiMetaRewardDialog : UiDialogHandle<UiMetaRewardView, UiMetaRewardPresenter, bool>
{
}
