/*
 * Measures the CPU cost of laying out a large scrolling list and building its triangles, alone or
 * together with a headless host frame. Setup sizes the display, builds the list under a canvas,
 * holds a simulated press and warms up both paths. Build makes the background, viewport and
 * content, then calls BuildRow once per row, which uses Child for its fixed-size parts.
 * UiRenderBenchmark calls the same Build for its window, so a change to the tree moves the figures
 * of both classes.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// One frame's CPU work for a UI of about 1,000 elements: a scrolling list of 100 rows (layout groups, a fitter, a
/// mask, labels, buttons, fills, faded badges) laid out and turned into triangles. The GPU hand-over is not measured.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    public const int ROWS = 100;

    private HeadlessGameHost _host = null!;
    private UiSystem _ui = null!;

    /// <summary>
    /// Counted by hand rather than read from the scene: 1 canvas + 3 containers + 100 rows of 10 =
    /// 1,004.
    /// </summary>
    public int ElementCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        // Set before the canvas is created and laid out, and matched to the 540 x 960 window of
        // UiRenderBenchmark, so both work at the same size.
        Display.Of(_host.Loop).SetSize(540, 960);
        _ui = UiSystem.Of(_host.Loop);
        var scene = _host.Scenes.CreateScene("Benchmark");
        var root = scene.CreateGameObject("Canvas").AddComponent<Canvas>().RectTransform;
        ElementCount = 1 + Build(root);
        // A finger resting on the list keeps pointer delivery in the frame.
        InputSystem.Of(_host.Loop).Simulated.Press(new Vector2(270, 480));
        // Warms up the frame and the draw list together, because WholeFrame uses both and
        // first-time work would otherwise fall into the measurements.
        for (var i = 0; i < 5; i++)
        {
            _host.RunFrame();
            _ui.BuildDrawList();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Layout of every canvas and the triangles of every graphic, as the draw phase does them.</summary>
    [Benchmark]
    public int LayOutAndBuildDrawList() => _ui.BuildDrawList().VertexCount;

    /// <summary>A whole headless frame (input, layout, pointer delivery, tweens, callbacks) plus the draw phase's CPU work.</summary>
    [Benchmark]
    public int WholeFrame()
    {
        // The frame comes first, so the draw list reflects whatever input, scrolling and callbacks
        // changed in it.
        _host.RunFrame();
        return _ui.BuildDrawList().VertexCount;
    }

    /// <summary>
    /// Adds the list under the given root and returns the number of elements created, leaving out
    /// the root itself; that is why Setup adds 1.
    /// </summary>
    internal static int Build(RectTransform root)
    {
        var count = 0;
        var background = root.CreateChild("Background");
        background.StretchToParent();
        background.GameObject.AddComponent<Image>(i => i.Color = new Color(24, 20, 48, 255));
        var viewport = background.CreateChild("Viewport");
        viewport.StretchToParent(new Insets(40, 40, 200, 200));
        viewport.GameObject.AddComponent<RectMask>();
        var content = viewport.CreateChild("Content");
        // Both anchors lie on the parent's top edge and span its width. With the pivot at the top
        // and a zero size delta, the content is as wide as the viewport and grows downwards from
        // its top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 8;
            g.ChildControlWidth = true;
            g.ChildControlHeight = true;
            g.ChildForceExpandHeight = false;
        });
        // Takes the content's height from its rows: 100 x 120 plus 99 gaps of 8 gives 12,792, far
        // taller than the display, so the list has something to scroll and the mask something to
        // cut.
        content.GameObject.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
        });
        // Background, viewport and content. Keep this in step with the containers created above.
        count += 3;
        for (var row = 0; row < ROWS; row++)
        {
            count += BuildRow(content, row);
        }
        return count;
    }

    /// <summary>
    /// Builds one row and returns how many elements it made. The index only affects the names, the
    /// level text and the progress fill, so rows cost nearly the same.
    /// </summary>
    private static int BuildRow(RectTransform content, int index)
    {
        var row = content.CreateChild("Row" + index);
        row.GameObject.AddComponent<Image>(i =>
        {
            i.Color = new Color(60, 70, 140, 255);
            i.CornerRadius = 16;
        });
        row.GameObject.AddComponent<LayoutElement>(e => e.PreferredHeight = 120);
        row.GameObject.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.Padding = new Insets(12);
            g.Spacing = 12;
            g.ChildAlignment = UiAlignment.MiddleLeft;
            g.ChildForceExpandWidth = false;
            g.ChildForceExpandHeight = false;
        });
        Child(row, "Icon", new Vector2(90, 90)).AddComponent<Image>(i => i.Color = new Color(250, 200, 60, 255));
        Child(row, "Name", new Vector2(300, 60)).AddComponent<Label>(l =>
        {
            l.Text = "Level " + (index + 1);
            l.FontSize = 40;
        });
        var badge = Child(row, "Badge", new Vector2(60, 60));
        badge.AddComponent<Image>(i => i.Color = new Color(255, 255, 255, 255));
        badge.AddComponent<CanvasGroup>(g => g.Alpha = 0.6f);
        var button = Child(row, "Play", new Vector2(180, 80));
        button.AddComponent<Image>(i =>
        {
            i.Color = new Color(40, 170, 90, 255);
            i.CornerRadius = 12;
        });
        button.AddComponent<Button>();
        // Child hands back a GameObject, so the RectTransform is fetched again to nest the label.
        // It is there because the button was created from one.
        var label = button.GetComponent<RectTransform>()!.CreateChild("Label");
        label.StretchToParent();
        label.GameObject.AddComponent<Label>(l =>
        {
            l.Text = "Play";
            l.FontSize = 36;
            l.Alignment = UiAlignment.MiddleCenter;
        });
        Child(row, "Progress", new Vector2(120, 20)).AddComponent<Image>(i =>
        {
            i.Kind = ImageKind.Filled;
            // The remainder is taken before the float division, so fills repeat every ten rows
            // from 0 to 0.9; row 37 gets 0.7.
            i.FillAmount = index % 10 / 10f;
        });
        Child(row, "Stars", new Vector2(120, 40)).AddComponent<Label>(l =>
        {
            l.Text = "<color=#FFD700>***</color>";
            l.FontSize = 30;
        });
        Child(row, "Divider", new Vector2(4, 80)).AddComponent<Image>();
        Child(row, "Spare", new Vector2(10, 10)).AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0));
        // The row itself, its eight direct children and the label inside the button. Update it
        // when a part is added or removed, or ElementCount will be wrong.
        return 10;
    }

    /// <summary>
    /// Sets only the size, leaving the position to the row's layout group, and returns the
    /// GameObject so that components can be chained on.
    /// </summary>
    private static GameObject Child(RectTransform parent, string name, Vector2 size)
    {
        var child = parent.CreateChild(name);
        child.SizeDelta = size;
        return child.GameObject;
    }
}
