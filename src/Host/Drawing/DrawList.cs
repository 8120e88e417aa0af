using System.Numerics;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// Triangles to draw, built on the CPU: every shape is given in its own 2D space and a matrix takes it to the
/// target's space (screen pixels from the top-left corner for the UI and screen drawing, world units under a camera).
/// Runs that share a texture, a clip rectangle and a blend form one <see cref="DrawCommand"/>. The buffers are kept
/// between frames, so a warm list allocates nothing. The desktop host hands the whole list to the GPU in one upload and
/// as few draw calls as its clip rectangles and blends allow (textures do not split it); a headless host only builds it.
/// </summary>
public sealed class DrawList
{
    private const int RADIAL_SAMPLES = 48;
    private const int MIN_CORNER_SEGMENTS = 2;
    private const int MAX_CORNER_SEGMENTS = 24;
    private const int MIN_ELLIPSE_SEGMENTS = 12;
    private const int MAX_ELLIPSE_SEGMENTS = 96;

    private DrawVertex[] _vertices;
    private DrawCommand[] _commands;
    private Vector2[] _rim;
    private int[] _pieces;
    private Rect? _clip;
    private DrawBlend _blend;

    public DrawList()
        : this(1024)
    {
    }

    /// <summary>A list sized for about <paramref name="vertexCapacity"/> vertices (it grows as needed), such as one graphic's.</summary>
    internal DrawList(int vertexCapacity)
    {
        _vertices = new DrawVertex[vertexCapacity];
        _commands = new DrawCommand[Math.Max(1, vertexCapacity / 16)];
        _rim = vertexCapacity >= 1024 ? new Vector2[128] : [];
        _pieces = new int[Math.Max(1, vertexCapacity / 4)];
    }

    public int VertexCount { get; private set; }

    public int CommandCount { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, CommandCount);

    /// <summary>
    /// The first vertex of every shape added, in order: a command can hold shapes far apart on the target (sprites of
    /// one texture sorted next to each other), and the renderer compares them one by one when it orders its calls.
    /// </summary>
    internal ReadOnlySpan<int> PieceStarts => _pieces.AsSpan(0, PieceCount);

    internal int PieceCount { get; private set; }

    /// <summary>Changes whenever the list does, so that what was made from it can tell whether it is still current.</summary>
    internal int Revision { get; private set; }

    /// <summary>
    /// Target pixels per unit of the space the matrices lead to (1 when they lead to pixels, as for the UI); a camera
    /// sets it so that curves get enough segments in world units.
    /// </summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>The scissor rectangle for what is added next, in target pixels from the top-left corner; null for none.</summary>
    public Rect? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>How what is added next mixes with what lies below it.</summary>
    public DrawBlend Blend
    {
        get => _blend;
        set => _blend = value;
    }

    public void Clear()
    {
        Revision++;
        VertexCount = 0;
        CommandCount = 0;
        PieceCount = 0;
        _clip = null;
        _blend = DrawBlend.Alpha;
    }

    public void AddTriangle(in Matrix4x4 m, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var v = Reserve(null, 3);
        Put(v, in m, a, Vector2.Zero, color);
        Put(v + 1, in m, b, Vector2.Zero, color);
        Put(v + 2, in m, c, Vector2.Zero, color);
    }

    /// <summary>A quad from <paramref name="min"/> to <paramref name="max"/>; (u0, v0) at min, (u1, v1) at max.</summary>
    public void AddQuad(in Matrix4x4 m, Vector2 min, Vector2 max, Color color, Texture? texture = null,
        float u0 = 0, float v0 = 1, float u1 = 1, float v1 = 0)
    {
        var v = Reserve(texture, 6);
        Put(v, in m, min, new Vector2(u0, v0), color);
        Put(v + 1, in m, new Vector2(max.X, min.Y), new Vector2(u1, v0), color);
        Put(v + 2, in m, max, new Vector2(u1, v1), color);
        Put(v + 3, in m, min, new Vector2(u0, v0), color);
        Put(v + 4, in m, max, new Vector2(u1, v1), color);
        Put(v + 5, in m, new Vector2(min.X, max.Y), new Vector2(u0, v1), color);
    }

