using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>The race's main dialog: the player's stage, the players left, the time left and the last level's result.</summary>
[AssetKey("Ui/UiSkyTrialsDialog")]
public sealed class UiSkyTrialsDialog : UiDialogHandle<UiSkyTrialsDialogView, UiSkyTrialsDialogPresenter, bool>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<SkyTrialsRulesInfo>(Lifetime.Singleton);
        builder.Register<SkyTrialsCameraFlight>(Lifetime.Singleton);
        builder.Register<SkyTrialsRaceScene>(Lifetime.Singleton);
        builder.Register<SkyTrialsWinPayout>(Lifetime.Singleton);
    }
}
