using Host.Drawing;

namespace Host.Tests.Drawing;

public sealed class FontFaceTests : IDisposable
{
    private readonly FontFace _face = FontFace.Load(Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "DejaVuSans.ttf"));

    public void Dispose() => _face.Dispose();

    // A number and its unit, or French words and their punctuation, are kept together by a no-break space, which must
    // still space them as a space does.
    // French groups the digits of a number with the narrow one, a thin space.
    [Fact]
    public void NoBreakSpacesAdvanceAsASpaceAndTheNarrowOneAsAThinSpace()
    {
        Assert.True(_face.HasGlyph(0x00A0));
        Assert.True(_face.Advance(' ', 40f) > 0f);
        Assert.Equal(_face.Advance(' ', 40f), _face.Advance(0x00A0, 40f), 3);
        Assert.True(_face.HasGlyph(0x202F));
        Assert.InRange(_face.Advance(0x202F, 40f), 4f, _face.Advance(' ', 40f));
    }

    // The packer makes the atlas square and fills its top; the atlas keeps the rows its glyphs (and their padding)
    // reach, a power of two tall for its mipmaps, and no more.
    [Fact]
    public void TheAtlasHoldsEveryGlyphAndOnlyTheRowsTheyFill()
    {
        var atlas = _face.Atlas!;
        var bottom = 0f;
        foreach (var codepoint in FontFace.DefaultCodepoints())
        {
            ref readonly var glyph = ref _face.Glyph(codepoint);
            Assert.InRange(glyph.AtlasX + glyph.Width + FontFace.ATLAS_PADDING, 0f, atlas.Width);
            bottom = Math.Max(bottom, glyph.AtlasY + glyph.Height + FontFace.ATLAS_PADDING);
        }
        Assert.InRange(bottom, atlas.Height / 2f, atlas.Height);
        Assert.True(System.Numerics.BitOperations.IsPow2(atlas.Height), atlas.Height + " rows");
        Assert.True(atlas.Height < atlas.Width, atlas.Width + " x " + atlas.Height);
    }

    [Theory]
    [InlineData('ä')]
    [InlineData('ß')]
    [InlineData('é')]
    [InlineData('ç')]
    [InlineData('ñ')]
    [InlineData('¿')]
    [InlineData('¡')]
    [InlineData('œ')]
    [InlineData('…')]
    public void TheDefaultFaceHoldsTheLettersOfTheShippedLanguages(char letter)
    {
        Assert.True(_face.HasGlyph(letter));
        Assert.True(_face.Advance(letter, 40f) > 0f);
    }
}
