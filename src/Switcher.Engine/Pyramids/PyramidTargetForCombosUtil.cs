/*
 * Picks the centre of an area strike in two passes over the board. ScoreCell first fills the
 * per-cell arrays, asking the provider about objectives, generators and collectors; WindowScore
 * then sums them over the window around each cell that holds a tile. GetTarget sorts these sums
 * and draws one of the leaders. The arrays are sized at construction and overwritten by each call,
 * so an instance fits one board size and its calls must not overlap.
 */
using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Objectives;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Pyramids;

/// <summary>
/// Scores every cell for a pyramid combination that strikes an area, and picks the centre with the best window
/// score; equal best scores are decided by the board's main stream.
/// </summary>
public sealed class PyramidTargetForCombosUtil
{
    /// <summary>
    /// Added to the colour point for a cell that serves an objective: such a cell starts at 10 or
    /// 11, where a lesser one has 0 to 2 before the point for collectables.
    /// </summary>
    public const int DEFAULT_SCORE = 10;

    private static readonly Comparison<ScoredTile> ByScoreDescending = static (a, b) => b.Score.CompareTo(a.Score);

    private readonly Board _board;
    private readonly PyramidTargetProvider _provider;
    private readonly int _width;
    private readonly int _height;
    private readonly int[] _damageScores;
    /// <summary>
    /// Holds -1 where a cell belongs to no group that limits damage per source.
    /// </summary>
    private readonly int[] _preventMultipleDamageGroups;
    private readonly int[] _collectableMovement;
    private readonly bool[] _canSpreadHere;
    private readonly bool[] _willSpread;
    /// <summary>
    /// Indexed by board column, not by offset in the window, hence as long as the board is wide.
    /// </summary>
    private readonly int[] _columnMaxima;
    private readonly List<int> _countedGroups = new();
    private readonly List<ScoredTile> _scoredTiles = new();

    public PyramidTargetForCombosUtil(Board board, PyramidTargetProvider provider)
    {
        _board = board;
        _provider = provider;
        _width = board.State.Width;
        _height = board.State.Height;
        int cells = _width * _height;
        _damageScores = new int[cells];
        _preventMultipleDamageGroups = new int[cells];
        _collectableMovement = new int[cells];
        _canSpreadHere = new bool[cells];
        _willSpread = new bool[cells];
        _columnMaxima = new int[_width];
    }

