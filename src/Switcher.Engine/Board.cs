using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using Switcher.Engine.Collectables;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Generators;
using Switcher.Engine.Gravity;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Levels;
using Switcher.Engine.Matches;
using Switcher.Engine.Objectives;
using Switcher.Engine.Pauses;
using Switcher.Engine.Pyramids;
using Switcher.Engine.Replays;
using Switcher.Engine.Rewards;
using Switcher.Engine.Shuffle;
using Switcher.Engine.Spawning;
using Switcher.Engine.Spreading;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine;

/// <summary>
/// The running board: its state, its systems in their fixed order and the tick loop with its settle rule. It has no
/// clock of its own; its owner calls <see cref="Tick"/> once per fixed step.
/// </summary>
public sealed class Board : IDisposable
{
    /// <summary>Skip mode never runs more internal ticks than this in one call.</summary>
    public const int MAX_SKIP_TICKS = 1799;

    private readonly IdProvider _idProvider;
    private readonly ILoggerFactory _loggerFactory;
    private readonly ReplayHistoryService _replayHistoryService;
    private readonly IRewardConfig _rewardConfig;
    private readonly IRandomProvider _random;
    private readonly Systems _systems = new();
    private readonly List<DestroyedTile> _destroyedTilesReport = new();
    private IRandomProvider? _lentRandom;
    private InputQueueSystem? _inputQueueSystem;
    private bool _isBoardStable;
    private bool _levelLoaded;

    public Board(
        IArchetypeReader archetypeRestrictedReader,
        IRandomProvider randomProvider,
        IdProvider idProvider,
        SwitcherConfig config,
        ILevelObjectiveTracker levelObjectiveTracker,
        BoardEvents boardEvents,
        IDamageSourceIdGenerator damageSourceIdGenerator,
        ILoggerFactory loggerFactory,
        IRewardConfig rewardConfig,
        ReplayHistoryService replayHistoryService)
    {
        ArchetypeReader = archetypeRestrictedReader;
        _random = randomProvider;
        _idProvider = idProvider;
        Config = config;
        LevelObjectiveTracker = levelObjectiveTracker;
        Events = boardEvents;
        DamageSourceIdGenerator = damageSourceIdGenerator;
        _loggerFactory = loggerFactory;
        _rewardConfig = rewardConfig;
        _replayHistoryService = replayHistoryService;
        SpawnerRandomProvider = new XorShiftRandomProvider();
        State = new BoardState(Point.zero);
        LevelData = new LevelData();
    }

    /// <summary>Replaced by the level loader with a new state at every level load.</summary>
    public BoardState State { get; set; }

    /// <summary>The loaded level, set by the level loader.</summary>
    public LevelData LevelData { get; set; }

    public SwitcherConfig Config { get; }

    /// <summary>
    /// The main stream; the level loader reseeds it at every load. While a stream is lent (see <see cref="LendRandom"/>)
    /// every draw goes to that stream instead.
    /// </summary>
    public IRandomProvider Random => _lentRandom ?? _random;

    /// <summary>The board's own stream for colouring and spawning; the level loader seeds it at every load.</summary>
    public IRandomProvider SpawnerRandomProvider { get; }

    public BoardEvents Events { get; }

    public IDamageSourceIdGenerator DamageSourceIdGenerator { get; }

    public IArchetypeReader ArchetypeReader { get; }

    /// <summary>The same object as <see cref="ArchetypeReader"/>, seen through its narrower interface.</summary>
    public IArchetypeRestrictedReader ArchetypeRestrictedReader => ArchetypeReader;

    public ILevelObjectiveTracker LevelObjectiveTracker { get; }

    /// <summary>The current play of the level; the host sets and reads it, the engine only keeps it.</summary>
    public long GameRoundId { get; set; }

    /// <summary>Skip mode: the next <see cref="Tick"/> finishes the win sequence in one call.</summary>
    public bool TickUntilWinRewardsCompleted { get; set; }

