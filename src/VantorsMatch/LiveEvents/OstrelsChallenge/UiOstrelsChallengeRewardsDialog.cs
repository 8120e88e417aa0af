using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>The rewards of the challenge stage just won.</summary>
[AssetKey("Ui/UiOstrelsChallengeRewardsDialog")]
public sealed class UiOstrelsChallengeRewardsDialog : UiDialogHandle<bool>
{
}
