/*
 * Connects the engine's events to the presenter through one EngineHandlers object.
 * CreateEngineHandlers decides which method or view call answers each event, SetupEvents attaches
 * them, and Unsubscribe detaches the same delegates. KeepOnlyWinSequenceHandlers uses both
 * directions: it removes everything and puts a few back. A new event needs a property, an entry in
 * CreateEngineHandlers, a line in SetupEvents and a matching line in Unsubscribe; the compiler
 * only enforces that the property and its entry go together.
 */
using SharedModel.Grid;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Boosters;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace VantorsMatch.Switcher.Play;

// The engine events the presenter listens to, made once so that subscribing and removing use the same delegates.
public sealed partial class BoardPresenter
{
    /// <summary>
    /// Being readonly, it can only be assigned during construction, so it cannot be exchanged once
    /// SetupEvents has attached its delegates.
    /// </summary>
    private readonly EngineHandlers _engineHandlers;

    /// <summary>Subscribes the presenter's handlers to the engine's 41 events; called once, before any level is loaded.</summary>
    public void SetupEvents(BoardEvents events)
    {
        ArgumentNullException.ThrowIfNull(events);
        // Attaching again would run each handler twice per event, so a second call throws, even
        // when it brings a different BoardEvents object.
        if (_events != null)
        {
            throw new InvalidOperationException("The board presenter's events are set up already.");
        }
        // Doubles as the mark that setup has been done; KeepOnlyWinSequenceHandlers reads it and
        // leaves it set.
        _events = events;
        var h = _engineHandlers;
        // Each line pairs an event with the property of the same name. The types do not guard
        // this: SwapStarted and SwapReversed share a signature, as do ObjectiveUpdated and
        // ObjectiveCompleted, so a crossed pair would compile and send events to the wrong
        // handler.
        events.OnLevelLoaded += h.LevelLoaded;
        events.OnTilePositionsUpdated += h.TilePositionsUpdated;
        events.OnTileCreated += h.TileCreated;
        events.OnTileDamaged += h.TileDamaged;
        events.OnTileGainedHp += h.TileGainedHp;
        events.OnGeneratorDamaged += h.GeneratorDamaged;
        events.OnTileDestroyed += h.TileDestroyed;
        events.OnTilesDestroyed += h.TilesDestroyed;
        events.OnTileLanded += h.TileLanded;
        events.OnTileStartedFall += h.TileStartedFall;
        events.OnSwapStarted += h.SwapStarted;
        events.OnSwapReversed += h.SwapReversed;
        events.OnBoardStable += h.BoardStable;
        events.OnMovesLeftChanged += h.MovesLeftChanged;
        events.OnObjectiveUpdated += h.ObjectiveUpdated;
        events.OnObjectiveCompleted += h.ObjectiveCompleted;
        events.OnMatch += h.Match;
        events.OnSpecialMatch += h.SpecialMatch;
        events.OnCollectableCollected += h.CollectableCollected;
        events.OnExplosionDone += h.ExplosionDone;
        events.OnGeneratorObjectiveCollectedUpdateView += h.GeneratorObjectiveCollectedUpdateView;
        events.OnGeneratorSpawnTiles += h.GeneratorSpawnTiles;
        events.OnGeneratorObjectiveCompleted += h.GeneratorObjectiveCompleted;
        events.OnColorBlastAddedTarget += h.ColorBlastAddedTarget;
        events.OnExplosionCreated += h.ExplosionCreated;
        events.OnComboCreated += h.ComboCreated;
        events.OnBoosterSpawnActionCreated += h.BoosterSpawnActionCreated;
        events.OnPyramidTargetUpdated += h.PyramidTargetUpdated;
        events.OnVantorsTargetingFinished += h.VantorsTargetingFinished;
        events.OnTileElectrified += h.TileElectrified;
        events.OnTileExplodedByBomb += h.TileExplodedByBomb;
        events.OnShuffleBoosterQueued += h.ShuffleBoosterQueued;
        events.OnPlayTileSpawn += h.PlayTileSpawn;
        events.OnWinRewardsCompleted += h.WinRewardsCompleted;
        events.OnExplosionRewardCollected += h.ExplosionRewardCollected;
        events.OnLevelBaseRewardCollected += h.LevelBaseRewardCollected;
        events.OnWinCelebration += h.WinCelebration;
        events.OnStreakSequenceStarted += h.StreakSequenceStarted;
        events.OnSpawnMatchableToTarget += h.SpawnMatchableToTarget;
        events.OnBoardShuffled += h.BoardShuffled;
        events.OnSwapPositionUpdate += h.SwapPositionUpdate;
    }