    public void AddRect(in Matrix4x4 m, Rect rect, Color color) => AddQuad(in m, rect.Min, rect.Max, color);

    /// <summary>The whole sprite stretched over <paramref name="rect"/>.</summary>
    public void AddSprite(in Matrix4x4 m, Rect rect, Sprite sprite, Color color, bool flipX = false, bool flipY = false)
    {
        sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
        if (flipX)
        {
            (u0, u1) = (u1, u0);
        }
        if (flipY)
        {
            (v0, v1) = (v1, v0);
        }
        AddQuad(in m, rect.Min, rect.Max, color, sprite.Texture, u0, v0, u1, v1);
    }

    /// <summary>
    /// The part of a sprite-covered rectangle given by <paramref name="part"/> in normalised coordinates of the
    /// rectangle: the picture is cut, not squeezed (how horizontal and vertical fills show).
    /// </summary>
    public void AddSpritePart(in Matrix4x4 m, Rect rect, Rect part, Sprite? sprite, Color color)
    {
        var min = rect.PointAt(part.Min);
        var max = rect.PointAt(part.Max);
        if (sprite == null)
        {
            AddQuad(in m, min, max, color);
            return;
        }
        sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
        AddQuad(in m, min, max, color, sprite.Texture,
            HostMath.Lerp(u0, u1, part.XMin), HostMath.Lerp(v0, v1, part.YMin),
            HostMath.Lerp(u0, u1, part.XMax), HostMath.Lerp(v0, v1, part.YMax));
    }

