using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>The challenge's dialog over a won board; below the last stage its own buttons go on to the hub.</summary>
[AssetKey("Ui/UiOstrelsChallengeSwitcherWinDialog")]
public sealed class UiOstrelsChallengeSwitcherWinDialog : UiDialogHandle<UiOstrelsChallengeSwitcherWinDialogView, UiOstrelsChallengeSwitcherWinDialogPresenter>
{
}
