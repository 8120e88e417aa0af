/*
 * Registers what one hub visit works with in a container below the root's. HubScene adds this
 * component, and in the same step sets its parent, the settings and the scene components;
 * Configure then reads those properties and fills the builder. Singletons registered here belong
 * to this scope, so the next visit gets new ones, while shared things such as the hub content come
 * from the parent. The order of the rows matters for entry points; plain singletons are made when
 * something resolves them.
 */
using Host.Container;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The scope of the hub scene, a child of the root scope: the settings sections, the hub's services, entry points and
/// scene components, registered in one fixed order (entry points of one role start in it). The hub's later features
/// add their rows in their places.
/// </summary>
public sealed class HubLifetimeScope : GameStateLifetimeScope
{
    /// <summary>
    /// The same id under which HubInstaller registers HubGameState, which ties this scope to that
    /// state.
    /// </summary>
    public override GameStateId GameStateId => GameStateId.Hub;

    /// <summary>
    /// Starts as default settings so that Configure can read the sections without a null check;
    /// HubScene replaces it with the content's settings.
    /// </summary>
    public HubSettings HubSettings { get; set; } = new();

    /// <summary>
    /// This and the component properties below are set by HubScene before the container is built.
    /// One left null is skipped by Configure, and the scope is built without it.
    /// </summary>
    public CloudController? CloudController { get; set; }

    public HomeBackgroundController? HomeBackgroundController { get; set; }

    public Taps.HomeInput? HomeInput { get; set; }

    public Audio.HubAudioController? AudioController { get; set; }

