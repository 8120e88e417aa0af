/*
 * Rates moves so that hints can be compared. A match gets a weight for its shape plus what its
 * cells and their neighbours would hit. A pair of specials gets the sum of the two tiles' own
 * weights, after the calculator for their combination has run on the swap. The weights come from
 * the board's config, while the tracker decides which tiles count as objectives. Scoring a pair
 * may reverse the PossibleSwap passed in, so its cell order can differ afterwards.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Matches;
using Switcher.Engine.Objectives;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;
using MatchType = Switcher.Engine.Matches.MatchType;

namespace Switcher.Engine.Hints;

/// <summary>
/// Scores possible swaps: a match by its shape and by the objectives and blockers it would hit, two specials by their
/// kinds, and for the combinations that have one, by what their blast would damage.
/// </summary>
public sealed class HintScoreCalculator
{
    /// <summary>
    /// The four side neighbours; diagonal cells are left out, so a blocker touching a match only at
    /// a corner adds nothing.
    /// </summary>
    private static readonly Point[] NEIGHBOR_OFFSETS = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

    private readonly Board _board;
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;
    /// <summary>
    /// The calculators are built once and share this object's board and tracker; they read the
    /// board's state on each call, so they need no refresh between moves.
    /// </summary>
    private readonly BombBombSpecialHintCalculator _bombSpecialHintCalculator;
    private readonly BombPyramidSpecialHintCalculator _bombPyramidSpecialHintCalculator;
    private readonly BombSnakeSpecialHintCalculator _bombSnakeSpecialHintCalculator;
    private readonly PyramidHorizontalSnakeSpecialHintCalculator _pyramidHorizontalSnakeSpecialHintCalculator;
    private readonly PyramidVerticalSnakeSpecialHintCalculator _pyramidVerticalSnakeSpecialHintCalculator;
    private readonly SnakeSnakeSpecialHintCalculator _snakeSpecialHintCalculator;

    public HintScoreCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
    {
        _board = board;
        _levelObjectiveTracker = levelObjectiveTracker;
        _bombSpecialHintCalculator = new BombBombSpecialHintCalculator(board, levelObjectiveTracker);
        _bombPyramidSpecialHintCalculator = new BombPyramidSpecialHintCalculator(board, levelObjectiveTracker);
        _bombSnakeSpecialHintCalculator = new BombSnakeSpecialHintCalculator(board, levelObjectiveTracker);
        _pyramidHorizontalSnakeSpecialHintCalculator = new PyramidHorizontalSnakeSpecialHintCalculator(board, levelObjectiveTracker);
        _pyramidVerticalSnakeSpecialHintCalculator = new PyramidVerticalSnakeSpecialHintCalculator(board, levelObjectiveTracker);
        _snakeSpecialHintCalculator = new SnakeSnakeSpecialHintCalculator(board, levelObjectiveTracker);
    }

    private SwitcherConfig Config => _board.Config;

    /// <summary>Both pairs are the same two explosion types, in either order.</summary>
    public static bool IsCombo(ExplosionType type1, ExplosionType type2, ExplosionType check1, ExplosionType check2) =>
        (type1 == check1 && type2 == check2) || (type1 == check2 && type2 == check1);

    /// <summary>The combination two specials make, or <see cref="ComboType.None"/>; the first rule that holds wins.</summary>
    public static ComboType GetSpecialTypeOfCombo(ExplosionType type1, ExplosionType type2)
    {
        const ExplosionType pyramid = ExplosionType.PyramidCrossExplosionAndProjectile;
        // A single None is not caught here: it matches no rule below and also ends as
        // ComboType.None, for example Bomb with None.
        if (type1 == ExplosionType.None && type2 == ExplosionType.None)
        {
            return ComboType.None;
        }

        if (IsCombo(type1, type2, ExplosionType.ColorBlast, ExplosionType.ColorBlast))
        {
            return ComboType.VantorsVantors;
        }

        if (IsCombo(type1, type2, ExplosionType.ColorBlast, ExplosionType.Bomb))
        {
            return ComboType.VantorsBomb;
        }

        if (IsCombo(type1, type2, ExplosionType.ColorBlast, pyramid))
        {
            return ComboType.VantorsPyramid;
        }

        // The direction of the line blast makes no difference beside a colour blast or a bomb, so
        // both directions give one combination.
        if (IsCombo(type1, type2, ExplosionType.ColorBlast, ExplosionType.Horizontal) || IsCombo(type1, type2, ExplosionType.ColorBlast, ExplosionType.Vertical))
        {
            return ComboType.VantorsSnake;
        }

        if (IsCombo(type1, type2, ExplosionType.Bomb, ExplosionType.Bomb))
        {
            return ComboType.BombBomb;
        }

        if (IsCombo(type1, type2, ExplosionType.Bomb, pyramid))
        {
            return ComboType.BombPyramid;
        }

        if (IsCombo(type1, type2, ExplosionType.Bomb, ExplosionType.Horizontal) || IsCombo(type1, type2, ExplosionType.Bomb, ExplosionType.Vertical))
        {
            return ComboType.BombSnake;
        }

        if (IsCombo(type1, type2, pyramid, pyramid))
        {
            return ComboType.PyramidPyramid;
        }

        // Beside a pyramid the direction does matter: vertical and horizontal are kept apart
        // because each has its own calculator.
        if (IsCombo(type1, type2, pyramid, ExplosionType.Vertical))
        {
            return ComboType.PyramidVerticalSnake;
        }

        if (IsCombo(type1, type2, pyramid, ExplosionType.Horizontal))
        {
            return ComboType.PyramidHorizontalSnake;
        }

        // Two line blasts combine whatever their directions, so Horizontal with Horizontal and
        // Horizontal with Vertical both give SnakeSnake.
        bool line1 = type1 is ExplosionType.Horizontal or ExplosionType.Vertical;
        bool line2 = type2 is ExplosionType.Horizontal or ExplosionType.Vertical;
        return line1 && line2 ? ComboType.SnakeSnake : ComboType.None;
    }

    /// <summary>
    /// For example, a four-line with one matched objective and two damaged floors scores
    /// HintScoreFourLine + HintScoreColorObjective + 2 × HintScoreDamage.
    /// </summary>
    public int GetScoreFromMatchTypePlusDamageScoreFromMatch(Vidad vidad) =>
        GetScoreFromMatchType(vidad.MatchType) + GetDamageScoreFromMatch(vidad, _board.State);

    /// <summary>
    /// An unlisted match type adds 0 rather than failing, so such a match is rated by its damage
    /// alone.
    /// </summary>
    public int GetScoreFromMatchType(MatchType matchType) => matchType switch
    {
        MatchType.Three => Config.HintScoreThreeLine,
        MatchType.FourLine => Config.HintScoreFourLine,
        MatchType.Square => Config.HintScoreSquare,
        MatchType.LorT => Config.HintScoreTorL,
        MatchType.FiveLine => Config.HintScoreFiveLine,
        _ => 0,
    };

    /// <summary>
    /// What the match would hit: matched objectives, floors a match damages, and the neighbours outside the match that
    /// it would damage (a blocker next to several matched cells counts once per cell).
    /// </summary>
    public int GetDamageScoreFromMatch(Vidad vidad, BoardState boardState)
    {
        var coords = vidad.coords;
        int score = 0;
        for (int i = 0; i < coords.Count; i++)
        {
            var p = coords[i];
            // This may be null; the neighbour check below then works without a colour. The tile is
            // looked up for each cell, so each cell's neighbours are tested against that cell's
            // own tile.
            var matched = boardState.GetTile(p, TileLayer.Matchables);
            if (matched is not null && _levelObjectiveTracker.IsTileActiveObjective(matched))
            {
                score += Config.HintScoreColorObjective;
            }

            // The floor scores whether or not it is an objective, and on top of the matched tile's
            // score, so one cell can add both weights.
            var floor = boardState.GetTile(p, TileLayer.Bottom);
            if (floor is not null && floor.Props.IsDamagedBy(DamageType.Layer, DamagePower.Normal))
            {
                score += Config.HintScoreDamage;
            }

            for (int n = 0; n < NEIGHBOR_OFFSETS.Length; n++)
            {
                var neighbour = boardState.GetTopMostTile(p + NEIGHBOR_OFFSETS[n]);
                // Only the top-most tile is tested, so whatever it covers adds nothing. Its own
                // Coord is compared with the match, which keeps matched cells from counting as
                // each other's neighbours.
                if (neighbour is not null && !coords.Contains(neighbour.Coord) && IsNeighbourDamaged(neighbour, matched))
                {
                    score += Config.HintScoreDamage;
                }
            }
        }

        return score;
    }

    /// <summary>
    /// The sum of the two specials' weights. The combination's damage score is worked out first only for what it does
    /// to the swap (it may turn the pair, and a pyramid asks for its target); its value is not part of this score.
    /// </summary>
    public int GetScoreFromTwoSpecialTiles(TileProperties a, TileProperties b, PossibleSwap possibleSwap)
    {
        // The tiles' properties were passed in beforehand and their sum is the same in either
        // order, so a reversal here cannot change the score.
        GetDamageScoreFromSpecialCombo(possibleSwap);
        return GetScoreFromSpecialTile(a) + GetScoreFromSpecialTile(b);
    }

    /// <summary>
    /// Both line directions share one weight, and a tile without a listed explosion adds 0, so a
    /// pair with one ordinary tile scores just the special's weight.
    /// </summary>
    public int GetScoreFromSpecialTile(TileProperties properties) => properties.ExplosionType switch
    {
        ExplosionType.Horizontal or ExplosionType.Vertical => Config.HintScoreLineblast,
        ExplosionType.Bomb => Config.HintScoreBomb,
        ExplosionType.ColorBlast => Config.HintScoreColorBlast,
        ExplosionType.PyramidCrossExplosionAndProjectile => Config.HintScoreUfo,
        _ => 0,
    };

    /// <summary>What the combination of the swap's two tiles would damage; 0 for combinations without a calculator.</summary>
    public int GetDamageScoreFromSpecialCombo(PossibleSwap possibleSwap)
    {
        var state = _board.State;
        var a = state.GetTile(possibleSwap.Coords.A, TileLayer.Matchables);
        var b = state.GetTile(possibleSwap.Coords.B, TileLayer.Matchables);
        // Both cells need a tile on the Matchables layer; otherwise the swap stays as it was and
        // no pyramid target is asked for.
        if (a is null || b is null)
        {
            return 0;
        }

        // Combinations with a colour blast and two pyramids have no entry here, so they take the
        // null branch and leave the swap untouched.
        BaseSpecialHintCalculator? calculator = GetSpecialTypeOfCombo(a.Props.ExplosionType, b.Props.ExplosionType) switch
        {
            ComboType.BombBomb => _bombSpecialHintCalculator,
            ComboType.BombPyramid => _bombPyramidSpecialHintCalculator,
            ComboType.BombSnake => _bombSnakeSpecialHintCalculator,
            ComboType.PyramidVerticalSnake => _pyramidVerticalSnakeSpecialHintCalculator,
            ComboType.PyramidHorizontalSnake => _pyramidHorizontalSnakeSpecialHintCalculator,
            ComboType.SnakeSnake => _snakeSpecialHintCalculator,
            _ => null,
        };
        // HintScoreDamage is what each damaged active objective adds, so three of them counted
        // once each give 3 × HintScoreDamage. Unlike in a match, blockers that are not objectives
        // add nothing.
        return calculator?.CalculateScore(possibleSwap, Config.HintScoreDamage) ?? 0;
    }

    /// <summary>Whether a match of the matched tile would damage the neighbour, by the neighbour's kind of colour.</summary>
    private static bool IsNeighbourDamaged(Tile neighbour, Tile? matched)
    {
        var props = neighbour.Props;
        // -1 stands for no colour, and the multi-coloured case below tests for it with color < 0.
        int color = matched?.Color ?? -1;
        switch (props.ColorType)
        {
            case TileColorType.SingleColored:
                return neighbour.Color == color;
            case TileColorType.MultiColored:
                // Without a matched colour, the neighbour counts only if its properties let
                // neighbour damage ignore colour. The first colour with health left then stands
                // in, and with none left there is nothing to damage.
                if (color < 0)
                {
                    if (!props.IsDamageIgnoringColor(DamageType.Neighbor, DamagePower.Normal))
                    {
                        return false;
                    }

                    color = FirstColorWithHp(neighbour);
                    if (color < 0)
                    {
                        return false;
                    }
                }

                // The length check comes first because a matched colour can lie beyond this tile's
                // array. With health { 0, 2 }, colour 1 is damaged, while colour 0 is used up and
                // colour 2 is out of range.
                return color < neighbour.HpPerColor.Length && neighbour.HpPerColor[color] > 0;
            default:
                // Other colour types ignore the matched colour, so they can be damaged even when
                // the matched cell is empty.
                return props.IsDamagedBy(DamageType.Neighbor, DamagePower.Normal);
        }
    }

    /// <summary>
    /// Answers the lowest colour index with at least 1 health, or -1 when the array is empty or
    /// used up: { 0, 0, 3 } gives 2.
    /// </summary>
    private static int FirstColorWithHp(Tile tile)
    {
        var hpPerColor = tile.HpPerColor;
        for (int color = 0; color < hpPerColor.Length; color++)
        {
            if (hpPerColor[color] >= 1)
            {
                return color;
            }
        }

        return -1;
    }
}
