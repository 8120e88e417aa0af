using System.Numerics;
using Host.Drawing;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// The dark part of the dimmer as triangles: an area minus the union of convex holes. The area is cut into bands
/// between the holes' corner heights, and each band where two hole edges cross into smaller ones, so that inside a
/// band every hole is a trapezoid and their order never changes; the gaps between the merged holes are then
/// trapezoids too, exact for straight edges. Built only when the holes change; drawing just replays the triangles.
/// </summary>
internal sealed class DimmerMaskGeometry
{
    private const float EPSILON = 1e-3f;

    private readonly List<Vector2> _points = new();
    private readonly List<int> _starts = new();
    private readonly List<Vector2> _triangles = new();
    private readonly List<float> _heights = new();
    private readonly List<Span> _spans = new();
    private readonly List<float> _cuts = new();
    private readonly List<int> _order = new();

    /// <summary>Three points per triangle, in the area's space.</summary>
    public IReadOnlyList<Vector2> Triangles => _triangles;

    public int HoleCount => _starts.Count;

    public void Clear()
    {
        _points.Clear();
        _starts.Clear();
        _triangles.Clear();
    }

    /// <summary>Starts a convex hole; its corners follow in order, either way round.</summary>
    public void BeginHole() => _starts.Add(_points.Count);

    public void AddPoint(Vector2 point) => _points.Add(point);

    /// <summary>Fills <see cref="Triangles"/> with the area less the holes.</summary>
    public void Build(Rect area)
    {
        _triangles.Clear();
        _heights.Clear();
        _heights.Add(area.YMin);
        _heights.Add(area.YMax);
        foreach (var point in _points)
        {
            if (point.Y > area.YMin && point.Y < area.YMax)
            {
                _heights.Add(point.Y);
            }
        }
        _heights.Sort();
        var previous = _heights[0];
        for (var i = 1; i < _heights.Count; i++)
        {
            var height = _heights[i];
            if (height - previous > EPSILON)
            {
                BuildBand(area, previous, height);
                previous = height;
            }
        }
    }

    private void BuildBand(Rect area, float y0, float y1)
    {
        _spans.Clear();
        // The area's own edges take part as lines, so that a hole's edge crossing out of the area splits the band too.
        _spans.Add(new Span(area.XMin, area.XMin, area.XMin, area.XMin, edge: true));
        _spans.Add(new Span(area.XMax, area.XMax, area.XMax, area.XMax, edge: true));
        for (var hole = 0; hole < _starts.Count; hole++)
        {
            if (CrossSection(hole, y0, out var left0, out var right0) && CrossSection(hole, y1, out var left1, out var right1))
            {
                _spans.Add(new Span(left0, left1, right0, right1, edge: false));
            }
        }
        _cuts.Clear();
        _cuts.Add(0f);
        _cuts.Add(1f);
        for (var i = 0; i < _spans.Count; i++)
        {
            for (var j = i + 1; j < _spans.Count; j++)
            {
                AddCrossing(_spans[i].Left0, _spans[i].Left1, _spans[j].Left0, _spans[j].Left1);
                AddCrossing(_spans[i].Left0, _spans[i].Left1, _spans[j].Right0, _spans[j].Right1);
                AddCrossing(_spans[i].Right0, _spans[i].Right1, _spans[j].Left0, _spans[j].Left1);
                AddCrossing(_spans[i].Right0, _spans[i].Right1, _spans[j].Right0, _spans[j].Right1);
            }
        }
        _cuts.Sort();
        var start = _cuts[0];
        for (var i = 1; i < _cuts.Count; i++)
        {
            var end = _cuts[i];
            if ((end - start) * (y1 - y0) > EPSILON)
            {
                BuildStrip(area, y0, y1, start, end);
                start = end;
            }
        }
    }

