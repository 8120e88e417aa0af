/*
 * Grows a list of corners over time and turns it into a two-vertex-wide ribbon mesh. Awake creates
 * the mesh, then OnEnable calls Trigger, which resets the bolt and sizes the buffers. Each Update
 * adds the corners that are due, pulls the inner ones towards the target, works out their
 * directions, and then draws or, once the lifetime is over, clears the mesh and triggers again if
 * Looping. Corners are offsets from the effect's position, not world positions.
 */
using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// A procedural lightning bolt: a ribbon along a jagged path that grows from the effect to its target turn by turn,
/// straightens towards the target while it lives and fades by its gradient. The ribbon keeps one mesh with room for
/// every corner; corners not grown yet fold onto the last one, so a living bolt allocates nothing.
/// </summary>
public sealed class LightningEffect : Component
{
    public const int MAX_POINTS_PER_FRAME = 100;

    private readonly List<Vector3> _points = new();
    private Vector3[] _dirToPrevPoint = [];
    private Vector3[] _dirToNextPoint = [];
    private Vector3[] _verts = [];
    private Color[] _colors = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];
    private Mesh? _mesh;
    private MeshFilter? _meshFilter;
    private Vector3 _nextPoint;
    private Vector3 _currentPos;
    private Vector3 _currentDir;
    private float _interval;
    private float _nextTime;
    private float _lastTime;
    private float _oneTurnPercent;
    private double _startTime;
    private double _finishTime;
    private float _totDistance;
    private int _turnIndex;
    private float _age;
    /// <summary>
    /// Starts below any real capacity, which is at least 2, so the first EnsureCapacity with a mesh
    /// builds the buffers.
    /// </summary>
    private int _capacity = -1;

    public bool Looping { get; set; }

    /// <summary>Followed when set; else <see cref="TargetPosition"/>.</summary>
    public Transform? Target { get; set; }

    public Vector3 TargetPosition { get; set; }

    /// <summary>
    /// Set this before Trigger: the buffers are sized there, and a higher value in mid-bolt would
    /// add corners they have no room for.
    /// </summary>
    public int Turns { get; set; } = 5;

    public float Randomness { get; set; }

    public float TimeToReachTarget { get; set; } = 1f;

    public float StayTime { get; set; }

    public float RandomnessPosition { get; set; }

    public float MoveTowardTarget { get; set; }

    public ColorGradient LifetimeColor { get; set; } = ColorGradient.Between(Color.White, new Color(255, 255, 255, 0));

    public KeyframeCurve WidthMultiplierOverLength { get; set; } = KeyframeCurve.Linear(0f, 1f, 1f, 1f);

    public float Width { get; set; } = 0.1f;

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<Vector3> Points => _points;

    public float Age => _age;

    public Mesh? Mesh => _mesh;

    public Vector3 GetPosition() => Target?.Position ?? TargetPosition;

    public void Trigger()
    {
        _startTime = Time.Time;
        _finishTime = _startTime + TimeToReachTarget + StayTime;
        _points.Clear();
        _currentPos = _nextPoint = Vector3.Zero;
        var toTarget = GetPosition() - Transform.Position;
        _totDistance = toTarget.Length();
        _turnIndex = 0;
        // With 5 turns and 1 s to reach the target, a corner falls due every 0.2 s from 0 to 1 s,
        // six in all.
        _interval = TimeToReachTarget / Turns;
        _oneTurnPercent = 1f / Turns;
        _nextTime = _lastTime = 0f;
        _currentDir = Normalized(toTarget);
        _age = 0f;
        EnsureCapacity();
    }

    /// <summary>
    /// Needs the corner at startIndex to be in the list already. It aims afresh at the target's
    /// current place, but the step length stays the distance measured by Trigger divided by Turns.
    /// </summary>
    public void CalculateNextPoint(int startIndex)
    {
        var toTarget = GetPosition() - Transform.Position;
        _currentDir = Normalized(toTarget - _currentPos);
        var r1 = (float)Random.NextDouble() * 2f - 1f;
        var r2 = (float)Random.NextDouble() * 2f - 1f;
        var r3 = (float)Random.NextDouble() * 2f - 1f;
        // The jitter shrinks along the bolt and stops at zero: with RandomnessPosition 1 and 5
        // turns, corner 2 gets 0.6 of Randomness. At RandomnessPosition 0 there is no jitter at
        // all.
        var jitter = Randomness * MathF.Max(0f, RandomnessPosition - startIndex / (float)Turns);
        _nextPoint = _points[startIndex] + _currentDir * (_totDistance * _oneTurnPercent) + new Vector3(r1, r2, r3) * jitter;
    }

    public void DrawMesh()
    {
        var n = _points.Count;
        // A single corner spans no strip, so nothing is shown until the second one has grown.
        if (n < 2 || _mesh == null)
        {
            ClearMesh();
            return;
        }
        var color = LifetimeColor.Evaluate(_age);
        for (var k = 0; k < _capacity; k++)
        {
            // Corners not grown yet fold onto the last one and draw nothing.
            var at = Math.Min(k, n - 1);
            // Divided by the corner count, so the last corner samples just short of 1: 5/6 for six
            // corners.
            var w = WidthMultiplierOverLength.Evaluate(at / (float)n) * Width;
            var left = new Vector3(-w, 0f, 0f);
            var right = new Vector3(w, 0f, 0f);
            if (at > 0 && k < n)
            {
                var d = _dirToPrevPoint[at] - _dirToNextPoint[at];
                if (d.LengthSquared() >= 1e-10f)
                {
                    // Turns the x axis at right angles to the path within the XY plane, so the
                    // ribbon keeps its width facing along z. End corners have zero directions and
                    // keep their width along x.
                    var rotation = LineBlastProjectileEffect.LookRotation(d, new Vector3(0f, 0f, -1f));
                    left = Vector3.Transform(left, rotation);
                    right = Vector3.Transform(right, rotation);
                }
            }
            if (k >= n)
            {
                left = right = Vector3.Zero;
            }
            _verts[2 * k] = _points[at] + left;
            _verts[2 * k + 1] = _points[at] + right;
            _colors[2 * k] = color;
            _colors[2 * k + 1] = color;
        }
        _mesh.SetVertices(_verts);
        _mesh.SetColors(_colors);
    }

    protected override void Awake()
    {
        _meshFilter = GetComponent<MeshFilter>();
        _mesh = new Mesh("Lightning");
        if (_meshFilter != null)
        {
            _meshFilter.SharedMesh = _mesh;
        }
    }

    protected override void OnEnable() => Trigger();

    protected override void Update()
    {
        _lastTime += Time.DeltaTime;
        var origin = Transform.Position;
        var toTarget = GetPosition() - origin;
        if (_turnIndex <= Turns)
        {
            // Catches up on every corner due after a slow frame; past the cap, the rest wait for
            // the next frame.
            for (var pass = 0; pass < MAX_POINTS_PER_FRAME && _lastTime >= _nextTime && _turnIndex <= Turns; pass++)
            {
                if (pass == MAX_POINTS_PER_FRAME - 1)
                {
                    Log.Info("failsafe hit!!");
                }
                // The last corner is the target's exact offset, so the bolt ends there whatever
                // the jitter did before.
                _currentPos = _turnIndex < Turns ? _nextPoint : toTarget;
                _points.Add(_currentPos);
                if (_turnIndex < Turns)
                {
                    CalculateNextPoint(_turnIndex);
                }
                _nextTime += _interval;
                _turnIndex++;
            }
        }
        var count = _points.Count;
        // Only inner corners are filled in below; clearing leaves the ends at zero, which DrawMesh
        // reads as no rotation.
        Array.Clear(_dirToPrevPoint);
        Array.Clear(_dirToNextPoint);
        for (var j = 1; j < count - 1; j++)
        {
            // Runs on the stored corners every frame, so the pull builds up. With MoveTowardTarget
            // 0.5 and 5 turns, corner 2 covers 0.2 of its remaining way each frame; the first and
            // last corners stay put.
            _points[j] = Vector3.Lerp(_points[j], toTarget, Math.Clamp(MoveTowardTarget * j / Turns, 0f, 1f));
        }
        // A separate pass, so that directions come from corners which have all been moved already.
        for (var j = 1; j < count - 1; j++)
        {
            var prev = _points[j - 1] - _points[j];
            var next = _points[j + 1] - _points[j];
            _dirToPrevPoint[j] = new Vector3(prev.X, prev.Y, 0f);
            _dirToNextPoint[j] = new Vector3(next.X, next.Y, 0f);
        }
        var span = _finishTime - _startTime;
        // An empty lifetime gives an age of 2, which counts as over and avoids dividing by zero.
        _age = span <= 0 ? 2f : (float)((Time.Time - _startTime) / span);
        if (_age <= 1f)
        {
            DrawMesh();
        }
        else
        {
            ClearMesh();
            if (Looping)
            {
                Trigger();
            }
        }
    }

    private void ClearMesh()
    {
        if (_mesh == null || _capacity <= 0)
        {
            return;
        }
        // Hides the bolt by collapsing all vertices onto one point; the triangles stay valid for
        // the next one.
        Array.Clear(_verts);
        _mesh.SetVertices(_verts);
    }

    // Room for every corner of the bolt, made once per turn count; the triangles never change after.
    private void EnsureCapacity()
    {
        // Update adds corners 0 to Turns, hence the extra one: 5 turns need 6 corners, 12 vertices
        // and 30 triangle indices.
        var capacity = Math.Max(2, Turns + 1);
        if (capacity == _capacity || _mesh == null)
        {
            return;
        }
        _capacity = capacity;
        _dirToPrevPoint = new Vector3[capacity];
        _dirToNextPoint = new Vector3[capacity];
        _verts = new Vector3[capacity * 2];
        _colors = new Color[capacity * 2];
        _uvs = new Vector2[capacity * 2];
        _triangles = new int[(capacity - 1) * 6];
        _points.Capacity = Math.Max(_points.Capacity, capacity + MAX_POINTS_PER_FRAME);
        for (var k = 0; k < capacity; k++)
        {
            _uvs[2 * k] = new Vector2(0f, 0f);
            _uvs[2 * k + 1] = new Vector2(1f, 0f);
        }
        for (var k = 0; k < capacity - 1; k++)
        {
            var t = k * 6;
            _triangles[t] = 2 * k;
            _triangles[t + 1] = 2 * k + 1;
            _triangles[t + 2] = 2 * k + 2;
            _triangles[t + 3] = 2 * k + 2;
            _triangles[t + 4] = 2 * k + 1;
            _triangles[t + 5] = 2 * k + 3;
        }
        // Emptied first, so triangles from a longer bolt can't point past a shorter vertex array.
        _mesh.Clear();
        _mesh.SetVertices(_verts);
        _mesh.SetUVs(0, _uvs);
        _mesh.SetColors(_colors);
        _mesh.SetTriangles(_triangles);
    }

    /// <summary>
    /// Gives zero for a vector too short to have a direction, where a plain division could yield
    /// NaN.
    /// </summary>
    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length <= 0.00001f ? Vector3.Zero : v / length;
    }
}
