/*
 * Draws the rate-us card and the badged settings button in a real window and checks the colours of
 * the captured frame. The views are placed, driven and given frames to settle, then one frame is
 * captured and the screen rectangles are read before the host closes. The checks afterwards count
 * gold pixels in each star and ember pixels in the badge.
 */
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.RateUs;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Foundation.RateUs;

/// <summary>
/// The rate-us card with three stars picked and the settings button badged with twelve unread messages, drawn in
/// the window (kept as "rate-us.png" beside the test binaries): gold stars to the third, plum ones after, and the
/// ember badge.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class RateUsAndSettingsWindowTests
{
    [WindowFact]
    public void ThreePickedStarsShowGoldThenPlumAndTheSettingsBadgeShowsItsCount()
    {
        // A new folder for each run keeps saved data apart, and it is deleted at the end even when
        // the drawing fails.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-rate-us-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        Rect[] stars;
        Rect badge;
        string badgeText;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            var scene = host.Scenes.CreateScene("RateUs");
            var canvas = scene.CreateGameObject("Canvas");
            canvas.AddComponent<Canvas>();
            BrandLayout.Backdrop(RectTransform.Of(canvas));
            var view = GameObject.Instantiate(UiRateUsDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiRateUsDialogView>()!;
            var button = UiGameSettingsButton.Create(RectTransform.Of(canvas), 0.8f, 0.9f, 0.95f, 0.97f);
            host.Loop.AddDrawer(capture);
            host.RunFrames(3);
            // Star indexes start at zero, so 2 picks the third star.
            view.StarButtonPressed(2);
            // Twelve is above what the badge displays, so the text read below is "9".
            button.UpdateSupportMessageCount(12);
            // Lets the changes show on screen before the picture is taken.
            host.RunFrames(40);
            // Asks for the next frame to be kept, so it has to come before the single frame run
            // after it.
            capture.CaptureNext("rate-us.png");
            host.RunFrame();
            // The rectangles and the text are read while the host is still open, since the finally
            // block closes it.
            stars = view.StarButtons.Select(star => star.RectTransform.WorldRect).ToArray();
            badge = RectTransform.Of(button.Badge!).WorldRect;
            badgeText = button.BadgeCount!.Text;
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        var pixels = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        // The UI measures from the bottom of the window, the picture from its top.
        Assert.Equal("9", badgeText);
        for (var i = 0; i < stars.Length; i++)
        {
            var rect = stars[i];
            // Turns a bottom-based rectangle into top-based rows: with a picture 960 high, a star
            // at Y 100 and 50 high covers rows 810 to 860.
            var gold = pixels.Count((int)rect.X, pixels.Height - (int)(rect.Y + rect.Height), (int)(rect.X + rect.Width), pixels.Height - (int)rect.Y,
                c => FramePixels.Near(BrandPalette.GOLD, c, 30));
            // The wide gap between 20 and 200 leaves room for blended edge pixels without
            // confusing a gold star with a plum one.
            Assert.True(i <= 2 ? gold > 200 : gold < 20, $"star {i} at {rect} has {gold} gold pixels");
        }
        var ember = pixels.Count((int)badge.X, pixels.Height - (int)(badge.Y + badge.Height), (int)(badge.X + badge.Width), pixels.Height - (int)badge.Y,
            c => FramePixels.Near(BrandPalette.EMBER, c, 30));
        Assert.True(ember > 100, $"the badge has {ember} ember pixels");
    }
}
