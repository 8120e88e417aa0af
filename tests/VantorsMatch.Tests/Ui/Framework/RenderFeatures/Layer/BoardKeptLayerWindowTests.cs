using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Raylib_cs;
using TestSupport;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;

namespace VantorsMatch.Tests.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// A new player's first board in the game's window, its lesson put aside: once it rests, the board drawn from its kept
/// image looks as the board drawn live (the character and the HUD, which move on every frame, aside); a camera that
/// moves, as a shake moves it, and a window of another size draw the image again and still look as drawn live.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class BoardKeptLayerWindowTests
{
    [WindowFact]
    public void TheRestingBoardFromItsKeptImageLooksAsDrawnLiveAlsoAsTheCameraMovesAndTheWindowResizes() =>
        NewPlayerWindow.Run("kept-board", (host, _, root, capture) =>
        {
            var scope = NewPlayerWindow.BoardReady(host, root);
            scope.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
            var view = (BoardView)scope.Container.Resolve<IBoardView>();
            var feature = root.Container.Resolve<RendererDataManager>().GetRendererData(CameraRendererDataType.Switcher).Find<CachedLayerRenderFeature>()!;
            NewPlayerWindow.Until(host, () => feature.Pass!.KeptSettlingCount >= view.TileViews.Count, "the tiles at rest");
            var camera = view.GameObject.Scene.RootObjects.Select(o => o.GetComponent<Camera>()).First(c => c != null)!;

            Compare(host, capture, feature, view, "rest");

            camera.Transform.Position += new Vector3(0.08f, -0.05f, 0f);
            var redraws = feature.Pass!.Redraws;
            // Once the moved view has rested, the image is drawn again for it.
            NewPlayerWindow.Until(host, () => feature.Pass.Redraws > redraws, "the image drawn again for the moved camera");
            Compare(host, capture, feature, view, "moved");

            Raylib.SetWindowSize(432, 768);
            host.RunFrames(30);
            Assert.Equal((432, 768), (feature.Pass.Image!.Width, feature.Pass.Image.Height));
            Compare(host, capture, feature, view, "resized");
        });

    // The board's cells, kept and live: a tile's idle clip may move a few pixels between the two frames.
    private static void Compare(DesktopGameHost host, FrameCapture capture, CachedLayerRenderFeature feature, BoardView view, string name)
    {
        host.RunFrames(2);
        var kept = Capture(host, capture, "kept-board-" + name + ".png");
        feature.IsActive = false;
        var live = Capture(host, capture, "live-board-" + name + ".png");
        feature.IsActive = true;
        var size = view.GetSize();
        var a = BoardWindow.ScreenPoint(view, new SharedModel.Grid.Point(0, 0));
        var b = BoardWindow.ScreenPoint(view, new SharedModel.Grid.Point(size.x - 1, size.y - 1));
        int x0 = (int)MathF.Min(a.X, b.X), x1 = (int)MathF.Max(a.X, b.X), y0 = kept.Height - (int)MathF.Max(a.Y, b.Y), y1 = kept.Height - (int)MathF.Min(a.Y, b.Y);
        var differing = 0;
        var total = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(kept.Height, y1); y++)
        {
            for (var x = Math.Max(0, x0); x < Math.Min(kept.Width, x1); x++)
            {
                var (p, q) = (kept.At(x, y), live.At(x, y));
                total++;
                differing += Math.Abs(p.R - q.R) > 24 || Math.Abs(p.G - q.G) > 24 || Math.Abs(p.B - q.B) > 24 ? 1 : 0;
            }
        }
        Assert.True(total > 10_000, $"{name}: the board covers only {total} pixels");
        Assert.True(differing < total / 33, $"{name}: {differing} of the board's {total} pixels differ from the board drawn live");
    }

    private static FramePixels Capture(DesktopGameHost host, FrameCapture capture, string file)
    {
        capture.CaptureNext(file);
        host.RunFrame();
        return capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
    }
}
