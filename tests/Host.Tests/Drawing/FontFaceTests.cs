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
