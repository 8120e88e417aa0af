using SharedModel.Grid;
using SharedModel.Randomness;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Hints;
using Switcher.Engine.Input;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.AutoPlay;

/// <summary>
/// Plays the level by itself through the ordinary input queue: on every quiet tick it swaps the current best hint or
/// taps the special whose blast promises most, until the board settles won or lost. A debugging aid; its own random
/// source never touches the board's streams.
/// </summary>
public sealed class AutoPlaySystem : BaseSystem
{
    /// <summary>What a tap is worth on top of the blockers its blast would hit.</summary>
    private const int CLICK_BONUS = 70;

    /// <summary>A tap on a special wins over a hint whose score is below it only in one move in ten.</summary>
    private const float SECOND_HINT_CHANCE_ABOVE = 0.9f;

    private const int BOMB_RANGE = 2;
    private const int PYRAMID_CLICK_SCORE = 5;
    private const int COLOR_CUBE_CLICK_SCORE = 1;

    private static readonly Point NoCell = new(-1, -1);

    private readonly List<Point> _directions = new() { new(-1, 0), new(1, 0), new(0, -1), new(0, 1) };
    private readonly TileArchetypes _tileArchetypes;
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;
    private readonly IRandomProvider _randomProvider;
    private readonly List<Point> _clickableSpecials = new();

    public AutoPlaySystem(Board board, TileArchetypes tileArchetypes, ILevelObjectiveTracker levelObjectiveTracker, IRandomProvider randomProvider)
        : base(board)
    {
        _tileArchetypes = tileArchetypes;
        _levelObjectiveTracker = levelObjectiveTracker;
        _randomProvider = randomProvider;
    }

    /// <summary>Set once the board has settled lost or just won.</summary>
    public bool SimulationDone { get; set; }

    /// <summary>Set once the board has settled just won.</summary>
    public bool Won { get; set; }

    /// <summary>Never a change of its own: the board settles as if no one were playing.</summary>
    public override bool Tick()
    {
        var state = Board.State;
        switch (state.BoardStablePhase)
        {
            case BoardStablePhase.Playing:
                if (!state.DidChangesLastTick)
                {
                    DoMove();
                }

                break;
            case BoardStablePhase.Lost:
                SimulationDone = true;
                break;
            case BoardStablePhase.JustWon:
                SimulationDone = true;
                Won = true;
                break;
        }

        return false;
    }

    /// <summary>Queues one move: the hint swap when it scores at least the best tap, else the tap; nothing without either.</summary>
    public void DoMove()
    {
        var specials = GetClickableSpecials();
        var hints = Board.GetSystem<HintSystem>();
        PossibleSwap? swap = null;
        int swapScore = 0;
        hints?.GetHintMove(out swap, out swapScore);
        var (clickScore, clickCell, _) = GetHighestPossibleClick(specials);
        if (_randomProvider.NextFloat(0f, 1f) > SECOND_HINT_CHANCE_ABOVE && hints is not null)
        {
            hints.GetHintMove(out swap, out swapScore);
        }

        var input = Board.GetSystem<InputQueueSystem>();
        if (input is null)
        {
            return;
        }

        if (swap is not null && (swapScore >= clickScore || specials.Count == 0))
        {
            input.QueueInputSwap(swap.Coords.A, swap.Coords.B);
        }
        else if (specials.Count > 0)
        {
            input.QueueInputClick(clickCell);
        }
    }

    /// <summary>The cells, in row order, of the specials that can be tapped now. The list is reused by the next call.</summary>
    public List<Point> GetClickableSpecials()
    {
        _clickableSpecials.Clear();
        var matchables = Board.State.TilesMatchablesLayer;
        for (int i = 0; i < matchables.Length; i++)
        {
            var tile = matchables[i];
            if (tile is not null && tile.Props.ClickToDestroy && !Board.IsCoordFrozen(tile.Coord) && Board.IsClickValid(tile.Coord))
            {
                _clickableSpecials.Add(tile.Coord);
            }
        }

        return _clickableSpecials;
    }