    /// <summary>
    /// Takes away what SetupEvents added and touches no other listener. Removing a delegate that is
    /// not attached does nothing, so this also works after KeepOnlyWinSequenceHandlers has left
    /// only eight.
    /// </summary>
    private static void Unsubscribe(BoardEvents events, EngineHandlers h)
    {
        // The order of removal does not matter, but the list must mirror SetupEvents: an event
        // left out here would go on calling the presenter.
        events.OnLevelLoaded -= h.LevelLoaded;
        events.OnTilePositionsUpdated -= h.TilePositionsUpdated;
        events.OnTileCreated -= h.TileCreated;
        events.OnTileDamaged -= h.TileDamaged;
        events.OnTileGainedHp -= h.TileGainedHp;
        events.OnGeneratorDamaged -= h.GeneratorDamaged;
        events.OnTileDestroyed -= h.TileDestroyed;
        events.OnTilesDestroyed -= h.TilesDestroyed;
        events.OnTileLanded -= h.TileLanded;
        events.OnTileStartedFall -= h.TileStartedFall;
        events.OnSwapStarted -= h.SwapStarted;
        events.OnSwapReversed -= h.SwapReversed;
        events.OnBoardStable -= h.BoardStable;
        events.OnMovesLeftChanged -= h.MovesLeftChanged;
        events.OnObjectiveUpdated -= h.ObjectiveUpdated;
        events.OnObjectiveCompleted -= h.ObjectiveCompleted;
        events.OnMatch -= h.Match;
        events.OnSpecialMatch -= h.SpecialMatch;
        events.OnCollectableCollected -= h.CollectableCollected;
        events.OnExplosionDone -= h.ExplosionDone;
        events.OnGeneratorObjectiveCollectedUpdateView -= h.GeneratorObjectiveCollectedUpdateView;
        events.OnGeneratorSpawnTiles -= h.GeneratorSpawnTiles;
        events.OnGeneratorObjectiveCompleted -= h.GeneratorObjectiveCompleted;
        events.OnColorBlastAddedTarget -= h.ColorBlastAddedTarget;
        events.OnExplosionCreated -= h.ExplosionCreated;
        events.OnComboCreated -= h.ComboCreated;
        events.OnBoosterSpawnActionCreated -= h.BoosterSpawnActionCreated;
        events.OnPyramidTargetUpdated -= h.PyramidTargetUpdated;
        events.OnVantorsTargetingFinished -= h.VantorsTargetingFinished;
        events.OnTileElectrified -= h.TileElectrified;
        events.OnTileExplodedByBomb -= h.TileExplodedByBomb;
        events.OnShuffleBoosterQueued -= h.ShuffleBoosterQueued;
        events.OnPlayTileSpawn -= h.PlayTileSpawn;
        events.OnWinRewardsCompleted -= h.WinRewardsCompleted;
        events.OnExplosionRewardCollected -= h.ExplosionRewardCollected;
        events.OnLevelBaseRewardCollected -= h.LevelBaseRewardCollected;
        events.OnWinCelebration -= h.WinCelebration;
        events.OnStreakSequenceStarted -= h.StreakSequenceStarted;
        events.OnSpawnMatchableToTarget -= h.SpawnMatchableToTarget;
        events.OnBoardShuffled -= h.BoardShuffled;
        events.OnSwapPositionUpdate -= h.SwapPositionUpdate;
    }

