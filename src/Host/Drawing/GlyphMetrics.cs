namespace Host.Drawing;

/// <summary>One glyph of a <see cref="FontFace"/> at the face's base size, in pixels.</summary>
internal readonly struct GlyphMetrics
{
    public GlyphMetrics(float advance, float offsetX, float offsetY, float width, float height, float atlasX, float atlasY)
    {
        Advance = advance;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Width = width;
        Height = height;
        AtlasX = atlasX;
        AtlasY = atlasY;
    }

    public float Advance { get; }

    /// <summary>From the pen position to the glyph picture's left edge.</summary>
    public float OffsetX { get; }

    /// <summary>From the top of the line to the glyph picture's top edge (downwards).</summary>
    public float OffsetY { get; }

    public float Width { get; }

    public float Height { get; }

    public float AtlasX { get; }

    public float AtlasY { get; }
}
