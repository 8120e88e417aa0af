using Host.Tweening;

namespace VantorsMatch.Foundation.Cameras;

/// <summary>A designer's camera shake: offsets along x and y over the normalised time 0..1, in world units at the base camera size.</summary>
public class ShakeDataSo
{
    public int Priority { get; init; }

    public float Duration { get; init; }

    public float Intensity { get; init; }

    public KeyframeCurve ShakeCurveX { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public KeyframeCurve ShakeCurveY { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);
}
