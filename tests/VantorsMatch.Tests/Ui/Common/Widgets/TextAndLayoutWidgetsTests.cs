/*
 * Checks widgets that adjust themselves frame by frame: safe area anchors, labels that copy
 * another label, a mesh index and a steady rotation. Each test builds its objects on the headless
 * screen's canvas, runs frames and reads the result. Changes to a source or to the display are
 * followed by a frame, because that is when the widgets pick them up.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Widgets;

namespace VantorsMatch.Tests.Ui.Common.Widgets;

public sealed class TextAndLayoutWidgetsTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// A full height of 1920 has no insets, so a spacing of 40 lifts the bottom anchor to 40/1920.
    /// A height of 1800 starts at 60 and ends at 1860, and there the spacing is not added to the
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(1920f, 40, 40f, 1920f)]
    [InlineData(1800f, 40, 60f, 1860f)]
    [InlineData(1920f, 0, 0f, 1920f)]
    public void TheSafeAreaGainsTheExtraBottomSpacingOnlyWithoutInsetsAndAppliesOncePerChange(float height, int spacing, float bottom, float top)
    {
        var display = Display.Of(_screen.Host.Loop);
        display.SetSize(1080, 1920);
        display.SetSafeArea(new Rect(0f, 1920f - height == 0 ? 0f : 60f, 1080f, height));
        var panel = _screen.Canvas.RectTransform.CreateChild("Panel");
        var updater = panel.GameObject.AddComponent<SafeAreaUpdater>(u => u.ExtraBottomSpacing = spacing);
        updater.Construct(new RecordingUiService());
        _screen.Host.RunFrames(5, 1 / 60.0);

        Assert.Equal(new Vector2(bottom / 1920f, top / 1920f), new Vector2(panel.AnchorMin.Y, panel.AnchorMax.Y));
        // Five frames with an unchanged safe area must count as one application, so the updater
        // has to remember what it last applied.
        Assert.Equal(1, updater.Applications);
        // A different safe area is the only thing that may cause a second application.
        display.SetSafeArea(new Rect(0f, 100f, 1080f, 1700f));
        _screen.Host.RunFrame();
        Assert.Equal(2, updater.Applications);
    }

    [Fact]
    public void TheCopiesFollowTheirTextsSizeAndCharacters()
    {
        var root = _screen.Canvas.RectTransform.CreateChild("Texts");
        var source = root.CreateChild("Source").GameObject.AddComponent<Label>(l => { l.Text = "Hello"; l.FontSize = 40f; });
        var copy = root.CreateChild("Copy").GameObject.AddComponent<Label>();
        copy.GameObject.AddComponent<TextAutoSizeCopy>(c => { c.CopyFrom = source; c.Scale = 1.5f; c.SizeOffset = 2f; });
        var shadow = root.CreateChild("Shadow").GameObject.AddComponent<Label>();
        shadow.GameObject.AddComponent<TextShadow>(s => s.TextToFollow = source);
        _screen.Host.RunFrame();

        source.Text = "World";
        _screen.Host.RunFrame();

        // The copied size is the source size times the scale plus the offset: 40 x 1.5 + 2 = 62.
        // The shadow takes over the characters changed after the first frame.
        Assert.Equal((62f, "World"), (copy.FontSize, shadow.Text));
    }

    [Fact]
    public void TheIndexGoesIntoTheSecondUvSetAndTheSpinTurnsByTheFrame()
    {
        var setter = _screen.Canvas.RectTransform.CreateChild("Mesh").GameObject.AddComponent<TextureArrayIndexSetter>(s => s.Index = 3);
        _screen.Host.RunFrame();
        var vertices = new List<Host.Ui.UiVertex> { new(Vector2.One, Color.White, Vector2.Zero) };
        setter.ModifyMesh(vertices);
        // The index fills both components of the second UV set, and the vertex position must stay
        // untouched.
        Assert.Equal((new Vector2(3f, 3f), Vector2.One), (vertices[0].Uv1, vertices[0].Position));

        var spinner = _screen.Canvas.RectTransform.CreateChild("Spin");
        spinner.GameObject.AddComponent<RotateRectTransform>(r => r.RotationPerSecond = new Vector3(0f, 0f, 90f));
        // 60 frames of 1/60 s at 90 degrees per second make a quarter turn, which carries the X
        // axis onto Y. The lower bound of 0.95 allows about 18 degrees of deviation.
        _screen.Host.RunFrames(60, 1 / 60.0);
        var turned = Vector3.Transform(Vector3.UnitX, spinner.Transform.LocalRotation);
        Assert.InRange(turned.Y, 0.95f, 1.01f);
    }
}