    /// <summary>Builds the input queue and the standard systems in their fixed order. Call once, before any level load.</summary>
    public void InitSystems()
    {
        if (_inputQueueSystem is not null)
        {
            throw new InvalidOperationException("The board's systems are already built.");
        }

        _inputQueueSystem = new InputQueueSystem(this, LevelObjectiveTracker, _loggerFactory, _replayHistoryService);
        _systems.Add(new SpreadSystem(this));
        _systems.Add(_inputQueueSystem);
        _systems.Add(new SwappingSystem(this));
        _systems.Add(new MovesSystem(this));
        _systems.Add(new MatchSystem(this));
        _systems.Add(new ExplosionSystem(this, _idProvider));
        _systems.Add(new PyramidTargetingSystem(this, new PyramidTargetProvider(this, LevelObjectiveTracker)));
        _systems.Add(new GravitySystem(this));
        _systems.Add(new FrozenCoordSystem(this));
        _systems.Add(new CollectableSystem(this));
        _systems.Add(new SpawnSystem(this));
        _systems.Add(new ShuffleSystem(this, LevelObjectiveTracker));
        _systems.Add(new GeneratorSystem(this, LevelObjectiveTracker));
        _systems.Add(new BoosterSpawnSystem(this, ArchetypeRestrictedReader));
        _systems.Add(new PregameBoosterSystem(this));
        _systems.Add(new EgpRewardSystem(this));
        _systems.Add(new HintSystem(this, LevelObjectiveTracker));
        _systems.Add(new ShrinkingElementSystem(this));
        _systems.Add(new GeneratorSpawnTileSystem(this, ArchetypeReader));
        _systems.Add(new WinSpecialsSpawnSystem(this, _rewardConfig));
        _systems.Add(new RewardCollectionSystem(this, _rewardConfig));
        _systems.Add(new ColorCollectorElementSystem(this));
        _systems.Add(new PauseCoordSystem(this));
        _systems.Add(new MatchableInvulnerabilityUpdateSystem(this));
        _systems.Add(new LimitCascadesSystem(this, _loggerFactory));
    }

    /// <summary>
    /// Sends the board's main draws to another stream until it is called again with none: what a trial evaluation
    /// between ticks draws (the hint scores) must not move the stream that the game's outcome and its replay rest on.
    /// </summary>
    internal void LendRandom(IRandomProvider? stream) => _lentRandom = stream;

    /// <summary>Appends a system after all present ones. Call between ticks only.</summary>
    public void AddSystem(BaseSystem system) => _systems.Add(system);

    /// <summary>Appends a replay player that feeds the record's inputs to the input queue. Needs <see cref="InitSystems"/> first.</summary>
    public void AddReplaySystem(ReplayData replayData)
    {
        var inputQueue = _inputQueueSystem
            ?? throw new InvalidOperationException("InitSystems must run before a replay system is added.");
        var replaySystem = new ReplaySystem(
            this,
            new SwapReplayHistoryEntryApplier(inputQueue),
            new ClickReplayHistoryEntryApplier(inputQueue));
        _systems.Add(replaySystem);
        replaySystem.LoadReplay(replayData);
    }

    /// <summary>Whether a level load has completed since the last one began; only then may the board tick.</summary>
    public bool IsLevelLoaded => _levelLoaded;

    /// <summary>A load has begun: until it completes, the board must not tick, whatever it held before.</summary>
    internal void OnLevelLoadStarted() => _levelLoaded = false;

    /// <summary>A load that failed after replacing the state leaves no half-built level behind.</summary>
    internal void ClearLevel()
    {
        _levelLoaded = false;
        State = new BoardState(Point.zero);
        LevelData = new LevelData();
    }

    /// <summary>The level loader's last step: every system's level-loaded step, the intro pause, then the level-loaded events.</summary>
    public void OnLevelLoaded()
    {
        _levelLoaded = true;
        _systems.OnLevelLoaded();
        if (State.PreGameData.IntroPause > 0)
        {
            PauseBoard(State.PreGameData.IntroPause);
        }

        Events.OnLevelLoaded?.Invoke(this);
        Events.OnTilePositionsUpdated?.Invoke(State.TilesMatchablesLayer);
    }

    /// <summary>One tick of the host; in skip mode, as many internal ticks as the win sequence needs (at most 1,799).</summary>
    public bool Tick()
    {
        if (!_levelLoaded)
        {
            throw new InvalidOperationException("The board has no level loaded.");
        }

        if (!TickUntilWinRewardsCompleted)
        {
            return InternalTick();
        }

        bool result = false;
        int ticksRun = 0;
        while (!State.WinRewardsCompleted && ticksRun < MAX_SKIP_TICKS)
        {
            result = InternalTick();
            ticksRun++;
        }

        if (!State.WinRewardsCompleted)
        {
            State.WinRewardsCompleted = true;
            Events.OnWinRewardsCompleted?.Invoke();
        }

        TickUntilWinRewardsCompleted = false;
        return result;
    }

    public bool AreObjectivesCompleted() => LevelObjectiveTracker.AreAllObjectivesCompleted();

    /// <summary>One reward per reward type with a non-zero amount collected, in the order of the types.</summary>
    public List<IReward> GetCollectedRewards()
    {
        var rewards = new List<IReward>();
        var collected = State.RewardsCollected;
        for (int i = 0; i < collected.Length; i++)
        {
            if (collected[i] != 0)
            {
                rewards.Add(SwitcherRewardFactory.CreateSwitcherReward((RewardType)i, collected[i]));
            }
        }

        return rewards;
    }