    /// <summary>
    /// A nine-slice: the corners keep the size of <paramref name="border"/> (in the rectangle's units), the edges
    /// stretch along one axis and the middle along both. Borders larger than the rectangle shrink to fit.
    /// </summary>
    public void AddNineSlice(in Matrix4x4 m, Rect rect, Sprite sprite, Insets border, Color color)
    {
        var shrinkX = border.Horizontal > rect.Width && border.Horizontal > 0 ? rect.Width / border.Horizontal : 1f;
        var shrinkY = border.Vertical > rect.Height && border.Vertical > 0 ? rect.Height / border.Vertical : 1f;
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + border.Left * shrinkX, rect.XMax - border.Right * shrinkX, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + border.Bottom * shrinkY, rect.YMax - border.Top * shrinkY, rect.YMax };
        sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
        var pb = sprite.Border;
        Span<float> us = stackalloc float[]
        {
            u0, u0 + (u1 - u0) * (pb.Left / sprite.Width), u1 - (u1 - u0) * (pb.Right / sprite.Width), u1,
        };
        Span<float> vs = stackalloc float[]
        {
            v0, v0 + (v1 - v0) * (pb.Bottom / sprite.Height), v1 - (v1 - v0) * (pb.Top / sprite.Height), v1,
        };
        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row])
            {
                continue;
            }
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column])
                {
                    continue;
                }
                AddQuad(in m, new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]), color, sprite.Texture,
                    us[column], vs[row], us[column + 1], vs[row + 1]);
            }
        }
    }

    /// <summary>A filled rectangle with round corners; the radius is clamped to half the shorter side.</summary>
    public void AddRoundedRect(in Matrix4x4 m, Rect rect, float radius, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f)
        {
            AddRect(in m, rect, color);
            return;
        }
        // A fan from the middle would lay long slivers across the whole panel, which a software rasteriser pays for
        // block by block along each one; straight bands and a small fan in each corner cover the same pixels once.
        var segments = RoundedSegments(in m, radius);
        MakeRoomForMost(MAX_CORNER_SEGMENTS + 1, 3 * 6 + 4 * MAX_CORNER_SEGMENTS * 3, 7);
        AddQuad(in m, new Vector2(rect.XMin + radius, rect.YMin), new Vector2(rect.XMax - radius, rect.YMax), color);
        if (rect.Height > 2f * radius)
        {
            AddQuad(in m, new Vector2(rect.XMin, rect.YMin + radius), new Vector2(rect.XMin + radius, rect.YMax - radius), color);
            AddQuad(in m, new Vector2(rect.XMax - radius, rect.YMin + radius), new Vector2(rect.XMax, rect.YMax - radius), color);
        }
        AddCornerFan(in m, new Vector2(rect.XMax - radius, rect.YMin + radius), radius, -90f, segments, color);
        AddCornerFan(in m, new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0f, segments, color);
        AddCornerFan(in m, new Vector2(rect.XMin + radius, rect.YMax - radius), radius, 90f, segments, color);
        AddCornerFan(in m, new Vector2(rect.XMin + radius, rect.YMin + radius), radius, 180f, segments, color);
    }

    // A quarter disc: the corner's centre to each step of its arc.
    private void AddCornerFan(in Matrix4x4 m, Vector2 center, float radius, float startDegrees, int segments, Color color)
    {
        var count = 0;
        AddCorner(ref count, center, radius, startDegrees, segments);
        var v = Reserve(null, segments * 3);
        for (var i = 0; i < segments; i++, v += 3)
        {
            Put(v, in m, center, Vector2.Zero, color);
            Put(v + 1, in m, _rim[i], Vector2.Zero, color);
            Put(v + 2, in m, _rim[i + 1], Vector2.Zero, color);
        }
    }

    /// <summary>
    /// The band between the outline <see cref="AddRoundedRect"/> draws for <paramref name="rect"/> and the one it draws
    /// for a hole inside it: a rim whose inside something opaque covers, so that those pixels are not filled twice.
    /// </summary>
    public void AddRoundedFrame(in Matrix4x4 m, Rect rect, float radius, Rect hole, float holeRadius, Color color)
    {
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f));
        holeRadius = MathF.Max(0f, MathF.Min(holeRadius, MathF.Min(hole.Width, hole.Height) * 0.5f));
        var outerSegments = RoundedSegments(in m, radius);
        var innerSegments = RoundedSegments(in m, holeRadius);
        var count = 0;
        const int MOST_RIM = 8 * (MAX_CORNER_SEGMENTS + 1);
        MakeRoomForMost(MOST_RIM, MOST_RIM * 3, 1);
        AddOutline(ref count, rect, radius, outerSegments);
        var outer = count;
        AddOutline(ref count, hole, holeRadius, innerSegments);
        var inner = count - outer;
        // The two outlines go round in step, corner by corner, so the band is zipped up between them in one pass.
        var v = Reserve(null, (outer + inner) * 3);
        var i = 0;
        var j = 0;
        for (var t = 0; t < outer + inner; t++, v += 3)
        {
            var a = _rim[i % outer];
            var b = _rim[outer + j % inner];
            Put(v, in m, a, Vector2.Zero, color);
            Put(v + 2, in m, b, Vector2.Zero, color);
            if (j == inner || (i < outer && OutlineStep(i + 1, outerSegments) <= OutlineStep(j + 1, innerSegments)))
            {
                Put(v + 1, in m, _rim[++i % outer], Vector2.Zero, color);
            }
            else
            {
                Put(v + 1, in m, _rim[outer + ++j % inner], Vector2.Zero, color);
            }
        }
    }

    /// <summary>
    /// What a copy of the rounded rect moved <paramref name="drop"/> units down shows from under it: the strip below the
    /// lower outline <see cref="AddRoundedRect"/> draws, reaching <paramref name="overlap"/> units up into the rect so
    /// that the rect, drawn over it, leaves no seam. Only where the rect's straight sides are longer than the strip is
    /// deep is that the whole of what shows.
    /// </summary>
    public void AddRoundedDrop(in Matrix4x4 m, Rect rect, float radius, float drop, float overlap, Color color)
    {
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f));
        var segments = RoundedSegments(in m, radius);
        var count = 0;
        MakeRoomForMost(2 * (MAX_CORNER_SEGMENTS + 1), (2 * MAX_CORNER_SEGMENTS + 1) * 6, 1);
        // From the left side's lowest point round the lower corners to the right side's.
        AddCorner(ref count, new Vector2(rect.XMin + radius, rect.YMin + radius), radius, 180f, segments);
        AddCorner(ref count, new Vector2(rect.XMax - radius, rect.YMin + radius), radius, -90f, segments);
        var up = new Vector2(0f, overlap);
        var down = new Vector2(0f, -drop);
        var v = Reserve(null, (count - 1) * 6);
        for (var i = 0; i + 1 < count; i++)
        {
            var a = _rim[i];
            var b = _rim[i + 1];
            Put(v, in m, a + up, Vector2.Zero, color);
            Put(v + 1, in m, b + up, Vector2.Zero, color);
            Put(v + 2, in m, b + down, Vector2.Zero, color);
            Put(v + 3, in m, a + up, Vector2.Zero, color);
            Put(v + 4, in m, b + down, Vector2.Zero, color);
            Put(v + 5, in m, a + down, Vector2.Zero, color);
            v += 6;
        }
    }

    /// <summary>An ellipse filling <paramref name="rect"/>.</summary>
    public void AddEllipse(in Matrix4x4 m, Rect rect, Color color)
    {
        var radius = MathF.Max(rect.Width, rect.Height) * 0.5f;
        var segments = Math.Clamp((int)MathF.Ceiling(radius * PixelScale(in m) * PixelsPerUnit / 2f), MIN_ELLIPSE_SEGMENTS, MAX_ELLIPSE_SEGMENTS);
        MakeRoomForMost(MAX_ELLIPSE_SEGMENTS, MAX_ELLIPSE_SEGMENTS * 3, 1);
        var center = rect.Center;
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            _rim[i] = center + new Vector2(MathF.Cos(angle) * rect.Width * 0.5f, MathF.Sin(angle) * rect.Height * 0.5f);
        }
        AddFan(in m, center, segments, color, null, default, 0, 0, 0, 0);
    }

    /// <summary>A regular polygon; its first corner points along <paramref name="rotationDegrees"/> (0: right, 90: up).</summary>
    public void AddRegularPolygon(in Matrix4x4 m, Vector2 center, float radius, int sides, float rotationDegrees, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        EnsureRim(sides);
        for (var i = 0; i < sides; i++)
        {
            var angle = rotationDegrees * HostMath.DEG_TO_RAD + i * MathF.Tau / sides;
            _rim[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        AddFan(in m, center, sides, color, null, default, 0, 0, 0, 0);
    }

    /// <summary>A star of <paramref name="points"/> points between an outer and an inner radius.</summary>
    public void AddStar(in Matrix4x4 m, Vector2 center, float outerRadius, float innerRadius, int points, float rotationDegrees, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 2);
        var count = points * 2;
        EnsureRim(count);
        for (var i = 0; i < count; i++)
        {
            var angle = rotationDegrees * HostMath.DEG_TO_RAD + i * MathF.PI / points;
            var radius = i % 2 == 0 ? outerRadius : innerRadius;
            _rim[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        AddFan(in m, center, count, color, null, default, 0, 0, 0, 0);
    }

    public void AddLine(in Matrix4x4 m, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var direction = to - from;
        var length = direction.Length();
        if (length <= 0f)
        {
            return;
        }
        var normal = new Vector2(-direction.Y, direction.X) / length * (thickness * 0.5f);
        var v = Reserve(null, 6);
        Put(v, in m, from - normal, Vector2.Zero, color);
        Put(v + 1, in m, to - normal, Vector2.Zero, color);
        Put(v + 2, in m, to + normal, Vector2.Zero, color);
        Put(v + 3, in m, from - normal, Vector2.Zero, color);
        Put(v + 4, in m, to + normal, Vector2.Zero, color);
        Put(v + 5, in m, from + normal, Vector2.Zero, color);
    }

    /// <summary>
    /// The part of <paramref name="rect"/> swept by a hand turning from <paramref name="startDegrees"/> (0: right,
    /// 90: up) through <paramref name="amount"/> of a full turn around the centre, clockwise or not; with a texture the
    /// picture is cut (u0, v0 at the lower-left corner, u1, v1 at the upper right).
    /// </summary>
    public void AddRadial(in Matrix4x4 m, Rect rect, float amount, float startDegrees, bool clockwise, Color color,
        Texture? texture = null, float u0 = 0, float v0 = 1, float u1 = 1, float v1 = 0)
    {
        amount = HostMath.Clamp01(amount);
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        var center = rect.Center;
        var sweep = amount * 360f * (clockwise ? -1f : 1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(RADIAL_SAMPLES * amount));
        MakeRoomForMost(RADIAL_SAMPLES + 1, RADIAL_SAMPLES * 3, 1);
        var half = rect.Size * 0.5f;
        for (var i = 0; i <= steps; i++)
        {
            var angle = (startDegrees + sweep * i / steps) * HostMath.DEG_TO_RAD;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Where the ray from the centre leaves the rectangle.
            var scaleX = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
            var scaleY = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
            _rim[i] = center + direction * MathF.Min(scaleX, scaleY);
        }
        var v = Reserve(texture, steps * 3);
        var centerUv = UvAt(rect, center, u0, v0, u1, v1);
        for (var i = 0; i < steps; i++)
        {
            Put(v + i * 3, in m, center, centerUv, color);
            Put(v + i * 3 + 1, in m, _rim[i], UvAt(rect, _rim[i], u0, v0, u1, v1), color);
            Put(v + i * 3 + 2, in m, _rim[i + 1], UvAt(rect, _rim[i + 1], u0, v0, u1, v1), color);
        }
    }

    /// <summary>How many target pixels one unit along the shape's x axis covers.</summary>
    internal static float PixelScale(in Matrix4x4 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    // Every rounded shape cuts its corners alike, so that shapes drawn against each other's outlines meet without a seam.
    private int RoundedSegments(in Matrix4x4 m, float radius) =>
        Math.Clamp((int)MathF.Ceiling(radius * PixelScale(in m) * PixelsPerUnit / 3f), MIN_CORNER_SEGMENTS, MAX_CORNER_SEGMENTS);

    // How far round its outline (in corners, 0 to 4) the k-th point of an outline of AddOutline lies; a corner's first
    // point counts a little after the last one of the corner before, where both lie at the same step.
    private static float OutlineStep(int k, int segments)
    {
        var step = k % (segments + 1);
        return k / (segments + 1) + (step == 0 ? 0.001f : step / (float)segments);
    }

    private void AddOutline(ref int count, Rect rect, float radius, int segments)
    {
        AddCorner(ref count, new Vector2(rect.XMax - radius, rect.YMin + radius), radius, -90f, segments);
        AddCorner(ref count, new Vector2(rect.XMax - radius, rect.YMax - radius), radius, 0f, segments);
        AddCorner(ref count, new Vector2(rect.XMin + radius, rect.YMax - radius), radius, 90f, segments);
        AddCorner(ref count, new Vector2(rect.XMin + radius, rect.YMin + radius), radius, 180f, segments);
    }

    private void AddCorner(ref int count, Vector2 center, float radius, float startDegrees, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var angle = (startDegrees + 90f * i / segments) * HostMath.DEG_TO_RAD;
            _rim[count++] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    private void AddFan(in Matrix4x4 m, Vector2 center, int rimCount, Color color, Texture? texture, Rect uvRect,
        float u0, float v0, float u1, float v1)
    {
        var v = Reserve(texture, rimCount * 3);
        var hasUv = texture != null;
        var centerUv = hasUv ? UvAt(uvRect, center, u0, v0, u1, v1) : Vector2.Zero;
        for (var i = 0; i < rimCount; i++)
        {
            var a = _rim[i];
            var b = _rim[(i + 1) % rimCount];
            Put(v + i * 3, in m, center, centerUv, color);
            Put(v + i * 3 + 1, in m, a, hasUv ? UvAt(uvRect, a, u0, v0, u1, v1) : Vector2.Zero, color);
            Put(v + i * 3 + 2, in m, b, hasUv ? UvAt(uvRect, b, u0, v0, u1, v1) : Vector2.Zero, color);
        }
    }

    private static Vector2 UvAt(Rect rect, Vector2 point, float u0, float v0, float u1, float v1)
    {
        var nx = rect.Width > 0 ? (point.X - rect.X) / rect.Width : 0f;
        var ny = rect.Height > 0 ? (point.Y - rect.Y) / rect.Height : 0f;
        return new Vector2(HostMath.Lerp(u0, u1, nx), HostMath.Lerp(v0, v1, ny));
    }

    // A shape whose outline takes more steps as it grows on screen (or as a fill sweeps further) makes room for its
    // most the first time, so that one growing over many frames (a reward popping in, a timer's ring) does not grow
    // the list again on each of them; a graphic's own list then only ever grows as it first draws.
    private void MakeRoomForMost(int rim, int vertices, int pieces)
    {
        EnsureRim(rim);
        EnsureRoom(vertices, pieces);
    }

    private void EnsureRim(int count)
    {
        if (_rim.Length < count)
        {
            Array.Resize(ref _rim, Math.Max(count, _rim.Length * 2));
        }
    }

    /// <summary>Makes room for <paramref name="count"/> vertices drawn with <paramref name="texture"/>; gives the first index.</summary>
    internal int Reserve(Texture? texture, int count)
    {
        Revision++;
        EnsureRoom(count, 1);
        _pieces[PieceCount++] = VertexCount;
        if (CommandCount > 0)
        {
            ref var last = ref _commands[CommandCount - 1];
            if (last.Custom == null && last.Texture == texture && last.Clip == _clip && last.Blend == _blend
                && last.FirstVertex + last.VertexCount == VertexCount)
            {
                last = last.WithCount(last.VertexCount + count);
                var first = VertexCount;
                VertexCount += count;
                return first;
            }
        }
        AddCommand(new DrawCommand(texture, _clip, _blend, VertexCount, count));
        var start = VertexCount;
        VertexCount += count;
        return start;
    }

    /// <summary>Adds everything in <paramref name="source"/> (its clips as they are), moved by <paramref name="offset"/> target units.</summary>
    internal void Append(DrawList source, Vector2 offset = default)
    {
        var count = source.VertexCount;
        if (source.CommandCount == 0)
        {
            return;
        }
        Revision++;
        EnsureRoom(count, source.PieceCount);
        var first = VertexCount;
        var target = _vertices.AsSpan(first, count);
        source.Vertices.CopyTo(target);
        if (offset != Vector2.Zero)
        {
            for (var i = 0; i < target.Length; i++)
            {
                target[i].Position.X += offset.X;
                target[i].Position.Y += offset.Y;
            }
        }
        foreach (var start in source.PieceStarts)
        {
            _pieces[PieceCount++] = first + start;
        }
        foreach (var command in source.Commands)
        {
            var clip = command.Clip is { } r ? new Rect(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height) : (Rect?)null;
            var start = first + command.FirstVertex;
            if (CommandCount > 0 && command.Custom == null)
            {
                ref var last = ref _commands[CommandCount - 1];
                if (last.Custom == null && last.Texture == command.Texture && last.Clip == clip && last.Blend == command.Blend
                    && last.FirstVertex + last.VertexCount == start)
                {
                    last = last.WithCount(last.VertexCount + command.VertexCount);
                    continue;
                }
            }
            AddCommand(new DrawCommand(command.Texture, clip, command.Blend, start, command.VertexCount, command.Custom));
        }
        VertexCount += count;
    }

    private void EnsureRoom(int vertices, int pieces)
    {
        if (VertexCount + vertices > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(VertexCount + vertices, _vertices.Length * 2));
        }
        if (PieceCount + pieces > _pieces.Length)
        {
            Array.Resize(ref _pieces, Math.Max(PieceCount + pieces, _pieces.Length * 2));
        }
    }

    private void AddCommand(in DrawCommand command)
    {
        if (CommandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }
        _commands[CommandCount++] = command;
    }

    /// <summary>A command that draws itself (under the current clip) between the triangles before and after it.</summary>
    internal void AddCustom(ICustomDraw draw)
    {
        Revision++;
        AddCommand(new DrawCommand(null, _clip, _blend, VertexCount, 0, draw));
    }

    internal void Put(int index, in Matrix4x4 m, Vector2 p, Vector2 uv, Color color)
    {
        ref var vertex = ref _vertices[index];
        vertex.Position = new Vector3(
            p.X * m.M11 + p.Y * m.M21 + m.M41,
            p.X * m.M12 + p.Y * m.M22 + m.M42,
            p.X * m.M13 + p.Y * m.M23 + m.M43);
        vertex.Uv = uv;
        vertex.Color = color;
    }
}
