using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>Tells a player whose run was lost how long until a new one may start; it answers nothing.</summary>
[AssetKey("Ui/UiSkyTrialsFailDialog")]
public sealed class UiSkyTrialsFailDialog : UiDialogHandle<UiSkyTrialsFailDialogView, UiSkyTrialsFailDialogPresenter>
{
}
