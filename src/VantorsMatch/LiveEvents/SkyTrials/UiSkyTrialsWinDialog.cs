using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The race won: the winners' avatars, how many share the pot and the gold popping in; it pays nothing itself.</summary>
[AssetKey("Ui/UiSkyTrialsWinDialog")]
public sealed class UiSkyTrialsWinDialog : UiDialogHandle<UiSkyTrialsWinDialogView, UiSkyTrialsWinDialogPresenter, bool>
{
}
