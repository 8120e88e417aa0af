/*
 * Runs the lessons' specials and the double cube shockwave in a real desktop window, and saves a
 * picture of each at a telling moment. A test opens the host with a data folder of its own, steps
 * the scene until the effect is in the wanted state, asks FrameCapture for the next frame and then
 * draws that frame. Afterwards it lets the effect play out, and the finally block closes the host
 * and removes the folder. The shockwave test also compares two captures pixel by pixel.
 */
using Host.Drawing;
using Host.Loop;
using TestSupport;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Explosions;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Explosions;

/// <summary>
/// The first lessons' specials made and fired by mouse in the game's window, each caught mid-explosion (kept as
/// "explosions-level-N.png"): level 3's line blast with its projectiles along its column, level 5's bomb shaking the
/// camera, level 7's pyramid in flight.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ExplosionsWindowTests
{
    [WindowTheory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void A_lessons_special_goes_off_in_the_window(int ordinal)
    {
        // The new Guid gives each run its own folder, so no saved data carries over from one to
        // the next.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-explosions-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            // Added before the window opens, so that the capture takes part in each frame that is
            // drawn.
            host.Loop.AddDrawer(capture);
            host.Open();
            var lesson = SpecialLesson.Of(ordinal);
            using var scene = new BoardScene(host, lesson.Level(), 540, 960, hintsOn: false, engineTicks: true);
            var camera = scene.View.Camera.Transform;
            // Read before the special is fired, as the place the camera must leave and come back
            // to in the bomb lesson.
            var origin = camera.LocalPosition;
            lesson.MakeAndFire(scene);
            switch (ordinal)
            {
                case 3:
                    scene.RunUntil(() => ExplosionLessonsTests.Live<LineBlastProjectileEffect>(scene).Count == 2, SpecialLesson.MAX_FRAMES);
                    // Mid-flight: a few cells out from the blast.
                    scene.RunUntil(() => ExplosionLessonsTests.Live<LineBlastProjectileEffect>(scene).All(p => MathF.Abs(p.Projectile!.LocalPosition.Y) > 2.5f), SpecialLesson.MAX_FRAMES);
                    break;
                case 5:
                    // Stops on the first frame that has the camera off its place, so the picture
                    // shows the board displaced.
                    scene.RunUntil(() => camera.LocalPosition != origin, SpecialLesson.MAX_FRAMES);
                    break;
                default:
                    // The pattern does not match null, so the run simply goes on while no flyer
                    // exists yet, and stops just short of the middle of the flight.
                    scene.RunUntil(() => ExplosionLessonsTests.Live<ExplosionPyramidFlying>(scene).FirstOrDefault() is { Progress: > 0.45f }, SpecialLesson.MAX_FRAMES);
                    break;
            }
            // Only arms the capture; the picture is taken by the frame that follows, so this order
            // must be kept.
            capture.CaptureNext($"explosions-level-{ordinal}.png");
            scene.Frame();
            Assert.NotNull(capture.Pixels);
            if (ordinal == 5)
            {
                // The shake is played to its end before settling, which also shows that the camera
                // returns to its place.
                scene.RunUntil(() => camera.LocalPosition == origin, SpecialLesson.MAX_FRAMES);
            }
            if (ordinal == 7)
            {
                var flyer = ExplosionLessonsTests.Live<ExplosionPyramidFlying>(scene).First();
                scene.RunUntil(() => flyer.ReachedEnd, SpecialLesson.MAX_FRAMES);
            }
            SpecialLesson.Settle(scene);
        }
        finally
        {
            // The scene has been disposed on leaving the try block, so the host closes after it,
            // and the folder is deleted last, once the host no longer uses it.
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    [WindowFact]
    public void Two_cube_specials_bend_the_whole_board_with_their_shockwave()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-shockwave-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Loop.AddDrawer(capture);
            host.Open();
            using var scene = new BoardScene(host, BoardLevels.Open(9, 9), 540, 960, hintsOn: false);
            // Lets the board come to rest first, so that the later difference is due to the
            // shockwave and not to tiles still moving.
            SpecialLesson.Frames(scene, 30);
            capture.CaptureNext("explosions-before-shockwave.png");
            scene.Frame();
            // Held in its own variable because capture.Pixels is read again after the second
            // picture.
            var before = capture.Pixels!;
            var views = scene.Resolve<ExplosionViews>();
            // Creates the combo directly instead of playing a move. It merges for 0.15 s and
            // blasts at 3 s.
            views.CreateDoubleVantorsCombo(1, new SharedModel.Grid.Point(3, 4), new SharedModel.Grid.Point(4, 4),
                VantorsMatch.Switcher.Views.Tiles.TileViewType.Vantors, VantorsMatch.Switcher.Views.Tiles.TileViewType.Vantors, 0.15f, 3f);
            var view = views.GetExplosionView<DoubleVantorsComboView>(1)!;
            // The pinch at its deepest, just before the blast.
            var start = host.Loop.Time.Time;
            // Stops 0.1 s before the blast at 3 s, measured on the host's clock from the moment of
            // creation.
            scene.RunUntil(() => host.Loop.Time.Time - start > 2.9, SpecialLesson.MAX_FRAMES);
            capture.CaptureNext("explosions-shockwave.png");
            scene.Frame();
            var pinched = capture.Pixels!;

            var changed = 0;
            // Samples every fourth pixel both ways over the middle of the window, 125 rows by 125
            // columns, which makes 15625 samples.
            for (var y = 300; y < 800; y += 4)
            {
                for (var x = 20; x < 520; x += 4)
                {
                    var a = before.At(x, y);
                    var b = pinched.At(x, y);
                    // A sample counts as changed when its three channel differences add up to more
                    // than 60: 25, 20 and 20 give 65 and count, while three times 20 does not.
                    // Small shifts in colour are ignored this way.
                    changed += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60 ? 1 : 0;
                }
            }
            // 1500 is nearly a tenth of the samples, so a change confined to the two cells of the
            // combo is not meant to be enough.
            Assert.True(changed > 1500, $"only {changed} samples of the board moved under the pinch");
            // Waits for the view to be released, so that the scene is not torn down in the middle
            // of the explosion.
            scene.RunUntil(() => !view.GameObject.ActiveSelf, SpecialLesson.MAX_FRAMES);
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }
}
