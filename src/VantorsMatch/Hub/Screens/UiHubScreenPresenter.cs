/*
 * Runs the lifetime of the hub screen. Initialize attaches the parts and publishes the presenter
 * through HubScreenProvider, Start refreshes them and launches the arrival, and Dispose undoes
 * both. The parts do the work; this class holds their order and the cancellation source that ties
 * the arrival to the life of the screen. Start is written for parts that are already attached, so
 * Initialize has to come first. The public properties open the parts to whoever gets the presenter
 * from the provider.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Hub.World;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.LiveEvents.Ui.DailyMissions;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The hub screen: its parts each own one job (world travel, the build mode and its button, the footer's missions
/// and memories buttons, the end-of-content tournament button, the arrival sequence); the presenter attaches them in
/// order, starts the arrival, and detaches them when the screen goes.
/// </summary>
public sealed class UiHubScreenPresenter : UiElementPresenter, IInitializable, IStartable, IDisposable
{
    private readonly UiHubScreenView _view;
    private readonly UiHubScreenParameters _parameters;
    private readonly HubScreenProvider _screenProvider;
    private readonly HubArrivalSequence _arrival;
    private readonly ILogger _logger;
    /// <summary>
    /// Its token goes to the arrival sequence; Dispose cancels it, which tells a sequence still
    /// running that the screen has gone.
    /// </summary>
    private readonly CancellationTokenSource _disposed = new();

    public UiHubScreenPresenter(
        UiHubScreenView view,
        UiHubScreenParameters parameters,
        HubScreenProvider screenProvider,
        HubScreenService hubScreenService,
        HubWorldTravel travel,
        HubBuildMode buildMode,
        HubBuildButton buildButton,
        HubMissionsButton missionsButton,
        HubMemoriesButton memoriesButton,
        HubTournamentButton tournamentButton,
        HubArrivalSequence arrival,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _parameters = parameters;
        _screenProvider = screenProvider;
        Travel = travel;
        BuildMode = buildMode;
        BuildButton = buildButton;
        MissionsButton = missionsButton;
        MemoriesButton = memoriesButton;
        TournamentButton = tournamentButton;
        _arrival = arrival;
        _logger = loggerFactory.Create<UiHubScreenPresenter>();
        // The punch animation is optional: without one on the view the service is not called at
        // all. The handover happens in the constructor, so it is done before Initialize attaches
        // any part.
        if (_view.GetEndOfContentPunchObjectAnimation() is { } punch)
        {
            hubScreenService.SetEocPunchObjectAnimation(punch);
        }
    }

    public HubWorldTravel Travel { get; }

    public HubBuildMode BuildMode { get; }

    public HubBuildButton BuildButton { get; }

    public HubMissionsButton MissionsButton { get; }

    public HubMemoriesButton MemoriesButton { get; }

    public HubTournamentButton TournamentButton { get; }

    /// <summary>True while the build mode is shown.</summary>
    public bool IsInBuildMode => BuildMode.IsInBuildMode;

    public GameStateId PreviousGameStateId => _parameters.PreviousGameStateId;

    /// <summary>The arrival sequence; done once every step has ended.</summary>
    public Task? Arrival { get; private set; }

    public void Initialize()
    {
        MissionsButton.Attach();
        MemoriesButton.Attach();
        BuildButton.Attach();
        BuildMode.Attach();
        TournamentButton.Attach();
        Travel.Attach();
        // Published last, so that code getting the presenter from the provider finds parts that
        // are already attached.
        _screenProvider.Set(this);
    }

    public void Start()
    {
        Travel.Refresh();
        TournamentButton.SetupEndOfContent();
        BuildButton.ReadTutorialState();
        // The arrival starts after the three calls above, so it meets the state they leave. Start
        // does not wait for it: the task stays in Arrival for others to await, and Forget hands a
        // failure to the logger, where it would otherwise go unobserved.
        Arrival = _arrival.RunAsync(_disposed.Token);
        Arrival.Forget(_logger.Exception);
    }

    /// <summary>
    /// Repeats the refresh made in Start; no other part is told of the new locale from here.
    /// </summary>
    public override void OnSelectedLocaleChanged() => Travel.Refresh();

    public override void OnAfterTransitionIn()
    {
        // Waits for the end of the transition, and plays the level-completed sound only for a
        // player coming from the Switcher state; any other previous state does nothing here.
        if (PreviousGameStateId == GameStateId.Switcher)
        {
            _view.LevelCompleted();
        }
    }

    public void Dispose()
    {
        TournamentButton.Detach();
        MissionsButton.Detach();
        MemoriesButton.Detach();
        BuildButton.Detach();
        BuildMode.Detach();
        Travel.Detach();
        _screenProvider.Clear(this);
        // Cancelled after the parts are detached, so code that reacts to the token finds them
        // detached. It must also come before the source is disposed, because Cancel throws on a
        // disposed CancellationTokenSource.
        _disposed.Cancel();
        _disposed.Dispose();
    }
}
