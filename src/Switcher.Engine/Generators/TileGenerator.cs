/*
 * Turns hits on a generator tile, or on its group, into queued tile spawns.
 * HandleGeneratorDamageData filters each hit, TryDamageAndSpawn adds it to a running counter, and
 * at the threshold GenerateTile asks GetSpawnPattern for target cells and hands them to
 * GeneratorSpawnTileSystem; nothing here puts a tile on the board directly. Because spawns wait in
 * that system, the objective checks and the searches for matchable cells look at pending spawns as
 * well as at the board. Random picks draw from the board's stream, so the order in which cells are
 * scanned and the number of draws affect the outcome.
 */
using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Levels;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>
/// Produces tiles in its behaviour's pattern each time the hits since its last generation reach the hit points its
/// tile had when it was registered, until the level's objective for what it produces is covered.
/// </summary>
public class TileGenerator : Generator
{
    private static readonly TileSpawnerSpawnRate[] DefaultElement14Rates =
    {
        new(TileArchetypeType.Bomb, 2),
        new(TileArchetypeType.Pyramid, 2),
        new(TileArchetypeType.HorizontalSnake, 1),
        new(TileArchetypeType.VerticalSnake, 1),
    };

    /// <summary>
    /// Fixed at construction from the tile's Hp, so later changes to that tile's Hp do not move the
    /// threshold.
    /// </summary>
    private readonly int _damageBeforeGenerate;
    /// <summary>
    /// One array is reused for each generation the own tile starts and is passed into the spawn
    /// definitions, so its contents must not be changed.
    /// </summary>
    private readonly int[] _ownSource;
    /// <summary>
    /// Damage since the last generation; it stays below the threshold between hits because reaching
    /// it resets the counter.
    /// </summary>
    private int _currentDamage;

    public TileGenerator(Board board, TileProperties generatorProps, TileArchetypeType generatorArchetype, Tile generatorTile)
        : base(board.Events, generatorProps, generatorArchetype, board.LevelObjectiveTracker, generatorTile.Id)
    {
        Board = board;
        _damageBeforeGenerate = generatorTile.Hp;
        _ownSource = new[] { generatorTile.Id };
        if (TileGeneratorSpawnBehavior == TileGeneratorSpawnBehavior.ThreeHpMatchableGenerator)
        {
            // A level without spawn data for this generator cannot say how many tiles it makes: it makes none.
            GenerateAmount = Math.Max(0, board.LevelData.GetTileGeneratorSpawnData(generatorArchetype)?.SpawnCount ?? 0);
        }
    }

    protected Board Board { get; }

    /// <summary>How many tiles one generation of the matchable generator places.</summary>
    protected int GenerateAmount { get; }

    /// <summary>The id list of a generation started by the generator's own tile.</summary>
    protected int[] OwnSource => _ownSource;

    /// <summary>
    /// With a threshold of 3 and one point of damage taken this gives 2; right after a generation
    /// it is back at 3.
    /// </summary>
    public override int GetDamageBeforeGeneration() => _damageBeforeGenerate - _currentDamage;

    /// <summary>
    /// The level's rates for the spawner, or the built-in ones (bombs and pyramids twice as likely as each line
    /// blast); one draw from the stream.
    /// </summary>
    public static TileArchetypeType GetRandomTileToSpawn(LevelData levelData, TileArchetypeType spawnerType, IRandomProvider random)
    {
        // Level rates replace the defaults as a whole and are not merged with them. Only missing
        // data falls back; an empty list is used as it is and ends in the exception below.
        IReadOnlyList<TileSpawnerSpawnRate> rates =
            (IReadOnlyList<TileSpawnerSpawnRate>?)levelData.GetTileSpawnerSpawnRates(spawnerType)?.SpawnRates ?? DefaultElement14Rates;
        int total = 0;
        for (int i = 0; i < rates.Count; i++)
        {
            total += rates[i].SpawnRate;
        }

        // The draw is matched against running sums. The default rates total 6, so 0 or 1 gives
        // Bomb, 2 or 3 Pyramid, 4 HorizontalSnake and 5 VerticalSnake. An entry with rate 0 can't
        // be chosen, as it doesn't raise the sum.
        int r = random.Next(0, total);
        int sum = 0;
        for (int i = 0; i < rates.Count; i++)
        {
            sum += rates[i].SpawnRate;
            if (sum > r)
            {
                return rates[i].TileArchetypeType;
            }
        }

        throw new InvalidOperationException("Could not get tile to spawn");
    }

