namespace Host.Drawing;

/// <summary>
/// How far each of a sequence of draws may move ahead without changing a pixel: a draw's level is one above the highest
/// overlapping earlier draw in another state (the same as one in its own state), so that drawing level by level, and
/// by state inside a level, keeps every overlapping pair in its order. A grid over the target finds the overlapping
/// draws, so thousands of small ones take linear time; draws covering much of it are compared one by one.
/// </summary>
internal sealed class OverlapLevels
{
    private const int GRID = 32;
    // Draws covering more cells than this are kept apart and compared one by one, so a full-screen backdrop costs
    // one comparison per draw instead of a thousand cells to walk.
    private const int LARGE_CELLS = 64;

    private readonly int[] _cellHeads = new int[GRID * GRID];
    private int[] _stamps = new int[64];
    private int[] _large = new int[16];
    private int[] _entryDraw = new int[256];
    private int[] _entryNext = new int[256];

    /// <summary>Fills <paramref name="levels"/> for the draws' bounds and states; <paramref name="space"/> holds every finite bounds.</summary>
    public void Assign(ReadOnlySpan<ScreenBounds> bounds, ReadOnlySpan<int> states, Span<int> levels, ScreenBounds space)
    {
        var count = bounds.Length;
        Array.Fill(_cellHeads, -1);
        if (_stamps.Length < count)
        {
            Array.Resize(ref _stamps, Math.Max(count, _stamps.Length * 2));
        }
        var entries = 0;
        var largeCount = 0;
        var cellWidth = Math.Max(1e-6f, (space.MaxX - space.MinX) / GRID);
        var cellHeight = Math.Max(1e-6f, (space.MaxY - space.MinY) / GRID);
        Array.Clear(_stamps, 0, count);
        for (var i = 0; i < count; i++)
        {
            var box = bounds[i];
            var level = 0;
            var stamp = i + 1;
            if (box.IsEmpty)
            {
                levels[i] = 0;
                continue;
            }
            var x0 = Cell(box.MinX, space.MinX, cellWidth);
            var x1 = Cell(box.MaxX, space.MinX, cellWidth);
            var y0 = Cell(box.MinY, space.MinY, cellHeight);
            var y1 = Cell(box.MaxY, space.MinY, cellHeight);
            var large = (x1 - x0 + 1) * (y1 - y0 + 1) > LARGE_CELLS;
            if (large)
            {
                for (var j = 0; j < i; j++)
                {
                    level = Math.Max(level, LevelAbove(i, j, bounds, states, levels));
                }
            }
            else
            {
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        for (var e = _cellHeads[y * GRID + x]; e >= 0; e = _entryNext[e])
                        {
                            var j = _entryDraw[e];
                            if (_stamps[j] != stamp)
                            {
                                _stamps[j] = stamp;
                                level = Math.Max(level, LevelAbove(i, j, bounds, states, levels));
                            }
                        }
                    }
                }
                for (var k = 0; k < largeCount; k++)
                {
                    level = Math.Max(level, LevelAbove(i, _large[k], bounds, states, levels));
                }
            }
            levels[i] = level;
            if (large)
            {
                if (largeCount == _large.Length)
                {
                    Array.Resize(ref _large, _large.Length * 2);
                }
                _large[largeCount++] = i;
                continue;
            }
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    if (entries == _entryDraw.Length)
                    {
                        Array.Resize(ref _entryDraw, entries * 2);
                        Array.Resize(ref _entryNext, entries * 2);
                    }
                    var cell = y * GRID + x;
                    _entryDraw[entries] = i;
                    _entryNext[entries] = _cellHeads[cell];
                    _cellHeads[cell] = entries++;
                }
            }
        }
    }

    /// <summary>The lowest level draw <paramref name="i"/> may take as far as draw <paramref name="j"/> (drawn before it) is concerned.</summary>
    private static int LevelAbove(int i, int j, ReadOnlySpan<ScreenBounds> bounds, ReadOnlySpan<int> states, ReadOnlySpan<int> levels)
    {
        if (!bounds[i].Overlaps(bounds[j]))
        {
            return 0;
        }
        return levels[j] + (states[i] == states[j] ? 0 : 1);
    }

    private static int Cell(float value, float origin, float size) => Math.Clamp((int)((value - origin) / size), 0, GRID - 1);
}
