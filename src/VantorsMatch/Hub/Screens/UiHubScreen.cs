/*
 * Fills the container scope of the hub screen with the parts UiHubScreenPresenter is built from
 * and the entry points that run beside it. The logic parts are registered by type and built by the
 * container, while the play button and the side icons are taken from the element root that
 * UiHubScreenView.CreateTemplate drew. That root must therefore be complete, with its view
 * properties filled, before registration starts.
 */
using Host.Container;
using Host.Objects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The hub's main screen over the world; its scope also holds the parts of its presenter and the play button's presenter.</summary>
[AssetKey("Ui/UiHubScreen")]
public sealed class UiHubScreen : UiScreenHandle<UiHubScreenView, UiHubScreenPresenter>
{
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<HubWorldTravel>(Lifetime.Singleton);
        builder.Register<EnteredBuildModeTracker>(Lifetime.Singleton);
        builder.Register<HubBuildMode>(Lifetime.Singleton);
        builder.Register<HubBuildButton>(Lifetime.Singleton);
        builder.Register<HubMissionsButton>(Lifetime.Singleton);
        builder.Register<HubMemoriesButton>(Lifetime.Singleton);
        builder.Register<HubTournamentTimer>(Lifetime.Singleton);
        builder.Register<HubTournamentButton>(Lifetime.Singleton);
        builder.Register<HubEventTutorials>(Lifetime.Singleton);
        builder.Register<HubArrivalSequence>(Lifetime.Singleton);
        builder.RegisterEntryPoint<PlayButtonPresenter>().AsSelf();
        // Searched for below the root, because the play button sits inside the footer's level
        // slot; a missing one stops the registration here with a named cause.
        builder.RegisterComponent(elementRoot.GetComponentInChildren<PlayButtonView>()
            ?? throw new InvalidOperationException("The hub screen has no play button."));
        // A missing view and an unset SideIcons end in the same exception, since the null passes
        // through ?. to ??.
        builder.RegisterInstance(elementRoot.GetComponent<UiHubScreenView>()?.SideIcons
            ?? throw new InvalidOperationException("The hub screen has no side icons."));
        builder.RegisterEntryPoint<LiveEvents.SideIcons.SideIconsPresenter>().AsSelf();
        builder.RegisterEntryPoint<Events.SkyTrials.SkyTrialsIconHandler>().AsSelf();
        builder.RegisterEntryPoint<Events.OstrelsChallenge.OstrelsChallengeIconHandler>().AsSelf();
        builder.RegisterEntryPoint<Events.TimeLimitedOffers.TimeLimitedOfferPopupHandler>().As<Events.TimeLimitedOffers.ITimeLimitedOfferPopupHandler>().AsSelf();
    }
}