    /// <summary>
    /// Returns true only when the hit was counted for this generator; a rejected hit changes no
    /// counter and raises no event here.
    /// </summary>
    protected override bool HandleGeneratorDamageData(Tile tile, int amount, Damage damage)
    {
        // An ungrouped generator reacts to its own tile alone. A finished one stops counting
        // damage, so its counter stays put until the objective needs more tiles again.
        if ((tile.Id != TileId && GeneratorProps.GroupType == TileGroupType.Ungrouped) || IsDoneInternal())
        {
            return false;
        }

        var data = TileGeneratorData;
        // Read before the hit is applied, so the completion check further down compares against
        // the amount that was open before any generation.
        int objectiveAmount = LevelObjectiveTracker.GetRemainingAmountForObjective(data.SpawnedTileArchetypeType, data.SpawnedColor);
        bool generated = false;
        if (tile.GroupType != TileGroupType.Ungrouped)
        {
            bool inGroup = false;
            var groups = Board.State.TileGroups;
            // A grouped generator also takes hits on the other tiles of its group. The loop stops
            // at the first generation, so one hit starts at most one, with the group's ids as its
            // sources.
            for (int i = 0; i < groups.Length && !generated; i++)
            {
                if (GroupHolds(groups[i], tile.Id))
                {
                    inGroup = true;
                    generated = TryDamageAndSpawn(tile, groups[i].TileIds, amount);
                }
            }

            // The hit tile shares no group with the generator, so the hit belongs to something
            // else.
            if (!inGroup)
            {
                return false;
            }
        }
        else
        {
            if (tile.Id != TileId)
            {
                return false;
            }

            generated = TryDamageAndSpawn(tile, _ownSource, amount);
        }

        // Completion is reported only by a hit that generated, and only if the product has an
        // objective priority. This count spans all layers, while IsDoneInternal counts the
        // Matchables layer alone, so products on the Bottom layer matter here but not there.
        if (generated
            && LevelObjectiveTracker.GetObjectivePriority(data.SpawnedTileArchetypeType, data.SpawnedColor) != -1
            && CountSpawnedKind(false) + PendingOfSpawnedKind() >= objectiveAmount)
        {
            BoardEvents.OnGeneratorObjectiveCompleted?.Invoke(GeneratorArchetype);
        }

        // Raised for each counted hit, including those below the threshold, and after any spawn or
        // completion event of the same hit.
        BoardEvents.OnGeneratorDamaged?.Invoke(tile, amount, damage);
        return true;
    }

    /// <summary>Done when what it produces is no objective any more, or what is on the board and pending covers it.</summary>
    protected override bool IsDoneInternal()
    {
        var data = TileGeneratorData;
        int remaining = LevelObjectiveTracker.GetRemainingAmountForObjective(data.SpawnedTileArchetypeType, data.SpawnedColor);
        // With 5 remaining, 3 on the board and 2 pending, nothing is left to make and the
        // generator is done. Leaving out the pending ones would let further hits overshoot the
        // objective before the queued tiles arrive.
        return remaining < 1 || remaining - (CountSpawnedKind(true) + PendingOfSpawnedKind()) < 1;
    }

    /// <summary>Adds the damage and generates at the threshold; answers whether it generated.</summary>
    protected bool TryDamageAndSpawn(Tile tile, int[] sources, int amount)
    {
        _currentDamage += amount;
        if (_currentDamage < _damageBeforeGenerate)
        {
            return false;
        }

        // Surplus damage is dropped: with a threshold of 3, hits of 2 and 2 reach 4, generate once
        // and leave 0, not 1. The reset comes before generating, so listeners to the spawn event
        // already see a full count to go.
        _currentDamage = 0;
        GenerateTile(tile, sources);
        return true;
    }

