using System.Numerics;
using Host.Drawing;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Ui;

/// <summary>
/// Text in a rectangle: size in canvas units, colour, alignment, wrapping at the rectangle's width, line spacing, and
/// with <see cref="AutoSize"/> the largest size between <see cref="MinFontSize"/> and <see cref="MaxFontSize"/> that
/// fits. Rich-text tags (see <see cref="RichText"/>: colour, size, links) apply unless <see cref="RichText"/> is off.
/// Its preferred width is the text on one line, its preferred height the wrapped text at the current width.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private const int AUTO_SIZE_STEPS = 10;

    private readonly RichText _parsed = new();
    private readonly TextLayout _unwrapped = new();
    private readonly TextLayout _wrapped = new();
    private readonly TextLayout _autoSized = new();
    // The text as a string, or null while it came from SetText(span) and nobody has asked for the string yet.
    private string? _text = string.Empty;
    private char[] _chars = [];
    private int _charCount;
    private bool _richText = true;
    private int _version;
    private bool _parseDirty = true;
    private float _preferredWidth;
    private float _preferredHeight;
    private float _autoKeyWidth = -1f;
    private float _autoKeyHeight = -1f;
    private int _autoKeyVersion = -1;
    private float _autoKeyMin;
    private float _autoKeyMax;
    private float _autoKeySpacing;
    private FontFace? _autoKeyFont;
    private float _autoSize;
    private TextLayout? _shown;
    private Rect _shownRect;
    private FontFace? _font;
    private float _fontSize = 36f;
    private UiAlignment _alignment = UiAlignment.UpperLeft;
    private bool _wrap = true;
    private float _lineSpacing = 1.15f;
    private bool _autoSizeOn;
    private float _minFontSize = 10f;
    private float _maxFontSize = 72f;
    private int _maxVisibleCharacters = int.MaxValue;

    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set
        {
            value ??= string.Empty;
            if (!CurrentText.SequenceEqual(value))
            {
                _text = value;
                _parseDirty = true;
                SetLayoutDirty();
            }
        }
    }

    private ReadOnlySpan<char> CurrentText => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>
    /// Sets the text from characters the caller formatted into a buffer of its own, so a text that changes every
    /// second (a countdown) makes no new string; the text is laid out again only when its characters change.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (CurrentText.SequenceEqual(text))
        {
            return;
        }
        if (_chars.Length < text.Length)
        {
            _chars = new char[Math.Max(text.Length, Math.Max(16, _chars.Length * 2))];
        }
        text.CopyTo(_chars);
        _charCount = text.Length;
        _text = null;
        _parseDirty = true;
        SetLayoutDirty();
    }

    /// <summary>The face to use; null for the UI's default face.</summary>
    public FontFace? Font
    {
        get => _font;
        set => ChangeLayout(ref _font, value);
    }

    public float FontSize
    {
        get => _fontSize;
        set => ChangeLayout(ref _fontSize, value);
    }

    public UiAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public bool Wrap
    {
        get => _wrap;
        set => ChangeLayout(ref _wrap, value);
    }

    /// <summary>Distance between lines as a share of the line's size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => ChangeLayout(ref _lineSpacing, value);
    }

    public bool AutoSize
    {
        get => _autoSizeOn;
        set => ChangeLayout(ref _autoSizeOn, value);
    }

    public float MinFontSize
    {
        get => _minFontSize;
        set => ChangeLayout(ref _minFontSize, value);
    }

    public float MaxFontSize
    {
        get => _maxFontSize;
        set => ChangeLayout(ref _maxFontSize, value);
    }

    public bool RichText
    {
        get => _richText;
        set
        {
            if (value != _richText)
            {
                _richText = value;
                _parseDirty = true;
                SetLayoutDirty();
            }
        }
    }

    /// <summary>
    /// Only the first this many characters of the text (after its tags) are drawn; the rest keep their places, so a
    /// text typing itself out neither reflows nor makes a new string for each character shown.
    /// </summary>
    public int MaxVisibleCharacters
    {
        get => _maxVisibleCharacters;
        set => Change(ref _maxVisibleCharacters, Math.Max(0, value));
    }

    /// <summary>The size the text is drawn at (the auto size when <see cref="AutoSize"/>).</summary>
    public float RenderedFontSize
    {
        get
        {
            Arrange(RectTransform.Rect);
            return AutoSize ? _autoSize : FontSize;
        }
    }

    /// <summary>The number of lines as drawn at the current size and width.</summary>
    public int LineCount
    {
        get
        {
            Arrange(RectTransform.Rect);
            return _shown?.LineCount ?? 0;
        }
    }

    public float MinWidth => 0f;

    public float PreferredWidth => _preferredWidth;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => _preferredHeight;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    private FontFace Face => Font ?? Ui.DefaultFont;

    public void CalculateLayoutInputHorizontal()
    {
        Parse();
        _unwrapped.Update(_parsed.Chars, _version, Face, FontSize, 1f, float.PositiveInfinity, LineSpacing);
        _preferredWidth = _unwrapped.Width;
    }

    public void CalculateLayoutInputVertical()
    {
        Parse();
        var width = Wrap ? RectTransform.CachedRect.Width : float.PositiveInfinity;
        _wrapped.Update(_parsed.Chars, _version, Face, FontSize, 1f, width, LineSpacing);
        _preferredHeight = _wrapped.Height;
    }

    /// <summary>The width and height the text takes on one line and wrapped at <paramref name="width"/>.</summary>
    public Vector2 GetPreferredValues(float width)
    {
        Parse();
        _wrapped.Update(_parsed.Chars, _version, Face, FontSize, 1f, Wrap ? width : float.PositiveInfinity, LineSpacing);
        return new Vector2(_wrapped.Width, _wrapped.Height);
    }

    /// <summary>The id of the link under a screen point (pixels, y up), or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint)
    {
        if (!RectTransform.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return null;
        }
        var rect = RectTransform.Rect;
        Arrange(rect);
        var layout = _shown;
        if (layout == null || _parsed.Links.Count == 0)
        {
            return null;
        }
        var top = TextTop(layout, rect);
        foreach (var line in layout.Lines)
        {
            var left = LineLeft(line, rect);
            var lineTop = top - line.Top;
            var lineBottom = lineTop - line.Height * LineSpacing;
            if (local.Y > lineTop || local.Y < lineBottom)
            {
                continue;
            }
            var glyphs = layout.Glyphs.Slice(line.Start, line.Count);
            foreach (var glyph in glyphs)
            {
                if (glyph.Link >= 0 && local.X >= left + glyph.X && local.X < left + glyph.X + glyph.Advance)
                {
                    return _parsed.Links[glyph.Link];
                }
            }
        }
        return null;
    }

    protected internal override void Populate(DrawList list, in UiDrawContext context)
    {
        var rect = context.Rect;
        Arrange(rect);
        var layout = _shown;
        var face = Face;
        if (layout == null || layout.GlyphCount == 0 || face.Atlas == null)
        {
            return;
        }
        var baseColor = Multiply(Color, Tint);
        var matrix = context.Matrix;
        var atlas = face.Atlas;
        var texelW = 1f / atlas.Width;
        var texelH = 1f / atlas.Height;
        var padding = FontFace.ATLAS_PADDING;
        var top = TextTop(layout, rect);
        foreach (var line in layout.Lines)
        {
            if (line.Start >= _maxVisibleCharacters)
            {
                return;
            }
            var left = LineLeft(line, rect);
            var baseline = top - line.Top - line.Height * face.AscentRatio;
            var glyphs = layout.Glyphs.Slice(line.Start, Math.Min(line.Count, _maxVisibleCharacters - line.Start));
            foreach (var glyph in glyphs)
            {
                if (glyph.Codepoint is ' ' or '\n')
                {
                    continue;
                }
                ref readonly var metrics = ref face.Glyph(glyph.Codepoint);
                if (metrics.Width <= 0f)
                {
                    continue;
                }
                var color = context.Fade(glyph.Color is { } own ? Multiply(own, Tint) : baseColor);
                if (color.A == 0)
                {
                    continue;
                }
                var k = glyph.Size / FontFace.BASE_SIZE;
                // Glyph metrics are measured down from the top of a base-size line; its baseline sits at the ascent.
                var glyphTop = baseline + (face.AscentRatio * FontFace.BASE_SIZE - metrics.OffsetY + padding) * k;
                var x0 = left + glyph.X + (metrics.OffsetX - padding) * k;
                var x1 = x0 + (metrics.Width + 2 * padding) * k;
                var y1 = glyphTop;
                var y0 = glyphTop - (metrics.Height + 2 * padding) * k;
                var u0 = (metrics.AtlasX - padding) * texelW;
                var u1 = (metrics.AtlasX + metrics.Width + padding) * texelW;
                var vTop = (metrics.AtlasY - padding) * texelH;
                var vBottom = (metrics.AtlasY + metrics.Height + padding) * texelH;
                list.AddQuad(in matrix, new Vector2(x0, y0), new Vector2(x1, y1), color, atlas, u0, vBottom, u1, vTop);
            }
        }
    }

    private void Parse()
    {
        if (!_parseDirty)
        {
            return;
        }
        _parseDirty = false;
        _parsed.Parse(CurrentText, _richText);
        _version++;
    }

    /// <summary>Lays the text out for drawing in <paramref name="rect"/> (cached while nothing changes).</summary>
    private void Arrange(Rect rect)
    {
        Parse();
        var face = Face;
        var width = Wrap ? rect.Width : float.PositiveInfinity;
        _shownRect = rect;
        if (!AutoSize)
        {
            _wrapped.Update(_parsed.Chars, _version, face, FontSize, 1f, width, LineSpacing);
            _shown = _wrapped;
            return;
        }
        if (_autoKeyVersion != _version || _autoKeyWidth != rect.Width || _autoKeyHeight != rect.Height || _autoKeyMin != MinFontSize
            || _autoKeyMax != MaxFontSize || _autoKeySpacing != LineSpacing || _autoKeyFont != face)
        {
            _autoKeyVersion = _version;
            _autoKeyWidth = rect.Width;
            _autoKeyHeight = rect.Height;
            _autoKeyMin = MinFontSize;
            _autoKeyMax = MaxFontSize;
            _autoKeySpacing = LineSpacing;
            _autoKeyFont = face;
            _autoSize = FindAutoSize(face, rect, width);
        }
        _autoSized.Update(_parsed.Chars, _version, face, _autoSize, _autoSize / MathF.Max(0.0001f, FontSize), width, LineSpacing);
        _shown = _autoSized;
    }

    private float FindAutoSize(FontFace face, Rect rect, float width)
    {
        var low = MathF.Min(MinFontSize, MaxFontSize);
        var high = MathF.Max(MinFontSize, MaxFontSize);
        if (Fits(face, high, rect, width))
        {
            return high;
        }
        for (var step = 0; step < AUTO_SIZE_STEPS; step++)
        {
            var middle = (low + high) * 0.5f;
            if (Fits(face, middle, rect, width))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }
        return MathF.Floor(low * 10f) / 10f;
    }

    private bool Fits(FontFace face, float size, Rect rect, float width)
    {
        _autoSized.Update(_parsed.Chars, _version, face, size, size / MathF.Max(0.0001f, FontSize), width, LineSpacing);
        return _autoSized.Height <= rect.Height + 0.01f && _autoSized.Width <= rect.Width + 0.01f && !_autoSized.BrokeWord;
    }

    private float TextTop(TextLayout layout, Rect rect)
    {
        var row = (int)Alignment / 3;
        var spare = rect.Height - layout.Height;
        return rect.YMax - spare * row * 0.5f;
    }

    private float LineLeft(in TextLayout.Line line, Rect rect)
    {
        var column = (int)Alignment % 3;
        return rect.XMin + (rect.Width - line.Width) * column * 0.5f;
    }
}
