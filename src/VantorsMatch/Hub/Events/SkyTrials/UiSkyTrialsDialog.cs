using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>The race's main dialog: the player's stage, the players left, the time left and the last level's result.</summary>
[AssetKey("Ui/UiSkyTrialsDialog")]
public sealed class UiSkyTrialsDialog : UiDialogHandle<UiSkyTrialsDialogView, UiSkyTrialsDialogPresenter, bool>
{
}
