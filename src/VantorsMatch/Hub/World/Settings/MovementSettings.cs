using System.Numerics;

namespace VantorsMatch.Hub.World.Settings;

/// <summary>How the hub camera moves: its start, its damping, the drag speed, the focus offset and the overshoot.</summary>
public sealed class MovementSettings
{
    public Vector3 StartPosition { get; set; } = new(-10.38f, 27.8f, -10.38f);

    /// <summary>The smooth time of the view's damping, for position and field of view alike; the asset sets it.</summary>
    public float DampTime { get; set; }

    public float WaitTimeForClamping { get; set; }

    /// <summary>Factor on the world distance of a drag.</summary>
    public float Speed { get; set; } = 1f;

    public float FocusBuildingTime { get; set; } = 1f;

    /// <summary>Added to every focus target, so that the camera, which stands above and behind what it looks at, centres it.</summary>
    public Vector3 FocusBuildingOffset { get; set; } = Vector3.Zero;

    /// <summary>Factor on the bounds while a finger drags.</summary>
    public float OverShoot { get; set; } = 1.3f;
}