    /// <summary>
    /// Lambdas that name _boardView read the field when the event fires, whereas the _levelEnd
    /// methods are bound to the object that field holds now, so _levelEnd must be set before this
    /// runs. TileDamaged and GeneratorDamaged share OnTileDamaged, so a generator hit is handled
    /// like a hit on another tile. Some lambdas pass on only a part of what the engine sends, such
    /// as an id. ExplosionDone forwards the id whatever the explosion's type, including types for
    /// which OnExplosionCreated makes no view.
    /// </summary>
    private EngineHandlers CreateEngineHandlers() => new()
    {
        LevelLoaded = OnLevelLoaded,
        TilePositionsUpdated = OnTilePositionsUpdated,
        TileCreated = OnTileCreated,
        TileDamaged = OnTileDamaged,
        TileGainedHp = (tile, hp) => _boardView.TileGainedHp(tile.Id, hp),
        GeneratorDamaged = OnTileDamaged,
        TileDestroyed = OnTileDestroyed,
        TilesDestroyed = OnTilesDestroyed,
        TileLanded = OnTileLanded,
        TileStartedFall = tile => _boardView.OnTileStartedFall(tile.Id),
        SwapStarted = OnSwapStarted,
        SwapReversed = (a, b, ticks) => _boardView.OnSwapReversed(a, b, ticks),
        BoardStable = OnBoardStable,
        MovesLeftChanged = OnMovesLeftChanged,
        ObjectiveUpdated = OnObjectiveUpdated,
        ObjectiveCompleted = OnObjectiveCompleted,
        Match = OnMatch,
        SpecialMatch = OnSpecialMatch,
        CollectableCollected = OnCollectableCollected,
        ExplosionDone = explosion => _boardView.ExplosionViews.OnExplosionDone(explosion.Id),
        GeneratorObjectiveCollectedUpdateView = OnGeneratorObjectiveCollectedUpdateView,
        GeneratorSpawnTiles = OnGeneratorSpawnTiles,
        GeneratorObjectiveCompleted = OnGeneratorObjectiveCompleted,
        ColorBlastAddedTarget = (explosion, target) => _boardView.OnColorBlastAddedTarget(explosion.Coord, target),
        ExplosionCreated = OnExplosionCreated,
        ComboCreated = OnComboCreated,
        BoosterSpawnActionCreated = OnBoosterSpawnActionCreated,
        PyramidTargetUpdated = OnPyramidTargetUpdated,
        VantorsTargetingFinished = explosion => _boardView.ExplosionViews.DestroyVantors(explosion.Id),
        TileElectrified = id => _boardView.OnTileElectrified(id),
        TileExplodedByBomb = cell => _boardView.OnTileExplodedByBomb(cell),
        ShuffleBoosterQueued = warmUp => _boardView.OnShuffleBoosterQueued(warmUp),
        PlayTileSpawn = (effect, sources, cell, delay) => _boardView.OnPlayTileSpawn(effect, sources, cell, delay),
        WinRewardsCompleted = _levelEnd.OnWinRewardsCompleted,
        ExplosionRewardCollected = _levelEnd.OnExplosionRewardCollected,
        LevelBaseRewardCollected = _levelEnd.OnLevelBaseRewardCollected,
        WinCelebration = _levelEnd.OnWinCelebration,
        StreakSequenceStarted = tier => _boardView.CreateStreakSequence(tier),
        SpawnMatchableToTarget = OnSpawnMatchableToTarget,
        BoardShuffled = () => _boardView.OnBoardShuffled(),
        SwapPositionUpdate = (id, progress) => _boardView.OnSwapPositionUpdate(id, progress),
    };

