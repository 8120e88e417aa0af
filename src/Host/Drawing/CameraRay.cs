using System.Numerics;

namespace Host.Drawing;

/// <summary>A half-line from a camera through a screen point, in world space.</summary>
public readonly struct CameraRay
{
    public CameraRay(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length.</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane through <paramref name="planePoint"/> with <paramref name="planeNormal"/>; false when it runs parallel or away.</summary>
    public bool TryIntersectPlane(Vector3 planePoint, Vector3 planeNormal, out float distance)
    {
        var denominator = Vector3.Dot(planeNormal, Direction);
        if (MathF.Abs(denominator) < 1e-6f)
        {
            distance = 0f;
            return false;
        }
        distance = Vector3.Dot(planePoint - Origin, planeNormal) / denominator;
        return distance >= 0f;
    }

    public override string ToString() => $"from {Origin} towards {Direction}";
}
