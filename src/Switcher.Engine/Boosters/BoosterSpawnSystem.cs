using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Boosters;

/// <summary>
/// Flies specials onto the board, each replacing a plain matchable it picks: apart from other specials, on one cell
/// parity when room is short. While the level's tutorial runs nothing can be placed.
/// </summary>
public sealed class BoosterSpawnSystem : BaseSystem
{
    private const int NO_PREFERRED_OFFSET = -1;
    private const int SAME_SPECIAL_NEARBY_SCORE = 10;
    private const int SPECIAL_NEARBY_SCORE = 5;
    private const int OTHER_PARITY_SCORE = 2;

    private static readonly Point[] Neighbours = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

    private readonly IArchetypeRestrictedReader _archetypeRestrictedReader;
    private readonly List<BoosterSpawnAction> _boosterSpawnActions = new();
    private readonly List<Tile> _candidates = new();
    private readonly List<TileArchetypeType> _sortedArchetypes = new();
    private readonly List<Tile> _lowestScored = new();
    private readonly Action _onTutorialFinishedRunning;
    private (int Even, int Odd) _offsetCounts;
    private int _preferredOffset = NO_PREFERRED_OFFSET;
    private bool _tutorialRunning;

    public BoosterSpawnSystem(Board board, IArchetypeRestrictedReader archetypeRestrictedReader)
        : base(board)
    {
        _archetypeRestrictedReader = archetypeRestrictedReader;
        _onTutorialFinishedRunning = OnTutorialFinishedRunning;
    }

    /// <summary>The specials in flight, in the order scheduled.</summary>
    public IReadOnlyList<BoosterSpawnAction> BoosterSpawnActions => _boosterSpawnActions;

    /// <summary>-1 without a preference, else the parity of x + y that placements prefer.</summary>
    public int PreferredOffset => _preferredOffset;

    /// <summary>The last count of candidate tiles on even and on odd cells.</summary>
    public (int Even, int Odd) OffsetCounts => _offsetCounts;

    public bool TutorialRunning => _tutorialRunning;

    public override void OnLevelLoaded()
    {
        _boosterSpawnActions.Clear();
        _preferredOffset = NO_PREFERRED_OFFSET;
        _offsetCounts = (0, 0);
        Board.Events.OnTutorialFinishedRunning -= _onTutorialFinishedRunning;
        _tutorialRunning = !string.IsNullOrEmpty(Board.LevelData.TutorialId);
        if (_tutorialRunning)
        {
            Board.Events.OnTutorialFinishedRunning += _onTutorialFinishedRunning;
        }
    }

    /// <summary>
    /// Whether n specials fit: the plain, uncovered matchables not yet promised to a special (outside the level's
    /// booster-restricted cells when asked). The list is the system's own and is refilled by the next call.
    /// </summary>
    public bool CanSpawn(int numBoostersToSpawn, bool avoidRestrictedCells, out List<Tile> availableTilesToReplace)
    {
        availableTilesToReplace = _candidates;
        _candidates.Clear();
        if (_tutorialRunning)
        {
            return false;
        }

        var state = Board.State;
        var matchables = state.TilesMatchablesLayer;
        var covers = state.TilesOverMatchablesLayer;
        var cells = Board.LevelData.Cells;
        for (int i = 0; i < matchables.Length; i++)
        {
            var tile = matchables[i];
            if (tile is null || !tile.Props.Matchable || covers[i] is not null || IsTarget(tile))
            {
                continue;
            }

            if (avoidRestrictedCells && cells is not null && i < cells.Count && cells[i].HasBoosterRestriction)
            {
                continue;
            }

            _candidates.Add(tile);
        }

        return _candidates.Count >= numBoostersToSpawn;
    }

