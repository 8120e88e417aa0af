using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>Gathers the race's field after an accepted start: the counter runs to the field's size, then continue ends it with true.</summary>
[AssetKey("Ui/UiSkyTrialsFindingPlayersDialog")]
public sealed class UiSkyTrialsFindingPlayersDialog : UiDialogHandle<UiSkyTrialsFindingPlayersDialogView, UiSkyTrialsFindingPlayersDialogPresenter, bool>
{
}
