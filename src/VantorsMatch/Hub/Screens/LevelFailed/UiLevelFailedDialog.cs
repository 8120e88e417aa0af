using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.LevelFailed;

/// <summary>The dialog after a lost level: true after a retry that found a life, false after close.</summary>
[AssetKey("Ui/UiLevelFailedDialog")]
public sealed class UiLevelFailedDialog : UiDialogHandle<UiLevelFailedDialogView, UiLevelFailedDialogPresenter, bool>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<LevelFailedRetry>(Lifetime.Singleton);
    }
}
