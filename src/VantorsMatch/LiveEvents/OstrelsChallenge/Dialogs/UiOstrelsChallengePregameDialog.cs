using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The step into the run's next stage: true when the player pressed play and the board is on its way.</summary>
[AssetKey("Ui/UiOstrelsChallengePregameDialog")]
public sealed class UiOstrelsChallengePregameDialog : UiDialogHandle<UiOstrelsChallengePregameDialogView, UiOstrelsChallengePregameDialogPresenter, bool>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<OstrelsChallengeStageLevel>(Lifetime.Singleton);
    }
}
