using System.Numerics;

namespace Host.Drawing;

/// <summary>
/// A sprite on its object's transform: in world space its size is the sprite's pixels over its pixels per unit, in
/// screen space its pixels; its pivot sits at the object's position.
/// </summary>
public sealed class SpriteRenderer : Renderer2D
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>A size that replaces the sprite's own (in the renderer's space's units).</summary>
    public Vector2? Size { get; set; }

    public override void Draw(DrawList list, in Matrix4x4 spaceToTarget)
    {
        if (Sprite == null)
        {
            return;
        }
        var size = Size ?? (Space == DrawSpace.World ? Sprite.WorldSize : Sprite.PixelSize);
        var rect = new Rect(-Sprite.Pivot * size, size);
        var matrix = Transform.LocalToWorldMatrix * spaceToTarget;
        list.AddSprite(in matrix, rect, Sprite, Color, FlipX, FlipY);
    }
}