    /// <summary>A group of the board that holds both the generator's tile and the given tile.</summary>
    protected bool GroupHolds(TileGroup group, int tileId) =>
        Array.IndexOf(group.TileIds, TileId) >= 0 && Array.IndexOf(group.TileIds, tileId) >= 0;

    /// <summary>Queues the behaviour's pattern as one spawn and reports the target cells.</summary>
    protected void GenerateTile(Tile tile, int[] sources)
    {
        var definitions = GetSpawnPattern(tile, sources);
        // Without the spawn system nothing is queued, yet the pattern is still worked out, random
        // draws included, and reported below.
        Board.GetSystem<GeneratorSpawnTileSystem>()?.QueueSpawnTileAction(definitions);
        var handlers = BoardEvents.OnGeneratorSpawnTiles;
        // The coordinate list is built only if someone listens.
        if (handlers is not null)
        {
            var coords = new List<Point>(definitions.Count);
            for (int i = 0; i < definitions.Count; i++)
            {
                coords.Add(definitions[i].Coord);
            }

            handlers(tile, coords);
        }
    }

    protected List<SpawnTileDefinition> GetSpawnPattern(Tile tile, int[] sources)
    {
        var state = Board.State;
        var config = Board.Config;
        int now = state.Timestamp;
        // Group patterns start from the group's origin, so the result does not depend on which of
        // its tiles was hit.
        var origin = GroupOrigin(tile);
        var definitions = new List<SpawnTileDefinition>();
        switch (TileGeneratorSpawnBehavior)
        {
            case TileGeneratorSpawnBehavior.AdjacentSquareShapeFourByFourElement2s:
                // Runs from one cell before the origin to two after it: origin (3,3) covers 2 to 5
                // on both axes, 16 cells. That surrounds a two-by-two group only if the origin is
                // its cell with the lowest x and y.
                for (int x = origin.x - 1; x <= origin.x + 2; x++)
                {
                    for (int y = origin.y - 1; y <= origin.y + 2; y++)
                    {
                        var coord = new Point(x, y);
                        if (IsOpenCell(coord) && !HoldsFixedTile(coord))
                        {
                            definitions.Add(new SpawnTileDefinition(
                                -1, coord, 2, config.GeneratorTileSpawnedInvulnerableDuration, TileLayer.Bottom, sources,
                                now + config.FiveHpTwoByTwoSpawnDelay, TileArchetypeType.Element2, TileSpawnEffect.Pc));
                        }
                    }
                }

                break;
            case TileGeneratorSpawnBehavior.Element14ReplaceSourceTile:
                definitions.Add(new SpawnTileDefinition(
                    -1, origin, 1, 10, TileLayer.Matchables, sources, now + config.Element14SpawnDelay,
                    GetRandomTileToSpawn(Board.LevelData, GeneratorArchetype, Board.Random), TileSpawnEffect.FannyPack));
                break;
            case TileGeneratorSpawnBehavior.ThreeHpMatchableGenerator:
                AddMatchableGeneratorCells(definitions, sources, now);
                break;
            case TileGeneratorSpawnBehavior.SpawnElement19AroundTile:
                // Centred on the tile that was hit, not on the group's origin, and the centre cell
                // is a candidate too.
                var own = tile.Coord;
                for (int x = own.x - 1; x <= own.x + 1; x++)
                {
                    for (int y = own.y - 1; y <= own.y + 1; y++)
                    {
                        var coord = new Point(x, y);
                        if (!IsOpenCell(coord))
                        {
                            continue;
                        }

                        var matchable = state.GetTile(coord, TileLayer.Matchables);
                        // Only the Matchables layer decides here: a cell is skipped when its
                        // matchable neither breaks nor falls.
                        if (matchable is null || matchable.Props.Destroyable || matchable.Props.AffectedByGravity)
                        {
                            definitions.Add(new SpawnTileDefinition(
                                -1, coord, 1, 0, TileLayer.Bottom, sources, now + config.FiveHpTwoByTwoSpawnDelay,
                                TileArchetypeType.Element19, TileSpawnEffect.SlideFromSourceToPositionElement18));
                        }
                    }
                }

                break;
            case TileGeneratorSpawnBehavior.SpawnOnTopRow:
                AddTopRowCells(definitions, sources, now);
                break;
            default:
                throw new NotImplementedException("TileGeneratorSpawnBehavior not implemented.");
        }

        return definitions;
    }