    /// <summary>
    /// Reads the properties once, as the container is built: a component or settings object
    /// assigned afterwards does not reach the services.
    /// </summary>
    protected override void Configure(ContainerBuilder builder)
    {
        var settings = HubSettings;
        // Each section is registered under its own type, so a service can ask for its part alone.
        // The whole object follows, and both ways lead to the same section objects.
        builder.RegisterInstance(settings.HubCameraSettings);
        builder.RegisterInstance(settings.HomeStageUnlockedSettings);
        builder.RegisterInstance(settings.HomeWorldUnlockedSettings);
        builder.RegisterInstance(settings.HomeWorldBuildingEffects);
        builder.RegisterInstance(settings.HubInputSettings);
        builder.RegisterInstance(settings.MetaBuildingSettings);
        builder.RegisterInstance(settings);
        builder.Register<IStageService, StageService>(Lifetime.Singleton);
        // Made with the scope: it must hear the first world become current.
        builder.RegisterBuildCallback(resolver => resolver.Resolve<IStageService>());
        builder.Register<HubCameraService>(Lifetime.Singleton);
        builder.Register<HubCameraInput>(Lifetime.Singleton);
        // Must be a single instance in the scope: those who raise an event and those who subscribe
        // to it meet only if they hold the same hub.
        builder.Register<HubEvents>(Lifetime.Singleton);
        builder.Register<StageHandlerProvider>(Lifetime.Singleton);
        // Offered by its interface alone; rows with AsSelf can also be asked for by their class.
        builder.RegisterEntryPoint<QueueService>().As<IQueueService>();
        builder.Register<VantorsMatch.Ui.Common.Tutorial.TutorialUtils>(Lifetime.Singleton).As<VantorsMatch.Ui.Common.Tutorial.ITutorialUtils>();
        builder.Register<TopBarService>(Lifetime.Singleton);
        // The interface and the class both lead to the one provider, so state kept in it is the
        // same whichever way it is asked for.
        builder.Register<HubScreenProvider>(Lifetime.Singleton).As<IHubScreenProvider>().AsSelf();
        builder.Register<HubScreenService>(Lifetime.Singleton);
        builder.Register<MemoryScreenEvents>(Lifetime.Singleton);
        builder.Register<TransitionService>(Lifetime.Singleton);
        builder.Register<UiStageScreenProvider>(Lifetime.Singleton);
        builder.Register<BuiltPieceRepair>(Lifetime.Singleton);
        builder.Register<WorldLoadingService>(Lifetime.Singleton);
        builder.RegisterEntryPoint<HubCameraView>().AsSelf();
        // Scoped, not a singleton: a child scope opened below this one would get its own instance
        // instead of sharing this one.
        builder.Register<IWorldEconomyService, WorldEconomyService>(Lifetime.Scoped);
        builder.RegisterEntryPoint<SubgridService>().As<ISubgridService>();
        // The scene has already made this object, so the container is given the existing component
        // and does not create one.
        if (CloudController != null)
        {
            builder.RegisterComponent(CloudController);
        }
        if (HomeBackgroundController != null)
        {
            builder.RegisterComponent(HomeBackgroundController);
        }
        if (AudioController != null)
        {
            builder.RegisterComponent(AudioController);
        }
        builder.Register<BuildingCameraService>(Lifetime.Singleton);
        // The hub scene is passed by hand to this registration, and likewise to the two below that
        // name it, because it is not itself registered here.
        builder.Register<ScreenSpaceCanvasService>(Lifetime.Singleton).WithParameter(GameObject.Scene);
        builder.Register<WorldBuildPopupService>(Lifetime.Singleton);
        builder.Register<BuildRewardService>(Lifetime.Singleton);
        builder.RegisterEntryPoint<RewardPanelAnimator>().AsSelf().WithParameter(GameObject.Scene);
        builder.RegisterEntryPoint<HubFlyRewardService>().As<IHubFlyRewardService>().AsSelf();
        builder.Register<BuildCards>(Lifetime.Singleton);
        builder.Register<BuildPayment>(Lifetime.Singleton);
        builder.RegisterEntryPoint<LinearBuildService>().AsSelf();
        builder.RegisterEntryPoint<BuildingEffectsHandler>().AsSelf().WithParameter(GameObject.Scene);
        builder.RegisterEntryPoint<HubTouch>().AsSelf();
        if (HomeInput != null)
        {
            builder.RegisterComponent(HomeInput);
        }
        builder.RegisterEntryPoint<HubDebugHotKeys>().AsSelf();
        builder.RegisterEntryPoint<WorldEffectsDebugHotKeys>().AsSelf();
        builder.Register<Progress.IWorldUnlockService, Progress.WorldUnlockService>(Lifetime.Singleton);
        // Before the world state: its catch-up runs inside the first world's load.
        builder.RegisterEntryPoint<Progress.StageNewLevelHandler>().AsSelf();
        // These steps are not entry points: nothing starts them with the scope, and they come into
        // being when a service that needs them is resolved.
        builder.Register<Progress.StageLevelUpSequence>(Lifetime.Singleton);
        builder.Register<Progress.NextWorldHandover>(Lifetime.Singleton);
        builder.Register<Progress.StageUnlockAnimation>(Lifetime.Singleton);
        builder.Register<Progress.StageLevelPayment>(Lifetime.Singleton);
        builder.Register<Progress.WorldCompletionReport>(Lifetime.Singleton);
        builder.RegisterEntryPoint<Progress.StageDebugHotKeys>().AsSelf();
        builder.RegisterEntryPoint<MetaGameStateService>().AsSelf();
        builder.RegisterEntryPoint<Screens.PlayListener>().AsSelf();
        builder.RegisterEntryPoint<Events.OstrelsChallenge.OstrelsChallengeHubTrigger>().AsSelf();
        // The installer adds its rows to this same builder, so they belong to the hub's scope and
        // take their place in the order right here, ahead of the listener below.
        Hub.Screens.RateUs.RateUsInstaller.Configure(builder);
        builder.RegisterEntryPoint<Screens.RateUsDialogHubListener>().AsSelf();
        builder.Register<Screens.IUnlockedBoosterViewDecision, Screens.UnlockedBoosterViewDecision>(Lifetime.Singleton);
        builder.RegisterEntryPoint<Screens.SwitcherBoosterUnlockedDialogService>(Lifetime.Scoped).AsSelf();
        builder.Register<Screens.NarrativeService>(Lifetime.Singleton);
        builder.Register<Events.Tutorial.MetaTutorialFirstPiece>(Lifetime.Singleton);
        builder.Register<Events.Tutorial.MetaTutorialCardStep>(Lifetime.Singleton);
        builder.Register<Events.Tutorial.MetaTutorial>(Lifetime.Singleton);
        builder.Register<Events.Tutorial.DailyMissionsTutorial>(Lifetime.Singleton);
        builder.Register<Events.Tutorial.SkyTrialsTutorial>(Lifetime.Singleton);
        builder.Register<Events.Tutorial.OstrelsChallengeTutorial>(Lifetime.Singleton);
        // A plain singleton, so its place near the end does not decide when it runs; that depends
        // on who resolves and enters it.
        builder.Register<WorldMetaGameState>(Lifetime.Singleton);
        Screens.LocalNotifications.LocalNotificationsInstaller.Configure(builder);
    }
}
