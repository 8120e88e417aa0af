using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The hub screen until its footer and arrival sequence are built: the name of the world on show, arrows that travel
/// to the player's other worlds (in the main progression's order, round the ends), a play button that raises the
/// request to play once something in the hub answers it, and a build button that enters build mode (and, there, leaves it).
/// </summary>
public sealed class UiHubScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly IUiHubScreenView _view;
    private readonly UiHubScreenParameters _parameters;
    private readonly HubEvents _hubEvents;
    private readonly WorldProvider _worldProvider;
    private readonly IGameProgressionDataService _progression;
    private readonly IPlayerDataService _playerData;
    private readonly ILocalizationService _localization;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly TransitionService _transitions;
    private readonly ILogger _logger;
    private readonly LinearBuildService _linearBuild;
    private readonly HubScreenProvider _screenProvider;
    private readonly Action _refresh;
    private readonly Action<bool> _onBuildModeChanged;

    public UiHubScreenPresenter(
        IUiHubScreenView view,
        UiHubScreenParameters parameters,
        HubEvents hubEvents,
        WorldProvider worldProvider,
        IGameProgressionDataService progression,
        IPlayerDataService playerData,
        ILocalizationService localization,
        SharedUiEvents sharedUiEvents,
        TransitionService transitions,
        LinearBuildService linearBuild,
        HubScreenProvider screenProvider,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _parameters = parameters;
        _hubEvents = hubEvents;
        _worldProvider = worldProvider;
        _progression = progression;
        _playerData = playerData;
        _localization = localization;
        _sharedUiEvents = sharedUiEvents;
        _transitions = transitions;
        _logger = loggerFactory.Create<UiHubScreenPresenter>();
        _linearBuild = linearBuild;
        _screenProvider = screenProvider;
        _refresh = Refresh;
        _onBuildModeChanged = _ => Refresh();
        view.BuildClicked += OnBuildClicked;
        view.PreviousWorldClicked += OnPreviousWorldClicked;
        view.NextWorldClicked += OnNextWorldClicked;
        view.PlayClicked += OnPlayClicked;
    }

    public Foundation.GameStates.GameStateId PreviousGameStateId => _parameters.PreviousGameStateId;

    public void Start()
    {
        _view.Initialize();
        _hubEvents.OnTransitionToWorldFinished += _refresh;
        _linearBuild.BuildModeChanged += _onBuildModeChanged;
        _screenProvider.Set(this);
        Refresh();
    }

    public void Dispose()
    {
        _hubEvents.OnTransitionToWorldFinished -= _refresh;
        _linearBuild.BuildModeChanged -= _onBuildModeChanged;
        _screenProvider.Clear(this);
        _view.BuildClicked -= OnBuildClicked;
        _view.PreviousWorldClicked -= OnPreviousWorldClicked;
        _view.NextWorldClicked -= OnNextWorldClicked;
        _view.PlayClicked -= OnPlayClicked;
    }

    /// <summary>The world the arrows lead to, a step along the player's worlds; none while there is no other.</summary>
    public IWorld? WorldAtStep(int step) =>
        PlayerWorlds.Step(PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()), _worldProvider.CurrentWorld?.Id, step);

    private void Refresh()
    {
        var world = _worldProvider.CurrentWorld;
        _view.SetWorldName(world == null ? string.Empty : _localization.GetString(world.NameLocalizedStringData));
        var building = _linearBuild.IsInBuildMode;
        _view.SetBuildMode(building);
        _view.SetTravelVisible(!building && PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()).Count > 1);
        _view.SetPlayVisible(!building && _sharedUiEvents.OnPlayButtonClicked != null);
    }

    /// <summary>Hides the back button of build mode while a purchase runs.</summary>
    public void HideBuildBackButton() => _view.SetBuildButtonVisible(false);

    public void ShowBuildBackButton() => _view.SetBuildButtonVisible(true);

    /// <summary>The build button enters build mode; in build mode it is the back button, which leaves it.</summary>
    public void ToggleBuildMode()
    {
        if (_linearBuild.IsInBuildMode)
        {
            _linearBuild.HideAvailableBuildingUi();
        }
        else
        {
            _linearBuild.ShowAvailableBuildings().Forget(_logger.Exception);
        }
    }

    private void OnBuildClicked() => ToggleBuildMode();

    private void OnPreviousWorldClicked() => TravelTo(WorldAtStep(-1));

    private void OnNextWorldClicked() => TravelTo(WorldAtStep(1));

    private void TravelTo(IWorld? world)
    {
        if (world != null)
        {
            _transitions.TransitionToWorld(world.Id).Forget(_logger.Exception);
        }
    }

    private void OnPlayClicked() => _sharedUiEvents.OnPlayButtonClicked?.Invoke(false);
}
