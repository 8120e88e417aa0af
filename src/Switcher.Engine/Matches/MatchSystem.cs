using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Matches;

/// <summary>Finds matches while the board asks for a match check, damages them and creates the specials of larger shapes.</summary>
public sealed class MatchSystem : BaseSystem
{
    /// <summary>A tile that landed fewer ticks ago than this may carry the special of its match.</summary>
    private const int LANDED_WINDOW = 3;

    /// <summary>A tile swapped at most this many ticks ago may carry the special of its match.</summary>
    private const int SWAPPED_WINDOW = 2;

    private MatchFinder? _matchFinder;

    public MatchSystem(Board board)
        : base(board)
    {
    }

    public override void OnLevelLoaded() => _matchFinder = new MatchFinder(Board.State.Size);

    /// <summary>The matches of a state with the swapping and falling checks applied; the list is reused by the next search.</summary>
    public List<Vidad> FindMatches(BoardState boardState) => Finder(boardState).FindMatches(boardState, false);

    public override bool Tick()
    {
        var state = Board.State;
        if (!state.CheckForMatches)
        {
            return false;
        }

        var matches = Finder(state).FindMatches(state, false);
        bool damaged = false;
        for (int i = 0; i < matches.Count; i++)
        {
            damaged |= ResolveMatch(state, matches[i]);
        }

        // Also takes back the request the new specials' creation made: they are invulnerable while they could match.
        state.CheckForMatches = false;
        return damaged;
    }

    /// <summary>
    /// Places a special made by a match; it cannot be hit for a short while. The invulnerability is given at creation,
    /// so that the listeners of the creation (the invulnerability watch among them) see it.
    /// </summary>
    public void CreateSpecialMatch(Point creationCoord, TileArchetypeType archetypeType) =>
        Board.CreateTile(-1, creationCoord, archetypeType, 1, Board.Config.SpecialCreatedInvulnerableDuration);

    public override void OnBoardStable(BoardStablePhase boardStablePhase)
    {
        var state = Board.State;
        int made = Board.LevelData.Moves - state.MovesLeft;
        if (made > 0)
        {
            state.AverageMatchesPerMove = (state.AverageMatchesPerMove * (made - 1) + state.MatchesSinceBoardStable) / made;
        }

        state.MatchesSinceBoardStable = 0;
    }

    private static TileArchetypeType SpecialOf(Vidad match) => match.MatchType switch
    {
        MatchType.FourLine => match.coords[0].y == match.coords[1].y ? TileArchetypeType.VerticalSnake : TileArchetypeType.HorizontalSnake,
        MatchType.Square => TileArchetypeType.Pyramid,
        MatchType.LorT => TileArchetypeType.Bomb,
        _ => TileArchetypeType.ColorCube,
    };

    private MatchFinder Finder(BoardState state)
    {
        if (_matchFinder is null || _matchFinder.Size != state.Size)
        {
            _matchFinder = new MatchFinder(state.Size);
        }

        return _matchFinder;
    }

    /// <summary>Answers whether a matched tile was handed a damage record, whether or not the damage took.</summary>
    private bool ResolveMatch(BoardState state, Vidad match)
    {
        var coords = match.coords;
        int sourceId = Board.DamageSourceIdGenerator.GenerateId();
        state.MatchesSinceBoardStable++;

        // Taken before the hits: the matched tiles are gone once they are damaged.
        var eventTile = state.GetTile(coords[coords.Count / 2], TileLayer.Matchables);
        bool damaged = false;
        if (match.MatchType == MatchType.Three)
        {
            for (int i = 0; i < coords.Count; i++)
            {
                var tile = state.GetTile(coords[i], TileLayer.Matchables);
                if (tile is not null)
                {
                    DamageHandler.DamageTile(Board, tile, Damage.Vidad(sourceId, coords[i], tile.Color), true, true);
                    damaged = true;
                }
            }

            if (eventTile is not null)
            {
                Board.Events.OnMatch?.Invoke(coords, eventTile);
            }

            return damaged;
        }

        var creationCoord = coords[0];
        int now = state.Timestamp;
        for (int i = 0; i < coords.Count; i++)
        {
            var coord = coords[i];
            var tile = state.GetTile(coord, TileLayer.Matchables);
            if (tile is null || tile.InvulnerableUntil > now || state.IsCoordPaused(coord))
            {
                continue;
            }

            // The special goes to the last cell whose tile was just swapped or has just landed, else to the first cell.
            if (now - tile.LastLandedTimestamp < LANDED_WINDOW || now - tile.LastSwapTimestamp <= SWAPPED_WINDOW)
            {
                creationCoord = coord;
                eventTile = tile;
            }

            DamageHandler.DamageTile(Board, tile, Damage.SpecialMatch(sourceId, coord, tile.Color), true, true);
            damaged = true;
        }

        var special = SpecialOf(match);
        if (eventTile is not null)
        {
            Board.Events.OnSpecialMatch?.Invoke(coords, eventTile, special);
        }

        CreateSpecialMatch(creationCoord, special);
        return damaged;
    }
}
