using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The last step into a level: true when the player pressed Play and the board is on its way, false when closed.</summary>
[AssetKey("Ui/UiPregameDialog")]
public sealed class UiPregameDialog : UiDialogHandle<UiPregameDialogView, UiPregameDialogPresenter, bool>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<PregameLevelSelection>(Lifetime.Singleton);
        builder.Register<PregameStreak>(Lifetime.Singleton);
        builder.Register<PregameTutorials>(Lifetime.Singleton);
    }
}