    /// <summary>
    /// For a skipped win sequence, which runs on inside the next tick: eight handlers stay, what the sequence still needs
    /// to finish and to pay. False, and nothing changes, before the engine's events are set up.
    /// </summary>
    internal bool KeepOnlyWinSequenceHandlers()
    {
        if (_events is not { } events)
        {
            return false;
        }
        var h = _engineHandlers;
        // The locals hold the handler object's own delegates, not new ones, so a later Unsubscribe
        // with the same object still finds them.
        var swapReversed = h.SwapReversed;
        var vantorsTargetingFinished = h.VantorsTargetingFinished;
        var winRewardsCompleted = h.WinRewardsCompleted;
        var explosionRewardCollected = h.ExplosionRewardCollected;
        var levelBaseRewardCollected = h.LevelBaseRewardCollected;
        var streakSequenceStarted = h.StreakSequenceStarted;
        var spawnMatchableToTarget = h.SpawnMatchableToTarget;
        var swapPositionUpdate = h.SwapPositionUpdate;
        // All 41 go and eight return, so 33 fall silent. Removing before adding also gives the
        // same result on a repeated call: each of the eight is attached once, not twice.
        Unsubscribe(events, h);
        // Attaching again puts a handler behind any other listener the event already has, so the
        // calling order can change there.
        events.OnSwapReversed += swapReversed;
        events.OnVantorsTargetingFinished += vantorsTargetingFinished;
        events.OnWinRewardsCompleted += winRewardsCompleted;
        events.OnExplosionRewardCollected += explosionRewardCollected;
        events.OnLevelBaseRewardCollected += levelBaseRewardCollected;
        events.OnStreakSequenceStarted += streakSequenceStarted;
        events.OnSpawnMatchableToTarget += spawnMatchableToTarget;
        events.OnSwapPositionUpdate += swapPositionUpdate;
        // From here on the presenter answers neither LevelLoaded nor TilePositionsUpdated, and
        // while _events is set SetupEvents throws instead of attaching them again.
        return true;
    }

    /// <summary>
    /// The properties are required, so leaving one out of CreateEngineHandlers does not compile.
    /// They are also init-only: a delegate exchanged between subscribing and removing would leave
    /// the old one attached.
    /// </summary>
    private sealed class EngineHandlers
    {
        public required Action<Board> LevelLoaded { get; init; }

        /// <summary>
        /// Entries may be null, so a handler has to check each one before using it.
        /// </summary>
        public required Action<Tile?[]> TilePositionsUpdated { get; init; }

        public required Action<Tile> TileCreated { get; init; }

        public required Action<Tile, int, Damage> TileDamaged { get; init; }

        /// <summary>
        /// The int reaches the view as its hp argument, and the tile is cut down to its id.
        /// </summary>
        public required Action<Tile, int> TileGainedHp { get; init; }

        /// <summary>
        /// Has the signature of TileDamaged, which lets one method serve both.
        /// </summary>
        public required Action<Tile, int, Damage> GeneratorDamaged { get; init; }

        public required Action<Tile, DamageBase, bool, bool> TileDestroyed { get; init; }

        public required Action<IReadOnlyList<DestroyedTile>> TilesDestroyed { get; init; }

        public required Action<Tile, int> TileLanded { get; init; }

        public required Action<Tile> TileStartedFall { get; init; }

        public required Action<Point, Point, int> SwapStarted { get; init; }

        /// <summary>
        /// The two cells come first, then a length in ticks, which goes to the view without being
        /// turned into seconds.
        /// </summary>
        public required Action<Point, Point, int> SwapReversed { get; init; }

        public required Action<BoardStablePhase> BoardStable { get; init; }

        public required Action<int, int> MovesLeftChanged { get; init; }

