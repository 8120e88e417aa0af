using System.Numerics;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>One outer piece of the twisty cube: where it stands, how it is turned and which faces it shows.</summary>
public sealed class Pimblet
{
    public Pimblet(Vector3 position, IReadOnlyList<PimbletFace> faces, int index)
    {
        ArgumentNullException.ThrowIfNull(faces);
        Position = position;
        Faces = faces;
        Index = index;
    }

    public IReadOnlyList<PimbletFace> Faces { get; }

    /// <summary>In layer units, 0 to N - 1 on each axis between twists.</summary>
    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public int Index { get; }

    /// <summary>Where the piece's first face of that kind points now.</summary>
    public Vector3 GetRotationFor(Face face)
    {
        foreach (var pimbletFace in Faces)
        {
            if (pimbletFace.Face == face)
            {
                var facing = pimbletFace.FacingVector;
                return Vector3.Transform(new Vector3(facing.X, facing.Y, facing.Z), Rotation);
            }
        }
        throw new InvalidOperationException("No face");
    }
}
