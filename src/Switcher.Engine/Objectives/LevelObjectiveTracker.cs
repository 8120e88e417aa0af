/*
 * Turns the board's tile events into objective progress. The level-loaded handler builds one
 * record per objective; the later handlers look up a tile's record by archetype and colour and
 * change it. Destroyed, damaged and collected tiles all pass through Count, which lowers the
 * amount and raises the updated, completed and all-completed events in that order. The list and
 * the map hold the same record objects, so a change made through one shows through the other.
 * Spawner events mark an objective as able to grow, which keeps it open even at 0.
 */
using System.Globalization;
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Events;
using Switcher.Engine.Generators;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Objectives;

/// <summary>
/// Keeps what remains of every objective of the running level, counts tiles as the board reports them destroyed,
/// damaged, collected or created, and raises the objective events. It learns the board when the board raises its
/// level-loaded event; until then it has no objectives.
/// </summary>
public sealed class LevelObjectiveTracker : ILevelObjectiveTracker, IDisposable
{
    private readonly BoardEvents _boardEvents;
    private readonly ILogger _logger;

    // The level's order for the events and the lists handed out, a map for the per-tile lookups.
    private readonly List<TrackedLevelObjective> _objectives = new();
    private readonly Dictionary<TrackedLevelObjectiveKey, TrackedLevelObjective> _byKey = new();
    /// <summary>
    /// Null until the first level is loaded; archetype lookups give Undefined until then, so events
    /// that come early find no objective.
    /// </summary>
    private Board? _board;
    private bool _disposed;

    public LevelObjectiveTracker(BoardEvents boardEvents, ILoggerFactory loggerFactory)
    {
        _boardEvents = boardEvents;
        _logger = loggerFactory.Create<LevelObjectiveTracker>();
        boardEvents.OnLevelLoaded += OnLevelLoaded;
        boardEvents.OnTileDestroyed += OnTileDestroyed;
        boardEvents.OnTileDamagedForObjective += OnTileDamagedForObjective;
        boardEvents.OnGeneratorObjectiveCollected += OnGeneratorObjectiveCollected;
        boardEvents.OnNewObjectiveSpawnerAdded += OnNewObjectiveSpawnerAdded;
        boardEvents.OnSpawnerInstanceFinished += OnSpawnerInstanceFinished;
        boardEvents.OnTileCreated += OnTileCreated;
    }

    public event Action<List<LevelObjectiveData>>? OnLevelObjectivesInitialized;

    /// <summary>
    /// An objective at 0 that can still increase counts as active here, because IsComplete needs
    /// both conditions.
    /// </summary>
    public bool IsTileActiveObjective(Tile tile) =>
        _byKey.TryGetValue(KeyOf(tile), out var objective) && !objective.IsComplete;

    /// <summary>
    /// Builds a new list of fresh snapshots in level order on each call, so a receiver can keep or
    /// reorder it without touching the running records.
    /// </summary>
    public List<LevelObjectiveData> GetObjectives()
    {
        var objectives = new List<LevelObjectiveData>(_objectives.Count);
        foreach (var objective in _objectives)
        {
            objectives.Add(objective.ToData());
        }

        return objectives;
    }

    public int GetRemainingAmountForObjective(TileProperties tileProperties, int color) =>
        GetRemainingAmountForObjective(ArchetypeOf(tileProperties), color);

    /// <summary>
    /// Gives 0 both for an objective that is used up and for a kind that is no objective, so
    /// callers cannot tell the two apart by this number.
    /// </summary>
    public int GetRemainingAmountForObjective(TileArchetypeType type, int color) =>
        _byKey.TryGetValue(new TrackedLevelObjectiveKey(type, color), out var objective) ? objective.AmountRemaining : 0;

    public int GetObjectivePriority(TileArchetypeType type, int color) =>
        _byKey.TryGetValue(new TrackedLevelObjectiveKey(type, color), out var objective) ? objective.Priority : -1;

