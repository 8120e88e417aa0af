/*
 * Registers what the events screen's collections slider needs in the screen's own container, on
 * top of the base registrations, so the slider's presenter can be built from the view found under
 * the screen's root.
 */
using Host.Container;
using Host.Objects;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events;

/// <summary>The hub's events layer: it holds the collections slider, whose presenter lives and dies with the screen.</summary>
[AssetKey("Ui/UiEventsScreen")]
public sealed class UiEventsScreen : UiScreenHandle<IUiEventsScreenView, UiEventsScreenPresenter>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        // The slider view must already exist under the root at this point; without one,
        // registration throws here and the screen fails early.
        builder.RegisterComponent(elementRoot.GetComponentInChildren<UiCollectionsHubView>()
            ?? throw new InvalidOperationException("The events screen has no collections slider."));
        builder.Register<CollectionsRewardLook>(Lifetime.Singleton);
        builder.Register<CollectionsRewardPayout>(Lifetime.Singleton);
        builder.RegisterEntryPoint<UiCollectionsHubPresenter>().AsSelf();
    }
}
