using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;
using Host.Tweening;

namespace Host.Particles;

/// <summary>
/// A ribbon behind a moving object: a point is kept each time the object has moved <see cref="MinVertexDistance"/>,
/// points older than <see cref="Lifetime"/> seconds fall off, and the ribbon faces the camera, its width and colour read
/// along its length (0 at the object, 1 at the tail).
/// </summary>
public sealed class TrailRenderer : GeometryRenderer
{
    private Vector3[] _points = new Vector3[32];
    private float[] _times = new float[32];
    private int _first;
    private int _count;
    private float _now;
    private Bounds _bounds;

    public TrailRenderer()
    {
        SharedMaterial = ParticleSystem.DefaultMaterial;
    }

    /// <summary>Seconds a point lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>Width along the ribbon (0 head, 1 tail); null for the multiplier alone.</summary>
    public KeyframeCurve? WidthCurve { get; set; }

    /// <summary>Colour along the ribbon (0 head, 1 tail); null for white.</summary>
    public ColorGradient? Colors { get; set; }

    /// <summary>While false no new points are added; the ribbon fades away.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _count;

    public override Bounds WorldBounds => _bounds;

    internal override bool HasContent => base.HasContent && _count > 0;

    public void Clear()
    {
        _first = 0;
        _count = 0;
        _bounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    /// <summary>Moves the trail on by <paramref name="seconds"/> (as the frame callback does).</summary>
    public void Advance(float seconds)
    {
        _now += seconds;
        while (_count > 0 && _now - _times[_first] > Lifetime)
        {
            _first = (_first + 1) % _points.Length;
            _count--;
        }
        if (Emitting)
        {
            var position = Transform.Position;
            if (_count == 0 || Vector3.DistanceSquared(position, Last) >= MinVertexDistance * MinVertexDistance)
            {
                Push(position);
            }
        }
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>The ribbon, turned to face the view's eye.</summary>
    internal override void BuildGeometry(RenderView view)
    {
        var geometry = Geometry;
        geometry.Clear();
        var eye = view.Position;
        // The head is the object's own place, so the ribbon never lags behind it.
        var total = _count + 1;
        if (total < 2)
        {
            return;
        }
        var head = Transform.Position;
        var previousLeft = -1;
        for (var i = 0; i < total; i++)
        {
            var point = PointFromHead(i, head);
            var before = PointFromHead(Math.Max(0, i - 1), head);
            var after = PointFromHead(Math.Min(total - 1, i + 1), head);
            var tangent = after - before;
            var side = Vector3.Cross(tangent, eye - point);
            var length = side.Length();
            side = length > 1e-6f ? side / length : Vector3.UnitX;
            var t = i / (float)(total - 1);
            var width = WidthMultiplier * (WidthCurve?.Evaluate(t) ?? 1f) * 0.5f;
            var color = Colors?.Evaluate(t) ?? Color.White;
            var left = geometry.AddVertex(new DynamicVertex(point - side * width, new Vector2(t, 0f), color));
            geometry.AddVertex(new DynamicVertex(point + side * width, new Vector2(t, 1f), color));
            if (previousLeft >= 0)
            {
                geometry.AddTriangle(previousLeft, left, left + 1);
                geometry.AddTriangle(previousLeft, left + 1, previousLeft + 1);
            }
            previousLeft = left;
        }
    }

    private Vector3 Last => _points[(_first + _count - 1) % _points.Length];

    // Index 0 is the head (the object), then the kept points from newest to oldest.
    private Vector3 PointFromHead(int index, Vector3 head) =>
        index == 0 ? head : _points[(_first + _count - index) % _points.Length];

    private void Push(Vector3 position)
    {
        if (_count == _points.Length)
        {
            var points = new Vector3[_points.Length * 2];
            var times = new float[_points.Length * 2];
            for (var i = 0; i < _count; i++)
            {
                points[i] = _points[(_first + i) % _points.Length];
                times[i] = _times[(_first + i) % _points.Length];
            }
            _points = points;
            _times = times;
            _first = 0;
        }
        var index = (_first + _count) % _points.Length;
        _points[index] = position;
        _times[index] = _now;
        _count++;
    }

    private void UpdateBounds()
    {
        var head = Transform.Position;
        var min = head;
        var max = head;
        for (var i = 0; i < _count; i++)
        {
            var point = _points[(_first + i) % _points.Length];
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        var grow = new Vector3(WidthMultiplier);
        _bounds = Bounds.FromMinMax(min - grow, max + grow);
    }
}