    /// <summary>True when every objective is complete, and when there are none.</summary>
    public bool AreAllObjectivesCompleted()
    {
        foreach (var objective in _objectives)
        {
            if (!objective.IsComplete)
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _boardEvents.OnLevelLoaded -= OnLevelLoaded;
        _boardEvents.OnTileDestroyed -= OnTileDestroyed;
        _boardEvents.OnTileDamagedForObjective -= OnTileDamagedForObjective;
        _boardEvents.OnGeneratorObjectiveCollected -= OnGeneratorObjectiveCollected;
        _boardEvents.OnNewObjectiveSpawnerAdded -= OnNewObjectiveSpawnerAdded;
        _boardEvents.OnSpawnerInstanceFinished -= OnSpawnerInstanceFinished;
        _boardEvents.OnTileCreated -= OnTileCreated;
    }

    private void OnLevelLoaded(Board board)
    {
        // The board is stored first because finding a tile's archetype needs its reader, also for
        // subscribers that query the tracker during the event at the end.
        _board = board;
        _objectives.Clear();
        _byKey.Clear();
        foreach (var data in board.LevelData.Objectives ?? new List<LevelObjectiveData>())
        {
            var objective = new TrackedLevelObjective(data);
            var key = new TrackedLevelObjectiveKey(data.ArchetypeType, data.Color);
            // A tile leads to exactly one record, so two objectives with the same archetype and
            // colour could not both be counted; such a level is rejected.
            if (!_byKey.TryAdd(key, objective))
            {
                throw new ArgumentException(string.Format(
                    CultureInfo.InvariantCulture,
                    "The level has more than one objective for {0} of colour {1}",
                    data.ArchetypeType,
                    data.Color));
            }

            _objectives.Add(objective);
        }

        // Raised only once the list and the map are filled, and with an empty list when the level
        // has no objectives.
        OnLevelObjectivesInitialized?.Invoke(GetObjectives());
    }

    private void OnTileDestroyed(Tile tile, DamageBase damage, bool triggerExplosion, bool shouldCountObjective)
    {
        // Tiles counted by hit points are left to the damage handler. A tile that takes 3 points
        // of damage before it goes counts 3 there and nothing here, so nothing is counted twice.
        if (shouldCountObjective && !tile.Props.UseHpForObjectiveCount)
        {
            Count(tile, 1);
        }
    }

    private void OnTileDamagedForObjective(Tile tile, int amount)
    {
        if (tile.Props.UseHpForObjectiveCount)
        {
            Count(tile, amount);
        }
    }

    private void OnGeneratorObjectiveCollected(Tile tile)
    {
        // Counting comes first so that the check below sees the amount after this tile: with 1
        // left, this call brings it to 0 and the generator event follows. That check looks at the
        // amount alone, not at whether the objective can still increase.
        Count(tile, 1);
        var archetype = ArchetypeOf(tile.Props);
        if (GetRemainingAmountForObjective(archetype, tile.Color) <= 0)
        {
            _boardEvents.OnGeneratorObjectiveCompleted?.Invoke(archetype);
        }
    }

    private void OnNewObjectiveSpawnerAdded(TileGeneratorData tileGeneratorData)
    {
        var spawnedKey = new TrackedLevelObjectiveKey(tileGeneratorData.SpawnedTileArchetypeType, tileGeneratorData.SpawnedColor);
        // Generator objectives are looked up without a colour, as -1, whatever colour the
        // generator spawns.
        var generatorKey = new TrackedLevelObjectiveKey(tileGeneratorData.GeneratorTileArchetypeType, -1);
        // The link is made only when both the spawned tiles and their generator are objectives of
        // the level.
        if (!_byKey.TryGetValue(spawnedKey, out var spawned) || !_byKey.ContainsKey(generatorKey))
        {
            return;
        }

        spawned.DependencyType = tileGeneratorData.GeneratorTileArchetypeType;
        // When set to true this reopens an objective that stood at 0, since it no longer counts as
        // complete. The update that follows has no tile to report, hence the null.
        spawned.ObjectiveCanIncrease = tileGeneratorData.IncreasesObjectiveCount;
        _boardEvents.OnObjectiveUpdated?.Invoke(spawned.ToData(), GetObjectives(), null);
    }

    private void OnTileCreated(Tile tile)
    {
        // Creation raises the amount only while the objective can increase; new tiles of other
        // objectives leave the count alone.
        if (_byKey.TryGetValue(KeyOf(tile), out var objective) && objective.ObjectiveCanIncrease)
        {
            objective.AmountRemaining++;
            _boardEvents.OnObjectiveUpdated?.Invoke(objective.ToData(), GetObjectives(), tile);
        }
    }

    private void OnSpawnerInstanceFinished(TileArchetypeType archetypeType, int color)
    {
        _logger.Info(string.Format(CultureInfo.InvariantCulture, "Generator finished {0}", archetypeType));
        // Undefined means that no generator was linked to this objective, so there is no growth to
        // end.
        if (!_byKey.TryGetValue(new TrackedLevelObjectiveKey(archetypeType, color), out var objective)
            || objective.DependencyType == TileArchetypeType.Undefined)
        {
            return;
        }

        // Growth goes on while the generator's own objective is open, even if this one instance
        // has finished.
        if (!_byKey.TryGetValue(new TrackedLevelObjectiveKey(objective.DependencyType, -1), out var generator) || !generator.IsComplete)
        {
            return;
        }

        // The last condition for ending growth is that no spawn tile definition of this kind
        // remains; a missing board or system counts as none remaining.
        var spawnTiles = _board?.GetSystem<GeneratorSpawnTileSystem>();
        if (spawnTiles is null || spawnTiles.GetSpawnTileDefinitionsOfType(objective.ArchetypeType, objective.Color) == 0)
        {
            objective.ObjectiveCanIncrease = false;
        }
    }

    /// <summary>
    /// Takes the amount off the tile's objective, if it has one, and reports it; a completed objective is counted and
    /// reported again, as the board may still destroy tiles of its kind.
    /// </summary>
    private void Count(Tile tile, int amount)
    {
        if (!_byKey.TryGetValue(KeyOf(tile), out var objective))
        {
            return;
        }

        // The floor matters when one hit takes more than is left: 2 remaining less 5 gives 0, not
        // -3.
        objective.AmountRemaining = Math.Max(0, objective.AmountRemaining - amount);
        _boardEvents.OnObjectiveUpdated?.Invoke(objective.ToData(), GetObjectives(), tile);
        // The update has already gone out at this point; at 0 with growth still possible, only the
        // completion events are withheld.
        if (objective.AmountRemaining > 0 || objective.ObjectiveCanIncrease)
        {
            return;
        }

        _boardEvents.OnObjectiveCompleted?.Invoke(objective.ToData(), GetObjectives(), tile);
        // Checked after this objective has reached its final state, so the last one to close
        // raises the level-wide event in the same call.
        if (AreAllObjectivesCompleted())
        {
            _boardEvents.OnAllObjectivesCompleted?.Invoke();
        }
    }

    private TrackedLevelObjectiveKey KeyOf(Tile tile) => new(ArchetypeOf(tile.Props), tile.Color);

    private TileArchetypeType ArchetypeOf(TileProperties properties) =>
        _board?.ArchetypeReader.GetArchetypeType(properties) ?? TileArchetypeType.Undefined;

    /// <summary>What an objective counts: an archetype and a colour.</summary>
    public readonly record struct TrackedLevelObjectiveKey(TileArchetypeType TileArchetypeType, int Color);

    /// <summary>One objective of the running level and what remains of it.</summary>
    public sealed class TrackedLevelObjective
    {
        public TrackedLevelObjective(LevelObjectiveData data)
        {
            ArchetypeType = data.ArchetypeType;
            Color = data.Color;
            // A negative amount in the level data becomes 0, which makes the objective complete
            // from the start.
            AmountRemaining = Math.Max(0, data.Amount);
            Priority = data.Priority;
        }

        public TileArchetypeType ArchetypeType { get; }

        public int Color { get; }

        /// <summary>Never below 0.</summary>
        public int AmountRemaining { get; set; }

        /// <summary>The generator archetype that spawns this objective's tiles; Undefined when none does.</summary>
        public TileArchetypeType DependencyType { get; set; } = TileArchetypeType.Undefined;

        /// <summary>New tiles of this kind still raise the amount; while set the objective is never complete.</summary>
        public bool ObjectiveCanIncrease { get; set; }

        public int Priority { get; }

        public bool IsComplete => !ObjectiveCanIncrease && AmountRemaining == 0;

        public LevelObjectiveData ToData() => new(ArchetypeType, Color, AmountRemaining, Priority);
    }
}
