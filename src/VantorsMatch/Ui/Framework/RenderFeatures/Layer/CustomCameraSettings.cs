using System.Numerics;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>The camera a layer pass may draw through instead of the main camera, placed relative to it.</summary>
public sealed class CustomCameraSettings
{
    public bool OverrideCamera { get; set; }

    /// <summary>The offset is the camera's world position, not an offset from the main camera.</summary>
    public bool UseWorldSpacePosition { get; set; }

    public Vector3 PositionOffset { get; set; }

    /// <summary>Euler degrees after the main camera's rotation.</summary>
    public Vector3 RotationOffset { get; set; }

    public float FieldOfView { get; set; } = 60f;

    public bool UseOrthographic { get; set; }

    public float OrthographicSize { get; set; } = 10f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 1000f;
}