    /// <summary>
    /// Schedules one special per entry (cube specials first, then bombs), each replacing a picked tile, and pauses the
    /// board until one interval after the last lands. False, with nothing scheduled, when there is not room for all.
    /// Durations are ticks; an expected total of 0 means the number of entries.
    /// </summary>
    public bool AddBoosterSpawnActions(
        List<TileArchetypeType> archetypesToSpawn,
        bool avoidRestrictedCells,
        int initialBoosterSpawnDelay,
        int spawnFlyingDuration,
        int boosterSpawnInterval,
        BoosterSpawnActionType spawnActionType,
        int totalExpectedToSpawn)
    {
        int count = archetypesToSpawn.Count;
        if (!CanSpawn(count, avoidRestrictedCells, out var candidates))
        {
            return false;
        }

        int t0 = Board.State.Timestamp;
        int expected = totalExpectedToSpawn == 0 ? count : totalExpectedToSpawn;
        ChooseParity(candidates, expected);
        SortVantorsAndBombFirst(archetypesToSpawn, _sortedArchetypes);
        for (int i = 0; i < _sortedArchetypes.Count; i++)
        {
            var archetype = _sortedArchetypes[i];
            var target = GetRandomTileWithLowestScore(candidates, archetype);
            candidates.Remove(target);
            int delay = initialBoosterSpawnDelay + i * boosterSpawnInterval;
            _boosterSpawnActions.Add(new BoosterSpawnAction(spawnActionType, archetype, t0 + delay + spawnFlyingDuration, target));
            Board.Events.OnBoosterSpawnActionCreated?.Invoke(
                Properties(archetype),
                target.Coord,
                spawnFlyingDuration * Ticks.ONE_DIVIDED_BY_60,
                delay * Ticks.ONE_DIVIDED_BY_60,
                spawnActionType);
        }

        Board.PauseBoard(t0 + initialBoosterSpawnDelay + spawnFlyingDuration + count * boosterSpawnInterval);
        return true;
    }

    /// <summary>The first scheduled special whose target is the tile.</summary>
    public bool HasBoosterSpawnActionOnTile(Tile tile, out BoosterSpawnAction boosterSpawnAction)
    {
        for (int i = 0; i < _boosterSpawnActions.Count; i++)
        {
            if (ReferenceEquals(_boosterSpawnActions[i].TargetTileToReplace, tile))
            {
                boosterSpawnAction = _boosterSpawnActions[i];
                return true;
            }
        }

        boosterSpawnAction = default;
        return false;
    }

