using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Objectives;
using Switcher.Engine.Pyramids;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Hints;

/// <summary>
/// Scores what a combination of two specials would hit: the objectives in its blast area that a hard direct hit
/// damages, counted through the layers that pass damage down.
/// </summary>
public abstract class BaseSpecialHintCalculator
{
    protected BaseSpecialHintCalculator(Board board, ILevelObjectiveTracker levelObjectiveTracker)
    {
        Board = board;
        LevelObjectiveTracker = levelObjectiveTracker;
    }

    protected Board Board { get; }

    protected ILevelObjectiveTracker LevelObjectiveTracker { get; }

    public abstract int CalculateScore(PossibleSwap possibleSwap, int scoreForBlockerDamage);

    /// <summary>
    /// Sums <see cref="GetScoreFromTileObjective"/> over the cells of the rectangle from one corner to the other
    /// (inclusive) that hold a tile, from each cell's top-most tile down; cells off the board add nothing.
    /// </summary>
    public int AddScore(Point from, Point to, int scoreForBlockerDamage)
    {
        var state = Board.State;
        int score = 0;
        for (int y = Math.Max(from.y, 0); y <= Math.Min(to.y, state.Height - 1); y++)
        {
            for (int x = Math.Max(from.x, 0); x <= Math.Min(to.x, state.Width - 1); x++)
            {
                var top = state.GetTopMostTile(new Point(x, y));
                if (top is not null)
                {
                    score += GetScoreFromTileObjective(scoreForBlockerDamage, top.Coord, top.Props.Layer);
                }
            }
        }

        return score;
    }

    /// <summary>
    /// The score for every active objective a hard direct hit damages, from the layer down to the floor, stopping
    /// after a tile that passes no damage down.
    /// </summary>
    public int GetScoreFromTileObjective(int scoreForBlockerDamage, Point cell, TileLayer layer)
    {
        var state = Board.State;
        int score = 0;
        for (int l = (int)layer; l >= (int)TileLayer.Bottom; l--)
        {
            var tile = state.GetTile(cell, (TileLayer)l);
            if (tile is null)
            {
                continue;
            }

            if (LevelObjectiveTracker.IsTileActiveObjective(tile) && tile.Props.IsDamagedBy(DamageType.Direct, DamagePower.Hard))
            {
                score += scoreForBlockerDamage;
            }

            if (tile.Props.MaxGeneratedLayerPower == DamagePower.None)
            {
                break;
            }
        }

        return score;
    }

    /// <summary>
    /// Scores both cells of the swap as the centre and keeps the better as B (a tie keeps the order), answering its
    /// score: the combination goes off where it does most.
    /// </summary>
    protected int BestOfBothCentres(PossibleSwap possibleSwap, int scoreForBlockerDamage)
    {
        int scoreA = ScoreAround(possibleSwap.Coords.A, scoreForBlockerDamage);
        int scoreB = ScoreAround(possibleSwap.Coords.B, scoreForBlockerDamage);
        if (scoreB >= scoreA)
        {
            return scoreB;
        }

        possibleSwap.Reverse();
        return scoreA;
    }

    /// <summary>The score of the area around a centre, for the calculators that try both cells.</summary>
    protected virtual int ScoreAround(Point centre, int scoreForBlockerDamage) => 0;

    /// <summary>
    /// A pyramid with a line blast: the whole row (or column) of the tile the pyramid would strike, whose target is
    /// valued over that line; 0 without a target.
    /// </summary>
    protected int ScorePyramidStrikeLine(bool row, int scoreForBlockerDamage)
    {
        var size = Board.State.Size;
        var target = PyramidTarget(row ? new Point(size.x, 0) : new Point(0, size.y));
        if (target is null)
        {
            return 0;
        }

        var c = target.Coord;
        return row
            ? AddScore(new Point(0, c.y), new Point(size.x - 1, c.y), scoreForBlockerDamage)
            : AddScore(new Point(c.x, 0), new Point(c.x, size.y - 1), scoreForBlockerDamage);
    }

    /// <summary>
    /// The pyramid's target for an area strike with the range as half-extents, its target count taken back at once,
    /// which leaves the targeting as it found it; none without a target.
    /// </summary>
    protected Tile? PyramidTarget(Point range)
    {
        var targeting = Board.GetSystem<PyramidTargetingSystem>();
        var target = targeting?.TargetHighestValueTileFromRange(range, new Point(-1, -1));
        if (target is not null)
        {
            targeting!.RemoveTargetCounter(target);
        }

        return target;
    }
}
