using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// A TrueType face rasterised once at <see cref="BASE_SIZE"/> pixels into an atlas with mipmaps, scaled to any size
/// when drawn. Its metrics come from the CPU side only, so text lays out on a headless host; the atlas uploads when
/// first drawn in a window. A line of text at size s is s pixels tall (ascent plus descent).
/// </summary>
public sealed class FontFace : IDisposable
{
    public const int BASE_SIZE = 96;
    public const int ATLAS_PADDING = 4;
    private const int DIRECT_LOOKUP = 512;
    private const int FALLBACK_CODEPOINT = '?';
    private const int NO_BREAK_SPACE = 0x00A0;
    private const int NARROW_NO_BREAK_SPACE = 0x202F;

    private readonly int[] _direct = new int[DIRECT_LOOKUP];
    private readonly Dictionary<int, int> _extended = new();
    private readonly GlyphMetrics[] _glyphs;
    private readonly int _fallback;

    private FontFace(string name, GlyphMetrics[] glyphs, int[] codepoints, float ascentRatio, ImageTexture? atlas)
    {
        Name = name;
        _glyphs = glyphs;
        Atlas = atlas;
        AscentRatio = ascentRatio;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var codepoint = codepoints[i];
            if (codepoint < DIRECT_LOOKUP)
            {
                _direct[codepoint] = i + 1;
            }
            else
            {
                _extended[codepoint] = i;
            }
        }
        _fallback = TryGetIndex(FALLBACK_CODEPOINT, out var fallback) ? fallback : 0;
    }

    public string Name { get; }

    /// <summary>Distance from the top of a line to its baseline, as a share of the size.</summary>
    public float AscentRatio { get; }

    public int GlyphCount => _glyphs.Length;

    /// <summary>False for the stand-in face that lays text out but draws nothing.</summary>
    public bool CanDraw => Atlas != null;

    internal ImageTexture? Atlas { get; }

    /// <summary>The codepoints a face gets when none are asked for: Latin with Latin-1 and Latin Extended-A, and common signs.</summary>
    public static int[] DefaultCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }
        list.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x202F, 0x2030, 0x2039,
            0x203A, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x221E, 0x2605, 0x2606, 0x2713, 0x2715, 0x2764,
        });
        return list.ToArray();
    }

    /// <summary>Loads a TrueType file; throws <see cref="FileNotFoundException"/> when it does not exist.</summary>
    public static FontFace Load(string path, int[]? codepoints = null)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The font file \"{path}\" does not exist.", path);
        }
        return FromTrueType(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), codepoints);
    }

    public static FontFace FromTrueType(byte[] data, string name, int[]? codepoints = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        codepoints ??= DefaultCodepoints();
        var glyphs = new GlyphMetrics[codepoints.Length];
        var atlasImage = BuildAtlas(data, name, codepoints, glyphs);
        var ascent = 0.8f;
        var h = Array.IndexOf(codepoints, 'H');
        if (h >= 0 && glyphs[h].Height > 0)
        {
            // 'H' sits on the baseline, so its bottom edge is the baseline.
            ascent = (glyphs[h].OffsetY + glyphs[h].Height) / BASE_SIZE;
        }
        // The largest picture of the game (2048 x 1024): once on the GPU its CPU copy is not needed, and a later window
        // has it made again from the font.
        var atlas = new ImageTexture(atlasImage, TextureFilter.Trilinear, mipmaps: true,
            remake: () => BuildAtlas(data, name, codepoints, new GlyphMetrics[codepoints.Length]));
        return new FontFace(name, glyphs, codepoints, ascent, atlas);
    }

    /// <summary>Rasterises the glyphs into one atlas image, filling in each glyph's metrics.</summary>
    private static unsafe Raylib_cs.Image BuildAtlas(byte[] data, string name, int[] codepoints, GlyphMetrics[] glyphs)
    {
        GlyphInfo* infos;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            infos = Raylib.LoadFontData(bytes, data.Length, BASE_SIZE, points, codepoints.Length, FontType.Default);
        }
        if (infos == null)
        {
            throw new InvalidDataException($"The font \"{name}\" could not be read as TrueType.");
        }
        Rectangle* recs = null;
        try
        {
            var atlasImage = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, BASE_SIZE, ATLAS_PADDING, 1);
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var rec = recs[i];
                glyphs[i] = new GlyphMetrics(info.AdvanceX, info.OffsetX, info.OffsetY, rec.Width, rec.Height, rec.X, rec.Y);
            }
            SpaceLikeGlyphsAdvanceAsSpace(glyphs, codepoints);
            CropToTheGlyphs(ref atlasImage, glyphs);
            return atlasImage;
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
            if (recs != null)
            {
                Raylib.MemFree(recs);
            }
        }
    }

    // The rasteriser gives a blank glyph other than the space itself no advance: a no-break space (kept between a
    // number and its unit, or before French punctuation) would glue the words it is meant to keep apart, and so would
    // the narrow one French numbers group their digits with, which sets as a thin space, a fifth of the em.
    private static void SpaceLikeGlyphsAdvanceAsSpace(GlyphMetrics[] glyphs, int[] codepoints)
    {
        var space = Array.IndexOf(codepoints, ' ');
        if (space >= 0)
        {
            GiveAdvance(glyphs, Array.IndexOf(codepoints, NO_BREAK_SPACE), glyphs[space].Advance);
        }
        GiveAdvance(glyphs, Array.IndexOf(codepoints, NARROW_NO_BREAK_SPACE), BASE_SIZE / 5f);
    }

    // The atlas is made square, but its rows of glyphs fill only the top of it (616 of 2048 rows for the default
    // face): the rows below would be held on the GPU, with their mipmaps, for nothing. It keeps a power of two tall,
    // so that its mipmaps halve evenly.
    private static void CropToTheGlyphs(ref Raylib_cs.Image atlas, GlyphMetrics[] glyphs)
    {
        var bottom = 1f;
        foreach (var glyph in glyphs)
        {
            bottom = Math.Max(bottom, glyph.AtlasY + glyph.Height + ATLAS_PADDING);
        }
        var height = (int)Math.Min(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(bottom)), (uint)atlas.Height);
        if (height < atlas.Height)
        {
            Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
        }
    }

    private static void GiveAdvance(GlyphMetrics[] glyphs, int index, float advance)
    {
        if (index >= 0 && glyphs[index].Advance <= 0f)
        {
            glyphs[index] = new GlyphMetrics(advance, 0f, 0f, 0f, 0f, glyphs[index].AtlasX, glyphs[index].AtlasY);
        }
    }

    /// <summary>A face without pictures whose glyphs are all half a size wide: text still lays out, nothing is drawn.</summary>
    public static FontFace CreateStandIn()
    {
        var codepoints = DefaultCodepoints();
        var glyphs = new GlyphMetrics[codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new GlyphMetrics(BASE_SIZE * 0.5f, 0, 0, 0, 0, 0, 0);
        }
        return new FontFace("stand-in", glyphs, codepoints, 0.8f, null);
    }

    /// <summary>Width of one glyph's advance at <paramref name="size"/> pixels; missing glyphs count as '?'.</summary>
    public float Advance(int codepoint, float size) => Glyph(codepoint).Advance * (size / BASE_SIZE);

    public bool HasGlyph(int codepoint) => TryGetIndex(codepoint, out _);

    /// <summary>The advance width of a plain string (no line breaks, no tags).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            width += Advance(text[i], size);
        }
        return width;
    }

    internal ref readonly GlyphMetrics Glyph(int codepoint)
    {
        var index = TryGetIndex(codepoint, out var found) ? found : _fallback;
        return ref _glyphs[index];
    }

    private bool TryGetIndex(int codepoint, out int index)
    {
        if (codepoint >= 0 && codepoint < DIRECT_LOOKUP)
        {
            index = _direct[codepoint] - 1;
            return index >= 0;
        }
        return _extended.TryGetValue(codepoint, out index);
    }

    public void Dispose() => Atlas?.Dispose();

    public override string ToString() => Name;
}
