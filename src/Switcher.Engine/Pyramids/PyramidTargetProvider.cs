/*
 * Chooses where a pyramid flies. For a single target the open objectives become entries, the
 * entries are grouped and shuffled, the board is scanned for candidates, and the first entry that
 * accepts any takes the best of them; each step reads the lists the one before it filled. Without
 * such a tile a random matchable is drawn, while area strikes go to the combination scorer. The
 * map of aimed pyramids feeds back into IsTargetable, which stops too many from going to one
 * place. The work lists are reused, so calls must not nest, and the order of the random draws
 * affects the result.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Collectables;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Generators;
using Switcher.Engine.Gravity;
using Switcher.Engine.Objectives;
using Switcher.Engine.Spreading;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Pyramids;

/// <summary>
/// Targets the tile that does most for the open objectives, drawing ties from the board's main stream, and counts
/// the pyramids aimed at each tile so that pyramids in flight together spread over the board.
/// </summary>
public sealed class PyramidTargetProvider : IPyramidTargetProvider
{
    private readonly Board _board;
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;

    // Only tiles that pyramids aim at have an entry: a released tile's entry goes when its count reaches 0, so a lookup
    // that is taken back at once (a hint's) leaves the map exactly as it found it, and no walk can count a tile that
    // nothing aims at any more.
    private readonly Dictionary<Tile, int> _targetCounter = new();
    /// <summary>
    /// Objectives with an amount above 0 at the time of the current call; an objective at 0 is
    /// absent even if it can still increase.
    /// </summary>
    private readonly List<LevelObjectiveData> _objectives = new();
    private readonly List<PyramidTarget> _entries = new();
    private readonly List<PyramidTarget> _orderedEntries = new();
    private readonly List<int> _priorities = new();
    private readonly List<Tile> _potentialTiles = new();
    private readonly List<Tile> _bestTiles = new();
    private readonly List<Tile> _fallbackTiles = new();
    private PyramidTargetForCombosUtil? _comboUtil;

    public PyramidTargetProvider(Board board, ILevelObjectiveTracker levelObjectiveTracker)
    {
        _board = board;
        _levelObjectiveTracker = levelObjectiveTracker;
    }

    internal Board Board => _board;

    internal ILevelObjectiveTracker LevelObjectiveTracker => _levelObjectiveTracker;

    /// <summary>How many pyramids aim at the tile now.</summary>
    public int GetTargetCount(Tile tile) => _targetCounter.TryGetValue(tile, out int count) ? count : 0;

    /// <summary>New score grid for the loaded board. Counters of the previous level's tiles are dropped with it.</summary>
    public void Init()
    {
        _targetCounter.Clear();
        // The scorer's arrays fit one board size, so each loaded level gets a new one.
        _comboUtil = new PyramidTargetForCombosUtil(_board, this);
    }

    public Tile? TargetHighestValueTile(Point sourceCoord)
    {
        BuildPriorityList(sourceCoord);
        OrderByPriorityGroups();
        CollectPotentialTiles();
        FilterBestTiles();
        if (_bestTiles.Count > 0)
        {
            // The shuffles have already drawn from the same stream by now, so changing the number
            // of entries also changes which tile is picked here.
            var chosen = _bestTiles[_board.Random.Next(0, _bestTiles.Count)];
            AddTargetCounter(chosen);
            return chosen;
        }

        return TargetColorFallback();
    }

    public Tile? TargetHighestValueTileFromRange(Point range, Point sourceCoord)
    {
        _comboUtil ??= new PyramidTargetForCombosUtil(_board, this);
        var state = _board.State;
        // The launch cell matters only on a level with a spreading objective, and only when its
        // bottom tile spreads.
        bool sourceSpreadable = IsSpreadableObjectiveLevel()
            && state.GetTile(sourceCoord, TileLayer.Bottom) is { } floor
            && floor.Props.Spreadable;
        var tile = _comboUtil.GetTarget(range, sourceSpreadable);
        if (tile is not null)
        {
            AddTargetCounter(tile);
        }

        return tile;
    }

    public void RemoveTargetCounter(Tile tile)
    {
        // A tile without an entry is ignored, as happens when a pyramid is released after Init has
        // emptied the map.
        if (!_targetCounter.TryGetValue(tile, out int count))
        {
            return;
        }

        if (count > 1)
        {
            _targetCounter[tile] = count - 1;
        }
        else
        {
            _targetCounter.Remove(tile);
        }
    }

    /// <summary>
    /// Without a spreading system the level counts as not spreading, so the limit of one pyramid
    /// per cell is off.
    /// </summary>
    internal bool IsSpreadableObjectiveLevel() => _board.GetSystem<SpreadSystem>()?.IsSpreadableObjectiveLevel ?? false;

    internal bool IsGeneratorDone(int tileId) => _board.GetSystem<GeneratorSystem>()?.IsGeneratorDone(tileId) ?? false;

    /// <summary>
    /// TargetColorFallback lowers entries in the dictionary returned here, so it must not be one
    /// that others rely on. Without a collector system it is empty, which that method takes as no
    /// colour preference.
    /// </summary>
    internal Dictionary<int, int> GetColorCounts() =>
        _board.GetSystem<ColorCollectorElementSystem>()?.GetColorCounts() ?? new Dictionary<int, int>();

    internal TileArchetypeType ArchetypeOf(Tile tile) => _board.ArchetypeReader.GetArchetypeType(tile.Props);

    /// <summary>The archetype names a dependent archetype that spreads (the empty counterpart of a spreading floor).</summary>
    internal bool HasSpreadableDependent(TileProperties props) =>
        props.DependentArchetype != TileArchetypeType.Undefined
        && _board.ArchetypeReader.GetTileProperties(props.DependentArchetype) is { Spreadable: true };

    /// <summary>The tile directly beneath, one layer lower; none for a bottom tile.</summary>
    internal Tile? TileBeneath(Tile tile)
    {
        var layer = tile.Props.Layer;
        // Layers are numbered upwards from the bottom, so one less is the layer beneath.
        return layer == TileLayer.Bottom ? null : _board.State.GetTile(tile.Coord, layer - 1);
    }

    internal static bool PassesDamageDown(Tile tile) =>
        tile.Props.Layer != TileLayer.Bottom && tile.Props.MaxGeneratedLayerPower > DamagePower.None;

    /// <summary>Whether a pyramid may still be sent at the tile, given the pyramids already aimed at it and its kind.</summary>
    internal bool IsTargetable(Tile tile)
    {
        var props = tile.Props;
        // A tile that needs this much power against direct damage is ruled out whatever lies above
        // it and however few pyramids aim at it.
        if (props.DamagePowerRequired[(int)DamageType.Direct] >= DamagePower.Destroy)
        {
            return false;
        }

        var state = _board.State;
        for (int layer = (int)props.Layer + 1; layer < TileLayers.NumberOfLayers; layer++)
        {
            var above = state.GetTile(tile.Coord, (TileLayer)layer);
            // Every cover above must be destroyable and pass power on; a single one that fails
            // either test shields the tile.
            if (above is not null && (!above.Props.Destroyable || above.Props.MaxGeneratedLayerPower == DamagePower.None))
            {
                return false;
            }
        }

        bool targetable;
        if (props.DamageCollectsObjectives)
        {
            // Pyramids aimed at any tile with equal properties share the remaining amount: with 3
            // left and 3 already on their way, even an untouched tile of that kind is refused.
            targetable = SumCountersOfEqualProps(props) < _levelObjectiveTracker.GetRemainingAmountForObjective(props, tile.Color);
        }
        else if (props.Generator && !props.Destroyable)
        {
            targetable = IsGeneratorTargetable(tile);
        }
        else if (tile.GroupType == TileGroupType.SharedHp)
        {
            // Hit points are shared, so the pyramids on all members are added up: 4 points with 2
            // pyramids on each of two members leaves no room. Without a listing the tile only
            // needs some health left.
            var group = FirstGroupListing(tile.Id);
            targetable = group is not null
                ? SumCounters(group.TileIds) < tile.TotalHpWithColorHp
                : tile.TotalHpWithColorHp > 0;
        }
        else if (tile.GroupType == TileGroupType.IndividualHp && tile.Hp == 0)
        {
            // A group member whose own hit points are gone takes no more pyramids, even while the
            // rest of its group still stands.
            targetable = false;
        }
        else
        {
            // One pyramid per hit point: a tile with 2 takes two pyramids and refuses the third.
            targetable = GetTargetCount(tile) < tile.TotalHpWithColorHp;
        }

        // On a spreading level one pyramid per cell, so the floor spreads to as many cells as possible.
        if (targetable && IsSpreadableObjectiveLevel() && AnyCountedTileOn(tile.Coord))
        {
            targetable = false;
        }

        return targetable;
    }

    /// <summary>
    /// Walks upstream from the tile; true when an open collectable objective lies above it. The distance counts the
    /// tiles in the way, from 1.
    /// </summary>
    internal bool IsUnderCollectable(Tile tile, out int distance)
    {
        var state = _board.State;
        distance = 1;
        var current = tile.Coord;
        // One step per cell at most, so gravity that runs in a larger circle also ends the walk.
        for (int steps = 0; steps < state.Cells.Length; steps++)
        {
            var next = Upstream(current);
            if (!state.IsCoordValid(next))
            {
                return false;
            }

            // Two cells that pull into each other would keep the walk going for ever.
            var beyond = Upstream(next);
            if (state.IsCoordValid(beyond) && beyond == current)
            {
                return false;
            }

            var matchable = state.GetTile(next, TileLayer.Matchables);
            if (matchable is not null)
            {
                if (matchable.Props.Collectable && _levelObjectiveTracker.IsTileActiveObjective(matchable))
                {
                    return true;
                }

                // Only matchables that are passed count, not empty cells. Two tiles between the
                // start and the collectable give a distance of 3. When no collectable is found,
                // the distance still holds what was passed.
                distance++;
            }

            current = next;
        }

        return false;
    }

    /// <summary>
    /// Follows the gravity of the cell itself, so the walk turns where gravity turns.
    /// </summary>
    private Point Upstream(Point coord) =>
        coord + GravityUtils.GetCoordDir(GravityUtils.GetOppositeDir(_board.State.GetCell(coord).gravityDir));

    private int CollectableDistance(Tile tile)
    {
        // Only the distance is used here, not whether a collectable was found. Both distances
        // start at 1, hence the subtraction: a tile directly under a collectable, in the third
        // cell from the bottom, gives 1 + 3 - 1 = 3.
        IsUnderCollectable(tile, out int distance);
        return distance + DistanceToBottom(tile.Coord) - 1;
    }

    private int DistanceToBottom(Point coord)
    {
        var state = _board.State;
        int distance = 1;
        var current = coord;
        // The limit of one step per cell ends the walk where gravity never leads off the board.
        for (int steps = 0; steps < state.Cells.Length; steps++)
        {
            var next = current + GravityUtils.GetCoordDir(state.GetCell(current).gravityDir);
            if (!state.IsCoordValid(next))
            {
                break;
            }

            // Holes are crossed without counting, so the result is the number of ordinary cells
            // from the start, itself included, to the end of the fall.
            if (!state.GetCell(next).hole)
            {
                distance++;
            }

            current = next;
        }

        return distance;
    }

    private void BuildPriorityList(Point sourceCoord)
    {
        _objectives.Clear();
        var objectives = _levelObjectiveTracker.GetObjectives();
        for (int i = 0; i < objectives.Count; i++)
        {
            if (objectives[i].Amount > 0)
            {
                _objectives.Add(objectives[i]);
            }
        }

        _entries.Clear();
        var reader = _board.ArchetypeReader;
        for (int i = 0; i < _objectives.Count; i++)
        {
            var objective = _objectives[i];
            var objectiveProps = reader.GetTileProperties(objective.ArchetypeType);
            bool collectable = objectiveProps?.Collectable ?? false;
            // When a tile on the board spawns the objective's archetype, the entry's priority is
            // looked up through the tracker, and its target may be the generator itself.
            var generator = FindGeneratorOf(objective.ArchetypeType);
            if (generator is not null)
            {
                if (objective.ArchetypeType == TileArchetypeType.ColorTile)
                {
                    int priority = _levelObjectiveTracker.GetObjectivePriority(objective.ArchetypeType, objective.Color);
                    // While the generator still works the pyramid is sent at the generator, under
                    // the colour objective's priority; once it is done, at the coloured tiles it
                    // made.
                    _entries.Add(IsGeneratorDone(generator.Id)
                        ? new PyramidTarget(objective.Color, false, objective.ArchetypeType, priority)
                        : new PyramidTarget(generator.Color, false, ArchetypeOf(generator), priority));
                }
                else
                {
                    // The lookup uses the generator's colour. When the tracker knows no objective
                    // under that colour the priority is -1, which forms a group like any other.
                    int priority = _levelObjectiveTracker.GetObjectivePriority(objective.ArchetypeType, generator.Color);
                    _entries.Add(new PyramidTarget(objective.Color, collectable, objective.ArchetypeType, priority));
                }

                continue;
            }

            if (objectiveProps is not null && HasSpreadableDependent(objectiveProps)
                && _board.State.GetTile(sourceCoord, TileLayer.Bottom) is not { Props.Spreadable: true })
            {
                // The empty counterpart of a spreading floor is only worth a pyramid launched from the floor.
                continue;
            }

            _entries.Add(new PyramidTarget(objective.Color, collectable, objective.ArchetypeType, objective.Priority));
        }
    }

    /// <summary>Groups by priority in order of first occurrence (not sorted), each group shuffled in turn.</summary>
    private void OrderByPriorityGroups()
    {
        _priorities.Clear();
        for (int i = 0; i < _entries.Count; i++)
        {
            // Entries with priorities 2, 1, 2 yield the groups 2 and then 1, so the level's order
            // decides which group goes first.
            if (!_priorities.Contains(_entries[i].ObjectivePriority))
            {
                _priorities.Add(_entries[i].ObjectivePriority);
            }
        }

        _orderedEntries.Clear();
        var random = _board.Random;
        for (int p = 0; p < _priorities.Count; p++)
        {
            // Groups lie one after another in a single list; this offset keeps the shuffle within
            // the group just added.
            int start = _orderedEntries.Count;
            for (int i = 0; i < _entries.Count; i++)
            {
                if (_entries[i].ObjectivePriority == _priorities[p])
                {
                    _orderedEntries.Add(_entries[i]);
                }
            }

            int n = _orderedEntries.Count - start;
            for (int i = 0; i < n; i++)
            {
                // A Fisher-Yates shuffle: each position swaps with itself or a later one. The last
                // position draws too, although it can only stay, so a group of n asks the stream n
                // times.
                int j = random.Next(i, n);
                (_orderedEntries[start + i], _orderedEntries[start + j]) = (_orderedEntries[start + j], _orderedEntries[start + i]);
            }
        }
    }

    private void CollectPotentialTiles()
    {
        _potentialTiles.Clear();
        var state = _board.State;
        int cellCount = state.Cells.Length;
        // Without entries nothing could match, so the scan for objective tiles is skipped; the
        // scan for tiles under collectables still runs.
        if (_orderedEntries.Count > 0)
        {
            for (int i = 0; i < cellCount; i++)
            {
                // Only the top-most tile is tested, because it is the one a pyramid would hit.
                var top = TopMost(i);
                if (top is null || !IsTargetable(top))
                {
                    continue;
                }

                var beneath = TileBeneath(top);
                // When the hit passes down, the objective tile beneath is listed instead of its
                // cover, so its own health is what gets compared later. Only the archetype is
                // checked here, not the colour.
                if (beneath is not null && IsObjectiveArchetype(ArchetypeOf(beneath)) && PassesDamageDown(top))
                {
                    _potentialTiles.Add(beneath);
                }
                else if (HasEntryFor(ArchetypeOf(top), top.Color))
                {
                    _potentialTiles.Add(top);
                }
            }
        }

        for (int i = 0; i < cellCount; i++)
        {
            var top = TopMost(i);
            // Clearing a matchable under an open collectable moves that collectable on, so it
            // qualifies without being an objective. A tile may be in the list from the first scan
            // too and then has two chances in the draw.
            if (top is not null && top.Props.Layer == TileLayer.Matchables && IsTargetable(top) && IsUnderCollectable(top, out _))
            {
                _potentialTiles.Add(top);
            }
        }
    }

    /// <summary>The tiles the first accepting entry likes best; hit points, distances and group health: the fewer the better.</summary>
    private void FilterBestTiles()
    {
        _bestTiles.Clear();
        // Stops at the first entry that accepts a tile; later entries matter only when all the
        // earlier ones accept none.
        for (int e = 0; e < _orderedEntries.Count && _bestTiles.Count == 0; e++)
        {
            var entry = _orderedEntries[e];
            int bestValue = int.MaxValue;
            int bestGroupHealth = int.MaxValue;
            int bestGroupSize = 0;
            for (int i = 0; i < _potentialTiles.Count; i++)
            {
                var tile = _potentialTiles[i];
                if (!Accepts(entry, tile, out var collectTestTile))
                {
                    continue;
                }

                // The measure depends on the entry and the tile: the collectable's way to the
                // bottom, the hits until an indestructible generator produces, or plain health.
                int value = entry.IsCollectable
                    ? CollectableDistance(collectTestTile)
                    : tile.Props.Generator && !tile.Props.Destroyable
                        ? GetDamageBeforeGeneratorGenerates(tile.Id)
                        : tile.TotalHpWithColorHp;
                bool grouped = tile.GroupType != TileGroupType.Ungrouped;
                // An ungrouped tile gets the worst health and size 0, so a grouped tile with any
                // smaller group health beats an ungrouped leader.
                int groupHealth = grouped ? GroupHealth(tile) : int.MaxValue;
                int groupSize = grouped ? GroupSize(tile) : 0;

                int comparison;
                if (_bestTiles.Count == 0)
                {
                    // The first accepted tile leads whatever its values, even if they equal the
                    // starting maximum.
                    comparison = -1;
                }
                else if (entry.IsCollectable)
                {
                    comparison = value.CompareTo(bestValue);
                }
                else if (grouped)
                {
                    // Lower group health wins, and at equal health the larger group: with 4 each,
                    // size 3 against a best size of 2 compares 2 to 3 and takes the lead.
                    comparison = groupHealth != bestGroupHealth ? groupHealth.CompareTo(bestGroupHealth) : bestGroupSize.CompareTo(groupSize);
                }
                else
                {
                    comparison = value.CompareTo(bestValue);
                }

                if (comparison < 0)
                {
                    // A better tile drops all earlier ties, and the three best values are replaced
                    // together so that they describe the same tile.
                    _bestTiles.Clear();
                    _bestTiles.Add(tile);
                    bestValue = value;
                    bestGroupHealth = groupHealth;
                    bestGroupSize = groupSize;
                }
                else if (comparison == 0)
                {
                    _bestTiles.Add(tile);
                }
            }
        }
    }

    private bool Accepts(PyramidTarget entry, Tile tile, out Tile collectTestTile)
    {
        // Tells the caller from which tile to measure the collectable's path: the tile itself, or
        // the one beneath when damage passes down.
        collectTestTile = tile;
        if (ArchetypeOf(tile) == entry.TileArchetypeType && tile.Color == entry.Color)
        {
            return true;
        }

        var beneath = TileBeneath(tile);
        if (beneath is not null && PassesDamageDown(tile))
        {
            collectTestTile = beneath;
            // A match beneath goes by archetype alone, but that tile must be targetable in its own
            // right.
            if (ArchetypeOf(beneath) == entry.TileArchetypeType && IsTargetable(beneath))
            {
                return true;
            }
        }

        // Any open collectable above will do; its archetype is not compared with the entry's.
        return entry.IsCollectable && IsUnderCollectable(collectTestTile, out _);
    }

    /// <summary>
    /// No objective tile to aim at: any targetable matchable, preferring colours the collectors still want less what
    /// the pyramids in flight already aim at.
    /// </summary>
    private Tile? TargetColorFallback()
    {
        var counts = GetColorCounts();
        foreach (var (tile, aimed) in _targetCounter)
        {
            if (aimed > 0 && tile.Props.Matchable && counts.TryGetValue(tile.Color, out int count))
            {
                // Each aimed tile takes off 1, however many pyramids aim at it. If 2 of a colour
                // are wanted and two of its tiles are aimed at, the colour drops to 0 and is
                // passed over below.
                counts[tile.Color] = count - 1;
            }
        }

        _fallbackTiles.Clear();
        var matchables = _board.State.TilesMatchablesLayer;
        for (int i = 0; i < matchables.Length; i++)
        {
            var tile = matchables[i];
            if (tile is null || !tile.Props.Matchable || !IsTargetable(tile))
            {
                continue;
            }

            // An empty map means that no collector wants anything, and then every targetable
            // matchable may be drawn; otherwise only colours with something still wanted.
            if (counts.Count == 0 || (counts.TryGetValue(tile.Color, out int wanted) && wanted > 0))
            {
                _fallbackTiles.Add(tile);
            }
        }

        // With no candidate the result is null and nothing is drawn from the stream.
        return _fallbackTiles.Count == 0 ? null : _fallbackTiles[_board.Random.Next(0, _fallbackTiles.Count)];
    }

    private void AddTargetCounter(Tile tile)
    {
        // A missing entry leaves the count at 0, so the first pyramid stores 1.
        _targetCounter.TryGetValue(tile, out int count);
        _targetCounter[tile] = count + 1;
    }

    private bool IsGeneratorTargetable(Tile tile)
    {
        // Pyramids beyond the next production are refused. Without a generator system that number
        // is 0, so no generator is targetable.
        if (GetTargetCount(tile) >= GetDamageBeforeGeneratorGenerates(tile.Id))
        {
            return false;
        }

        var spawnData = _board.LevelData.GetTileGeneratorSpawnData(ArchetypeOf(tile));
        if (spawnData is null)
        {
            return false;
        }

        // What the pyramids already aimed at this generator will make it produce, plus what is on the board.
        int projected = 0;
        foreach (var (counted, count) in _targetCounter)
        {
            // The test for hit points other than 0 also protects the division below.
            if (count > 0 && counted.Hp != 0 && counted.Coord == tile.Coord && counted.Props == tile.Props)
            {
                // Whole-number division counts finished rounds only: with 3 spawned per round and
                // 2 hit points, 4 pyramids give 3 * 2 = 6, while 1 pyramid gives 0.
                projected += spawnData.SpawnCount * (count / counted.Hp);
            }
        }

        projected += CountOnBoard(spawnData.SpawnedTileType, spawnData.SpawnedTileColor);
        // If 6 are projected and 5 are on the board, a remaining amount of 12 allows another
        // pyramid, since 11 < 12, but 11 does not.
        return projected < _levelObjectiveTracker.GetRemainingAmountForObjective(spawnData.SpawnedTileType, spawnData.SpawnedTileColor);
    }

    private int GetDamageBeforeGeneratorGenerates(int tileId) =>
        _board.GetSystem<GeneratorSystem>()?.GetDamageBeforeGeneratorGenerates(tileId) ?? 0;

    private int CountOnBoard(TileArchetypeType archetype, int color)
    {
        var props = _board.ArchetypeReader.GetTileProperties(archetype);
        // An archetype the reader does not know has no tiles to compare with and counts as 0.
        if (props is null)
        {
            return 0;
        }

        int count = 0;
        var tiles = _board.State.Tiles;
        for (int layer = 0; layer < tiles.Length; layer++)
        {
            var slots = tiles[layer];
            for (int i = 0; i < slots.Length; i++)
            {
                var tile = slots[i];
                if (tile is not null && tile.Color == color && tile.Props == props)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private int SumCountersOfEqualProps(TileProperties props)
    {
        int sum = 0;
        foreach (var (tile, count) in _targetCounter)
        {
            // Compares properties only, so tiles of different colours with equal properties fall
            // into one sum.
            if (tile.Props == props)
            {
                sum += count;
            }
        }

        return sum;
    }

    private int SumCounters(int[] tileIds)
    {
        int sum = 0;
        foreach (var (tile, count) in _targetCounter)
        {
            if (Array.IndexOf(tileIds, tile.Id) >= 0)
            {
                sum += count;
            }
        }

        return sum;
    }

    private bool AnyCountedTileOn(Point coord)
    {
        foreach (var (tile, count) in _targetCounter)
        {
            // Reads the tile's current cell, so a target that has moved since it was chosen blocks
            // the cell it is in now.
            if (count > 0 && tile.Coord == coord)
            {
                return true;
            }
        }

        return false;
    }

    private TileGroup? FirstGroupListing(int tileId)
    {
        var groups = _board.State.TileGroups;
        for (int i = 0; i < groups.Length; i++)
        {
            // Searches the member lists by tile id and takes the first group that names it, unlike
            // GroupOf, which uses the tile's group number as an index.
            if (Array.IndexOf(groups[i].TileIds, tileId) >= 0)
            {
                return groups[i];
            }
        }

        return null;
    }

    private int GroupHealth(Tile tile)
    {
        var group = GroupOf(tile);
        // A tile whose group number has no entry is judged on its own health, just as GroupSize
        // then gives 1.
        if (group is null)
        {
            return tile.TotalHpWithColorHp;
        }

        int health = 0;
        for (int i = 0; i < group.TileIds.Length; i++)
        {
            // Members that are no longer on the board add nothing, so the sum is what the group
            // still has left.
            health += _board.State.GetTileById(group.TileIds[i])?.TotalHpWithColorHp ?? 0;
        }

        return health;
    }

    private int GroupSize(Tile tile) => GroupOf(tile)?.TileIds.Length ?? 1;

    private TileGroup? GroupOf(Tile tile)
    {
        var groups = _board.State.TileGroups;
        // The range check covers negative group numbers as well as those past the end of the
        // array.
        return tile.GroupId >= 0 && tile.GroupId < groups.Length ? groups[tile.GroupId] : null;
    }

    private Tile? FindGeneratorOf(TileArchetypeType archetype)
    {
        var tiles = _board.State.Tiles;
        for (int layer = 0; layer < tiles.Length; layer++)
        {
            var slots = tiles[layer];
            for (int i = 0; i < slots.Length; i++)
            {
                var tile = slots[i];
                // The first match in layer order, then cell order, stands for all generators of
                // that archetype, also when the caller asks whether the generator is done.
                if (tile is not null && tile.Props.SpawnsTileType == archetype)
                {
                    return tile;
                }
            }
        }

        return null;
    }

    private bool IsObjectiveArchetype(TileArchetypeType archetype)
    {
        for (int i = 0; i < _objectives.Count; i++)
        {
            // Checks the open objectives rather than the entries, so an objective that was given
            // no entry still matches, whatever its colour.
            if (_objectives[i].ArchetypeType == archetype)
            {
                return true;
            }
        }

        return false;
    }

    private bool HasEntryFor(TileArchetypeType archetype, int color)
    {
        for (int i = 0; i < _orderedEntries.Count; i++)
        {
            // Archetype and colour must both match, stricter than the test used for a tile under a
            // cover.
            if (_orderedEntries[i].TileArchetypeType == archetype && _orderedEntries[i].Color == color)
            {
                return true;
            }
        }

        return false;
    }

    private Tile? TopMost(int index)
    {
        var state = _board.State;
        // Looks from the cover layer down to the bottom; the result is null only when all three
        // layers are empty at this index.
        return state.TilesOverMatchablesLayer[index] ?? state.TilesMatchablesLayer[index] ?? state.TilesBottomLayer[index];
    }
}