        /// <summary>
        /// The tile may be null, so a handler cannot count on one being behind the change.
        /// </summary>
        public required Action<LevelObjectiveData, IReadOnlyList<LevelObjectiveData>, Tile?> ObjectiveUpdated { get; init; }

        /// <summary>
        /// As with ObjectiveUpdated, the tile may be null.
        /// </summary>
        public required Action<LevelObjectiveData, IReadOnlyList<LevelObjectiveData>, Tile?> ObjectiveCompleted { get; init; }

        public required Action<List<Point>, Tile> Match { get; init; }

        public required Action<List<Point>, Tile, TileArchetypeType> SpecialMatch { get; init; }

        public required Action<Tile> CollectableCollected { get; init; }

        public required Action<Explosion> ExplosionDone { get; init; }

        public required Action<Tile> GeneratorObjectiveCollectedUpdateView { get; init; }

        public required Action<Tile, List<Point>> GeneratorSpawnTiles { get; init; }

        public required Action<TileArchetypeType> GeneratorObjectiveCompleted { get; init; }

        /// <summary>
        /// The view receives the explosion's cell and the added target, not the explosion's id.
        /// </summary>
        public required Action<Explosion, Point> ColorBlastAddedTarget { get; init; }

        public required Action<Explosion> ExplosionCreated { get; init; }

        public required Action<ComboType, Point> ComboCreated { get; init; }

        /// <summary>
        /// The two floats are the duration and then the spawn delay, in the order
        /// OnBoosterSpawnActionCreated takes them; swapped, they would still compile.
        /// </summary>
        public required Action<TileProperties, Point, float, float, BoosterSpawnActionType> BoosterSpawnActionCreated { get; init; }

        /// <summary>
        /// Leads to OnPyramidTargetUpdated, which moves the view's target only while the first
        /// queued tile can be found.
        /// </summary>
        public required Action<Explosion> PyramidTargetUpdated { get; init; }

        /// <summary>
        /// Calls DestroyVantors with the explosion's id, the same id OnExplosionCreated gave when
        /// it had the view made. It stays attached in a skipped win sequence, so such views are
        /// still taken down.
        /// </summary>
        public required Action<Explosion> VantorsTargetingFinished { get; init; }

        /// <summary>
        /// Carries a tile's id, while TileExplodedByBomb below carries a cell.
        /// </summary>
        public required Action<int> TileElectrified { get; init; }

        public required Action<Point> TileExplodedByBomb { get; init; }

        public required Action<float> ShuffleBoosterQueued { get; init; }

        /// <summary>
        /// The array holds the sources and the last int is the delay; both go to the view
        /// unchanged.
        /// </summary>
        public required Action<TileSpawnEffect, int[], Point, int> PlayTileSpawn { get; init; }

        /// <summary>
        /// This and the two reward handlers below are among the eight that stay, so _levelEnd still
        /// hears of rewards when the win sequence is skipped.
        /// </summary>
        public required Action WinRewardsCompleted { get; init; }

        public required Action<IReward, Point> ExplosionRewardCollected { get; init; }

        public required Action<IReward> LevelBaseRewardCollected { get; init; }

        /// <summary>
        /// Not among the eight that stay, so once the handlers are cut down the presenter passes no
        /// celebration on to _levelEnd.
        /// </summary>
        public required Action WinCelebration { get; init; }

        /// <summary>
        /// The int is the streak's tier, from which the view creates the sequence.
        /// </summary>
        public required Action<int> StreakSequenceStarted { get; init; }

        /// <summary>
        /// Both arguments are tiles, so their order is not checked by the compiler.
        /// </summary>
        public required Action<Tile, Tile> SpawnMatchableToTarget { get; init; }

        public required Action BoardShuffled { get; init; }

        /// <summary>
        /// An id and the swap's progress. It stays in a skipped sequence together with
        /// SwapReversed, while SwapStarted does not.
        /// </summary>
        public required Action<int, float> SwapPositionUpdate { get; init; }
    }
}
