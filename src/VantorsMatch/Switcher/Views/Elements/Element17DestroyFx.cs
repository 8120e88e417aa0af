/*
 * Plays a two-stage ending on one clock by switching between two objects, ShakeGo and FallingGo.
 * OnEnable rewinds the clock and shows the shaking object; Update derives the shake and rotation
 * strengths from it and swaps the objects once ShakeTime is reached. Element17View calls
 * UpdateMeshes after spawning the effect, so both stages carry the shade of the destroyed cell.
 */
using Host.Meshes;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The Element17 board piece's end: it shakes for <see cref="ShakeTime"/>, then falls. Each use of the pooled effect starts from the shake.</summary>
public sealed class Element17DestroyFx : Component
{
    private float _time;

    public float ShakeTime { get; set; } = 0.35f;

    public GameObject? ShakeGo { get; set; }

    public GameObject? FallingGo { get; set; }

    public MeshFilter? ShakeMeshFilter { get; set; }

    public MeshFilter? FallingMeshFilter { get; set; }

    public QuorvaleRandomRotationOverTime? QuorvaleRotationOverTime { get; set; }

    public RandomPositionShaker? RandomPositionShaker { get; set; }

    public KeyframeCurve ShakeCurve { get; set; } = KeyframeCurve.Linear(0f, 1f, 1f, 0f);

    public KeyframeCurve RotationCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public float Elapsed => _time;

    public void UpdateMeshes(Mesh? mesh)
    {
        if (ShakeMeshFilter != null)
        {
            ShakeMeshFilter.SharedMesh = mesh;
        }
        if (FallingMeshFilter != null)
        {
            FallingMeshFilter.SharedMesh = mesh;
        }
    }

    protected override void Awake()
    {
        if (RandomPositionShaker != null)
        {
            // No noise until the first Update takes the strength from ShakeCurve.
            RandomPositionShaker.PositionalNoiseMultiplier = 0f;
        }
    }

    protected override void OnEnable()
    {
        _time = 0f;
        ShakeGo?.SetActive(true);
        FallingGo?.SetActive(false);
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        // Progress is 0.5 at 0.175 s of the default 0.35 s. It isn't clamped, so the curves are
        // also read beyond 1 during the fall; a ShakeTime of zero gives 1 and swaps on the first
        // Update.
        var p = ShakeTime > 0f ? _time / ShakeTime : 1f;
        if (QuorvaleRotationOverTime != null)
        {
            QuorvaleRotationOverTime.Influence = RotationCurve.Evaluate(p);
        }
        if (RandomPositionShaker != null)
        {
            RandomPositionShaker.PositionalNoiseMultiplier = ShakeCurve.Evaluate(p);
        }
        if (_time >= ShakeTime)
        {
            ShakeGo?.SetActive(false);
            FallingGo?.SetActive(true);
        }
    }
}
