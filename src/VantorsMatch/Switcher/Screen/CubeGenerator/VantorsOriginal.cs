using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>
/// The standard cube: the base generation, then every face of every piece renamed by the side it looks at
/// ("Front_Face") and stripped of the stickers whose name does not hold that side's colour from the face map.
/// </summary>
public sealed class VantorsOriginal : VantorsTypeBase
{
    private const float DIRECTION_TOLERANCE = 0.01f;
    private const float ZERO_LENGTH = 0.00001f;

    public VantorsOriginal(VantorsParts parts, float spacing, FaceMapDictionary faceMap)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(faceMap);
        VantorsParts = parts;
        Spacing = spacing;
        FaceMap = faceMap;
    }

    public override VantorsParts VantorsParts { get; }

    public override float Spacing { get; }

    public FaceMapDictionary FaceMap { get; }

    public override void GenerateVantorsCube(Transform root, int size, bool constantTotalSize, out List<GameObject> pieces, float totalScaleOverride)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Built afresh for each cube, and kept by none: one configuration may build cubes in several scenes.
        var faceColorMap = FaceMap.ToDictionary();
        base.GenerateVantorsCube(root, size, constantTotalSize, out pieces, totalScaleOverride);
        var log = root.GameObject.Scene.Manager.Loop.Log;
        var toRoot = Quaternion.Inverse(root.Rotation);
        foreach (var piece in pieces)
        {
            var pieceRotation = piece.Transform.Rotation;
            for (var f = 0; f < piece.Transform.ChildCount; f++)
            {
                var face = piece.Transform.GetChild(f);
                var direction = FaceDirection(face.LocalPosition, pieceRotation, toRoot);
                if (direction == null)
                {
                    log.Error(face.GameObject.Name + " received no direction!");
                    continue;
                }
                face.GameObject.Name = direction.Value + "_Face";
                if (!faceColorMap.TryGetValue(direction.Value, out var color))
                {
                    log.Error(string.Empty);
                    continue;
                }
                StripOtherStickers(face, color.ToLowerInvariant());
            }
        }
    }

    /// <summary>The side a face at that local place looks at, seen from the root; none for a face at the piece's middle.</summary>
    public static FaceMapItem.Direction? FaceDirection(Vector3 localPosition, Quaternion pieceRotation, Quaternion toRoot)
    {
        var d = localPosition.Length() > ZERO_LENGTH ? Vector3.Normalize(localPosition) : Vector3.Zero;
        d = Vector3.Transform(Vector3.Transform(d, pieceRotation), toRoot);
        if (MathF.Abs(d.X - 1f) < DIRECTION_TOLERANCE)
        {
            return FaceMapItem.Direction.Right;
        }
        if (MathF.Abs(d.X + 1f) < DIRECTION_TOLERANCE)
        {
            return FaceMapItem.Direction.Left;
        }
        if (MathF.Abs(d.Y - 1f) < DIRECTION_TOLERANCE)
        {
            return FaceMapItem.Direction.Up;
        }
        if (MathF.Abs(d.Y + 1f) < DIRECTION_TOLERANCE)
        {
            return FaceMapItem.Direction.Down;
        }
        if (MathF.Abs(d.Z + 1f) < DIRECTION_TOLERANCE)
        {
            return FaceMapItem.Direction.Front;
        }
        if (MathF.Abs(d.Z - 1f) < DIRECTION_TOLERANCE)
        {
            return FaceMapItem.Direction.Back;
        }
        return null;
    }

    private static void StripOtherStickers(Transform face, string color)
    {
        // From the end, so that removing a child does not move the ones still to be looked at.
        for (var s = face.ChildCount - 1; s >= 0; s--)
        {
            var sticker = face.GetChild(s).GameObject;
            if (!sticker.Name.ToLowerInvariant().Contains(color, StringComparison.Ordinal))
            {
                sticker.DestroyImmediate();
            }
        }
    }
}
