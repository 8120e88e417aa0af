using System.Numerics;

namespace Host.Drawing;

/// <summary>
/// Orders the shapes of a <see cref="DrawList"/> into as few draw calls as their textures, clips and blends allow,
/// without changing a single pixel: a shape may move ahead of earlier ones only where their bounds do not overlap, and
/// nothing moves past a command that draws itself.
/// Shapes of one command that touch are taken together as one piece. Each piece gets a level one above the highest
/// overlapping earlier piece in another state (the same as one in its own state), and pieces are drawn level by level,
/// grouped by state inside a level, in list order within a group. The vertices are copied out in that order, so each
/// call is one contiguous range. A grid over the target finds the overlapping pieces, so a list of thousands of small
/// quads plans in linear time.
/// </summary>
internal sealed class DrawBatchPlanner
{
    private const int GRID = 32;
    // Pieces covering more cells than this are kept apart and compared one by one, so a full-screen backdrop costs
    // one comparison per piece instead of a thousand cells to walk.
    private const int LARGE_CELLS = 64;

    private readonly int[] _cellHeads = new int[GRID * GRID];
    private Bounds[] _bounds = new Bounds[64];
    private int[] _levels = new int[64];
    private int[] _states = new int[64];
    private int[] _stamps = new int[64];
    private long[] _order = new long[64];
    private int[] _commandOf = new int[64];
    private int[] _first = new int[64];
    private int[] _count = new int[64];
    private int[] _commandState = new int[64];
    private int[] _large = new int[16];
    private int[] _entryCommand = new int[256];
    private int[] _entryNext = new int[256];
    private int[] _stateOf = new int[16];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private Batch[] _batches = new Batch[16];
    private int _vertexCount;
    private int _batchCount;

    /// <summary>The list's vertices in drawing order.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<Batch> Batches => _batches.AsSpan(0, _batchCount);

    /// <param name="textures">A key per command for its texture (equal keys, one texture).</param>
    /// <param name="toClip">
    /// Null when the positions are target pixels; otherwise the matrix from the list's space to clip space
    /// (row vectors), and bounds are compared on the screen it projects to.
    /// </param>
    public void Plan(DrawList list, ReadOnlySpan<uint> textures, Matrix4x4? toClip)
    {
        var commands = list.Commands;
        _vertexCount = 0;
        _batchCount = 0;
        if (commands.Length == 0)
        {
            return;
        }
        AssignStates(commands, textures);
        var space = MeasurePieces(list, toClip, out var count);
        AssignLevels(count, space);
        for (var i = 0; i < count; i++)
        {
            // Level, then state in order of first use, then list order: one sort key, each unique.
            _order[i] = ((long)_levels[i] << 42) | ((long)_states[i] << 21) | (long)i;
        }
        Array.Sort(_order, 0, count);
        Emit(list, count);
    }

