using Host.Objects;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>Where the main camera looks from while the race is open, and how long it takes to get there and back.</summary>
public sealed class SkyTrialsCameraSettings
{
    public float FieldOfView { get; set; } = 28f;

    /// <summary>The camera's target position and rotation, an object of the race's scene.</summary>
    public Transform? CameraTransform { get; set; }

    public float CameraAnimationTime { get; set; } = 0.3f;
}