    /// <summary>The record the replay history is filling, or none.</summary>
    public ReplayData? GetReplayData() => _replayHistoryService.GetReplayData();

    public Systems GetSystems() => _systems;

    public T? GetSystem<T>()
        where T : class => _systems.GetSystem<T>();

    /// <summary>Disposes and removes the first system that is a T. Call between ticks only.</summary>
    public void RemoveSystem<T>()
        where T : class => _systems.RemoveSystem<T>(true);

    /// <summary>
    /// Freezes every tiled cell until the tick, and sets every tile's invulnerability and held gravity to it
    /// (overwritten, so a later deadline is lowered).
    /// </summary>
    public void PauseBoard(int pauseBoardUntil)
    {
        var tiles = State.Tiles;
        for (int layer = 0; layer < tiles.Length; layer++)
        {
            var slots = tiles[layer];
            for (int i = 0; i < slots.Length; i++)
            {
                var tile = slots[i];
                if (tile is null)
                {
                    continue;
                }

                FreezeCoord(tile.Coord, pauseBoardUntil);
                tile.InvulnerableUntil = pauseBoardUntil;
                tile.GravityDisabledUntil = pauseBoardUntil;
            }
        }
    }

    /// <summary>The freeze end becomes the later of the current one and the given tick.</summary>
    public void FreezeCoord(Point coord, int endTick)
    {
        int index = State.CheckedIndex(coord);
        var frozen = State.FrozenCoordTimestamps;
        if (endTick > frozen[index])
        {
            frozen[index] = endTick;
        }
    }

    public void UnfreezeCoord(Point coord) => State.FrozenCoordTimestamps[State.CheckedIndex(coord)] = 0;

    public bool IsCoordFrozen(Point coord) => State.IsCoordFrozen(coord);

    public void PauseCoord(Point coord) => State.PausedCoords[State.CheckedIndex(coord)] = 1;

    public void UnPauseCoord(Point coord) => State.PausedCoords[State.CheckedIndex(coord)] = 0;

    public bool IsCoordPaused(Point coord) => State.IsCoordPaused(coord);

    public bool IsClickValid(Point coord) => State.IsClickValid(coord);

    public bool IsCoordValid(Point coord) => State.IsCoordValid(coord);

    public bool GetNeighborCoord(Point coord, GravityDir dir, out Point neighbor) => State.GetNeighborCoord(coord, dir, out neighbor);

    /// <summary>For the level loader only: writes the tile into its layer's slot without any check or event.</summary>
    public Tile CreateInitialTile(Point coord, TileArchetypeType archetype, int hp, int color, IReadOnlyList<int>? hpPerColor)
    {
        var properties = RequireProperties(archetype);
        int index = State.CheckedIndex(coord);
        var tile = new Tile(_idProvider.NextId(), properties, color, coord, hp, hpPerColor);
        State.Tiles[(int)properties.Layer][index] = tile;
        return tile;
    }

    public Tile? CreateTile(Point coord, TileProperties properties, int hp) =>
        CreateTileCore(-1, coord, properties, hp, null, 0);

    public Tile? CreateTile(int color, Point coord, TileProperties properties, int hp, int additionalInvulnerableTime) =>
        CreateTileCore(color, coord, properties, hp, null, additionalInvulnerableTime);

    public Tile? CreateTile(int color, Point coord, TileArchetypeType archetype, int hp, int additionalInvulnerableTime) =>
        CreateTileCore(color, coord, RequireProperties(archetype), hp, null, additionalInvulnerableTime);

    public Tile? CreateTile(Point coord, TileArchetypeType archetype, int hp) =>
        CreateTileCore(-1, coord, RequireProperties(archetype), hp, null, 0);

    public Tile? CreateTile(Point coord, TileProperties properties, IReadOnlyList<int> hpPerColor) =>
        CreateTileCore(-1, coord, properties, 1, hpPerColor, 0);

    public Tile? CreateTileInternal(Point coord, TileProperties properties, int hp) => CreateTile(coord, properties, hp);