    /// <summary>
    /// Falls back step by step: the group's first tile, then the group's first coordinate if that
    /// tile can't be found, then the given tile. GroupId is used directly as an index into
    /// TileGroups, so the two must stay in step.
    /// </summary>
    private Point GroupOrigin(Tile tile)
    {
        if (tile.GroupType == TileGroupType.Ungrouped)
        {
            return tile.Coord;
        }

        var group = Board.State.TileGroups[tile.GroupId];
        var first = group.TileIds.Length > 0 ? Board.State.GetTileById(group.TileIds[0]) : null;
        if (first is not null)
        {
            return first.Coord;
        }

        return group.Coords.Count > 0 ? group.Coords[0] : tile.Coord;
    }

    /// <summary>
    /// The bounds check has to come first, as the patterns around a tile can reach past the board's
    /// edge.
    /// </summary>
    private bool IsOpenCell(Point coord) => Board.State.IsCoordValid(coord) && !Board.State.GetCell(coord).hole;

    /// <summary>A tile in some layer that neither breaks nor falls: a generated floor would sit under it for good.</summary>
    private bool HoldsFixedTile(Point coord)
    {
        for (int layer = 0; layer < TileLayers.NumberOfLayers; layer++)
        {
            var tile = Board.State.GetTile(coord, (TileLayer)layer);
            if (tile is not null && !tile.Props.Destroyable && !tile.Props.AffectedByGravity)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Gathers each usable cell of the board, then draws among them. A cell is usable when empty,
    /// or when its matchable is uncovered, of another colour than the product and no longer
    /// invulnerable.
    /// </summary>
    private void AddMatchableGeneratorCells(List<SpawnTileDefinition> definitions, int[] sources, int now)
    {
        var state = Board.State;
        var restrictions = Board.LevelData.GetTileGeneratorSpawnData(GeneratorArchetype)?.SpawnRestrictionCoords;
        int white = TileGeneratorData.SpawnedColor;
        var candidates = new List<Point>();
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                var coord = new Point(x, y);
                if (state.GetCell(coord).hole || IsRestricted(restrictions, coord) || HasPendingSpawn(coord))
                {
                    continue;
                }

                var matchable = state.GetTile(coord, TileLayer.Matchables);
                if (matchable is null
                    || (matchable.Props.Matchable
                        && state.GetTile(coord, TileLayer.OverMatchables) is null
                        && matchable.Color != white
                        && state.Timestamp >= matchable.InvulnerableUntil))
                {
                    candidates.Add(coord);
                }
            }
        }

        var config = Board.Config;
        // Fewer candidates than asked for means fewer tiles: an amount of 4 with 3 candidates
        // places 3.
        int count = Math.Min(GenerateAmount, candidates.Count);
        for (int n = 0; n < count; n++)
        {
            int i = Board.Random.Next(0, candidates.Count);
            var coord = candidates[i];
            // Removing the picked cell keeps one generation from choosing it twice.
            candidates.RemoveAt(i);
            definitions.Add(new SpawnTileDefinition(
                white, coord, 1, config.Element16ExtraInvunerabilityDuration, TileLayer.Matchables, sources,
                now + config.Element16GeneratorDelay, TileArchetypeType.ColorTile, TileSpawnEffect.VendingMachine));
        }
    }

