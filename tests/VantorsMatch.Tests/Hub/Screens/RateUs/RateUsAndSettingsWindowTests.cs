using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using TestSupport;
using VantorsMatch.Hub.Screens.RateUs;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework.TransitionController;

namespace VantorsMatch.Tests.Hub.Screens.RateUs;

/// <summary>
/// The rate-us card with three stars picked, the settings button badged with twelve unread messages and the board's
/// settings menu slid open with the sound off, drawn in the window (kept as "rate-us.png" beside the test binaries):
/// gold stars to the third, plum ones after, the ember badge, and gold entries but the dimmed sound.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class RateUsAndSettingsWindowTests
{
    [WindowFact]
    public void ThreePickedStarsShowGoldThenPlumTheBadgeShowsItsCountAndTheBoardMenuDimsTheSoundOff()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-rate-us-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        Rect[] stars;
        Rect badge;
        string badgeText;
        bool menuOpen;
        Rect[] entries;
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
            var boardButton = UiSwitcherSettingsButton.Create(RectTransform.Of(canvas), 0.05f, 0.9f, 0.2f, 0.97f);
            ((UiDirectionalTransitionController)boardButton.TransitionController!).Construct(new RecordingUiService());
            host.Loop.AddDrawer(capture);
            host.RunFrames(3);
            view.StarButtonPressed(2);
            button.UpdateSupportMessageCount(12);
            boardButton.Initialize(new Dictionary<SettingType, bool> { [SettingType.Music] = true, [SettingType.Sound] = false, [SettingType.Haptic] = true, [SettingType.Exit] = true });
            boardButton.SettingsButton!.OnPointerClick(null!);
            host.RunFrames(40);
            capture.CaptureNext("rate-us.png");
            host.RunFrame();
            stars = view.StarButtons.Select(star => star.RectTransform.WorldRect).ToArray();
            badge = RectTransform.Of(button.Badge!).WorldRect;
            badgeText = button.BadgeCount!.Text;
            menuOpen = boardButton.SettingsMenuIsOpen && !boardButton.TransitionInProgress;
            entries = boardButton.SettingButtons.Select(entry => entry.Button!.RectTransform.WorldRect).ToArray();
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
            var gold = pixels.Count((int)rect.X, pixels.Height - (int)(rect.Y + rect.Height), (int)(rect.X + rect.Width), pixels.Height - (int)rect.Y,
                c => FramePixels.Near(BrandPalette.GOLD, c, 30));
            Assert.True(i <= 2 ? gold > 200 : gold < 20, $"star {i} at {rect} has {gold} gold pixels");
        }
        var ember = pixels.Count((int)badge.X, pixels.Height - (int)(badge.Y + badge.Height), (int)(badge.X + badge.Width), pixels.Height - (int)badge.Y,
            c => FramePixels.Near(BrandPalette.EMBER, c, 30));
        Assert.True(ember > 100, $"the badge has {ember} ember pixels");
        // The board's menu is in: gold entries, the sound one dimmed by its overlay.
        Assert.True(menuOpen);
        var lit = entries.Select(rect => pixels.Count((int)rect.X, pixels.Height - (int)(rect.Y + rect.Height), (int)(rect.X + rect.Width), pixels.Height - (int)rect.Y,
            c => FramePixels.Near(BrandPalette.GOLD, c, 30))).ToArray();
        Assert.True(lit[0] > 500 && lit[2] > 500 && lit[1] < 50, $"gold pixels of the entries: {string.Join(", ", lit)}");
    }
}