    /// <summary>Lands the specials whose time has come; busy while any is in flight, so the board cannot settle.</summary>
    public override bool Tick()
    {
        if (_boosterSpawnActions.Count == 0)
        {
            return false;
        }

        int now = Board.State.Timestamp;
        for (int i = _boosterSpawnActions.Count - 1; i >= 0; i--)
        {
            var action = _boosterSpawnActions[i];
            if (action.Timestamp > now)
            {
                continue;
            }

            var coord = action.TargetTileToReplace.Coord;
            Board.RemoveTile(coord, DamageBase.DEFAULT, true, TileLayer.Matchables, -1);
            Board.CreateTile(coord, action.ArchetypeType, 1);
            _boosterSpawnActions.RemoveAt(i);
        }

        return true;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Board.Events.OnTutorialFinishedRunning -= _onTutorialFinishedRunning;
        }
    }

    /// <summary>Cube specials first, then bombs, then the rest by ascending archetype; equal entries keep their order.</summary>
    private static void SortVantorsAndBombFirst(List<TileArchetypeType> archetypes, List<TileArchetypeType> sorted)
    {
        sorted.Clear();
        sorted.AddRange(archetypes);
        for (int i = 1; i < sorted.Count; i++)
        {
            var current = sorted[i];
            int j = i - 1;
            while (j >= 0 && SortRank(sorted[j]) > SortRank(current))
            {
                sorted[j + 1] = sorted[j];
                j--;
            }

            sorted[j + 1] = current;
        }
    }

    private static long SortRank(TileArchetypeType archetype) => archetype switch
    {
        TileArchetypeType.ColorCube => long.MinValue,
        TileArchetypeType.Bomb => long.MinValue + 1,
        _ => (long)archetype,
    };

    private void OnTutorialFinishedRunning()
    {
        Board.Events.OnTutorialFinishedRunning -= _onTutorialFinishedRunning;
        _tutorialRunning = false;

        // The board has been quiet since it settled; this lets the next quiet tick settle again and place what waits.
        Board.State.DidChangesLastTick = true;
    }

    /// <summary>
    /// When room is short, placements keep to one cell parity for the rest of the level: the more plentiful one when
    /// either parity alone is too small, else a drawn one.
    /// </summary>
    private void ChooseParity(List<Tile> candidates, int expected)
    {
        if (_preferredOffset != NO_PREFERRED_OFFSET || (int)(candidates.Count / 3f + 0.5f) >= expected)
        {
            return;
        }

        int even = 0;
        int odd = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var coord = candidates[i].Coord;
            if (((coord.x + coord.y) & 1) == 0)
            {
                even++;
            }
            else
            {
                odd++;
            }
        }

        _offsetCounts = (even, odd);
        if (even < expected || odd < expected)
        {
            _preferredOffset = even < odd ? 1 : 0;
        }
        else
        {
            _preferredOffset = Board.Random.Next(0, 2);
        }
    }

    /// <summary>
    /// Scores every candidate (specials and targets of specials next to it cost, a bomb or cube next to its own kind
    /// most, the other parity a little) and draws among those with the lowest score.
    /// </summary>
    private Tile GetRandomTileWithLowestScore(List<Tile> candidates, TileArchetypeType archetype)
    {
        var state = Board.State;
        var properties = Properties(archetype);
        bool keepApartFromOwnKind = archetype is TileArchetypeType.Bomb or TileArchetypeType.ColorCube;
        int lowest = int.MaxValue;
        _lowestScored.Clear();
        for (int c = 0; c < candidates.Count; c++)
        {
            var candidate = candidates[c];
            var coord = candidate.Coord;
            int score = 0;
            for (int n = 0; n < Neighbours.Length; n++)
            {
                var neighbour = state.GetTile(coord + Neighbours[n], TileLayer.Matchables);
                if (neighbour is null || !(neighbour.Props.Matchable || neighbour.Props.ClickToDestroy))
                {
                    continue;
                }

                if (keepApartFromOwnKind && (neighbour.Props == properties || IsTargetOf(neighbour, archetype)))
                {
                    score += SAME_SPECIAL_NEARBY_SCORE;
                }

                if ((neighbour.Props.ClickToDestroy && neighbour.Props.SwapToDestroy) || IsTarget(neighbour))
                {
                    score += SPECIAL_NEARBY_SCORE;
                }
            }

            if (_preferredOffset != NO_PREFERRED_OFFSET && ((coord.x + coord.y) & 1) != _preferredOffset)
            {
                score += OTHER_PARITY_SCORE;
            }

            if (score < lowest)
            {
                lowest = score;
                _lowestScored.Clear();
            }

            if (score == lowest)
            {
                _lowestScored.Add(candidate);
            }
        }

        return _lowestScored[Board.Random.Next(0, _lowestScored.Count)];
    }

    private bool IsTarget(Tile tile) => HasBoosterSpawnActionOnTile(tile, out _);

    private bool IsTargetOf(Tile tile, TileArchetypeType archetype)
    {
        for (int i = 0; i < _boosterSpawnActions.Count; i++)
        {
            if (ReferenceEquals(_boosterSpawnActions[i].TargetTileToReplace, tile) && _boosterSpawnActions[i].ArchetypeType == archetype)
            {
                return true;
            }
        }

        return false;
    }

    private TileProperties Properties(TileArchetypeType archetype) =>
        _archetypeRestrictedReader.GetTileProperties(archetype)
        ?? throw new ArgumentException("No tile archetype " + archetype + " in the archetype table.", nameof(archetype));
}
