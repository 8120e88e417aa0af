using System.Numerics;

namespace Host.Drawing;

/// <summary>
/// Orders the shapes of a <see cref="DrawList"/> into as few draw calls as their textures, clips and blends allow,
/// without changing a single pixel: a shape may move ahead of earlier ones only where their bounds do not overlap, and
/// nothing moves past a command that draws itself.
/// Shapes of one command that touch are taken together as one piece. Each piece gets a level one above the highest
/// overlapping earlier piece in another state (see <see cref="OverlapLevels"/>), and pieces are drawn level by level,
/// grouped by state inside a level, in list order within a group. The vertices are copied out in that order, so each
/// call is one contiguous range. Plain colour in a command that blends over what is below is drawn the way software
/// GL pays least for, to the same pixels: a piece whose every vertex is opaque without blending
/// (<see cref="DrawBlend.Opaque"/>, in a state of its own beside the see-through pieces of its command), the rest with
/// its colours premultiplied by their alpha (<see cref="DrawBlend.Premultiplied"/>).
/// </summary>
internal sealed class DrawBatchPlanner
{
    private readonly OverlapLevels _overlaps = new();
    private ScreenBounds[] _bounds = new ScreenBounds[64];
    private int[] _levels = new int[64];
    private int[] _states = new int[64];
    private long[] _order = new long[64];
    private int[] _commandOf = new int[64];
    private int[] _first = new int[64];
    private int[] _count = new int[64];
    private int[] _commandState = new int[64];
    private bool[] _commandPlain = new bool[64];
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
    /// <param name="plainTexture">The key that stands for no texture (plain colour), whose opaque pieces need no blend.</param>
    public void Plan(DrawList list, ReadOnlySpan<uint> textures, Matrix4x4? toClip, uint plainTexture)
    {
        var commands = list.Commands;
        _vertexCount = 0;
        _batchCount = 0;
        if (commands.Length == 0)
        {
            return;
        }
        AssignStates(commands, textures, plainTexture);
        var space = MeasurePieces(list, toClip, out var count);
        _overlaps.Assign(_bounds.AsSpan(0, count), _states.AsSpan(0, count), _levels.AsSpan(0, count), space);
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
        Array.Resize(ref _order, size);
        Array.Resize(ref _commandOf, size);
        Array.Resize(ref _first, size);
        Array.Resize(ref _count, size);
    }

    /// <summary>Numbers the distinct (texture, clip, blend) states of the commands in order of first use.</summary>
    private void AssignStates(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<uint> textures, uint plainTexture)
    {
        if (_commandState.Length < commands.Length)
        {
            Array.Resize(ref _commandState, Math.Max(commands.Length, _commandState.Length * 2));
            Array.Resize(ref _commandPlain, _commandState.Length);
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
            _commandPlain[i] = commands[i].Custom == null && commands[i].Blend == DrawBlend.Alpha && textures[i] == plainTexture;
        }
    }