    private void Ensure(int count)
    {
        if (_bounds.Length >= count)
        {
            return;
        }
        var size = Math.Max(count, _bounds.Length * 2);
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _levels, size);
        Array.Resize(ref _states, size);
        Array.Resize(ref _stamps, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _commandOf, size);
        Array.Resize(ref _first, size);
        Array.Resize(ref _count, size);
    }

    /// <summary>Numbers the distinct (texture, clip, blend) states of the commands in order of first use.</summary>
    private void AssignStates(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<uint> textures)
    {
        if (_commandState.Length < commands.Length)
        {
            Array.Resize(ref _commandState, Math.Max(commands.Length, _commandState.Length * 2));
        }
        var stateCount = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            var state = -1;
            // A command that draws itself shares its state with nothing.
            for (var s = commands[i].Custom != null ? -1 : stateCount - 1; s >= 0; s--)
            {
                var first = _stateOf[s];
                if (commands[first].Custom == null && textures[first] == textures[i] && commands[first].Clip == commands[i].Clip
                    && commands[first].Blend == commands[i].Blend)
                {
                    state = s;
                    break;
                }
            }
            if (state < 0)
            {
                if (stateCount == _stateOf.Length)
                {
                    Array.Resize(ref _stateOf, _stateOf.Length * 2);
                }
                _stateOf[stateCount] = i;
                state = stateCount++;
            }
            _commandState[i] = state;
        }
    }

    /// <summary>
    /// Cuts the commands into pieces (runs of touching shapes) with their bounds on the target, cut by their clips;
    /// gives the bounds of the finite ones and the number of pieces. A command that draws itself is one piece that
    /// covers everything: it draws what it likes where it likes, so nothing moves past it either way.
    /// </summary>
    private Bounds MeasurePieces(DrawList list, Matrix4x4? toClip, out int count)
    {
        var vertices = list.Vertices;
        var commands = list.Commands;
        var starts = list.PieceStarts;
        Ensure(starts.Length + commands.Length);
        var all = Bounds.Empty;
        count = 0;
        var p = 0;
        for (var c = 0; c < commands.Length; c++)
        {
            ref readonly var command = ref commands[c];
            if (command.Custom != null)
            {
                AddPiece(ref count, c, command.FirstVertex, 0, Bounds.Everything);
                continue;
            }
            var end = command.FirstVertex + command.VertexCount;
            for (; p < starts.Length && starts[p] < end; p++)
            {
                var first = starts[p];
                var pieceEnd = p + 1 < starts.Length ? Math.Min(starts[p + 1], end) : end;
                var bounds = Measure(vertices, first, pieceEnd, toClip);
                if (!toClip.HasValue && command.Clip is { } clip)
                {
                    bounds = bounds.Intersect(new Bounds(clip.XMin, clip.YMin, clip.XMax, clip.YMax));
                }
                if (count > 0 && _commandOf[count - 1] == c && _bounds[count - 1].Overlaps(bounds))
                {
                    _bounds[count - 1] = _bounds[count - 1].Union(bounds);
                    _count[count - 1] = pieceEnd - _first[count - 1];
                }
                else
                {
                    AddPiece(ref count, c, first, pieceEnd - first, bounds);
                }
                if (bounds.IsFinite)
                {
                    all = all.Union(bounds);
                }
            }
        }
        return all;
    }

    private void AddPiece(ref int count, int command, int first, int length, Bounds bounds)
    {
        _commandOf[count] = command;
        _states[count] = _commandState[command];
        _first[count] = first;
        _count[count] = length;
        _bounds[count] = bounds;
        count++;
    }

    private static Bounds Measure(ReadOnlySpan<DrawVertex> vertices, int first, int end, Matrix4x4? toClip)
    {
        var bounds = Bounds.Empty;
        if (toClip is { } m)
        {
            for (var v = first; v < end; v++)
            {
                var clip = Vector4.Transform(new Vector4(vertices[v].Position, 1f), m);
                if (clip.W <= 1e-6f)
                {
                    // Behind the eye: its projection is unbounded, so it keeps its place against everything.
                    return Bounds.Everything;
                }
                bounds.Add(clip.X / clip.W, clip.Y / clip.W);
            }
            return bounds;
        }
        for (var v = first; v < end; v++)
        {
            bounds.Add(vertices[v].Position.X, vertices[v].Position.Y);
        }
        return bounds;
    }

    private void AssignLevels(int count, Bounds space)
    {
        Array.Fill(_cellHeads, -1);
        var entries = 0;
        var largeCount = 0;
        var cellWidth = Math.Max(1e-6f, (space.MaxX - space.MinX) / GRID);
        var cellHeight = Math.Max(1e-6f, (space.MaxY - space.MinY) / GRID);
        Array.Clear(_stamps, 0, count);
        for (var i = 0; i < count; i++)
        {
            var bounds = _bounds[i];
            var level = 0;
            var stamp = i + 1;
            if (bounds.IsEmpty)
            {
                _levels[i] = 0;
                continue;
            }
            var x0 = Cell(bounds.MinX, space.MinX, cellWidth);
            var x1 = Cell(bounds.MaxX, space.MinX, cellWidth);
            var y0 = Cell(bounds.MinY, space.MinY, cellHeight);
            var y1 = Cell(bounds.MaxY, space.MinY, cellHeight);
            var large = (x1 - x0 + 1) * (y1 - y0 + 1) > LARGE_CELLS;
            if (large)
            {
                for (var j = 0; j < i; j++)
                {
                    level = Math.Max(level, LevelAbove(i, j));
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
                            var j = _entryCommand[e];
                            if (_stamps[j] != stamp)
                            {
                                _stamps[j] = stamp;
                                level = Math.Max(level, LevelAbove(i, j));
                            }
                        }
                    }
                }
                for (var k = 0; k < largeCount; k++)
                {
                    level = Math.Max(level, LevelAbove(i, _large[k]));
                }
            }
            _levels[i] = level;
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
                    if (entries == _entryCommand.Length)
                    {
                        Array.Resize(ref _entryCommand, entries * 2);
                        Array.Resize(ref _entryNext, entries * 2);
                    }
                    var cell = y * GRID + x;
                    _entryCommand[entries] = i;
                    _entryNext[entries] = _cellHeads[cell];
                    _cellHeads[cell] = entries++;
                }
            }
        }
    }

    /// <summary>The lowest level piece <paramref name="i"/> may take as far as piece <paramref name="j"/> (drawn before it) is concerned.</summary>
    private int LevelAbove(int i, int j)
    {
        if (!_bounds[i].Overlaps(_bounds[j]))
        {
            return 0;
        }
        return _levels[j] + (_states[i] == _states[j] ? 0 : 1);
    }

    private static int Cell(float value, float origin, float size) => Math.Clamp((int)((value - origin) / size), 0, GRID - 1);

    private void Emit(DrawList list, int count)
    {
        if (_vertices.Length < list.VertexCount)
        {
            Array.Resize(ref _vertices, Math.Max(list.VertexCount, _vertices.Length * 2));
        }
        var source = list.Vertices;
        var previousState = -1;
        for (var k = 0; k < count; k++)
        {
            var piece = (int)(_order[k] & 0x1FFFFF);
            var length = _count[piece];
            source.Slice(_first[piece], length).CopyTo(_vertices.AsSpan(_vertexCount));
            if (_states[piece] == previousState)
            {
                _batches[_batchCount - 1].VertexCount += length;
            }
            else
            {
                if (_batchCount == _batches.Length)
                {
                    Array.Resize(ref _batches, _batches.Length * 2);
                }
                _batches[_batchCount++] = new Batch(_commandOf[piece], _vertexCount, length);
                previousState = _states[piece];
            }
            _vertexCount += length;
        }
    }

    /// <summary>One draw call: a range of the planned vertices, in the state of one of its commands.</summary>
    internal struct Batch
    {
        public Batch(int command, int firstVertex, int vertexCount)
        {
            Command = command;
            FirstVertex = firstVertex;
            VertexCount = vertexCount;
        }

        /// <summary>A command of the call, whose texture, clip and blend it draws with.</summary>
        public int Command;

        public int FirstVertex;

        public int VertexCount;
    }

    /// <summary>An axis-aligned box on the target.</summary>
    private struct Bounds
    {
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;

        public Bounds(float minX, float minY, float maxX, float maxY)
        {
            MinX = minX;
            MinY = minY;
            MaxX = maxX;
            MaxY = maxY;
        }

        public static Bounds Empty => new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

        public static Bounds Everything => new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

        public readonly bool IsEmpty => MinX > MaxX || MinY > MaxY;

        public readonly bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MinY) && float.IsFinite(MaxX) && float.IsFinite(MaxY);

        public void Add(float x, float y)
        {
            MinX = MathF.Min(MinX, x);
            MinY = MathF.Min(MinY, y);
            MaxX = MathF.Max(MaxX, x);
            MaxY = MathF.Max(MaxY, y);
        }

        // Touching edges count as overlapping: a shared edge's pixels can be covered by both.
        public readonly bool Overlaps(in Bounds other) =>
            !IsEmpty && !other.IsEmpty && MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

        public readonly Bounds Intersect(in Bounds other) =>
            new(MathF.Max(MinX, other.MinX), MathF.Max(MinY, other.MinY), MathF.Min(MaxX, other.MaxX), MathF.Min(MaxY, other.MaxY));

        public readonly Bounds Union(in Bounds other) =>
            IsEmpty ? other : other.IsEmpty ? this
                : new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));
    }
}
