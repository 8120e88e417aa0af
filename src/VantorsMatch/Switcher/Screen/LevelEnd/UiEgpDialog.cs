using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The extra-moves offer after the moves ran out: more moves for gold (or an ad), else the consequences of giving up.</summary>
[AssetKey("Ui/UiEgpDialog")]
public sealed class UiEgpDialog : UiDialogHandle<UiEgpDialogView, UiEgpDialogPresenter, UiEgpDialogResults>
{
}
