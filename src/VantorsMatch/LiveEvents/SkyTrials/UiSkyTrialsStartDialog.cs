using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>Offers a new Ziv Eredor run: true when the player pressed play, false when closed.</summary>
[AssetKey("Ui/UiSkyTrialsStartDialog")]
public sealed class UiSkyTrialsStartDialog : UiDialogHandle<UiSkyTrialsStartDialogView, UiSkyTrialsStartDialogPresenter, bool>
{
}
