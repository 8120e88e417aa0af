/*
 * Drives the input system through its simulated device on a headless host and checks what the game
 * sees frame by frame. Events given to Device are taken up when a frame runs, so each test queues
 * events, runs a frame and then reads touches, keys or pinch. The host and its input system are
 * new for each test.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Raylib_cs;

namespace Host.Tests.Input;

public class InputSystemTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly InputSystem _input;

    public InputSystemTests()
    {
        _input = InputSystem.Of(_host.Loop);
    }

    private SimulatedInput Device => _input.Simulated;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFingerGoesThroughBeganMovedStationaryAndEnded()
    {
        var phases = new List<string>();
        Device.Press(new Vector2(10, 20));
        Frame(phases);
        Device.Move(new Vector2(15, 20));
        Frame(phases);
        // No event comes before this frame, so the resting finger reports Stationary with no
        // movement.
        Frame(phases);
        Device.Release();
        Frame(phases);
        Frame(phases);

        Assert.Equal(new[] { "Began (10, 20)", "Moved (15, 20) by (5, 0)", "Stationary (15, 20) by (0, 0)", "Ended (15, 20) by (0, 0)", "none" }, phases);
        // The pointer stays where the finger was last, even after the touch is gone.
        Assert.Equal(new Vector2(15, 20), _input.PointerPosition);
    }

    [Fact]
    public void APressAndReleaseBeforeOneFrameStillShowsThePress()
    {
        Device.Press(new Vector2(1, 1));
        // Both events arrive before one frame and are spread over two: Began shows first and Ended
        // on the next, so a quick tap is not lost.
        Device.Release();
        _host.RunFrame();
        Assert.Equal(PointerPhase.Began, _input.GetTouch(0).Phase);
        _host.RunFrame();
        Assert.Equal(PointerPhase.Ended, _input.GetTouch(0).Phase);
    }

    [Fact]
    public void FingersAreKeptApartAndOrderedById()
    {
        // The higher id is pressed first, so a list in order of pressing would give 3, 1 and fail.
        Device.Press(new Vector2(1, 1), fingerId: 3);
        Device.Press(new Vector2(2, 2), fingerId: 1);
        _host.RunFrame();

        Assert.Equal(new[] { 1, 3 }, _input.Touches.Select(t => t.FingerId));
        Assert.True(_input.TryGetTouch(3, out var touch));
        Assert.Equal(new Vector2(1, 1), touch.PressPosition);
        Assert.False(_input.TryGetTouch(0, out _));
    }

    [Fact]
    public void TheWheelIsAPinchAndKeysCountOnTheirFrame()
    {
        Device.Scroll(2f);
        Device.PressKey(Key.F1);
        _host.RunFrame();
        // A scroll of 2 gives 1.2, a tenth for each unit; compounding 1.1 twice would give 1.21
        // and fail.
        Assert.Equal(1.2f, _input.PinchScale, 5);
        Assert.True(_input.WasKeyPressed(Key.F1));
        Assert.True(_input.IsKeyDown(Key.F1));

        Device.ReleaseKey(Key.F1);
        _host.RunFrame();
        // The scroll counts for one frame only, and the scale then returns to 1, which changes
        // nothing.
        Assert.Equal(1f, _input.PinchScale);
        Assert.False(_input.WasKeyPressed(Key.F1));
        Assert.False(_input.IsKeyDown(Key.F1));
    }

    private void Frame(List<string> phases)
    {
        _host.RunFrame();
        // With no touch there is nothing to read at index 0, so the frame is noted as "none".
        if (_input.TouchCount == 0)
        {
            phases.Add("none");
            return;
        }
        var touch = _input.GetTouch(0);
        phases.Add(touch.Phase == PointerPhase.Began
            ? $"Began ({touch.Position.X}, {touch.Position.Y})"
            : $"{touch.Phase} ({touch.Position.X}, {touch.Position.Y}) by ({touch.Delta.X}, {touch.Delta.Y})");
    }
}