    /// <summary>
    /// Prefers the highest rows and picks at random only within a row. Unlike the matchable
    /// generator, it requires spawn data and throws without it.
    /// </summary>
    private void AddTopRowCells(List<SpawnTileDefinition> definitions, int[] sources, int now)
    {
        var state = Board.State;
        var spawnData = Board.LevelData.GetTileGeneratorSpawnData(GeneratorArchetype)
            ?? throw new InvalidOperationException("tileGeneratorSpawnData is null");
        var restrictions = spawnData.SpawnRestrictionCoords;
        int needed = Math.Max(0, spawnData.SpawnCount);
        var rows = new List<List<Point>>();
        int found = 0;
        // Rows are gathered only until they hold enough cells; a count of zero or less scans none.
        for (int y = 0; y < state.Height && found < needed; y++)
        {
            var row = new List<Point>();
            for (int x = 0; x < state.Width; x++)
            {
                var coord = new Point(x, y);
                if (state.GetCell(coord).hole || IsRestricted(restrictions, coord) || HasPendingSpawn(coord))
                {
                    continue;
                }

                var matchable = state.GetTile(coord, TileLayer.Matchables);
                if (matchable is null)
                {
                    row.Add(coord);
                    break;
                }

                if (matchable.Props.Matchable
                    && state.GetTile(coord, TileLayer.OverMatchables) is null
                    && state.Timestamp >= matchable.InvulnerableUntil)
                {
                    row.Add(coord);
                }
            }

            rows.Add(row);
            found += row.Count;
        }

        var config = Board.Config;
        int picked = 0;
        for (int r = 0; r < rows.Count && picked < needed; r++)
        {
            var row = rows[r];
            // Needing 5 with 3 cells in the first row and 4 in the second takes all 3, then 2
            // random ones from the second.
            int take = Math.Min(row.Count, needed - picked);
            for (int n = 0; n < take; n++)
            {
                int i = Board.Random.Next(0, row.Count);
                var coord = row[i];
                row.RemoveAt(i);
                definitions.Add(new SpawnTileDefinition(
                    -1, coord, 1, config.Element24SpawnedInvulnerableDuration, TileLayer.Matchables, sources,
                    now + 60, TileArchetypeType.Element3, TileSpawnEffect.SchoolBag));
            }

            picked += take;
        }
    }

    private static bool IsRestricted(List<Point>? restrictions, Point coord) => restrictions is not null && restrictions.Contains(coord);

    /// <summary>
    /// Queued spawns are not on the board yet, so the tile lookup alone would let a second spawn
    /// target the same cell.
    /// </summary>
    private bool HasPendingSpawn(Point coord) =>
        Board.GetSystem<GeneratorSpawnTileSystem>()?.GetHasPendingSpawnActionForCoord(coord, TileLayer.Matchables) ?? false;

    private int PendingOfSpawnedKind() =>
        Board.GetSystem<GeneratorSpawnTileSystem>()?.GetSpawnTileDefinitionsOfType(
            TileGeneratorData.SpawnedTileArchetypeType, TileGeneratorData.SpawnedColor) ?? 0;

    /// <summary>
    /// A tile counts only if both its colour and its properties match the product's. If the product
    /// has no known properties the count is 0, leaving pending spawns as the only ones counted.
    /// </summary>
    private int CountSpawnedKind(bool matchablesOnly)
    {
        var spawnedProps = Board.ArchetypeReader.GetTileProperties(TileGeneratorData.SpawnedTileArchetypeType);
        if (spawnedProps is null)
        {
            return 0;
        }

        int color = TileGeneratorData.SpawnedColor;
        int count = 0;
        var tiles = Board.State.Tiles;
        for (int layer = 0; layer < tiles.Length; layer++)
        {
            if (matchablesOnly && layer != (int)TileLayer.Matchables)
            {
                continue;
            }

            var slots = tiles[layer];
            for (int i = 0; i < slots.Length; i++)
            {
                var t = slots[i];
                if (t is not null && t.Color == color && t.Props == spawnedProps)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
