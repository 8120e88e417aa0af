using System.Numerics;

namespace Host.Drawing;

/// <summary>
/// A region of a texture with a pivot, a size in world units and, for nine-slicing, fixed borders. The region is
/// given in texture pixels from the top-left corner of the texture.
/// </summary>
public sealed class Sprite
{
    public const float DEFAULT_PIXELS_PER_UNIT = 100f;

    public Sprite(Texture texture, string name = "", float x = 0, float y = 0, float width = -1, float height = -1,
        Insets border = default, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        Name = name;
        X = x;
        Y = y;
        Width = width < 0 ? texture.Width - x : width;
        Height = height < 0 ? texture.Height - y : height;
        if (Width <= 0 || Height <= 0 || x < 0 || y < 0 || x + Width > texture.Width || y + Height > texture.Height)
        {
            throw new ArgumentException($"The sprite \"{name}\" lies outside its {texture.Width} x {texture.Height} texture.");
        }
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public Texture Texture { get; }

    public string Name { get; }

    /// <summary>Left edge of the region, in texture pixels.</summary>
    public float X { get; }

    /// <summary>Top edge of the region, in texture pixels from the top of the texture.</summary>
    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    /// <summary>Borders in pixels that a sliced image keeps at their size while the middle stretches.</summary>
    public Insets Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The sprite's origin in normalised coordinates of its region (0, 0 lower left).</summary>
    public Vector2 Pivot { get; }

    public Vector2 PixelSize => new(Width, Height);

    /// <summary>Size in world units (pixels divided by pixels per unit).</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>
    /// Texture coordinates of the region's lower-left (u0, v0) and upper-right (u1, v1) corners, v measured from the
    /// top of the texture as the GPU reads it.
    /// </summary>
    public void GetUv(out float u0, out float v0, out float u1, out float v1)
    {
        u0 = X / Texture.Width;
        u1 = (X + Width) / Texture.Width;
        // The lower edge of the region is its larger row number.
        v0 = (Y + Height) / Texture.Height;
        v1 = Y / Texture.Height;
        if (Texture.FlipY)
        {
            v0 = 1f - v0;
            v1 = 1f - v1;
        }
    }

    public override string ToString() => Name;
}