    /// <summary>
    /// The tap worth most, each special valued where it stands and as if swapped into each neighbour; the earliest
    /// special wins ties. The tap is always on the special's own cell; the partner cell is only reported.
    /// </summary>
    public (int Score, Point ClickCell, Point PartnerCell) GetHighestPossibleClick(List<Point> specials)
    {
        int best = int.MinValue;
        var clickCell = NoCell;
        var partnerCell = NoCell;
        var state = Board.State;
        var swapping = Board.GetSystem<SwappingSystem>();
        for (int i = 0; i < specials.Count; i++)
        {
            var cell = specials[i];
            var tile = state.GetTile(cell, TileLayer.Matchables);
            if (tile is null)
            {
                continue;
            }

            var archetype = _tileArchetypes.GetArchetypeType(tile.Props);
            int value = GetScoreAtPointForClickable(cell, archetype);
            if (value > best)
            {
                best = value;
                clickCell = cell;
                partnerCell = NoCell;
            }

            for (int d = 0; d < _directions.Count; d++)
            {
                var neighbour = cell + _directions[d];
                if (state.GetTile(neighbour, TileLayer.Matchables) is null || swapping is null || !swapping.IsSwapPossible(neighbour, cell))
                {
                    continue;
                }

                value = GetScoreAtPointForClickable(neighbour, archetype);
                if (value > best)
                {
                    best = value;
                    clickCell = cell;
                    partnerCell = neighbour;
                }
            }
        }

        return (unchecked(best + CLICK_BONUS), clickCell, partnerCell);
    }

    /// <summary>What a special of the kind would hit standing at the cell.</summary>
    public int GetScoreAtPointForClickable(Point cell, TileArchetypeType archetypeType)
    {
        var state = Board.State;
        switch (archetypeType)
        {
            case TileArchetypeType.VerticalSnake:
                return GetNumBlockerHitByLine(new Point(cell.x, 0), new Point(0, 1), state.Height);
            case TileArchetypeType.HorizontalSnake:
                return GetNumBlockerHitByLine(new Point(0, cell.y), new Point(1, 0), state.Width);
            case TileArchetypeType.Bomb:
                return GetNumBlockersHitByBomb(cell, BOMB_RANGE);
            case TileArchetypeType.Pyramid:
                return PYRAMID_CLICK_SCORE;
            case TileArchetypeType.ColorCube:
                return COLOR_CUBE_CLICK_SCORE;
            default:
                return 0;
        }
    }

    /// <summary>The worth of hitting a cell, above all an objective on top that a hard direct hit damages.</summary>
    public int GetBlockerScore(Point cell)
    {
        var state = Board.State;
        var top = state.GetTopMostTile(cell);
        if (top is null)
        {
            return 0;
        }

        int damageScore = Board.Config.HintScoreDamage;
        int score = 0;
        var floor = state.GetTile(top.Coord, TileLayer.Bottom);
        var matchable = state.GetTile(top.Coord, TileLayer.Matchables);
        if (floor is not null && _levelObjectiveTracker.IsTileActiveObjective(floor) && matchable is not null
            && top.Props.Layer != TileLayer.OverMatchables && matchable.Props.Layer != TileLayer.Matchables)
        {
            score = damageScore;
        }

        if (_levelObjectiveTracker.IsTileActiveObjective(top) && top.Props.IsDamagedBy(DamageType.Direct, DamagePower.Hard))
        {
            score += damageScore * 10;
        }

        return score;
    }

    private int GetNumBlockerHitByLine(Point start, Point step, int length)
    {
        int score = 0;
        for (int i = 0; i < length; i++)
        {
            score += GetBlockerScore(start + step * i);
        }

        return score;
    }

    private int GetNumBlockersHitByBomb(Point centre, int explosionRange)
    {
        int score = 0;
        for (int y = centre.y - explosionRange; y <= centre.y + explosionRange; y++)
        {
            for (int x = centre.x - explosionRange; x <= centre.x + explosionRange; x++)
            {
                score += GetBlockerScore(new Point(x, y));
            }
        }

        return score;
    }
}
