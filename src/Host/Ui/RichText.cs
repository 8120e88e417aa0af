/*
 * Turns marked-up text into a flat list of code points, each carrying the style in force where it
 * was read. Parse walks the text once and offers each bracketed run to TryApplyTag, which changes
 * one of three independent stacks (colour, size, link), adds a line break, ignores the tag, or
 * refuses it so that the '<' is kept as a plain character. The tops of the stacks are copied into
 * each character, so closing a tag brings back the enclosing style. Results and stacks belong to
 * the instance and are cleared by the next Parse, so callers must finish with them first.
 */
using System.Globalization;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Ui;

/// <summary>
/// Parses a label's text into characters with their style: &lt;color=#RRGGBB[AA]&gt; or a colour name,
/// &lt;size=N&gt; (canvas units) or &lt;size=N%&gt;, &lt;link="id"&gt; (or &lt;link=id&gt;), each closed by its
/// &lt;/...&gt;; &lt;br&gt; breaks the line; &lt;b&gt;, &lt;i&gt;, &lt;u&gt;, &lt;s&gt; and their ends are accepted and
/// ignored (the face has one weight). Anything else in angle brackets is shown as it stands.
/// </summary>
internal sealed class RichText
{
    private readonly List<Color> _colors = new();
    private readonly List<(float Value, bool Percent)> _sizes = new();
    /// <summary>
    /// Holds indexes into Links, so the innermost open link wins and the outer one resumes after
    /// its end tag.
    /// </summary>
    private readonly List<int> _linkStack = new();

    public List<StyledChar> Chars { get; } = new();

    public List<string> Links { get; } = new();

    public void Parse(ReadOnlySpan<char> text, bool rich)
    {
        Chars.Clear();
        Links.Clear();
        _colors.Clear();
        _sizes.Clear();
        _linkStack.Clear();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (rich && c == '<')
            {
                // The nearest '>' ends the candidate. In "a < b <br>" the first try is " b <br",
                // which is refused; only that '<' is kept as text, and the scan goes on to find
                // the real break.
                var found = text[(i + 1)..].IndexOf('>');
                var close = found < 0 ? -1 : i + 1 + found;
                if (close > i && TryApplyTag(text.Slice(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }
            int codepoint = c;
            // A surrogate pair becomes one code point, and the extra step skips its second half.
            // An unpaired surrogate goes through with its own value.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                i++;
            }
            // Dropping carriage returns makes "\r\n" yield a single line break.
            if (codepoint == '\r')
            {
                i++;
                continue;
            }
            var size = _sizes.Count > 0 ? _sizes[^1] : (Value: 0f, Percent: false);
            Chars.Add(new StyledChar(
                codepoint,
                _colors.Count > 0 ? _colors[^1] : null,
                _sizes.Count > 0 ? (size.Percent ? SizeKind.Percent : SizeKind.Absolute) : SizeKind.Inherit,
                size.Value,
                _linkStack.Count > 0 ? _linkStack[^1] : -1));
            i++;
        }
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag)
    {
        tag = tag.Trim();
        if (tag.Length == 0)
        {
            return false;
        }
        // Names are matched after trimming but with case, so "< b >" is swallowed while "<B>" is
        // shown as text.
        if (tag is "b" or "/b" or "i" or "/i" or "u" or "/u" or "s" or "/s")
        {
            return true;
        }
        if (tag is "br" or "br/" or "br /")
        {
            // This break carries no style even inside open tags, whereas a '\n' typed in the text
            // takes the current one.
            Chars.Add(new StyledChar('\n', null, SizeKind.Inherit, 0f, -1));
            return true;
        }
        if (tag.SequenceEqual("/color"))
        {
            // An end tag with nothing open still counts as handled, so a stray one disappears
            // instead of being shown.
            Pop(_colors);
            return true;
        }
        if (tag.SequenceEqual("/size"))
        {
            Pop(_sizes);
            return true;
        }
        if (tag.SequenceEqual("/link"))
        {
            Pop(_linkStack);
            return true;
        }
        var equals = tag.IndexOf('=');
        if (equals <= 0)
        {
            return false;
        }
        var name = tag[..equals].Trim();
        // Only the first '=' splits the tag, so a link id may contain others.
        var value = Unquote(tag[(equals + 1)..].Trim());
        if (name.SequenceEqual("color"))
        {
            if (!TryParseColor(value, out var color))
            {
                return false;
            }
            _colors.Add(color);
            return true;
        }
        if (name.SequenceEqual("size"))
        {
            var percent = value.EndsWith("%");
            var number = percent ? value[..^1] : value;
            // The invariant culture reads "1.5" alike on every machine. The limits apply to the
            // bare number, before any percentage is worked out.
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0f || size > 10_000f)
            {
                return false;
            }
            _sizes.Add((size, percent));
            return true;
        }
        if (name.SequenceEqual("link"))
        {
            // The count is read before the add, so it is the index of the entry about to be
            // stored.
            _linkStack.Add(Links.Count);
            Links.Add(value.ToString());
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // The length check keeps a lone quote from being taken as both ends, which would make the
        // slice throw.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            return value[1..^1];
        }
        return value;
    }

    internal static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
            {
                return false;
            }
            if (hex.Length == 6)
            {
                // Six digits gain an opaque alpha, so both forms unpack alike: FF8000 becomes
                // FF8000FF, giving 255, 128, 0, 255.
                bits = (bits << 8) | 0xFF;
            }
            color = new Color((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }
        switch (value.ToString().ToLowerInvariant())
        {
            case "white":
                color = new Color(255, 255, 255, 255);
                return true;
            case "black":
                color = new Color(0, 0, 0, 255);
                return true;
            case "red":
                color = new Color(255, 0, 0, 255);
                return true;
            case "green":
                color = new Color(0, 255, 0, 255);
                return true;
            case "blue":
                color = new Color(0, 0, 255, 255);
                return true;
            case "yellow":
                color = new Color(255, 255, 0, 255);
                return true;
            case "orange":
                color = new Color(255, 128, 0, 255);
                return true;
            case "purple":
                color = new Color(160, 32, 240, 255);
                return true;
            case "grey":
            case "gray":
                color = new Color(128, 128, 128, 255);
                return true;
            default:
                return false;
        }
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }
    }
}

internal enum SizeKind : byte
{
    Inherit = 0,
    Absolute = 1,
    Percent = 2,
}

/// <summary>
/// Link is an index into RichText.Links, or -1 for none, and a null Color means no colour tag
/// applied. Size is the number as written, 150 for "150%", so it must be read together with
/// SizeKind.
/// </summary>
internal readonly record struct StyledChar(int Codepoint, Color? Color, SizeKind SizeKind, float Size, int Link);
