/*
 * Keeps a list of the buildable plots and carries out a build on one of them. Start subscribes to
 * the hub events: a finished world transition collects the plots and announces them, while a stage
 * level change only collects them again. GetActiveSubgrids and GetSubgrid answer from the last
 * collected list, so they find nothing before the first collection. BuildSetPiece takes the plot
 * from its caller, waits for it to place the model, and only then records and reports the
 * building.
 */
using Host.Container;
using Host.Objects;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>
/// Knows the plots the player may build on, and builds a set piece on one: the plot places the model, the building
/// goes into the synced building record, and the game-event service, analytics and the hub events hear of it.
/// Paying and growing the model are the build flow's; counting stage points is the stage service's.
/// </summary>
public sealed class SubgridService : ISubgridService, IStartable, IDisposable
{
    private readonly HubEvents _hubEvents;
    private readonly WorldProvider _worldProvider;
    private readonly IGameEventService _gameEvents;
    private readonly StageHandlerProvider _stageHandlerProvider;
    private readonly IWorldEconomyService _economy;
    private readonly IGameProgressionDataService _progression;
    private readonly ITracker _tracker;
    private readonly ISyncedStorage<BackendBuildingData> _buildingStorage;
    private readonly Action _onTransitionToWorldFinished;
    private readonly Action<int> _onStageLevelUpdated;
    /// <summary>
    /// Replaced as a whole by CollectActiveSubgrids and empty until that first runs.
    /// </summary>
    private List<ISubgrid> _activeSubgrids = new();

    public SubgridService(
        HubEvents hubEvents,
        WorldProvider worldProvider,
        IGameEventService gameEvents,
        StageHandlerProvider stageHandlerProvider,
        IWorldEconomyService economy,
        IGameProgressionDataService progression,
        ITracker tracker,
        ISyncedStorages storages)
    {
        _hubEvents = hubEvents;
        _worldProvider = worldProvider;
        _gameEvents = gameEvents;
        _stageHandlerProvider = stageHandlerProvider;
        _economy = economy;
        _progression = progression;
        _tracker = tracker;
        _buildingStorage = storages.BackendBuildingDataStorage;
        // Both handlers are kept in fields because Dispose must remove the very delegates Start
        // added; a lambda written again there would not match.
        _onTransitionToWorldFinished = Initialize;
        // The new level is ignored: the whole list is rebuilt, which picks up plots of a stage
        // that has just been unlocked.
        _onStageLevelUpdated = _ => CollectActiveSubgrids();
    }

    public bool TutorialBlockSubgridInput { get; set; }

    public void Start()
    {
        _hubEvents.OnTransitionToWorldFinished += _onTransitionToWorldFinished;
        _hubEvents.OnStageLevelUpdated += _onStageLevelUpdated;
    }

    public void Dispose()
    {
        _hubEvents.OnTransitionToWorldFinished -= _onTransitionToWorldFinished;
        _hubEvents.OnStageLevelUpdated -= _onStageLevelUpdated;
    }

    /// <summary>
    /// Hands out the current list itself, not a copy, so a caller that changes it also changes what
    /// GetSubgrid searches until the next collection.
    /// </summary>
    public List<ISubgrid> GetActiveSubgrids() => _activeSubgrids;

    public ISubgrid GetSubgrid(string id)
    {
        foreach (var subgrid in _activeSubgrids)
        {
            // Ids are compared exactly, so "a1" does not find "A1"; if two plots share an id, the
            // first one collected wins.
            if (string.Equals(subgrid.GetId(), id, StringComparison.Ordinal))
            {
                return subgrid;
            }
        }
        // A plot that exists but is locked or inactive ends here too, because only collected plots
        // are searched.
        throw new InvalidOperationException("Couldn't find active subgrid with id " + id);
    }

    public async Task BuildSetPiece(ISubgrid subgrid)
    {
        ArgumentNullException.ThrowIfNull(subgrid);
        // Looked up before anything else happens, so an unknown set piece fails with no event
        // raised and nothing placed.
        var setPiece = _progression.GetSetPiece(subgrid.GetSetPieceId())
            ?? throw new InvalidOperationException("The plot \"" + subgrid.GetId() + "\" holds the set piece \"" + subgrid.GetSetPieceId() + "\", which the game data does not know.");
        _hubEvents.OnStagePointsPreviewUpdated(setPiece, false);
        // The storage, game-event and analytics steps wait for the plot to finish; if it throws,
        // none of them runs and no building is recorded.
        await subgrid.BuildSetPiece(setPiece);
        var amount = _economy.GetCost(setPiece.Price);
        // One record feeds both the storage and the game event, so the two agree on the plot and
        // the set piece.
        var record = new SubgridData(subgrid.GetId(), setPiece.Id);
        var world = _worldProvider.CurrentWorld ?? throw new InvalidOperationException("A set piece was built while no world is current.");
        _buildingStorage.Update(buildings => buildings.AddBuilding(world.Id, record.Id, record.SetPieceId));
        _gameEvents.BuildingPlaced(world.Id, record, setPiece.Price.CurrencyType, amount);
        if (string.IsNullOrEmpty(setPiece.Name))
        {
            throw new InvalidOperationException("Asset '" + subgrid.GetSetPieceSo()?.Id + "' is missing its Set Piece Name!");
        }
        // The first argument is true only for a price in gold; every other currency is reported as
        // false.
        _tracker.Track(new AssetPlaced(setPiece.Price.CurrencyType == CurrencyType.Gold, (int)world.WorldIndex, setPiece.Name));
        _hubEvents.OnSetPieceBought(setPiece, subgrid.GetTransform().Position, subgrid.GetId());
    }

    private void Initialize()
    {
        CollectActiveSubgrids();
        // Raised after the collection so that a listener asking for the active plots gets the new
        // world's list.
        _hubEvents.OnSubgridsInitialized?.Invoke();
    }

    // A new list each time: a caller holding the old one keeps what it saw.
    private void CollectActiveSubgrids()
    {
        var active = new List<ISubgrid>();
        // Without a stage handler the result is an empty list rather than the plots of the
        // previous world.
        if (_stageHandlerProvider.StageHandler is { } handler)
        {
            foreach (var stage in handler.Stages)
            {
                // The pattern also skips null entries among the stages.
                if (stage is { Unlocked: true })
                {
                    foreach (var subgrid in stage.GetAllSubgrids())
                    {
                        // Being active in the hierarchy depends on the parents as well, so a plot
                        // under a switched-off parent is left out. A plot that is not a Component
                        // is left out too.
                        if (subgrid is Component { GameObject.ActiveInHierarchy: true })
                        {
                            active.Add(subgrid);
                        }
                    }
                }
            }
        }
        // Assigned only once the list is full, so an exception on the way leaves the previous list
        // in place.
        _activeSubgrids = active;
    }
}
