/*
 * Registers what the stage screen's presenter and view need in the element's container: a scoped
 * progress model and the progress view found in the screen's own object tree.
 */
using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The stage progress bar of the world on show, visible in build mode.</summary>
[AssetKey("Ui/UiStageScreen")]
public sealed class UiStageScreen : UiScreenHandle<IUiStageScreenView, UiStageScreenPresenter>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<UiWorldProgressModel>(Lifetime.Scoped);
        // Registered under its interface. A screen without the component fails here with a clear
        // message, not later when something asks for the view.
        builder.RegisterComponent(elementRoot.GetComponentInChildren<UiWorldProgressView>()
            ?? throw new InvalidOperationException("The stage screen has no progress bar.")).As<IUiWorldProgressView>();
    }
}
