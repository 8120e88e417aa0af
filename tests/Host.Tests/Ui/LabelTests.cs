/*
 * Checks text from markup to drawn vertices: RichText turns tags into styled characters,
 * TextLayout wraps them into lines, and Label ties both to a rectangle. The first tests call the
 * parser and the layout directly; the later ones place a Label in the test host and look at its
 * links, chosen font size or draw list. Expected widths come from the same font face the label
 * draws with, so they don't depend on hard-coded glyph sizes. Several tests compare whole vertex
 * arrays, which works because the label is the only thing drawn.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Tests.Ui;

public class LabelTests : IDisposable
{
    /// <summary>
    /// Supplies the font and the canvas. xUnit builds the class anew for each test, so a draw list
    /// holds only what that test created.
    /// </summary>
    private readonly UiTestHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void RichTextTagsStyleTheirCharactersAndUnknownTagsStayText()
    {
        var text = new RichText();
        // Yields 13 characters: a to e at 0 to 4, the six of the unknown tag at 5 to 10, then f
        // and g. The last size tag is left open and holds to the end of the text.
        text.Parse("a<color=#FF000080>b<size=50%>c</size></color><b>d</b><link=\"terms\">e</link><wink>f<size=20>g", rich: true);

        Assert.Equal("abcde<wink>fg", string.Concat(text.Chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        var b = text.Chars[1];
        Assert.Equal(new Color(255, 0, 0, 128), b.Color);
        Assert.Equal((SizeKind.Percent, 50f), (text.Chars[2].SizeKind, text.Chars[2].Size));
        // Null rather than a colour: the closing tag before d ended the red, and no default is
        // filled in by the parser.
        Assert.Null(text.Chars[3].Color);
        // Link holds an index into Links, so 0 points to "terms".
        Assert.Equal(0, text.Chars[4].Link);
        Assert.Equal(new[] { "terms" }, text.Links);
        Assert.Equal((SizeKind.Absolute, 20f), (text.Chars[^1].SizeKind, text.Chars[^1].Size));

        text.Parse("<color=red>x</color>", rich: false);
        // With rich off the tags count as text: 11 + 1 + 8 = 20. The 13 characters of the first
        // parse are gone, so Parse replaces and does not append.
        Assert.Equal(20, text.Chars.Count);
    }

    /// <summary>
    /// Six hex digits give full alpha; eight carry it in the last pair, so 40 becomes 64.
    /// </summary>
    [Theory]
    [InlineData("#00FF00", 0, 255, 0, 255)]
    [InlineData("#0000FF40", 0, 0, 255, 64)]
    [InlineData("orange", 255, 128, 0, 255)]
    public void ColoursAreReadFromHexAndNames(string value, int r, int g, int b, int a)
    {
        Assert.True(RichText.TryParseColor(value, out var color));
        Assert.Equal(new Color(r, g, b, a), color);
    }

    /// <summary>
    /// One case each for a wrong digit count, digits that are not hex, and a name that isn't known.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("teal-ish")]
    public void BadColoursAreRefused(string value) => Assert.False(RichText.TryParseColor(value, out _));

    [Fact]
    public void WrappingKeepsWordsWholeAndLinesWithinTheWidth()
    {
        var text = new RichText();
        text.Parse("Collect every memory of this world to travel on", rich: true);
        var layout = new TextLayout();
        // Carries the line count from one size to the next: larger text in the same width may
        // never need fewer lines.
        var lines = 0;
        // Every size from 20 to 60 puts some space right before the character that overflows a line.
        for (var size = 20f; size <= 60f; size += 1f)
        {
            layout.Update(text.Chars, 1, _ui.Ui.DefaultFont, size, 1f, 400f, 1.15f);
            Assert.False(layout.BrokeWord, $"a word was broken at size {size}");
            Assert.InRange(layout.Width, 0f, 400f);
            Assert.True(layout.LineCount >= lines, $"fewer lines at size {size} than at a smaller size");
            lines = layout.LineCount;
            foreach (var glyph in layout.Glyphs)
            {
                Assert.InRange(glyph.X, 0f, 400f);
            }
        }

        // A word longer than the line is broken where it must be.
        text.Parse("Incomprehensibilities", rich: true);
        // At size 80 this single word is wider than 300, and with no space to wrap at it has to be
        // split. BrokeWord, false in the loop above, must now turn true.
        layout.Update(text.Chars, 2, _ui.Ui.DefaultFont, 80f, 1f, 300f, 1.15f);
        Assert.True(layout.BrokeWord);
        Assert.True(layout.LineCount > 1);
    }

    [Fact]
    public void LinksAreFoundUnderThePointer()
    {
        var rect = UiTestHost.Place(_ui.Root, "Terms", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(800, 60));
        var label = rect.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Read the <link=\"privacy\">privacy notice</link> first";
            l.FontSize = 40;
        });
        _ui.Frame();
        var face = _ui.Ui.DefaultFont;
        var before = face.MeasureWidth("Read the ", 40);
        var linkWidth = face.MeasureWidth("privacy notice", 40);

        // The box covers y 100 to 160, so 140 is on the line. The x is the box's left edge plus
        // the measured text before the link plus half the link's own width.
        Assert.Equal("privacy", label.FindLinkAt(new Vector2(100 + before + linkWidth * 0.5f, 140)));
        Assert.Null(label.FindLinkAt(new Vector2(100 + before * 0.5f, 140)));
        // Same x as the hit, but 60 units below the box: the height has to match as well.
        Assert.Null(label.FindLinkAt(new Vector2(100 + before + linkWidth * 0.5f, 40)));
    }

    [Fact]
    public void AutoSizeShrinksLongTextToFitAndKeepsShortTextAtTheMaximum()
    {
        var shortRect = UiTestHost.Place(_ui.Root, "Short", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(600, 200));
        var shortLabel = shortRect.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "OK";
            l.AutoSize = true;
            l.MaxFontSize = 80;
        });
        var longRect = UiTestHost.Place(_ui.Root, "Long", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 120));
        var longLabel = longRect.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Collect every memory of this world to travel on";
            l.AutoSize = true;
            l.MinFontSize = 10;
            l.MaxFontSize = 80;
        });
        _ui.Frame();

        Assert.Equal(80f, shortLabel.RenderedFontSize);
        var size = longLabel.RenderedFontSize;
        Assert.InRange(size, 10f, 79f);
        // At the chosen size the wrapped text fits the box; a little larger it does not (no word is too wide for a line).
        Assert.True(Height(longLabel, size, 400) <= 120.01f);
        // Together with the check above this puts the chosen size within one unit of the largest
        // that fits, so a search that stops too early fails here.
        Assert.True(Height(longLabel, size + 1f, 400) > 120f);
    }

    [Fact]
    public void AlignmentPlacesLinesInTheRectangle()
    {
        var rect = UiTestHost.Place(_ui.Root, "Title", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1000, 400));
        rect.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Level 12";
            l.FontSize = 60;
            l.Alignment = UiAlignment.LowerRight;
        });
        var list = _ui.Ui.BuildDrawList();
        // The vertices are copied to an array before they are examined, as the draw list belongs
        // to the UI.
        var vertices = list.Vertices.ToArray();

        // Glyph quads (screen pixels from the top) end near the right edge and sit on the bottom of the box.
        var maxX = vertices.Max(v => v.Position.X);
        var maxY = vertices.Max(v => v.Position.Y);
        // The lower limits leave 20 pixels for the space between a glyph and its line's edge; the
        // upper ones allow the atlas padding by which a quad may stick out of the box.
        Assert.InRange(maxX, 980f, 1000f + FontFace.ATLAS_PADDING);
        Assert.InRange(maxY, 1920f - 20f, 1920f + FontFace.ATLAS_PADDING);
        // "Level 12" has seven visible glyphs of six vertices each; the space draws nothing.
        Assert.Equal(7 * 6, vertices.Length);
    }

    /// <summary>
    /// The counts cover nothing shown, a cut inside the first word, a cut inside "light", and more
    /// than the 38 characters there are.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(13)]
    [InlineData(40)]
    public void VisibleCharactersDrawTheStartOfTheTextWhereTheWholeTextPutsIt(int visible)
    {
        const string text = "Could we light the old campfire again?";
        var rect = UiTestHost.Place(_ui.Root, "Bubble", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(420, 400));
        var label = rect.GameObject.AddComponent<Label>(l =>
        {
            l.FontSize = 48;
            l.MaxVisibleCharacters = visible;
        });
        // Showing the start of a text the old way: the rest in a colour no one sees, which keeps every glyph's place.
        var shown = Math.Min(visible, text.Length);
        label.Text = text[..shown] + "<color=#00000000>" + text[shown..] + "</color>";
        // Lifts the limit so that only the transparent colour hides the rest while the reference
        // is drawn.
        label.MaxVisibleCharacters = int.MaxValue;
        var hiddenRest = _ui.Ui.BuildDrawList().Vertices.ToArray();

        label.Text = text;
        label.MaxVisibleCharacters = visible;
        var drawn = _ui.Ui.BuildDrawList().Vertices.ToArray();

        Assert.True(label.LineCount > 1);
        // For 13 characters that is "Could we ligh": two spaces, so 11 glyphs and 66 vertices. As
        // the reference must be equal, its fully transparent glyphs may not emit vertices either.
        Assert.Equal(6 * text[..shown].Count(c => c != ' '), drawn.Length);
        Assert.Equal(hiddenRest, drawn);
    }

    [Fact]
    public void TextSetFromABufferDrawsAsItsStringAndKeepsItsOwnCopy()
    {
        var rect = UiTestHost.Place(_ui.Root, "Timer", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(420, 100));
        var label = rect.GameObject.AddComponent<Label>(l => l.FontSize = 48);
        label.Text = "3m  7s";
        var fromString = _ui.Ui.BuildDrawList().Vertices.ToArray();
        // Draws something else in between, so the later match cannot come from vertices left over
        // from the first text.
        label.Text = "<color=red>x</color>";
        _ui.Ui.BuildDrawList();

        var buffer = "3m  7s....".ToCharArray();
        // Only the first six characters are passed, so the dots must not show. The array is
        // overwritten before the next draw, which would show "2m  9s" if the label still read from
        // it.
        label.SetText(buffer.AsSpan(0, 6));
        "2m  9s".CopyTo(buffer);

        Assert.Equal(fromString, _ui.Ui.BuildDrawList().Vertices.ToArray());
        Assert.Equal("3m  7s", label.Text);
        // Same array and same length as before, but other characters: the label has to notice the
        // change by content.
        label.SetText(buffer.AsSpan(0, 6));
        Assert.Equal("2m  9s", label.Text);
        label.Text = "3m  7s";
        Assert.Equal(fromString, _ui.Ui.BuildDrawList().Vertices.ToArray());
    }

    /// <summary>
    /// Measures the wrapped height at a given size by setting FontSize, which GetPreferredValues
    /// reads, and puts the old value back so the label is left as it was.
    /// </summary>
    private static float Height(Label label, float size, float width)
    {
        var saved = label.FontSize;
        label.FontSize = size;
        var height = label.GetPreferredValues(width).Y;
        label.FontSize = saved;
        return height;
    }
}
