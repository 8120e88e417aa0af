/*
 * Drives EngineInput with simulated touches on a headless host and checks its answers frame by
 * frame. The constructor lays a panel on a canvas, gives the host's input and UI systems to
 * EngineInput and runs a first frame. Each test then changes a finger through Fingers, runs a
 * frame and only then reads the buttons, the position or the UI queries. xUnit makes a new
 * instance for each test, so no finger stays down from one test to the next.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Input;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Input;

public sealed class EngineInputTests : IDisposable
{
    // The screen is 1080 x 1920 with y up; a panel covers its upper half, the board is the lower half.
    private static readonly Vector2 OnBoard = new(540, 400);
    private static readonly Vector2 OnPanel = new(540, 1500);

    private readonly HeadlessGameHost _host = new();
    private readonly EngineInput _input;

    public EngineInputTests()
    {
        var canvas = _host.Scenes.CreateScene("Ui").CreateGameObject("UIStack").AddComponent<Canvas>();
        var panel = canvas.RectTransform.CreateChild("Panel");
        // The anchors run from half the parent's height to its top and the zero SizeDelta adds
        // nothing, so the panel spans y 960 to 1920: OnPanel at 1500 lies inside it, OnBoard at
        // 400 below it.
        panel.AnchorMin = new Vector2(0, 0.5f);
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        panel.GameObject.AddComponent<Image>();
        _input = new EngineInput(InputSystem.Of(_host.Loop), UiSystem.Of(_host.Loop));
        _host.RunFrame(1 / 60.0);
    }

    public void Dispose() => _host.Dispose();

    private SimulatedInput Fingers => InputSystem.Of(_host.Loop).Simulated;

    /// <summary>
    /// Reads down, held and up together, so one comparison also proves that the other two are false
    /// in that frame.
    /// </summary>
    private (bool Down, bool Held, bool Up) Buttons() => (_input.GetLeftMouseButtonDown(), _input.GetLeftMouseButton(), _input.GetLeftMouseButtonUp());

    [Fact]
    public void OneFingerGoesDownIsHeldAndComesUp()
    {
        Fingers.Press(OnBoard);
        _host.RunFrame(1 / 60.0);
        Assert.Equal((true, false, false), Buttons());
        Assert.Equal(new Vector3(OnBoard, 0), _input.MousePosition);

        _host.RunFrame(1 / 60.0);
        Assert.Equal((false, true, false), Buttons());

        Fingers.Release();
        _host.RunFrame(1 / 60.0);
        Assert.Equal((false, false, true), Buttons());
    }

    [Fact]
    public void ASecondFingerMakesEverySingleTouchQueryFalse()
    {
        Fingers.Press(OnBoard);
        _host.RunFrame(1 / 60.0);
        Fingers.Press(OnBoard + new Vector2(100, 0), fingerId: 1);
        _host.RunFrame(1 / 60.0);

        Assert.Equal((false, false, false), Buttons());
        // The third finger is in its own first frame here, and even that must not count as a
        // button going down.
        Fingers.Press(OnBoard, fingerId: 2);
        _host.RunFrame(1 / 60.0);
        Assert.False(_input.GetLeftMouseButtonDown());
    }

    [Fact]
    public void ATouchDraggedFromTheBoardOverUiIsOverUiButWasNotPressedOnIt()
    {
        Fingers.Press(OnBoard);
        _host.RunFrame(1 / 60.0);
        Assert.False(_input.PointerIsOverUi());
        Assert.False(_input.PressedDownOnUi());

        Fingers.Move(OnPanel);
        _host.RunFrame(1 / 60.0);
        Assert.True(_input.PointerIsOverUi());
        Assert.False(_input.PressedDownOnUi());
    }

    [Fact]
    public void ATouchThatBeginsOnUiWasPressedOnItOnlyInItsFirstFrame()
    {
        Fingers.Press(OnPanel);
        _host.RunFrame(1 / 60.0);
        Assert.True(_input.PressedDownOnUi());

        // No new press is made, so the same finger is now in its second frame: still over the
        // panel, but no longer just pressed.
        _host.RunFrame(1 / 60.0);
        Assert.False(_input.PressedDownOnUi());
        Assert.True(_input.PointerIsOverUi());
    }
}