    /// <summary>
    /// Cuts the commands into pieces (runs of touching shapes) with their bounds on the target, cut by their clips;
    /// gives the bounds of the finite ones and the number of pieces. A command that draws itself is one piece that
    /// covers everything: it draws what it likes where it likes, so nothing moves past it either way.
    /// </summary>
    private ScreenBounds MeasurePieces(DrawList list, Matrix4x4? toClip, out int count)
    {
        var vertices = list.Vertices;
        var commands = list.Commands;
        var starts = list.PieceStarts;
        Ensure(starts.Length + commands.Length);
        var all = ScreenBounds.Empty;
        count = 0;
        var p = 0;
        for (var c = 0; c < commands.Length; c++)
        {
            ref readonly var command = ref commands[c];
            if (command.Custom != null)
            {
                AddPiece(ref count, c, command.FirstVertex, 0, ScreenBounds.Everything, opaque: false);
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
                    bounds = bounds.Intersect(new ScreenBounds(clip.XMin, clip.YMin, clip.XMax, clip.YMax));
                }
                var opaque = _commandPlain[c] && AllOpaque(vertices, first, pieceEnd);
                if (count > 0 && _commandOf[count - 1] == c && IsOpaque(count - 1) == opaque && _bounds[count - 1].Overlaps(bounds))
                {
                    _bounds[count - 1] = _bounds[count - 1].Union(bounds);
                    _count[count - 1] = pieceEnd - _first[count - 1];
                }
                else
                {
                    AddPiece(ref count, c, first, pieceEnd - first, bounds, opaque);
                }
                if (bounds.IsFinite)
                {
                    all = all.Union(bounds);
                }
            }
        }
        return all;
    }

    private void AddPiece(ref int count, int command, int first, int length, ScreenBounds bounds, bool opaque)
    {
        _commandOf[count] = command;
        // Opaque pieces of a command are drawn in a state beside its own.
        _states[count] = _commandState[command] * 2 + (opaque ? 1 : 0);
        _first[count] = first;
        _count[count] = length;
        _bounds[count] = bounds;
        count++;
    }

    private bool IsOpaque(int piece) => (_states[piece] & 1) != 0;

    /// <summary>How a piece is drawn: plain colour over what is below without blending or premultiplied, the rest as its command says.</summary>
    private DrawBlend BlendOf(int piece, DrawList list)
    {
        var command = _commandOf[piece];
        if (!_commandPlain[command])
        {
            return list.Commands[command].Blend;
        }
        return IsOpaque(piece) ? DrawBlend.Opaque : DrawBlend.Premultiplied;
    }

    private static bool AllOpaque(ReadOnlySpan<DrawVertex> vertices, int first, int end)
    {
        for (var v = first; v < end; v++)
        {
            if (vertices[v].Color.A != 255)
            {
                return false;
            }
        }
        return true;
    }

    private static ScreenBounds Measure(ReadOnlySpan<DrawVertex> vertices, int first, int end, Matrix4x4? toClip)
    {
        var bounds = ScreenBounds.Empty;
        if (toClip is { } m)
        {
            for (var v = first; v < end; v++)
            {
                var clip = Vector4.Transform(new Vector4(vertices[v].Position, 1f), m);
                if (clip.W <= 1e-6f)
                {
                    // Behind the eye: its projection is unbounded, so it keeps its place against everything.
                    return ScreenBounds.Everything;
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
            var copied = _vertices.AsSpan(_vertexCount, length);
            source.Slice(_first[piece], length).CopyTo(copied);
            var blend = BlendOf(piece, list);
            if (blend == DrawBlend.Premultiplied && _commandPlain[_commandOf[piece]])
            {
                Premultiply(copied);
            }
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
                _batches[_batchCount++] = new Batch(_commandOf[piece], _vertexCount, length, blend);
                previousState = _states[piece];
            }
            _vertexCount += length;
        }
    }

    private static void Premultiply(Span<DrawVertex> vertices)
    {
        foreach (ref var vertex in vertices)
        {
            ref var color = ref vertex.Color;
            var a = color.A;
            // Rounded as the blender rounds a product of two bytes.
            color.R = (byte)((color.R * a + 127) / 255);
            color.G = (byte)((color.G * a + 127) / 255);
            color.B = (byte)((color.B * a + 127) / 255);
        }
    }

    /// <summary>One draw call: a range of the planned vertices, in the state of one of its commands.</summary>
    internal struct Batch
    {
        public Batch(int command, int firstVertex, int vertexCount, DrawBlend blend)
        {
            Command = command;
            FirstVertex = firstVertex;
            VertexCount = vertexCount;
            Blend = blend;
        }

        /// <summary>A command of the call, whose texture, clip and blend it draws with.</summary>
        public int Command;

        public int FirstVertex;

        public int VertexCount;

        /// <summary>How the call blends: its command's blend, or for plain colour over what is below <see cref="DrawBlend.Opaque"/> or <see cref="DrawBlend.Premultiplied"/> (its colours premultiplied).</summary>
        public DrawBlend Blend;
    }
}
