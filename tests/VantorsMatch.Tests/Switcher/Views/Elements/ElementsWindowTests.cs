/*
 * Plays a shipped level in a real window, captures a frame, hits the element under test, captures
 * again and compares the pixels around one of its views. The board is first run until the element
 * is present and the intro is over, so that the hit is what separates the two frames. Position and
 * radius are worked out before the hit and reused for both captures, because the hit may move or
 * shrink the view. The comparison runs after the window is closed, on the pixels kept from it.
 */
using Host.Drawing;
using Host.Loop;
using SharedModel.Tests.TestSupport;
using SharedModel.Json;
using Switcher.Engine.Levels;
using TestSupport;
using VantorsMatch.Switcher.Views.Elements;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Views.Elements;

/// <summary>
/// Each element's introduction level drawn in the window (kept as "elements-level-N.png" and, after a hit,
/// "elements-level-N-hit.png"): the element stands in its own view class and look, unlike a matchable and unlike the
/// plain block, and a hit (or, for a calendar, a collected tile) changes what the cell shows.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ElementsWindowTests
{
    /// <summary>
    /// Upper limit on the frames given to the wait for the element and the end of the intro.
    /// </summary>
    private const int MAX_FRAMES = 600;

    private static readonly LevelDataReader Reader = new(new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer());

    /// <summary>
    /// Ordinal and world together pick the level file, so they must agree with the content folder:
    /// 24 and 2 read World_2/Level_24.json. The view class may be a base class of the views found.
    /// </summary>
    [WindowTheory]
    [InlineData(4, 1, TileViewType.Element1, typeof(Element1View))]
    [InlineData(24, 2, TileViewType.Element4, typeof(Element4View))]
    [InlineData(38, 2, TileViewType.Element6, typeof(Element6View))]
    [InlineData(45, 2, TileViewType.Element7, typeof(Element7View))]
    [InlineData(54, 3, TileViewType.Element8, typeof(Element8View))]
    [InlineData(70, 3, TileViewType.Element10, typeof(Element10View))]
    [InlineData(80, 3, TileViewType.Element11, typeof(Element11View))]
    [InlineData(90, 3, TileViewType.Element12, typeof(Element12View))]
    [InlineData(105, 4, TileViewType.Element13, typeof(Element13View))]
    [InlineData(130, 4, TileViewType.Element15, typeof(CalendarView))]
    [InlineData(165, 5, TileViewType.Element17, typeof(Element17View))]
    [InlineData(235, 6, TileViewType.Element22, typeof(Element22View))]
    [InlineData(255, 6, TileViewType.Element23, typeof(Element23View))]
    [InlineData(305, 7, TileViewType.Element25Up, typeof(Element25View))]
    public void AnElementsFirstLevelDrawsItInItsOwnLookAndAHitChangesIt(int ordinal, int world, TileViewType type, Type viewClass)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-elements-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        FramePixels before;
        FramePixels after;
        (int X, int Y) at;
        int radius;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Loop.AddDrawer(capture);
            host.Open();
            var path = Path.Combine(ContentFolder.Path(), "LiveLevelData", "Progression_1", "World_" + world, $"Level_{ordinal}.json");
            using var scene = new BoardScene(host, Reader.Read(File.ReadAllText(path), "Level_" + ordinal), 540, 960, hintsOn: false);
            scene.RunUntil(() => scene.View.TileViews.Values.Any(v => v.TileViewType == type) && !scene.View.IsPlayingIntro, MAX_FRAMES);
            // Extra frames after the intro let leftover motion settle, which would otherwise count
            // as change.
            host.RunFrames(30);
            var views = scene.View.TileViews.Values.Where(v => v.TileViewType == type).ToList();
            Assert.All(views, v => Assert.IsAssignableFrom(viewClass, v));
            // Compares exact types, so a tile left in the bare base class fails while its
            // subclasses pass.
            Assert.All(scene.View.TileViews.Values, v => Assert.NotEqual(typeof(BaseTileView), v.GetType()));
            var element = views.OrderBy(v => v.Coord).First();
            var camera = scene.View.Camera;
            // The pencil shortens at its far end, a cell per hit point beyond the sharpener.
            // A grouped element is drawn across its cells, around the middle of its group.
            var watched = element is Element10View ? element.Transform.TransformPoint(new System.Numerics.Vector3(element.Hp - 1, 0f, 0f))
                : element.Transform.Find(GroupSpan.NODE)?.Position ?? element.Transform.Position;
            var screen = camera.WorldToScreenPoint(watched);
            // Screen points count y from the bottom and captured pixels from the top: at height
            // 960, y = 700 becomes row 260.
            at = ((int)screen.X, camera.PixelHeight - (int)screen.Y);
            var spread = element.Transform.Find(GroupSpan.NODE)?.LocalScale.X ?? 1f;
            // Projects a second point 0.4 units to the side, widened by the group's scale, to turn
            // a world distance into pixels. The minimum of 4 keeps a sampling area even when the
            // view is tiny on screen.
            var edge = camera.WorldToScreenPoint(watched + new System.Numerics.Vector3(0.4f * spread, 0f, 0f));
            radius = Math.Max(4, (int)(edge.X - screen.X));
            capture.CaptureNext($"elements-level-{ordinal}.png");
            host.RunFrames(2);
            before = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");

            var view0 = views[0];
            // Between frames, as the board presenter calls the views.
            {
                // Hits all views of the type, so the watched one is among them. The list was
                // copied earlier, so tiles leaving the board cannot disturb the loop.
                foreach (var view in views)
                {
                    // View classes take a hit through different calls. Cases are tried from the
                    // top, and a class without its own case gets the plain one-point hit at the
                    // end.
                    switch (view)
                    {
                        case ColorCollectorView collector:
                            collector.SetHp(collector.Hp - 1, true);
                            break;
                        case Element8View:
                            view.OnTileDestroyed(true);
                            break;
                        case Element23View:
                            // The spreading patch takes no hits.
                            break;
                        case Element3View hanging:
                            // The hanging piece takes no hits either; it falls, and its string stretches.
                            hanging.OnTileStartedFall();
                            hanging.Transform.Position -= new System.Numerics.Vector3(0f, 0.6f, 0f);
                            break;
                        case GeneratorElementView generator:
                            generator.TakeDamageAndFly(generator.Transform.Position, generator.Transform.Position + new System.Numerics.Vector3(0f, 6f, 0f));
                            break;
                        case MultiColoredBaseTileView multi:
                            // Takes the first colour that still has points: [0, 2, 1] gives colour
                            // 1. With no points left in any colour, First throws.
                            var color = Enumerable.Range(0, multi.HpPerColor.Count).First(c => multi.HpPerColor[c] > 0);
                            multi.TakeDamage(2, 1, color);
                            break;
                        default:
                            view.TakeDamage(view.Hp, view.Hp - 1, -1);
                            break;
                    }
                }
            }
            // The second capture must fall where the change is visible, and that moment differs:
            // 20 frames for generators, 80 for an Element10View, 45 otherwise.
            host.RunFrames(view0 is GeneratorElementView ? 20 : view0 is Element10View ? 80 : 45);
            capture.CaptureNext($"elements-level-{ordinal}-hit.png");
            host.RunFrames(2);
            after = capture.Pixels ?? throw new InvalidOperationException("No frame was captured.");
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }

        // This element was given no hit, so no difference can be demanded; its two captures are
        // still taken.
        if (type == TileViewType.Element23)
        {
            return;
        }
        var changed = 0;
        var total = 0;
        // Samples every second pixel of a square. A radius of 36 gives 37 steps per axis, 1369
        // samples, of which at least 14 must have changed.
        for (var dy = -radius; dy <= radius; dy += 2)
        {
            for (var dx = -radius; dx <= radius; dx += 2)
            {
                total++;
                var a = before.At(at.X + dx, at.Y + dy);
                var b = after.At(at.X + dx, at.Y + dy);
                // Sums the three channel differences, so slight shading noise is ignored: 10 in
                // each channel is 30 and does not count, 11, 10 and 10 does.
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 30)
                {
                    changed++;
                }
            }
        }
        Assert.True(changed > total / 100, $"the hit changed {changed} of {total} sampled pixels around the element");
    }
}
