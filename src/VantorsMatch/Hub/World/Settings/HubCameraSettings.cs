using System.Numerics;

namespace VantorsMatch.Hub.World.Settings;

/// <summary>The hub camera's pose, clip planes, drag and zoom tuning.</summary>
public sealed class HubCameraSettings
{
    /// <summary>Degrees, set once when the camera starts.</summary>
    public Vector3 EulerRotation { get; set; } = new(45f, 45f, 0f);

    /// <summary>The entry pose of a world not shown last, the origin of the bounds clamp and the camera's fixed height.</summary>
    public Vector3 BuildModeDefaultPosition { get; set; } = new(-12f, 20f, -12f);

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 50f;

    public MovementSettings MovementSettings { get; set; } = new();

    public ZoomSettings ZoomSettings { get; set; } = new();

    public float AutoZoomWidthAdjustment { get; set; } = 5.7f;

    public float LinearFlowPostBuildingDelay { get; set; } = 1f;

    /// <summary>Seconds of the build flow's focus moves.</summary>
    public float LinearFlowFocusTime { get; set; } = 1f;
}
