/*
 * Draws the common widgets and then the common dialogs in a real window, and checks each picture
 * by the share of pixels near an expected colour. One host carries two fixtures: one supplies the
 * services behind the widgets, the other the container and the dialogs, and both register into the
 * same container. The widgets are placed, initialised and photographed first, then with a booster
 * armed, then under the loading view; after that their canvas is switched off and the dialogs
 * follow one by one. Take, Settle, Band and Share do the repeated work of capturing, waiting,
 * locating and measuring.
 */
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Levels;
using SharedModel.Switcher;
using TestSupport;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Account;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.FakeAd;
using VantorsMatch.Ui.Common.Loading;
using VantorsMatch.Ui.Common.Objectives;
using VantorsMatch.Ui.Common.SaveProgress;
using VantorsMatch.Tests.Ui.Framework;
using VantorsMatch.Ui.Common.SpeechBubble;
using VantorsMatch.Ui.Framework.Styles;
using Color = Host.Drawing.Color;

namespace VantorsMatch.Tests.Ui.Common;

/// <summary>
/// The common widgets and dialogs in a 540 x 960 window: boosters in every state with the instructions of an armed
/// one, a carousel, a tooltip, objectives and a hard difficulty meter; the loading view; then each common dialog.
/// The frames are kept beside the test binaries, under "screenshots", as "common-widgets-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CommonWidgetsWindowTests
{
    /// <summary>
    /// Band divides by these sizes to turn rectangles into fractions of the frame, so they have to
    /// match the window.
    /// </summary>
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    /// <summary>
    /// The face colour of the dialogs' cards, 45 percent of the way from NIGHT to WINE; the dialog
    /// loop recognises a card by it.
    /// </summary>
    private static readonly Color CardFace = BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.45f);

    [WindowFact]
    public void TheWidgetsAndEveryCommonDialogAreDrawn()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-widgets-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = WIDTH, Height = HEIGHT, Resizable = false });
        var capture = new FrameCapture();
        // The hammer's feature is left out of this list, which is what makes the first button
        // locked.
        using var parts = new WidgetFixture(unlocked: [FeatureType.BoosterShuffle, FeatureType.BoosterVertical, FeatureType.BoosterHorizontal, FeatureType.BoosterBomb]);
        try
        {
            WindowPresentation.Attach(host.Loop);
            // Simulated input replaces the real source before the window opens, so a mouse resting
            // over the window can't disturb the test.
            var input = Host.Input.InputSystem.Of(host.Loop);
            input.Source = input.Simulated;
            host.Open();
            host.Loop.AddDrawer(capture);
            // Declared inside the try block, so it is disposed on leaving that block, before the
            // finally part closes the host it runs on.
            using var dialogs = new DialogFixture(builder =>
            {
                parts.Install(builder);
                builder.RegisterInstance(new UiLoadingViewTemplate(UiLoadingView.CreateTemplate()));
                builder.Register<LoadingViewService>(Lifetime.Singleton);
                builder.RegisterInstance(UiSignInResultSo.Load(ContentFolder.Path()));
                builder.RegisterInstance(ProfileSo.Load(ContentFolder.Path()));
                builder.RegisterInstance<IPlayerProfileService>(new Profile.ProfileFakes.Profiles());
                builder.RegisterInstance<IGameEventService>(new Profile.ProfileFakes.GameEvents());
                builder.RegisterInstance<IGameStateService>(new ScriptedGameStateService());
                builder.Register(resolver => SaveProgress.SignInFakes.Service(resolver, "https://accounts.example.test/token", new FixedReachability()),
                    Lifetime.Singleton);
            }, host);
            var ui = dialogs.Ui;
            var resolver = ui.Resolve<IObjectResolver>();

            // The widgets on a canvas of their own, as a board or hub screen would hold them.
            var canvas = host.Scenes.CreateScene("Widgets").CreateGameObject("Canvas").AddComponent<Canvas>();
            var page = canvas.RectTransform;
            // A stock of zero puts the unlocked vertical blast into the empty state.
            parts.SetBoosters(BoosterType.VerticalBlast, 0);
            parts.TimeLimited.Now = () => parts.Clock.UnixTimestampUtc;
            // 3700 seconds are 1 hour, 1 minute and 40 seconds; the button is expected to show 1h
            // 1m, leaving the seconds out. The line above ties the service to the fixture's clock,
            // so both count from the same moment.
            parts.TimeLimited.Ends[BoosterType.HorizontalBlast] = parts.Clock.UnixTimestampUtc + 3700;
            var overlay = resolver.Instantiate(UiBoosterTemplates.InstructionOverlay(), page.Transform).GetComponent<UiSwitcherBoosterInstructionOverlayView>()!;
            // The order decides the states checked further down: locked, empty, two available and
            // one time-limited. Index 0 is also used for the tooltip and index 2 for arming.
            BoosterType[] types = [BoosterType.Hammer, BoosterType.VerticalBlast, BoosterType.Shuffle, BoosterType.Bomb, BoosterType.HorizontalBlast];
            var boosters = new List<UiBooster>();
            for (var i = 0; i < types.Length; i++)
            {
                var button = resolver.Instantiate(UiBoosterTemplates.Button(), page.Transform).GetComponent<UiBooster>()!;
                // Five buttons 220 units apart, from -440 to 440, centred on the middle one.
                RectTransform.Of(button.GameObject).AnchoredPosition = new Vector2(-440f + 220f * i, -780f);
                boosters.Add(button);
            }
            var carousel = Carousel.UiCarouselTests.Build(page, 3, looping: true);
            RectTransform.Of(carousel.GameObject).AnchoredPosition = new Vector2(0f, 560f);
            var objectives = new List<UiObjectiveWithStatus>();
            for (var i = 0; i < 3; i++)
            {
                var objective = resolver.Instantiate(UiObjectiveWithStatus.CreateTemplate(), page.Transform).GetComponent<UiObjectiveWithStatus>()!;
                RectTransform.Of(objective.GameObject).AnchoredPosition = new Vector2(-260f + 260f * i, 120f);
                objectives.Add(objective);
            }
            var meter = resolver.Instantiate(UiDifficultyMeter.CreateTemplate(), page.Transform).GetComponent<UiDifficultyMeter>()!;
            RectTransform.Of(meter.GameObject).AnchoredPosition = new Vector2(0f, -160f);
            var tooltip = resolver.Instantiate(UiSpeechBubbleView.CreateTemplate(), page.Transform).GetComponent<UiSpeechBubbleView>()!;
            // One frame passes between creating the widgets and initialising them, so that they
            // have come to life before they are given content.
            ui.RunFrame();
            for (var i = 0; i < types.Length; i++)
            {
                // All five share one instruction overlay, which is why a single one is enough for
                // the armed picture.
                boosters[i].Initialize(types[i], overlay);
            }
            objectives[0].Initialize("Boosters/Bomb", 12, 0f, UiObjectiveStatus.InProgress);
            objectives[1].Initialize("Boosters/Hammer", 0, 0f, UiObjectiveStatus.Completed);
            objectives[2].Initialize("Boosters/Shuffle", 3, 0f, UiObjectiveStatus.Failed);
            meter.SetUiStyle(new UiStyle(SwitcherLevelDifficulty.Hard, false));
            // The locked booster's tooltip, in canvas units from the lower-left corner, above the first button.
            var anchor = page.CreateChild("TooltipTarget");
            anchor.AnchorMin = Vector2.Zero;
            anchor.AnchorMax = Vector2.Zero;
            anchor.AnchoredPosition = new Vector2(100f, 180f);
            tooltip.Offset = new Vector2(0f, 160f);
            // This has to come after the boosters are initialised, since the hammer button learns
            // there which booster it stands for and so what its locked text says.
            tooltip.SetupSpeechBubble(boosters[0].GetLockedTooltipText(), anchor, false);
            Settle(ui, 30);
            var widgets = Take(capture, ui, "common-widgets-boosters.png");

            // Arms the shuffle by a real tap at the centre of its button, so the way from input to
            // overlay is tested too.
            ui.Tap(RectTransform.Of(boosters[2].GameObject).WorldRect.Center);
            Settle(ui, 20);
            var armed = Take(capture, ui, "common-widgets-armed.png");
            // Disarmed again so that the dark overlay is gone before the loading view is
            // photographed.
            boosters[2].DeselectBooster();

            var loading = ui.Resolve<LoadingViewService>();
            ui.Await(() => { loading.ShowLoadingView(); return Task.CompletedTask; });
            // The badge drops in with an animation, so this wait is longer than the others; a
            // shorter one could catch it on its way.
            Settle(ui, 80);
            var loadingShot = Take(capture, ui, "common-widgets-loading.png");
            loading.HideLoadingView();
            Settle(ui, 40);
            // Hidden so that no widget colours count towards the dialogs' pictures. The objects
            // stay alive, because the checks below still read their rectangles and states.
            canvas.GameObject.SetActive(false);

            // Each booster state looks its own: the locked one's grey lock, the empty one's plus, the count, the tick, the timer.
            Assert.Equal([UiBoosterState.Locked, UiBoosterState.Empty, UiBoosterState.Available, UiBoosterState.Available, UiBoosterState.TimeLimited],
                boosters.Select(b => b.BoosterState));
            // One area from the first button to the last, so the colours of all five states are
            // looked for in the same strip.
            var bar = Band(boosters[0], boosters[4]);
            Assert.True(Share(widgets, bar, c => FramePixels.Near(new Color(150, 160, 176, 255), c, 24)) > 0.002f, "No locked housing");
            Assert.True(Share(widgets, bar, c => FramePixels.Near(new Color(78, 168, 236, 255), c, 24)) > 0.005f, "No timer band");
            Assert.True(Share(widgets, bar, c => FramePixels.Near(BrandPalette.GOLD, c, 30)) > 0.01f, "No counts");
            Assert.Equal("1h  1m", boosters[4].TimeLimitedBoosterText!.Text);
            // The first page is coloured 60, 120, 220 and so passes with blue above 150 and red
            // below 200.
            Assert.True(Share(widgets, (0.3f, 0.12f, 0.7f, 0.3f), c => c.B > 150 && c.R < 200) > 0.2f, "No carousel page");
            // Measured again in the same area on the armed picture, where less than 0.5 percent
            // may remain; together the two show that the overlay darkens the meter.
            Assert.True(Share(widgets, Band(meter), c => FramePixels.Near(DifficultyPalette.HARD, c, 30)) > 0.05f, "The meter is not hard-red");
            Assert.True(Share(widgets, Band(tooltip), c => FramePixels.Near(BrandPalette.CREAM, c, 20)) > 0.3f, "No tooltip");
            // The armed shuffle: the screen dark, its button lit above it, the instructions and the shuffle button shown.
            Assert.True(Share(armed, Band(meter), c => FramePixels.Near(DifficultyPalette.HARD, c, 30)) < 0.005f, "The overlay does not darken the screen");
            // The armed button must keep its gold while the meter beside it loses its red, so it
            // has to be drawn above the dark layer.
            Assert.True(Share(armed, Band(boosters[2]), c => FramePixels.Near(BrandPalette.GOLD, c, 40)) > 0.02f, "The armed button is dimmed");
            Assert.True(Share(armed, Band(overlay.ShuffleButton!), c => FramePixels.Near(BrandPalette.GOLD, c, 30)) > 0.3f, "No shuffle button");
            Assert.True(Share(armed, Band(overlay.BoosterTitle!), c => FramePixels.Near(BrandPalette.GOLD, c, 60)) > 0.004f, "No instructions");
            // The loading badge has dropped in.
            Assert.True(Share(loadingShot, (0.3f, 0.1f, 0.7f, 0.45f), c => FramePixels.Near(BrandPalette.AMBER, c, 30)) > 0.05f, "No loading badge");

            // Each dialog is closed and its task complete before the next one is shown, so no
            // picture contains two.
            foreach (var (name, show, close) in Dialogs())
            {
                var shown = show(dialogs);
                Settle(ui, 30);
                var shot = Take(capture, ui, "common-widgets-" + name + ".png");
                // The card is looked for in the middle of the frame with a narrow tolerance, then
                // gold in a larger area, because rims and buttons lie further out.
                Assert.True(Share(shot, (0.1f, 0.35f, 0.9f, 0.65f), c => FramePixels.Near(CardFace, c, 12)) > 0.2f, name + " shows no card");
                Assert.True(Share(shot, (0.05f, 0.15f, 0.95f, 0.85f), c => FramePixels.Near(BrandPalette.GOLD, c, 40)) > 0.01f, name + " shows no rim or button");
                // No button is named for this dialog: its task must still be open after the
                // picture, and it stays on screen until the fixture is disposed.
                if (close == null)
                {
                    Assert.False(shown.IsCompleted);
                    continue;
                }
                dialogs.TapOn(close);
                ui.RunUntil(() => shown.IsCompleted);
            }
        }
        finally
        {
            host.Close();
            // Deleting a folder that doesn't exist would throw and hide the test's own failure, so
            // it is looked for first.
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    /// <summary>
    /// The name goes into the picture's file name and the failure messages. Show returns a plain
    /// Task, so dialogs with different result types fit into one list. A new entry belongs before
    /// the last one, which is never closed.
    /// </summary>
    private static IEnumerable<(string Name, Func<DialogFixture, Task> Show, string? Close)> Dialogs() =>
    [
        ("update-available", d => d.Show<UiUpdateAvailableDialog>(), "CloseButton"),
        ("no-internet", d => d.Show<UiNoInternetErrorDialog>(), "OkButton"),
        ("unknown-error", d => d.Show<UiUnknownErrorDialog>(), "CloseButton"),
        ("save-progress", d => d.Show<UiSaveProgressDialog>(), "CloseButton"),
        ("profile", d => d.Show<VantorsMatch.Ui.Common.Profile.UiEditPlayerProfileDialog>(), "CloseButton"),
        ("fake-ad", d => d.Show<UiFakeAdDialog, UiFakeAdDialogResult>(), "OkButton"),
        ("sign-in-failed", d => d.Show<UiAccountSignInFailDialog>(), "OkButton"),
        ("sign-in-succeeded", d => d.Show<UiAccountSignInSuccessDialog>(), "OkButton"),
        ("sign-out", d => d.Show<UiAccountSignOutDialog>(), "CloseButton"),
        // Last: nothing closes it.
        ("update-required", d => d.Show<UiUpdateRequiredDialog>(), null),
    ];

    private static FramePixels Take(FrameCapture capture, UiFixture ui, string name)
    {
        // Asks for the picture first and then runs frames until its pixels are there, so callers
        // always get a finished frame.
        capture.CaptureNext(name);
        ui.RunUntil(() => capture.Pixels != null);
        return capture.Pixels!;
    }

    /// <summary>
    /// Waits a fixed number of frames for animations to play out; the callers use 20 to 80.
    /// </summary>
    private static void Settle(UiFixture ui, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            ui.RunFrame();
        }
    }

    // Canvas units to fractions of the frame from its top-left corner: left, top, right, bottom.
    private static (float, float, float, float) Band(Component first, Component? last = null)
    {
        // Rectangles measure height upwards and pictures count rows downwards, so the vertical
        // edges swap: an upper edge at 240 of 960 becomes 0.75 from the top. With a second
        // component the area encloses both, otherwise the first is used twice.
        var a = RectTransform.Of(first.GameObject).WorldRect;
        var b = RectTransform.Of((last ?? first).GameObject).WorldRect;
        return (MathF.Min(a.XMin, b.XMin) / WIDTH, 1f - MathF.Max(a.YMax, b.YMax) / HEIGHT, MathF.Max(a.XMax, b.XMax) / WIDTH, 1f - MathF.Min(a.YMin, b.YMin) / HEIGHT);
    }

    private static float Share(FramePixels frame, (float Left, float Top, float Right, float Bottom) area, Func<Color, bool> match)
    {
        // Fractions are cut to whole pixels: 0.3, 0.12, 0.7, 0.3 in a 540 x 960 frame gives
        // columns 162 to 378 and rows 115 to 288, 37,368 pixels, so a share of 0.2 needs about
        // 7,474 matches.
        var (x0, y0) = ((int)(area.Left * frame.Width), (int)(area.Top * frame.Height));
        var (x1, y1) = ((int)(area.Right * frame.Width), (int)(area.Bottom * frame.Height));
        // At least 1, so that an area without any pixels doesn't divide by zero.
        var all = Math.Max(1, (x1 - x0) * (y1 - y0));
        return frame.Count(x0, y0, x1, y1, match) / (float)all;
    }

}
