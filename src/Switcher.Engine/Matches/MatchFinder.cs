using SharedModel.Grid;
using Switcher.Engine.States;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Matches;

/// <summary>
/// Finds the groups of equal-coloured matchables and classifies their shapes. Its work storage is sized once for a
/// board and reused by every call, so one finder serves one user at a time: the lists it returns are overwritten by
/// its next call, while each match keeps a cell list of its own.
/// </summary>
public sealed class MatchFinder
{
    private const int NO_COLOR = -1;
    private const int NO_GROUP = -1;

    private readonly int[] _matchColors;
    private readonly int[] _matchGroupsCache;
    private readonly List<Point>[] _matchGroupCoords;
    private readonly List<List<Point>> _matchGroupResults = new();
    private readonly List<Vidad> _matches = new();

    // Lonely-cell removal marks the members of the list it works on, so membership is a lookup, not a search.
    private readonly int[] _memberMarks;
    private readonly List<Point> _lonelyInput = new();
    private readonly List<Point> _lonelyOutput = new();
    private int _markGeneration;

    public MatchFinder(Point boardSize)
    {
        if (boardSize.x < 0 || boardSize.y < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(boardSize), boardSize, "A board cannot have a negative size.");
        }

        Size = boardSize;
        int cellCount = boardSize.x * boardSize.y;
        _matchColors = new int[cellCount];
        _matchGroupsCache = new int[cellCount];
        _memberMarks = new int[cellCount];
        _matchGroupCoords = new List<Point>[cellCount];
        for (int i = 0; i < cellCount; i++)
        {
            _matchGroupCoords[i] = new List<Point>();
        }
    }

    /// <summary>The board size this finder's storage is made for.</summary>
    public Point Size { get; }

    /// <summary>The board's matches; with ignoreSwappingAndFallingChecks, swapping, falling and held tiles count too.</summary>
    public List<Vidad> FindMatches(BoardState boardState, bool ignoreSwappingAndFallingChecks) =>
        FindMatches(GenerateMatchGroups(boardState, ignoreSwappingAndFallingChecks), boardState, ignoreSwappingAndFallingChecks);

    /// <summary>The connected groups of more than two taking-part cells of one colour, in ascending group id order.</summary>
    public List<List<Point>> GenerateMatchGroups(BoardState boardState, bool ignoreSwappingAndFallingChecks)
    {
        RequireSize(boardState);
        Array.Fill(_matchColors, NO_COLOR);
        Array.Fill(_matchGroupsCache, NO_GROUP);
        for (int i = 0; i < _matchGroupCoords.Length; i++)
        {
            _matchGroupCoords[i].Clear();
        }

        int width = Size.x;
        int nextGroupId = 0;
        for (int y = 0; y < Size.y; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = x + y * width;
                if (!TakesPart(boardState, i, ignoreSwappingAndFallingChecks))
                {
                    continue;
                }

                int color = boardState.TilesMatchablesLayer[i]!.Color;
                _matchColors[i] = color;
                if (y > 0 && _matchColors[i - width] == color)
                {
                    _matchGroupsCache[i] = _matchGroupsCache[i - width];
                }

                if (x > 0 && _matchColors[i - 1] == color)
                {
                    if (_matchGroupsCache[i] == NO_GROUP)
                    {
                        _matchGroupsCache[i] = _matchGroupsCache[i - 1];
                    }
                    else if (_matchGroupsCache[i - 1] != _matchGroupsCache[i])
                    {
                        ChangeGroup(_matchGroupsCache, Size, new Point(x - 1, y), _matchGroupsCache[i]);
                    }
                }

                if (_matchGroupsCache[i] == NO_GROUP)
                {
                    _matchGroupsCache[i] = nextGroupId++;
                }
            }
        }

        for (int y = 0; y < Size.y; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int groupId = _matchGroupsCache[x + y * width];
                if (groupId != NO_GROUP)
                {
                    _matchGroupCoords[groupId].Add(new Point(x, y));
                }
            }
        }

        _matchGroupResults.Clear();
        for (int id = 0; id < nextGroupId; id++)
        {
            if (_matchGroupCoords[id].Count > 2)
            {
                _matchGroupResults.Add(_matchGroupCoords[id]);
            }
        }

        return _matchGroupResults;
    }

    /// <summary>Classifies each group, lonely cells removed; groups without a shape, and unless told otherwise moving ones, are dropped.</summary>
    public List<Vidad> FindMatches(List<List<Point>> matchGroups, BoardState boardState, bool ignoreSwappingAndFallingChecks)
    {
        RequireSize(boardState);
        _matches.Clear();
        for (int g = 0; g < matchGroups.Count; g++)
        {
            var cells = RemoveAllLonelyCoords(matchGroups[g], _lonelyOutput);
            var matchType = GetMatchType(cells);
            if (matchType == MatchType.NoMatch)
            {
                continue;
            }

            if (!ignoreSwappingAndFallingChecks && HasMovingTile(boardState, cells))
            {
                continue;
            }

            _matches.Add(new Vidad(new List<Point>(cells), matchType));
        }

        return _matches;
    }

    /// <summary>A new list: the cells left after lonely cells are removed pass after pass, until a pass removes nothing.</summary>
    public List<Point> RemoveAllLonelyCoords(List<Point> coords) => new(RemoveAllLonelyCoords(coords, _lonelyOutput));

    /// <summary>A new list: the cells of the group that keep neighbours enough in their row and column, in the group's order.</summary>
    public List<Point> RemoveLonelyCoords(List<Point> coords)
    {
        var kept = new List<Point>(coords.Count);
        RemoveLonelyCoords(coords, kept);
        return kept;
    }

    /// <summary>Width and height of the cells' bounding box; (0, 0) for no cells.</summary>
    public static Point GetBoundingSize(List<Point> coords)
    {
        if (coords.Count == 0)
        {
            return Point.zero;
        }

        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (int i = 0; i < coords.Count; i++)
        {
            var p = coords[i];
            minX = Math.Min(minX, p.x);
            minY = Math.Min(minY, p.y);
            maxX = Math.Max(maxX, p.x);
            maxY = Math.Max(maxY, p.y);
        }

        return new Point(maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>Relabels coord's group to groupId, walking only upwards and leftwards through cells of the old group.</summary>
    public static void ChangeGroup(int[] groups, Point boardSize, Point coord, int groupId)
    {
        int width = boardSize.x;
        int index = coord.x + coord.y * width;
        int old = groups[index];
        if (old == groupId)
        {
            return;
        }

        if (coord.y > 0 && groups[index - width] == old)
        {
            ChangeGroup(groups, boardSize, new Point(coord.x, coord.y - 1), groupId);
        }

        if (coord.x > 0 && groups[index - 1] == old)
        {
            ChangeGroup(groups, boardSize, new Point(coord.x - 1, coord.y), groupId);
        }

        groups[index] = groupId;
    }

    private static MatchType GetMatchType(List<Point> cells)
    {
        int n = cells.Count;
        var size = GetBoundingSize(cells);
        int w = size.x;
        int h = size.y;
        if (w >= 5 || h >= 5)
        {
            return MatchType.FiveLine;
        }

        if ((w == 2 && h == 2 && n == 4) || (((w == 3 && h == 2) || (w == 2 && h == 3)) && n == 5))
        {
            return MatchType.Square;
        }

        if (w >= 3 && h >= 3 && n >= 5)
        {
            return MatchType.LorT;
        }

        if (w >= 4 || h >= 4)
        {
            return MatchType.FourLine;
        }

        return w >= 3 || h >= 3 ? MatchType.Three : MatchType.NoMatch;
    }

    private static bool HasMovingTile(BoardState state, List<Point> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var tile = state.GetTile(cells[i], TileLayer.Matchables);
            if (tile is not null && (tile.Falling is not null || tile.GravityDisabledUntil > state.Timestamp))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Uncoloured matchables stay out: the colour -1 marks cells that do not take part, so letting such a tile join
    /// would merge empty cells and blockers into its group.
    /// </summary>
    private static bool TakesPart(BoardState state, int index, bool ignoreSwappingChecks)
    {
        var tile = state.TilesMatchablesLayer[index];
        if (tile is null || !tile.Props.Matchable || tile.Color < 0)
        {
            return false;
        }

        if ((!ignoreSwappingChecks && tile.Swapping is not null)
            || state.Timestamp < tile.InvulnerableUntil
            || state.PausedCoords[index] > 0)
        {
            return false;
        }

        var cover = state.TilesOverMatchablesLayer[index];
        return cover is null || cover.Props.AllowMatchesUnderneath;
    }

    private List<Point> RemoveAllLonelyCoords(List<Point> coords, List<Point> result)
    {
        _lonelyInput.Clear();
        _lonelyInput.AddRange(coords);
        while (true)
        {
            RemoveLonelyCoords(_lonelyInput, result);
            if (result.Count == _lonelyInput.Count)
            {
                return result;
            }

            _lonelyInput.Clear();
            _lonelyInput.AddRange(result);
        }
    }

    private void RemoveLonelyCoords(List<Point> coords, List<Point> kept)
    {
        if (++_markGeneration == int.MaxValue)
        {
            Array.Clear(_memberMarks);
            _markGeneration = 1;
        }

        for (int i = 0; i < coords.Count; i++)
        {
            _memberMarks[coords[i].x + coords[i].y * Size.x] = _markGeneration;
        }

        kept.Clear();
        for (int i = 0; i < coords.Count; i++)
        {
            var p = coords[i];
            int score = DirectionScore(p, -1, 0) + DirectionScore(p, 1, 0) + DirectionScore(p, 0, -1) + DirectionScore(p, 0, 1);
            if (score >= 2)
            {
                kept.Add(p);
            }
        }
    }

    /// <summary>1 for the adjacent cell alone, 2 for the cell two away alone (which counts as 0), 3 for both.</summary>
    private int DirectionScore(Point p, int dx, int dy)
    {
        int score = 0;
        if (IsMember(p.x + dx, p.y + dy))
        {
            score += 1;
        }

        if (IsMember(p.x + 2 * dx, p.y + 2 * dy))
        {
            score += 2;
        }

        return score == 2 ? 0 : score;
    }

    private bool IsMember(int x, int y) =>
        x >= 0 && y >= 0 && x < Size.x && y < Size.y && _memberMarks[x + y * Size.x] == _markGeneration;

    private void RequireSize(BoardState boardState)
    {
        if (boardState.Size != Size)
        {
            throw new ArgumentException("The match finder is made for a board of " + Size + ", not " + boardState.Size + ".", nameof(boardState));
        }
    }
}
