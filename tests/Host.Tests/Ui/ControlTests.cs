/*
 * Drives a button, a toggle, a slider and a scroll view with the test host's pointer and checks
 * what they display and report. A test builds boxes under the host's root, adds the control to one
 * of them, then alternates pointer input with frames and reads back tints, event values or
 * rectangles. Pointer positions and boxes share one coordinate space in which y grows upwards.
 * After a raw press, move or release a frame runs before any state is checked.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace Host.Tests.Ui;

public class ControlTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and disposes it afterwards, so no
    /// boxes or pointer state carry over.
    /// </summary>
    private readonly UiTestHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void ButtonLooksPressedWhileHeldAndDisabledWhenNotInteractable()
    {
        var image = UiTestHost.Box(_ui.Root, "Button", new Rect(0, 0, 300, 100));
        var button = image.GameObject.AddComponent<Button>();
        _ui.Pointer.Press(new Vector2(50, 50));
        _ui.Frame();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, image.Tint);

        _ui.Pointer.Release();
        _ui.Frame();
        Assert.Equal(button.NormalColor, image.Tint);

        button.Interactable = false;
        var clicks = 0;
        // Subscribed only now, so the press and release above cannot count: zero speaks for the
        // tap on the disabled button alone.
        button.Clicked += () => clicks++;
        _ui.Tap(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckmark()
    {
        var box = UiTestHost.Box(_ui.Root, "Toggle", new Rect(0, 0, 100, 100));
        var check = UiTestHost.Box(box.RectTransform, "Check", new Rect(10, 10, 80, 80));
        var toggle = box.GameObject.AddComponent<Toggle>(t => t.Checkmark = check);
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;

        _ui.Tap(new Vector2(50, 50));
        _ui.Tap(new Vector2(50, 50));
        // The two taps left the toggle off. Turning it on here must show the checkmark without
        // adding a third entry to the list.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, values);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void SliderFollowsTheFingerAndDrivesItsFill()
    {
        var track = UiTestHost.Box(_ui.Root, "Slider", new Rect(100, 100, 800, 50));
        var fillArea = track.RectTransform.CreateChild("FillArea");
        fillArea.StretchToParent();
        var fill = fillArea.CreateChild("Fill");
        // With no size of its own the fill spans exactly its anchors, so the slider's value can be
        // read from AnchorMax.
        fill.SizeDelta = Vector2.Zero;
        var slider = track.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.MaxValue = 10;
            s.WholeNumbers = true;
        });
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        _ui.Frame();

        // The track starts at 100 and is 800 wide: (340 - 100) / 800 of 10 gives 3, and the move
        // to 740 gives 8.
        _ui.Pointer.Press(new Vector2(340, 120));
        _ui.Frame();
        _ui.Pointer.Move(new Vector2(740, 120));
        _ui.Frame();
        _ui.Pointer.Release();
        _ui.Frame();

        Assert.Equal(new[] { 3f, 8f }, values);
        Assert.Equal(new Vector2(0.8f, 1f), fill.AnchorMax);
        RectTransformTests.AssertRect(new Rect(100, 100, 640, 50), fill.WorldRect);
        // A value set from code is clamped to the range too.
        slider.Value = 42;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void ScrollViewDragsItsContentAndSpringsBackFromTheEnd()
    {
        var view = UiTestHost.Box(_ui.Root, "Scroll", new Rect(0, 0, 500, 500));
        view.GameObject.AddComponent<RectMask>();
        // Anchored and pivoted at the top edge, so Y = 0 is the start and a positive Y means
        // scrolled down. 2000 units in a 500 view leave 1500 to scroll.
        var content = UiTestHost.Place(view.RectTransform, "Content", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 2000));
        var scroll = view.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
        });
        _ui.Frame();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Drag the content up by 300 (the first 60 only start the drag): it follows, then coasts to a stop.
        Drag(new Vector2(250, 100), new Vector2(250, 400));
        var released = content.AnchoredPosition.Y;
        Assert.InRange(released, 240f, 300f);
        _ui.Host.RunFor(4.0);
        // The content must coast at least one unit beyond the release point, yet not pass the end
        // at 1500.
        Assert.InRange(content.AnchoredPosition.Y, released + 1f, 1500f);
        Assert.Equal(0f, scroll.Velocity.Y);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 0.99f);

        // Pulled past the top it gives only part of the drag and springs back to the start.
        scroll.VerticalNormalizedPosition = 1f;
        Drag(new Vector2(250, 400), new Vector2(250, 100));
        Assert.InRange(content.AnchoredPosition.Y, -200f, -1f);
        _ui.Host.RunFor(2.0);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Splits the path into five equal moves with a frame after each, so the control sees a
    /// travelling pointer rather than one jump. A drag of 300 moves in steps of 60.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        _ui.Pointer.Press(from);
        _ui.Frame();
        for (var i = 1; i <= 5; i++)
        {
            _ui.Pointer.Move(Vector2.Lerp(from, to, i / 5f));
            _ui.Frame();
        }
        _ui.Pointer.Release();
        _ui.Frame();
    }
}
