/*
 * Builds the container for one visit to the board out of three sources: services registered by
 * type, scene components held in the scope's settable properties, and two views searched for in
 * the scene. Configure reads those properties as it runs, so whatever builds the scene has to
 * assign them first. Camera registrations are split out into RegisterCamera, and the board
 * container adds its own at the end. SwitcherGameState finds this scope once the scene has loaded
 * and waits while it is activating, because the board screen resolves its services from here.
 */
using Host.Container;
using Host.Drawing;
using Switcher.Engine.Replays;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// The scope of one visit to the board, on the board scene: everything the board needs lives and goes with it. Its
/// references are set when the scene is built.
/// </summary>
public sealed class SwitcherLifetimeScope : GameStateLifetimeScope
{
    public override GameStateId GameStateId => GameStateId.Switcher;

    public SwitcherBoardContainer BoardContainer { get; set; } = null!;

    public SwitcherMusicController MusicController { get; set; } = null!;

    /// <summary>
    /// Starts with a default instance, unlike the scene references, so Configure has settings to
    /// register even when none are assigned.
    /// </summary>
    public PimbletFacialSettingsSo PimbletFacialSettings { get; set; } = new();

    public SwitcherBackground Background { get; set; } = null!;

    public BoardViewMask BoardViewMask { get; set; } = null!;

    /// <summary>The board's camera (the board scene's own, with its shaker).</summary>
    public Camera BoardCamera { get; set; } = null!;

    protected override void Configure(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<SwitcherRunner>().AsSelf();
        builder.Register<SwitcherLevelPreparation>(Lifetime.Singleton);
        builder.Register<SwitcherLevelStart>(Lifetime.Singleton);
        builder.Register<SwitcherReplays>(Lifetime.Singleton);
        builder.Register<LevelLoadFailedHandler>(Lifetime.Singleton);
        builder.RegisterEntryPoint<SwitcherStartup>().AsSelf();
        builder.Register<BoardPresenter>(Lifetime.Singleton).As<IBoardPresenter>().AsSelf();
        builder.Register<BoardLevelEnd>(Lifetime.Singleton);
        builder.Register<BoardBoosters>(Lifetime.Singleton);
        builder.Register<BoardLevelCheats>(Lifetime.Singleton).As<IBoardCheats>().AsSelf();
        builder.Register<VantorsMatch.Switcher.Screen.LevelEnd.EgpUseProvider>(Lifetime.Singleton).As<SharedModel.Switcher.IEgpUseProvider>();
        builder.Register<SwitcherStartupSynchronizer>(Lifetime.Singleton).As<ISwitcherStartupSynchronizer>();
        builder.Register<PersistentStorageReplayWriter>(Lifetime.Singleton).As<IReplayWriter>().AsSelf();
        builder.Register<DynamicEgpRewardsConfigProvider>(Lifetime.Singleton).As<IDynamicEgpRewardsConfigProvider>();
        // SwitcherLevelPreparation takes this interface in its constructor and asks it for a
        // level's extra-moves offers.
        builder.Register<EgpRewardsProvider>(Lifetime.Singleton).As<IEgpRewardsProvider>();
        builder.Register<SwitcherTutorialUtils>(Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
        builder.Register<SwitcherTutorial>(Lifetime.Singleton);
        builder.Register<SwitcherUiEvents>(Lifetime.Singleton);
        builder.RegisterComponent(MusicController).AsImplementedInterfaces();
        builder.RegisterComponent(Background);
        builder.RegisterComponent(BoardViewMask);
        builder.RegisterInstance(PimbletFacialSettings);
        builder.Register<TopBarService>(Lifetime.Singleton);
        builder.Register<VantorsMatch.Switcher.Screen.LevelEnd.ConsequenceServices>(Lifetime.Singleton);
        builder.Register<VantorsMatch.Switcher.Screen.LevelEnd.ConsequencePresenterFactory>(Lifetime.Singleton);
        Economy.Ads.SwitcherAdsServiceInstaller.Configure(builder);
        // A scene without this view throws here, while the scope is being configured, rather than
        // when something first resolves it.
        builder.RegisterComponent(FindInScene<CharacterView>()).AsImplementedInterfaces().AsSelf();
        builder.RegisterComponent(FindInScene<Screen.Hud.WinLogoView>());
        RegisterCamera(builder);
        BoardContainer.Configure(builder);
    }

    // The board camera is the board scene's own until the root scene has a main camera for the board to take.
    private void RegisterCamera(ContainerBuilder builder)
    {
        builder.RegisterComponent(BoardCamera);
        // The shaker is looked up on the camera's own object, so the two have to sit together; a
        // camera without one stops the configuration.
        builder.RegisterComponent(BoardCamera.GameObject.GetComponent<CameraShaker>()
            ?? throw new InvalidOperationException("The board camera carries no CameraShaker."));
        // The factory resolves the camera from the container instead of capturing the property, so
        // the converter follows whichever Camera is registered.
        builder.Register(resolver => new UiPositionConverter(resolver.Resolve<Camera>()), Lifetime.Singleton);
    }

    /// <summary>
    /// Returns the first match in root order: if two roots each hold a T, the earlier root's is
    /// used and the other is ignored without an error.
    /// </summary>
    private T FindInScene<T>()
        where T : Host.Objects.Component
    {
        // The board scene is loaded additively, so the search keeps to the scene this scope
        // belongs to.
        foreach (var root in GameObject.Scene.RootObjects)
        {
            // Inactive objects count too, so a view that starts hidden is still found.
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }
        throw new InvalidOperationException($"The board scene has no {typeof(T).Name}.");
    }
}
