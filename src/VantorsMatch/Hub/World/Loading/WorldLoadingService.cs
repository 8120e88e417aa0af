using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Scenes;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World.Animations;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Hub.World.Loading;

/// <summary>
/// Puts one world on screen: makes it current, loads its template by key and makes it at the origin, hands its stage
/// handler and light to the hub, sets the stages to the stored level and places every piece the player built there,
/// a stored building that no longer matches its plot put right first (<see cref="BuiltPieceRepair"/>).
/// </summary>
public sealed class WorldLoadingService : IDisposable
{
    public const string DECORATION_ERROR_FORMAT =
        "Decoration error in world '{0}'. Please open the world prefab and run 'Refresh subgrid decorations' on its Subgrid Decoration Handler component";

    public const string MISSING_PLAYER_DATA = "Missing player data for world id: ";

    private readonly HubEvents _hubEvents;
    private readonly IObjectResolver _resolver;
    private readonly StageHandlerProvider _stageHandlerProvider;
    private readonly IPlayerDataService _playerData;
    private readonly IGameProgressionDataService _progression;
    private readonly WorldProvider _worldProvider;
    private readonly IAssetProvider _assets;
    private readonly BuiltPieceRepair _repair;
    private readonly Scene _scene;
    private readonly CancellationToken _cancellation;
    private readonly bool _spreadOverFrames;
    private readonly ILogger _logger;
    private readonly List<AssetLoadHandle<GameObjectTemplate>> _handles = new();
    private GameObject? _currentLoadedHomeWorld;

    public WorldLoadingService(
        HubEvents hubEvents,
        IObjectResolver resolver,
        StageHandlerProvider stageHandlerProvider,
        IPlayerDataService playerData,
        IGameProgressionDataService progression,
        WorldProvider worldProvider,
        IAssetProvider assets,
        BuiltPieceRepair repair,
        LifetimeScope hubScope,
        Display display,
        ILoggerFactory loggerFactory)
    {
        _hubEvents = hubEvents;
        _resolver = resolver;
        _stageHandlerProvider = stageHandlerProvider;
        _playerData = playerData;
        _progression = progression;
        _worldProvider = worldProvider;
        _assets = assets;
        _repair = repair;
        _scene = hubScope.GameObject.Scene;
        _cancellation = hubScope.CancellationToken;
        _spreadOverFrames = display.FollowsWindow;
        _logger = loggerFactory.Create<WorldLoadingService>();
    }

    /// <summary>The world on show, if any.</summary>
    public GameObject? CurrentLoadedHomeWorld => _currentLoadedHomeWorld;

    public async Task LoadWorld(string worldName)
    {
        ArgumentException.ThrowIfNullOrEmpty(worldName);
        var world = _progression.GetWorld(worldName)
            ?? throw new InvalidOperationException("The game data has no world with the id \"" + worldName + "\".");
        _worldProvider.CurrentWorld = world;
        _hubEvents.OnCurrentWorldLoaded();

        var handle = _assets.LoadAssetAsync<GameObjectTemplate>(world.WorldTemplateKey);
        _handles.Add(handle);
        var template = await handle.Task;
        await NextFrameInWindow();
        var root = _resolver.Instantiate(template, _scene);
        root.Transform.Position = System.Numerics.Vector3.Zero;
        _currentLoadedHomeWorld = root;

        var stageHandler = root.GetComponent<StageHandler>()
            ?? throw new InvalidOperationException("The world \"" + worldName + "\" has no stage handler on its root.");
        _stageHandlerProvider.StageHandler = stageHandler;
        _stageHandlerProvider.ThemedLightManager = stageHandler.ThemedLightManager;
        try
        {
            root.GetComponent<SubgridDecorationHandler>()?.HideAllDecorations();
        }
        catch (Exception exception)
        {
            _logger.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, DECORATION_ERROR_FORMAT, worldName));
            throw new InvalidOperationException(exception.Message, exception);
        }

        var worldData = _playerData.GetBuildingData().GetWorld(world)
            ?? throw new InvalidOperationException(MISSING_PLAYER_DATA + world.Id);
        stageHandler.SetStage(Math.Clamp(worldData.StageLevel, 0, StageService.MAX_UNLOCKABLE_STAGE));
        // The world's objects start before the player's pieces are placed on it, and it counts as loaded with its ground.
        await NextFrameInWindow();
        await GroundsBuilt(root);
        await RestoreAsync(world, worldData.SubgridDataList, stageHandler.GetAllSubgrids());
        // Those who hear that the world is shown (its sounds, its stage screen) start in a frame of their own.
        await NextFrameInWindow();
    }

    // In a window the world is made over frames of its own (the transition or the clouds cover them): its template,
    // its objects and their start never share one. Headless runs keep it in one go, so their frames stay the same.
    private Task NextFrameInWindow() => _spreadOverFrames ? HostTask.NextFrame(_cancellation) : Task.CompletedTask;

    private static Task GroundsBuilt(GameObject world)
    {
        var grounds = new List<Visuals.Ground.WorldGroundConstructor>();
        world.GetComponentsInChildren(grounds);
        var built = new List<Task>(grounds.Count);
        foreach (var ground in grounds)
        {
            built.Add(ground.Built);
        }
        return HostTask.WhenAll(built);
    }

    public void DestroyCurrentWorld()
    {
        if (_currentLoadedHomeWorld is { IsDestroyed: false } world)
        {
            world.Destroy();
        }
        _currentLoadedHomeWorld = null;
    }

    public void Dispose()
    {
        foreach (var handle in _handles)
        {
            _assets.Release(handle);
        }
        _handles.Clear();
    }

    private async Task RestoreAsync(IWorld world, IReadOnlyList<SubgridData> stored, List<ISubgrid> plots)
    {
        var loads = new List<Task>();
        var handled = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in stored)
        {
            var plot = Find(plots, entry.Id);
            // A stored id that no plot has any more stays in the record untouched.
            if (plot == null || !handled.Add(entry.Id))
            {
                continue;
            }
            _repair.RepairIfNeeded(world, plot, stored);
            if (plot is NarrativeBuilding)
            {
                plot.PlaceSetPieceWithRotation(null, float.PositiveInfinity);
                continue;
            }
            if (_progression.GetSetPiece(plot.GetSetPieceId()) is not { } setPiece)
            {
                continue;
            }
            loads.Add(PlaceModelAsync(plot, setPiece.ModelReferenceKey));
        }
        await HostTask.WhenAll(loads);
    }

    private async Task PlaceModelAsync(ISubgrid plot, string modelKey)
    {
        var handle = _assets.LoadAssetAsync<GameObjectTemplate>(modelKey);
        _handles.Add(handle);
        try
        {
            var template = await handle.Task;
            if (plot is Component { IsDestroyed: true })
            {
                return;
            }
            var model = _resolver.Instantiate(template, plot.GetTransform());
            plot.PlaceSetPieceWithRotation(model, float.PositiveInfinity);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A model that does not load leaves its plot empty; the world still opens.
            _logger.Error("The model \"" + modelKey + "\" of the plot \"" + plot.GetId() + "\" did not load: " + exception.Message);
        }
    }

    private static ISubgrid? Find(List<ISubgrid> plots, string id)
    {
        foreach (var plot in plots)
        {
            if (string.Equals(plot.GetId(), id, StringComparison.Ordinal))
            {
                return plot;
            }
        }
        return null;
    }
}
