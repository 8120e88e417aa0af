using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Grid;

/// <summary>The designer values of one grid-cube template.</summary>
public sealed class GridCubeSettings
{
    /// <summary>Scale of the rolling part over the roll's progress 0 to 1.</summary>
    public KeyframeCurve ScaleCurve { get; set; } = new(new Keyframe(0f, 1f));

    /// <summary>Offset along the camera's forward axis over the roll's progress.</summary>
    public KeyframeCurve PositionCurve { get; set; } = new(new Keyframe(0f, 0f));

    public List<GridCubeRotationTiming> Timings { get; set; } = [];
}
