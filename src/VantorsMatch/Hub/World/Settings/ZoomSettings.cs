namespace VantorsMatch.Hub.World.Settings;

/// <summary>The hub camera's field of view: its start, its limits, the pinch speed and the overshoot.</summary>
public sealed class ZoomSettings
{
    public float FieldOfViewStart { get; set; } = 26f;

    /// <summary>Most zoomed in.</summary>
    public float FieldOfViewMin { get; set; } = 4f;

    /// <summary>Most zoomed out.</summary>
    public float FieldOfViewMax { get; set; } = 26f;

    /// <summary>Degrees of field of view per unit of pinch scale.</summary>
    public float Speed { get; set; } = 30f;

    /// <summary>Factor on the limits while pinching.</summary>
    public float OverShoot { get; set; } = 1.15f;

    public float FieldOfViewYAdjustment { get; set; } = 1.45f;
}
