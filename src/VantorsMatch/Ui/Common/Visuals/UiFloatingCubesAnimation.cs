/*
 * Animates the object's children from its centre out to the places and sizes they had at Awake.
 * Awake records those targets, Start calls Play, and Update then drives each child from a shared
 * timer through the three curves.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Ui.Common.Visuals;

/// <summary>Its children fly out from the centre to their designed places, growing and spinning, each along the curves.</summary>
public sealed class UiFloatingCubesAnimation : Component
{
    /// <summary>
    /// The three lists run in parallel: one index stands for the same child in each.
    /// </summary>
    private readonly List<Transform> _children = new();
    private readonly List<Vector3> _targetPositions = new();
    private readonly List<Vector3> _targetScales = new();

    public KeyframeCurve PositionCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public KeyframeCurve ScaleCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public KeyframeCurve RotationCurve { get; set; } = KeyframeCurve.Linear(0f, 1f, 1f, 0f);

    public float RotationMultiplier { get; set; } = 1f;

    public float Duration { get; set; } = 5f;

    public bool Playing { get; private set; }

    public float Timer { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public void Play()
    {
        // Rotation is not reset, so a replay spins on from the current turn.
        Timer = 0f;
        Playing = true;
        foreach (var child in _children)
        {
            child.LocalPosition = Vector3.Zero;
            child.LocalScale = Vector3.Zero;
        }
    }

    protected override void Awake()
    {
        // Must run before Play, which zeroes the children; read later, the targets would be zero
        // too.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            _children.Add(child);
            _targetPositions.Add(child.LocalPosition);
            _targetScales.Add(child.LocalScale);
        }
    }

    protected override void Start() => Play();

    protected override void Update()
    {
        if (!Playing)
        {
            return;
        }
        Timer += Time.DeltaTime;
        // A duration of zero or less jumps straight to the end of the curves. The value is not
        // capped, so after Duration the curves are evaluated beyond 1.
        var u = Duration > 0f ? Timer / Duration : 1f;
        var position = PositionCurve.Evaluate(u);
        var scale = ScaleCurve.Evaluate(u);
        // Degrees per update, turned into radians: with the defaults, 1 degree at the start and
        // 0.5 halfway.
        var spin = RotationMultiplier * RotationCurve.Evaluate(u) * MathF.PI / 180f;
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.LocalPosition = _targetPositions[i] * position;
            child.LocalScale = _targetScales[i] * scale;
            // Neighbours spin opposite ways; the turns add up frame by frame.
            child.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i % 2 == 1 ? -spin : spin);
        }
    }
}
