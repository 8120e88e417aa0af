using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>Pays the run: the chest of the stage reached opens with coin rain, and the reward is given out when its panels have played out.</summary>
[AssetKey("Ui/UiOstrelsChallengeRewardsDialog")]
public sealed class UiOstrelsChallengeRewardsDialog : UiDialogHandle<UiOstrelsChallengeRewardsDialogView, UiOstrelsChallengeRewardsDialogPresenter>
{
}
