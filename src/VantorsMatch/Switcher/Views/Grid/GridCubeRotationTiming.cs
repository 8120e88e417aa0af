using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Grid;

/// <summary>How long a cube rolls for one reason, and along which curve (designer data, one per type on a template).</summary>
public sealed class GridCubeRotationTiming
{
    public GridCubeRotationType Type { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    public KeyframeCurve Curve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);
}
