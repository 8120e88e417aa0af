using System.Numerics;

namespace VantorsMatch.Foundation.Cameras;

/// <summary>Where the hub camera was, so that coming back to the same world finds it there again.</summary>
public sealed class CameraState
{
    public Vector3 Position { get; set; }

    public float FieldOfView { get; set; }

    public string PreviousWorldName { get; set; } = string.Empty;
}
