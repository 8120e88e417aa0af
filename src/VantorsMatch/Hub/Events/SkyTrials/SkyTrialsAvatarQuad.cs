using System.Numerics;
using Host.Drawing;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// An avatar standing in the race's 3D scene: a flat card facing the camera, the avatar's picture inside a gold ring,
/// drawn with the scene's other transparent things.
/// </summary>
public sealed class SkyTrialsAvatarQuad : Renderer2D
{
    private static readonly Color Face = BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.5f);

    /// <summary>The picture drawn in the ring; a key the art does not know draws the ring alone.</summary>
    public string? Picture { get; set; }

    /// <summary>Width and height in the scene's units.</summary>
    public float Size { get; set; } = 1f;

    public override void Draw(DrawList list, in Matrix4x4 spaceToTarget)
    {
        var matrix = Transform.LocalToWorldMatrix * spaceToTarget;
        var half = Size * 0.5f;
        list.AddEllipse(in matrix, new Rect(new Vector2(-half, -half), new Vector2(Size, Size)), Tint(BrandPalette.GOLD));
        var face = half * 0.88f;
        list.AddEllipse(in matrix, new Rect(new Vector2(-face, -face), new Vector2(face * 2f, face * 2f)), Tint(Face));
        if (Picture != null)
        {
            var art = half * 0.8f;
            PictureArt.Draw(list, in matrix, new Rect(new Vector2(-art, -art), new Vector2(art * 2f, art * 2f)), Picture, Color);
        }
    }

    private Color Tint(Color color) => new((byte)(color.R * Color.R / 255), (byte)(color.G * Color.G / 255), (byte)(color.B * Color.B / 255), (byte)(color.A * Color.A / 255));
}
