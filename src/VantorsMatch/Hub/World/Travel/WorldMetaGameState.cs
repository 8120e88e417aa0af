using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.Events;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Travel;

/// <summary>
/// The hub's world state: entering it chooses the world (the one asked for, else the last visited, else the first of
/// the main progression), places the camera, loads and shows the world, and opens the stage and events screens;
/// leaving it destroys the world and closes the screens.
/// </summary>
public sealed class WorldMetaGameState : IMetaGameState
{
    public const string WORLD_ID_PARAM = "WORLD_ID_PARAM";

    private readonly HubCameraService _camera;
    private readonly IUiService _uiService;
    private readonly UiStageScreenProvider _stageScreenProvider;
    private readonly WorldLoadingService _worldLoading;
    private readonly IUserPreferences _userPreferences;
    private readonly IGameProgressionDataService _progression;
    private readonly IPlayerDataService _playerData;
    private readonly ISyncedStorage<BackendBuildingData> _buildingStorage;
    private readonly HubEvents _hubEvents;
    private readonly ILogger _logger;
    private UiStageScreen? _uiStageScreenHandle;
    private UiEventsScreen? _eventsScreenHandle;

    public WorldMetaGameState(
        HubCameraService camera,
        IUiService uiService,
        UiStageScreenProvider stageScreenProvider,
        WorldLoadingService worldLoading,
        IUserPreferences userPreferences,
        IGameProgressionDataService progression,
        IPlayerDataService playerData,
        ISyncedStorages storages,
        HubEvents hubEvents,
        ILoggerFactory loggerFactory)
    {
        _camera = camera;
        _uiService = uiService;
        _stageScreenProvider = stageScreenProvider;
        _worldLoading = worldLoading;
        _userPreferences = userPreferences;
        _progression = progression;
        _playerData = playerData;
        _buildingStorage = storages.BackendBuildingDataStorage;
        _hubEvents = hubEvents;
        _logger = loggerFactory.Create<WorldMetaGameState>();
    }

    public MetaGameStateId MetaGameStateId => MetaGameStateId.World;

    public async Task EnterAsync(ParameterCollection parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var worldId = ChooseWorld(parameters);
        _camera.SetCameraToBuildModeDefaultPosition(worldId);
        await _worldLoading.LoadWorld(worldId);
        _hubEvents.OnTransitionToWorldFinished();
        _uiStageScreenHandle = await _uiService.ShowScreenAsync<UiStageScreen>();
        _eventsScreenHandle = await _uiService.ShowScreenAsync<UiEventsScreen>();
        _stageScreenProvider.UIScreenHandle = _uiStageScreenHandle;
    }

    public async Task ExitAsync()
    {
        _worldLoading.DestroyCurrentWorld();
        if (_uiStageScreenHandle != null)
        {
            await _uiService.HideAndDisposeScreenAsync(_uiStageScreenHandle);
            _uiStageScreenHandle = null;
        }
        if (_eventsScreenHandle != null)
        {
            await _uiService.HideAndDisposeScreenAsync(_eventsScreenHandle);
            _eventsScreenHandle = null;
        }
    }

    public void Dispose()
    {
        if (_uiStageScreenHandle != null)
        {
            _uiService.DisposeScreen(_uiStageScreenHandle);
            _uiStageScreenHandle = null;
        }
        if (_eventsScreenHandle != null)
        {
            _uiService.DisposeScreen(_eventsScreenHandle);
            _eventsScreenHandle = null;
        }
    }

    /// <summary>
    /// The world asked for; else the last visited one, when the game knows it and the player has it; else the first
    /// world of the main progression that the player has (a last visited world that gives way is logged).
    /// </summary>
    public string ChooseWorld(ParameterCollection parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (parameters.TryGetParameter<string>(WORLD_ID_PARAM, out var asked) && !string.IsNullOrEmpty(asked))
        {
            return asked;
        }
        var buildings = _playerData.GetBuildingData();
        var lastVisited = _userPreferences.GetLastVisitedWorld();
        if (!string.IsNullOrEmpty(lastVisited))
        {
            if (_progression.GetWorld(lastVisited) is { } world && buildings.GetWorld(world) != null)
            {
                return lastVisited;
            }
            _logger.Warn("The last visited world \"" + lastVisited + "\" is unknown or not unlocked; the hub opens the first unlocked world.");
        }
        return FirstUnlockedMainWorld(buildings);
    }

    /// <summary>
    /// Where the hub goes when <paramref name="worldId"/> does not load: <paramref name="lastLoaded"/>, the last world
    /// that loaded, else the first world of the main progression the player has; none when that is the same world.
    /// </summary>
    public string? FallbackFor(string worldId, string? lastLoaded)
    {
        if (!string.IsNullOrEmpty(lastLoaded) && lastLoaded != worldId)
        {
            return lastLoaded;
        }
        foreach (var world in PlayerWorlds.Unlocked(_progression, _playerData.GetBuildingData()))
        {
            if (world.Id != worldId)
            {
                return world.Id;
            }
        }
        return null;
    }

    // A record without any world of the main progression (never a new save's) is given the first one back, so the
    // hub always has a world to open.
    private string FirstUnlockedMainWorld(BuildingData buildings)
    {
        var worlds = _progression.GetWorldsInProgression(ProgressionId.Main);
        foreach (var world in worlds)
        {
            if (buildings.GetWorld(world) != null)
            {
                return world.Id;
            }
        }
        if (worlds.Count == 0)
        {
            throw new InvalidOperationException("The game data has no world in the main progression.");
        }
        var first = worlds[0];
        _logger.Warn("The player's buildings hold no world of the main progression; \"" + first.Id + "\" is unlocked again.");
        _buildingStorage.Update(record => record.AddWorldUnlocked(new WorldData { WorldName = first.Id }));
        return first.Id;
    }
}