    // Between ta and tb no two lines cross, so the order found at the middle holds over the whole strip.
    private void BuildStrip(Rect area, float y0, float y1, float ta, float tb)
    {
        var tm = (ta + tb) * 0.5f;
        _order.Clear();
        for (var i = 0; i < _spans.Count; i++)
        {
            if (_spans[i].Edge)
            {
                continue;
            }
            var left = _spans[i].LeftAt(tm);
            var at = _order.Count;
            while (at > 0 && _spans[_order[at - 1]].LeftAt(tm) > left)
            {
                at--;
            }
            _order.Insert(at, i);
        }
        // The covered run so far ends at the area's left edge, then at the right edge of the last merged hole.
        var rightEdge = _spans[0];
        foreach (var index in _order)
        {
            var span = _spans[index];
            if (span.LeftAt(tm) > rightEdge.RightAt(tm) + EPSILON)
            {
                AddGap(area, y0, y1, ta, tb, rightEdge, span);
                rightEdge = span;
            }
            else if (span.RightAt(tm) > rightEdge.RightAt(tm))
            {
                rightEdge = span;
            }
        }
        AddGap(area, y0, y1, ta, tb, rightEdge, _spans[1]);
    }

    // The dark trapezoid from the right edge of one run to the left edge of the next, kept inside the area.
    private void AddGap(Rect area, float y0, float y1, float ta, float tb, Span before, Span after)
    {
        var tm = (ta + tb) * 0.5f;
        var clampLeft = before.RightAt(tm) < area.XMin;
        var clampRight = after.LeftAt(tm) > area.XMax;
        var la = clampLeft ? area.XMin : before.RightAt(ta);
        var lb = clampLeft ? area.XMin : before.RightAt(tb);
        var ra = clampRight ? area.XMax : after.LeftAt(ta);
        var rb = clampRight ? area.XMax : after.LeftAt(tb);
        if (ra - la <= EPSILON && rb - lb <= EPSILON)
        {
            return;
        }
        var ya = y0 + (y1 - y0) * ta;
        var yb = y0 + (y1 - y0) * tb;
        var a = new Vector2(la, ya);
        var b = new Vector2(ra, ya);
        var c = new Vector2(rb, yb);
        var d = new Vector2(lb, yb);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
        _triangles.Add(a);
        _triangles.Add(c);
        _triangles.Add(d);
    }

    private void AddCrossing(float a0, float a1, float b0, float b1)
    {
        var d0 = a0 - b0;
        var d1 = a1 - b1;
        if (d0 * d1 < 0f)
        {
            _cuts.Add(d0 / (d0 - d1));
        }
    }

    // Where the horizontal line at y meets the convex hole: its leftmost and rightmost points.
    private bool CrossSection(int hole, float y, out float left, out float right)
    {
        var first = _starts[hole];
        var end = hole + 1 < _starts.Count ? _starts[hole + 1] : _points.Count;
        left = float.MaxValue;
        right = float.MinValue;
        for (var i = first; i < end; i++)
        {
            var a = _points[i];
            var b = _points[i + 1 < end ? i + 1 : first];
            if (y < MathF.Min(a.Y, b.Y) || y > MathF.Max(a.Y, b.Y))
            {
                continue;
            }
            if (MathF.Abs(b.Y - a.Y) < 1e-6f)
            {
                left = MathF.Min(left, MathF.Min(a.X, b.X));
                right = MathF.Max(right, MathF.Max(a.X, b.X));
                continue;
            }
            var x = a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }
        return left <= right;
    }

    /// <summary>A hole's left and right edges across one band, at its bottom (0) and top (1).</summary>
    private readonly struct Span
    {
        public Span(float left0, float left1, float right0, float right1, bool edge)
        {
            Left0 = left0;
            Left1 = left1;
            Right0 = right0;
            Right1 = right1;
            Edge = edge;
        }

        public float Left0 { get; }

        public float Left1 { get; }

        public float Right0 { get; }

        public float Right1 { get; }

        public bool Edge { get; }

        public float LeftAt(float t) => Left0 + (Left1 - Left0) * t;

        public float RightAt(float t) => Right0 + (Right1 - Right0) * t;
    }
}
