using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// Lays parsed characters out into lines (wrapping at spaces, breaking words only when one alone is too wide) and
/// remembers its inputs so an unchanged text is not laid out again. Coordinates run from the text's top-left corner,
/// x right and y down.
/// </summary>
internal sealed class TextLayout
{
    // Sized by the first text laid out: a dialog builds hundreds of labels, most of them short and many never shown,
    // and room for 64 glyphs each was most of what opening one allocated.
    private PlacedGlyph[] _glyphs = [];
    private Line[] _lines = [];
    private List<StyledChar>? _source;
    private int _sourceVersion = -1;
    private FontFace? _font;
    private float _size = -1f;
    private float _scale = -1f;
    private float _wrapWidth = -1f;
    private float _lineSpacing = -1f;

    public int GlyphCount { get; private set; }

    public int LineCount { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>True when a word had to be broken because it was wider than the line.</summary>
    public bool BrokeWord { get; private set; }

    public ReadOnlySpan<PlacedGlyph> Glyphs => _glyphs.AsSpan(0, GlyphCount);

    public ReadOnlySpan<Line> Lines => _lines.AsSpan(0, LineCount);

    /// <param name="sizeScale">Multiplies sizes given in tags (auto-size shrinks them with the text).</param>
    public void Update(List<StyledChar> chars, int version, FontFace font, float size, float sizeScale, float wrapWidth, float lineSpacing)
    {
        if (ReferenceEquals(chars, _source) && version == _sourceVersion && font == _font && size == _size && sizeScale == _scale
            && wrapWidth == _wrapWidth && lineSpacing == _lineSpacing)
        {
            return;
        }
        _source = chars;
        _sourceVersion = version;
        _font = font;
        _size = size;
        _scale = sizeScale;
        _wrapWidth = wrapWidth;
        _lineSpacing = lineSpacing;
        Build(chars, font, size, sizeScale, wrapWidth, lineSpacing);
    }

    private void Build(List<StyledChar> chars, FontFace font, float size, float sizeScale, float wrapWidth, float lineSpacing)
    {
        if (_glyphs.Length < chars.Count)
        {
            Array.Resize(ref _glyphs, Math.Max(chars.Count, _glyphs.Length * 2));
        }
        GlyphCount = 0;
        LineCount = 0;
        BrokeWord = false;
        if (chars.Count == 0)
        {
            Width = 0f;
            Height = 0f;
            return;
        }
        var lineStart = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            var glyphSize = c.SizeKind switch
            {
                SizeKind.Absolute => c.Size * sizeScale,
                SizeKind.Percent => size * c.Size / 100f,
                _ => size,
            };
            if (c.Codepoint == '\n')
            {
                _glyphs[GlyphCount++] = new PlacedGlyph(c.Codepoint, x, 0f, glyphSize, c.Color, c.Link, LineCount);
                EndLine(lineStart, GlyphCount, lineSpacing, size);
                lineStart = GlyphCount;
                x = 0f;
                lastSpace = -1;
                continue;
            }
            var codepoint = c.Codepoint == '\t' ? ' ' : c.Codepoint;
            var advance = font.Advance(codepoint, glyphSize);
            if (x + advance > wrapWidth && GlyphCount > lineStart && codepoint != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    // Wrap at the last space: it ends the line, the word after it starts the next one.
                    EndLine(lineStart, lastSpace + 1, lineSpacing, size);
                    lineStart = lastSpace + 1;
                    var shift = lineStart < GlyphCount ? _glyphs[lineStart].X : x;
                    for (var g = lineStart; g < GlyphCount; g++)
                    {
                        _glyphs[g] = _glyphs[g] with { X = _glyphs[g].X - shift, Line = LineCount };
                    }
                    x -= shift;
                }
                else
                {
                    EndLine(lineStart, GlyphCount, lineSpacing, size);
                    lineStart = GlyphCount;
                    x = 0f;
                    BrokeWord = true;
                }
                lastSpace = -1;
            }
            if (codepoint == ' ')
            {
                lastSpace = GlyphCount;
            }
            _glyphs[GlyphCount++] = new PlacedGlyph(codepoint, x, advance, glyphSize, c.Color, c.Link, LineCount);
            x += advance;
        }
        EndLine(lineStart, GlyphCount, lineSpacing, size);

        Width = 0f;
        var top = 0f;
        for (var l = 0; l < LineCount; l++)
        {
            ref var line = ref _lines[l];
            line = line with { Top = top };
            Width = MathF.Max(Width, line.Width);
            top += line.Height * lineSpacing;
        }
        var last = _lines[LineCount - 1];
        Height = last.Top + last.Height;
    }

    private void EndLine(int start, int end, float lineSpacing, float baseSize)
    {
        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, Math.Max(2, _lines.Length * 2));
        }
        var height = 0f;
        var width = 0f;
        for (var g = start; g < end; g++)
        {
            var glyph = _glyphs[g];
            if (glyph.Codepoint == '\n')
            {
                continue;
            }
            height = MathF.Max(height, glyph.Size);
            if (glyph.Codepoint != ' ')
            {
                width = glyph.X + glyph.Advance;
            }
        }
        if (height <= 0f)
        {
            height = baseSize;
        }
        _lines[LineCount++] = new Line(start, end - start, width, height, 0f);
    }

    /// <summary>A character placed on its line: pen x, advance, size, style, link and line index.</summary>
    internal readonly record struct PlacedGlyph(int Codepoint, float X, float Advance, float Size, Color? Color, int Link, int Line);

    /// <summary>A line: its glyphs, width without trailing spaces, height (its largest size) and top.</summary>
    internal readonly record struct Line(int Start, int Count, float Width, float Height, float Top);
}