    /// <summary>
    /// Removes the tile of a layer's slot, reports it and sets off its explosion when asked; the cell is frozen for
    /// the damage's freeze time (plus the tile's extra freeze) even when the slot was empty.
    /// </summary>
    public void RemoveTile(Point coord, DamageBase damage, bool triggerExplosion, TileLayer layer, int explosionDamageSourceId)
    {
        int index = State.CheckedIndex(coord);
        int freezeTime = damage.FreezeCoordDuration;
        var slots = State.Tiles[(int)layer];
        var tile = slots[index];
        if (tile is not null)
        {
            slots[index] = null;
            var properties = tile.Props;
            bool isSource = tile.GroupType == TileGroupType.Ungrouped || State.TileGroups[tile.GroupId].IsSourceTile(tile.Id);
            bool countsForObjectives = isSource || !properties.IgnoreNonSourceTilesDestroyedAsObjectives;
            Events.OnTileDestroyed?.Invoke(tile, damage, triggerExplosion, countsForObjectives);
            State.DestroyedTiles.Add(tile);
            if (triggerExplosion && properties.ExplosionType != ExplosionType.None && isSource)
            {
                GetSystem<ExplosionSystem>()?.CreateExplosion(
                    properties.ExplosionType,
                    coord,
                    Point.zero,
                    null,
                    null,
                    tile.Id,
                    explosionDamageSourceId,
                    false,
                    properties.Direction,
                    properties.ExplosionCoordOffset);
            }

            if (!properties.AffectedByGravity)
            {
                State.GravitySlideMap.NeedsUpdating = true;
            }

            freezeTime += properties.ExtraFreezeCoordDuration;
        }

        if (freezeTime > 0)
        {
            FreezeCoord(coord, State.Timestamp + freezeTime);
        }
    }

    public void Dispose() => _systems.Dispose();

    /// <summary>Refuses quietly (none, no id used) when the slot of the properties' layer is taken.</summary>
    private Tile? CreateTileCore(
        int color,
        Point coord,
        TileProperties properties,
        int hp,
        IReadOnlyList<int>? hpPerColor,
        int additionalInvulnerableTime)
    {
        int index = State.CheckedIndex(coord);
        var slots = State.Tiles[(int)properties.Layer];
        if (slots[index] is not null)
        {
            return null;
        }

        var tile = new Tile(_idProvider.NextId(), properties, color, coord, hp, hpPerColor)
        {
            InvulnerableUntil = State.Timestamp + additionalInvulnerableTime,
        };
        slots[index] = tile;
        State.CheckForMatches = true;
        Events.OnTileCreated?.Invoke(tile);
        return tile;
    }

    private TileProperties RequireProperties(TileArchetypeType archetype) =>
        ArchetypeReader.GetTileProperties(archetype)
        ?? throw new ArgumentException("No tile archetype " + archetype + " in the archetype table.", nameof(archetype));

    private bool InternalTick()
    {
        var state = State;
        bool changed = _systems.Tick();

        if (state.DidChangesLastTick && !changed)
        {
            Settle(state);
        }

        state.DidChangesLastTick = changed;

        if (changed)
        {
            Events.OnTilePositionsUpdated?.Invoke(state.TilesMatchablesLayer);
            state.Timestamp++;
            if (state.DestroyedTiles.Count > 0)
            {
                ReportDestroyedTiles(state);
            }
        }

        bool playing = state.BoardStablePhase == BoardStablePhase.Playing;
        if (playing != _isBoardStable)
        {
            _isBoardStable = playing;
            Events.OnBoardStableStateChanged?.Invoke(playing);
        }

        return changed;
    }

    private void Settle(BoardState state)
    {
        if (state.BoardStablePhase == BoardStablePhase.Playing && AreObjectivesCompleted())
        {
            state.BoardStablePhase = BoardStablePhase.JustWon;
        }
        else
        {
            state.BoardStablePhase = state.BoardStablePhase switch
            {
                BoardStablePhase.WinRewardSpecialsSpawned => BoardStablePhase.WinRewardCascades,
                BoardStablePhase.JustWon => BoardStablePhase.WinRewardSpecialsSpawned,
                BoardStablePhase.Playing when state.MovesLeft == 0 => BoardStablePhase.Lost,
                var unchanged => unchanged,
            };
        }

        _systems.OnBoardStable(state.BoardStablePhase);
        Events.OnBoardStable?.Invoke(state.BoardStablePhase);
    }

    private void ReportDestroyedTiles(BoardState state)
    {
        var handlers = Events.OnTilesDestroyed;
        if (handlers is not null)
        {
            _destroyedTilesReport.Clear();
            var destroyed = state.DestroyedTiles;
            for (int i = 0; i < destroyed.Count; i++)
            {
                var tile = destroyed[i];
                var archetype = ArchetypeReader.GetArchetypeType(tile.Props);
                _destroyedTilesReport.Add(new DestroyedTile(tile.Coord, DataMappingUtil.GetSwitcherElementType(archetype, tile.Color)));
            }

            handlers(_destroyedTilesReport);
        }

        state.DestroyedTiles.Clear();
    }
}
