/*
 * Checks a row of set pieces with plus signs between them: fades, cancellation, glow and pictures.
 * Container builds the row on a test screen, and each test then calls the container or one of its
 * pieces and runs frames to move the fades on. Errors are found by searching the host's log lines,
 * since wrong counts and indexes are logged and do not throw.
 */
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.SetPieces;

namespace VantorsMatch.Tests.Ui.Common.SetPieces;

public sealed class SetPieceContainerTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Builds a row in which the first pieces get a plus. With 3 pieces and 2 pluses, pieces 0 and
    /// 1 have one and piece 2 has none. The loop runs over the pieces, so asking for more pluses
    /// than pieces gives one per piece.
    /// </summary>
    private SetPieceContainer Container(int pieces, int pluses)
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Row");
        var container = root.GameObject.AddComponent<SetPieceContainer>(c =>
        {
            for (var i = 0; i < pieces; i++)
            {
                var piece = root.CreateChild("Piece" + i);
                var group = piece.GameObject.AddComponent<CanvasGroup>();
                var picture = piece.CreateChild("SetPiece").GameObject.AddComponent<Image>();
                var glow = piece.CreateChild("Glow").GameObject.AddComponent<DrawnPicture>();
                var plus = i < pluses ? piece.CreateChild("Plus").GameObject.AddComponent<CanvasGroup>() : null;
                c.SetPieces.Add(piece.GameObject.AddComponent<NarrativeSetPiece>(p =>
                {
                    p.CanvasGroup = group;
                    p.SetPiece = picture;
                    p.Glow = glow;
                    p.Plus = plus;
                    // The two glow pictures differ, so a test can tell from the key which one was
                    // chosen.
                    p.RegularGlowSprite = PictureArt.TICK;
                    p.PremiumGlowSprite = PictureArt.CHEST;
                }));
                if (plus != null)
                {
                    c.Plus.Add(plus);
                }
            }
        });
        _screen.Host.RunFrame();
        return container;
    }

    private bool Logged(string text) => _screen.Host.LogLines.Any(line => line.Line.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Pluses stand between pieces, so the right number is one less than the pieces: 3 pieces with
    /// 2 pluses is quiet, 3 with 3 logs the error. The fade must work in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void APlusFewerThanThePiecesLogsNothingAndAnyOtherCountLogsAndStillWorks(int pluses, bool logged)
    {
        var container = Container(3, pluses);

        // Index 2 is the last piece, and 30 frames of 1/60 second give its fade half a second to
        // reach full alpha.
        container.ShowPieceRegular(2, new CancellationTokenSource());
        _screen.Host.RunFrames(30, 1 / 60.0);

        Assert.Equal(logged, Logged(SetPieceContainer.PLUS_COUNT_ERROR));
        Assert.Equal(1f, container.SetPieces[2].CanvasGroup!.Alpha);
        // Index 3 is one past the end of three pieces, so it must log an error and not throw.
        container.ShowPieceRegular(3, new CancellationTokenSource());
        Assert.True(Logged(SetPieceContainer.INDEX_ERROR));
    }

    [Fact]
    public void ACancelledFadeInEndsFullyShownAndACancelledFadeOutStaysWhereItWas()
    {
        var container = Container(2, 1);
        var piece = container.SetPieces[0];
        using var cancelIn = new CancellationTokenSource();
        container.ShowPieceSilhouette(0, cancelIn);
        // Three frames are 0.05 seconds, so the cancel comes early in the fade. One frame later
        // the piece and its plus must both be at full alpha, with the picture black as a
        // silhouette.
        _screen.Host.RunFrames(3, 1 / 60.0);
        cancelIn.Cancel();
        _screen.Host.RunFrame();
        Assert.Equal((1f, 1f), (piece.CanvasGroup!.Alpha, piece.Plus!.Alpha));
        Assert.Equal(Color.Black, piece.SetPiece!.Color);

        using var cancelOut = new CancellationTokenSource();
        piece.FadeOut(cancelOut);
        // The fade-out is cancelled after 6 frames, 0.1 seconds. The 30 frames that follow would
        // carry a running fade further, so an alpha strictly between the ends shows that it
        // stopped without jumping to 0 or back to 1.
        _screen.Host.RunFrames(6, 1 / 60.0);
        cancelOut.Cancel();
        _screen.Host.RunFrames(30, 1 / 60.0);
        Assert.InRange(piece.CanvasGroup.Alpha, 0.05f, 0.95f);
    }

    [Fact]
    public void APremiumPieceGetsThePremiumGlowAndARegularOneTheColour()
    {
        var container = Container(2, 1);

        // Both calls pass red, but the colour is checked on the regular piece, where it must reach
        // the glow.
        container.SetIsPremium(0, Color.Red, isPremium: true);
        container.SetIsPremium(1, Color.Red, isPremium: false);
        var picture = new Sprite(ImageTexture.Solid(4, 4, Color.White), "piece");
        container.SetSprite(1, picture);

        Assert.Equal(PictureArt.CHEST, ((DrawnPicture)container.SetPieces[0].Glow!).Key);
        Assert.Equal((PictureArt.TICK, Color.Red), (((DrawnPicture)container.SetPieces[1].Glow!).Key, container.SetPieces[1].Glow!.Color));
        Assert.Same(picture, container.SetPieces[1].SetPiece!.Sprite);
    }
}