    /// <summary>The top-most tile of the best window's centre, or none when the board holds no tile.</summary>
    public Tile? GetTarget(Point range, bool sourceSpreadable)
    {
        // The arrays fit only the size seen at construction; on another size the cell indices
        // would no longer match, so there is no target.
        if (_board.State.Width != _width || _board.State.Height != _height)
        {
            return null;
        }

        var colorCounts = _provider.GetColorCounts();
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                ScoreCell(y * _width + x, colorCounts, sourceSpreadable);
            }
        }

        _scoredTiles.Clear();
        var state = _board.State;
        for (int y = 0; y < _height; y++)
        {
            for (int x = 0; x < _width; x++)
            {
                var top = state.GetTopMostTile(new Point(x, y));
                if (top is not null)
                {
                    _scoredTiles.Add(new ScoredTile(top, WindowScore(x, y, range)));
                }
            }
        }

        if (_scoredTiles.Count == 0)
        {
            return null;
        }

        // An introspective sort, as recorded games were played with; the order of equal scores decides the draw.
        _scoredTiles.Sort(ByScoreDescending);
        int leading = 0;
        if (_scoredTiles.Count >= 2)
        {
            // Measures the run of equal scores at the head of the sorted list: 30, 30, 21 gives 2,
            // and the draw is between the first two.
            int best = _scoredTiles[0].Score;
            while (leading < _scoredTiles.Count && _scoredTiles[leading].Score == best)
            {
                leading++;
            }
        }

        // The draw is asked for even when a single tile leads; leaving it out could shift what
        // later users of the shared stream receive.
        return _scoredTiles[_board.Random.Next(0, leading)].Tile;
    }

    private void ScoreCell(int index, Dictionary<int, int> colorCounts, bool sourceSpreadable)
    {
        // All the cell's entries are reset before any early return, or values from the previous
        // call would leak into the window sums.
        _damageScores[index] = 0;
        _collectableMovement[index] = 0;
        _preventMultipleDamageGroups[index] = -1;
        _canSpreadHere[index] = false;
        _willSpread[index] = false;

        var state = _board.State;
        var tile = state.TilesOverMatchablesLayer[index] ?? state.TilesMatchablesLayer[index] ?? state.TilesBottomLayer[index];
        if (tile is null)
        {
            return;
        }

        var props = tile.Props;
        // One strike hurts such a group once, so the id lets the window count it once. It is
        // stored before the return below, which still leaves the score at 0.
        if (tile.GroupType == TileGroupType.SharedHp && props.MaxDamagePerSource == 1)
        {
            _preventMultipleDamageGroups[index] = tile.GroupId;
        }

        if ((tile.Hp <= 0 && !props.DamageCollectsObjectives) || !props.IsDamagedBy(DamageType.Direct, DamagePower.Hard))
        {
            return;
        }

        ILevelObjectiveTracker tracker = _provider.LevelObjectiveTracker;
        // One point for a matchable whose colour the collectors still want; the branches below
        // either raise this or replace it with the high score.
        int score = props.Matchable && colorCounts.TryGetValue(tile.Color, out int wanted) && wanted > 0 ? 1 : 0;
        int high = score + DEFAULT_SCORE;
        var beneath = _provider.TileBeneath(tile);
        bool passesDown = PyramidTargetProvider.PassesDamageDown(tile);
        // The first branch that applies decides. A finished generator, for example, keeps its
        // colour point and is not examined as an objective or a cover.
        if (props.DamageCollectsObjectives && tracker.GetRemainingAmountForObjective(props, tile.Color) > 0)
        {
            score = high;
        }
        else if (props.Generator)
        {
            if (!_provider.IsGeneratorDone(tile.Id))
            {
                score = props.Helper ? score + 1 : high;
            }
        }
        else if (tracker.IsTileActiveObjective(tile))
        {
            // A tile with a spreading counterpart gains from the strike only if the spread reaches
            // it: directly when the launch cell spreads, otherwise through the flag that the
            // window counts.
            if (_provider.HasSpreadableDependent(props))
            {
                _canSpreadHere[index] = true;
                if (sourceSpreadable)
                {
                    score = high;
                }
            }
            else
            {
                // A matchable with one hit point left gets a single extra point; any other
                // objective tile gets the full bonus.
                score = tile.TotalHpWithColorHp == 1 && props.Matchable ? score + 1 : high;
            }
        }
        else if (passesDown)
        {
            if (beneath is not null)
            {
                if (beneath.Props.Spreadable)
                {
                    _willSpread[index] = true;
                }

                if (tracker.IsTileActiveObjective(beneath) && (!_provider.HasSpreadableDependent(beneath.Props) || sourceSpreadable))
                {
                    score = high;
                }
            }
        }
        else if (props.Spreadable)
        {
            _willSpread[index] = true;
        }

        // Stands outside the chain so that a cover which took an earlier branch still reports a
        // spreadable objective under it.
        if (passesDown && beneath is not null && tracker.IsTileActiveObjective(beneath) && _provider.HasSpreadableDependent(beneath.Props))
        {
            _canSpreadHere[index] = true;
        }

        if (props.Layer == TileLayer.Matchables)
        {
            int collectables = CollectablesAbove(index % _width, index / _width);
            _collectableMovement[index] = collectables;
            if (collectables > 0)
            {
                // One point however many collectables there are; their number goes into the window
                // score through the array.
                score++;
            }
        }

        _damageScores[index] = score;
    }

    /// <summary>Collectables straight above, up to a wall or a tile that does not fall: clearing here moves them down.</summary>
    private int CollectablesAbove(int x, int fromY)
    {
        var state = _board.State;
        int count = 0;
        // Starts at the tile's own cell, so a collectable standing there counts too; row 0 is the
        // top.
        for (int y = fromY; y >= 0; y--)
        {
            int index = y * _width + x;
            var cell = state.Cells[index];
            if (cell.hole && !cell.passthrough)
            {
                break;
            }

            var tile = state.TilesMatchablesLayer[index];
            if (tile is null)
            {
                continue;
            }

            if (!tile.Props.AffectedByGravity)
            {
                break;
            }

            if (tile.Props.Collectable)
            {
                count++;
            }
        }

        return count;
    }

    private int WindowScore(int cx, int cy, Point range)
    {
        // The window is cut off at the board edge: half-width 1 around column 0 covers columns 0
        // and 1.
        int minX = Math.Max(0, cx - range.x);
        int maxX = Math.Min(_width - 1, cx + range.x);
        int minY = Math.Max(0, cy - range.y);
        int maxY = Math.Min(_height - 1, cy + range.y);
        int sum = 0;
        int canSpread = 0;
        _countedGroups.Clear();
        Array.Clear(_columnMaxima);
        for (int x = minX; x <= maxX; x++)
        {
            for (int y = minY; y <= maxY; y++)
            {
                int index = y * _width + x;
                int group = _preventMultipleDamageGroups[index];
                // The first cell of a group met in the scan brings its score and the rest add
                // nothing: four cells of 10 in one group give 10, not 40.
                if (group == -1 || !_countedGroups.Contains(group))
                {
                    if (group != -1)
                    {
                        _countedGroups.Add(group);
                    }

                    sum += _damageScores[index];
                }

                if (_canSpreadHere[index])
                {
                    canSpread++;
                }

                // Cells of one column see the same collectables above them, so the column's
                // maximum is kept. One collectable over three cleared cells counts 1, where a sum
                // would give 3.
                _columnMaxima[x] = Math.Max(_columnMaxima[x], _collectableMovement[index]);
            }
        }

        int score = sum;
        // Only the centre decides whether the strike carries the spreading floor along; if so,
        // each cell that can take it is worth 10.
        if (_willSpread[cy * _width + cx])
        {
            score += 10 * canSpread;
        }

        int maxima = 0;
        for (int x = minX; x <= maxX; x++)
        {
            maxima += _columnMaxima[x];
        }

        // With a sum of 21, two cells to spread to from a spreading centre, and one column moving
        // one collectable, the result is 21 + 20 + 10 = 51.
        return score + 10 * maxima;
    }

    private readonly record struct ScoredTile(Tile Tile, int Score);
}
