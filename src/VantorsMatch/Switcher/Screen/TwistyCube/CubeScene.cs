using System.Numerics;
using Host.Drawing;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>The twisty cube's own scene, which no game flow opens: its camera, slabs, input and view.</summary>
public static class CubeScene
{
    public const string SCENE = "TwistyCube";

    public const float CAMERA_DISTANCE = 14f;
    public const float FIELD_OF_VIEW = 40f;

    /// <summary>
    /// Puts the camera on the diagonal above the corner at the origin, looking at the cube's middle, so that it sees the
    /// faces x = -0.5, z = -0.5 and the top, where the slabs lie.
    /// </summary>
    public static void PlaceCamera(Camera camera, int size)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var middle = (size - 1) / 2f;
        var pitch = MathF.Atan(1f / MathF.Sqrt(2f)) * HostMath.RAD_TO_DEG;
        camera.Orthographic = false;
        camera.FieldOfView = FIELD_OF_VIEW;
        camera.Transform.Rotation = HostMath.Euler(pitch, 45f, 0f);
        camera.Transform.Position = new Vector3(middle, middle, middle) - camera.Transform.Forward * CAMERA_DISTANCE;
    }
}
