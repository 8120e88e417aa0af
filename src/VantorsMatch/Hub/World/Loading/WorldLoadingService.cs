using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Scenes;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World.Animations;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Hub.World.Loading;

/// <summary>
/// Puts one world on screen: makes it current, loads its template by key and makes it at the origin, hands its stage
/// handler and light to the hub, sets the stages to the stored level and places every piece the player built there.
/// A stored building that no longer matches its plot is put right: the record takes the plot's own piece, and the old
/// piece's price goes back to the wallet while the world is not complete. The price is only given back for a piece of
/// this world, and a plot stored more than once is kept once (and refunded once at most).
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
    private readonly IPlayerWalletService _wallet;
    private readonly IGameProgressionDataService _progression;
    private readonly WorldProvider _worldProvider;
    private readonly IWorldEconomyService _economy;
    private readonly IAssetProvider _assets;
    private readonly ISyncedStorage<BackendBuildingData> _buildingStorage;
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
        IPlayerWalletService wallet,
        IGameProgressionDataService progression,
        WorldProvider worldProvider,
        IWorldEconomyService economy,
        IAssetProvider assets,
        ISyncedStorages storages,
        LifetimeScope hubScope,
        Display display,
        ILoggerFactory loggerFactory)
    {
        _hubEvents = hubEvents;
        _resolver = resolver;
        _stageHandlerProvider = stageHandlerProvider;
        _playerData = playerData;
        _wallet = wallet;
        _progression = progression;
        _worldProvider = worldProvider;
        _economy = economy;
        _assets = assets;
        _buildingStorage = storages.BackendBuildingDataStorage;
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
            var entries = EntriesFor(stored, entry.Id);
            if (entries.Count > 1 || !string.Equals(entry.SetPieceId, plot.GetSetPieceId(), StringComparison.Ordinal))
            {
                Correct(world, plot, entries);
            }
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

    // The record keeps one entry for the plot, with its own piece. The old piece's price comes back once, only when no
    // entry had the plot's piece, the old piece belongs to this world and the world is not complete.
    private void Correct(IWorld world, ISubgrid plot, List<SubgridData> entries)
    {
        var own = plot.GetSetPieceId();
        var matched = entries.Exists(e => string.Equals(e.SetPieceId, own, StringComparison.Ordinal));
        var completed = _buildingStorage.GetOrDefault().GetWorldData(world.Id).StageLevel >= StageService.MAX_UNLOCKABLE_STAGE;
        if (!matched && !completed && IsPieceOf(world, entries[0].SetPieceId) && _progression.GetSetPiece(entries[0].SetPieceId) is { } old)
        {
            _wallet.Deposit(_economy.GetCost(old.Price), old.Price.CurrencyType, GoldTransactionId.ProgressionMigration);
        }
        _buildingStorage.Update(record =>
        {
            for (var i = 0; i < entries.Count; i++)
            {
                record.RemoveBuilding(world.Id, plot.GetId());
            }
            record.AddBuilding(world.Id, plot.GetId(), own);
        });
    }

    private static bool IsPieceOf(IWorld world, string setPieceId)
    {
        foreach (var buildable in world.UnlockableSetPieces)
        {
            if (string.Equals(buildable.SetPiece.Id, setPieceId, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private static List<SubgridData> EntriesFor(IReadOnlyList<SubgridData> stored, string plotId)
    {
        var entries = new List<SubgridData>();
        foreach (var entry in stored)
        {
            if (string.Equals(entry.Id, plotId, StringComparison.Ordinal))
            {
                entries.Add(entry);
            }
        }
        return entries;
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
