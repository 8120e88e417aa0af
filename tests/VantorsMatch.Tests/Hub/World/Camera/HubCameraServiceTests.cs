/*
 * Checks how the hub camera clamps, drags, zooms, locks and restores its pose. Pointer feeds
 * simulated input, Frame runs the loop and ticks HubTouch, and from there it passes through
 * HubCameraInput to the service, which sets targets on the view. The camera itself glides to those
 * targets in the view's post-fixed ticks, which only Settle runs here. A test that looks at the
 * camera after a glide must therefore call Settle first, while one that asks the view for its
 * position can do without.
 */
using System.Numerics;
using Host.Input;
using Host.Loop;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Tests.Hub.World.Camera;

/// <summary>
/// The hub camera over the shipped forest (bounds centred at (0, 0, -5), 16 by 29.8) with the default settings and a
/// damping of 0.15 s, driven by the simulated pointer of a headless loop: the mouse is one finger, the wheel the pinch.
/// </summary>
public sealed class HubCameraServiceTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly HubCameraSettings _settings = new() { MovementSettings = new MovementSettings { DampTime = 0.15f, Speed = 0.19f } };
    private readonly Host.Drawing.Camera _camera;
    private readonly HubTouch _touch;
    private readonly HubCameraInput _input;
    private readonly HubCameraView _view;
    private readonly HubCameraService _service;
    /// <summary>
    /// Handed to the service, which keeps the last pose and world name in it. The tests read it to
    /// see what would be restored.
    /// </summary>
    private readonly CameraState _state = new();

    public HubCameraServiceTests()
    {
        _host.Scenes.Register("Hub", _ => { });
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Hub"));
        _camera = scene.CreateGameObject("MainCamera").AddComponent<Host.Drawing.Camera>();
        _touch = new HubTouch(InputSystem.Of(_host.Loop), UiSystem.Of(_host.Loop), _host.Loop.Time);
        _view = new HubCameraView(_camera, _settings, _host.Loop.Time, SeamlessBackgroundService.CreateIn(scene));
        var worlds = new WorldProvider { CurrentWorld = ShippedWorlds.World("forest") };
        var events = new HubEvents();
        _input = new HubCameraInput(_touch);
        _service = new HubCameraService(_camera, _settings, _input, _view, worlds, events, _state, TweenRunner.Of(_host.Loop));
        // Puts each test at the same start: the view is started, the arrival in the world
        // announced, and the camera set to the default pose with a field of view of 26.
        _view.Start();
        events.OnTransitionToWorldFinished();
        _service.SetCameraToBuildModeDefaultPosition("forest");
    }

    private SimulatedInput Pointer => InputSystem.Of(_host.Loop).Simulated;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 8f)]
    [InlineData(1.3f, 10.4f)]
    public void PositionsAreKeptInsideTheBoundsTimesTheFactorInTheCamerasAxesAtTheDefaultHeight(float factor, float side)
    {
        var right = _camera.Transform.Right;
        // The camera looks down at the ground, so the height is dropped and the rest normalised.
        // Distances along this vector are then plain ground distances.
        var ahead = Vector3.Normalize(new Vector3(_camera.Transform.Forward.X, 0f, _camera.Transform.Forward.Z));
        var origin = _settings.BuildModeDefaultPosition;

        var farRight = _service.ClampPosition(origin + right * 100f, factor);
        // Also raised by 9, to show that clamping puts the height back to the default and does not
        // just limit the sides.
        var farLeft = _service.ClampPosition(origin - right * 100f + Vector3.UnitY * 9f, factor);
        var inside = _service.ClampPosition(origin + right * 3f - ahead * 4f, factor);

        // Half of the 16 wide bounds is 8 to each side, and 8 * 1.3 = 10.4 with the looser factor.
        Assert.Equal(side, Offset(farRight).X, 0.01f);
        Assert.Equal(-side, Offset(farLeft).X, 0.01f);
        Assert.Equal(origin.Y, farLeft.Y);
        Assert.Equal(origin + right * 3f - ahead * 4f, inside, new Vector3Tolerance(0.001f));
        // Half the depth is 14.9 and the centre lies 5 back, which gives 14.9 - 5 = 9.9 ahead and
        // -14.9 - 5 = -19.9 behind. The factor scales both, so 1.3 allows 12.87 and -25.87.
        Assert.Equal(9.9f * factor, Vector3.Dot(_service.ClampPosition(origin + ahead * 100f, factor) - origin, ahead), 0.01f);
        Assert.Equal(-19.9f * factor, Vector3.Dot(_service.ClampPosition(origin - ahead * 100f, factor) - origin, ahead), 0.01f);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Positions within the tolerance must not differ in hash, and no real hash can promise
        /// that, so a constant leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    [Fact]
    public void ADragOvershootsTheBoundsWhileTheFingerIsDownAndTheCameraSettlesInsideThemOnceItLifts()
    {
        Pointer.Press(new Vector2(270f, 480f));
        Frame();
        // Forty steps of 60 to the left are far more than the bounds allow, and pulling the ground
        // left sends the camera right, into the limit.
        for (var i = 1; i <= 40; i++)
        {
            Pointer.Move(new Vector2(270f - i * 60f, 480f));
            Frame();
        }
        // The target stops at 8 * 1.3 = 10.4 while the finger is down. After the release it is
        // back at 8 within one frame, and the camera follows during Settle.
        Assert.Equal(10.4f, Offset(_view.GetPosition()).X, 0.01f);

        Pointer.Release();
        Frame();
        Assert.Equal(8f, Offset(_view.GetPosition()).X, 0.01f);
        var ticks = Settle();
        // At least two ticks means that the camera glided and did not jump. The upper limit
        // catches a glide that hardly gets anywhere.
        Assert.InRange(ticks, 2, 300);
        Assert.Equal(_view.GetPosition(), _camera.Transform.Position);
        Assert.Equal(_camera.Transform.Position, _state.Position);
    }

    [Fact]
    public void AFingerStartsADragOnlyOnceItMovesAndThenOnlyDrags()
    {
        var (starts, drags) = (0, 0);
        _input.OnDragStart += () => starts++;
        _input.OnDrag += (_, _) => drags++;
        Pointer.Press(new Vector2(200f, 300f));
        Frame();
        Frame();
        // Two frames with the finger down but still must raise neither event.
        Assert.Equal((0, 0), (starts, drags));

        for (var i = 1; i <= 3; i++)
        {
            Pointer.Move(new Vector2(200f + i * 10f, 300f));
            Frame();
        }
        // The first move raises both the start and a drag, so three moves give one start and three
        // drags.
        Assert.Equal((1, 3), (starts, drags));
    }

    [Fact]
    public void ADragThatStartsOverTheUiNeverMovesTheCamera()
    {
        var canvas = _camera.GameObject.Scene.CreateGameObject("Canvas");
        canvas.AddComponent<Canvas>();
        VantorsMatch.Ui.Common.Brand.BrandLayout.Panel(VantorsMatch.Ui.Common.Brand.BrandLayout.Area(RectTransform.Of(canvas), "Button", 0f, 0f, 0.5f, 1f), Host.Drawing.Color.White, 0f);
        var position = _view.GetPosition();

        Pointer.Press(new Vector2(100f, 480f));
        Frame();
        // Confirms that the press really lands on the panel. Otherwise the test would say nothing
        // about drags that start over the UI.
        Assert.True(UiSystem.Of(_host.Loop).IsPointerOverUi());
        for (var i = 1; i <= 10; i++)
        {
            // Off the panel after the first step: only where the finger came down counts.
            Pointer.Move(new Vector2(100f + i * 80f, 480f));
            Frame();
        }

        Assert.Equal(position, _view.GetPosition());
    }

    /// <summary>
    /// Zooming in may pass the limit of 4 down to 4 / 1.15, about 3.48, and zooming out may pass 26
    /// up to 26 * 1.15 = 29.9.
    /// </summary>
    [Theory]
    [InlineData(12f, 4f / 1.15f)]
    [InlineData(-12f, 26f * 1.15f)]
    public void TheWheelZoomsPastTheLimitsByTheOvershootAndSpringsBackAfterTheLastNotch(float notches, float overshot)
    {
        Pointer.Move(new Vector2(270f, 480f));
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Pointer.Scroll(Math.Sign(notches));
            Frame();
            // Lets each notch land before the next, so the steps add up from settled zooms until
            // the overshoot limit holds them.
            Settle();
        }
        Assert.Equal(overshot, _camera.FieldOfView, 0.001f);

        // A wheel has no finger to lift, so the zoom counts as released only after a pause. The
        // loop runs frames of 1/60 s for that pause and 0.05 s more, and the spring back can then
        // start.
        for (var t = 0f; t < HubTouch.WHEEL_RELEASE_SECONDS + 0.05f; t += 1f / 60f)
        {
            Frame();
        }
        Settle();
        Assert.Equal(notches > 0 ? 4f : 26f, _camera.FieldOfView, 0.001f);
    }

    [Fact]
    public void ALockedCameraIgnoresDragsAndNotchesUntilReleased()
    {
        var position = _view.GetPosition();
        _service.TakeControl();
        Pointer.Press(new Vector2(270f, 480f));
        Frame();
        Pointer.Move(new Vector2(100f, 480f));
        Frame();
        Pointer.Scroll(3f);
        Frame();
        Pointer.Release();
        Frame();
        // Settling first makes sure that a drag or zoom which had slipped through would show in
        // the pose.
        Settle();
        Assert.Equal(position, _view.GetPosition());
        Assert.Equal(26f, _camera.FieldOfView);

        // The same drag as before now has to move the camera, which shows that the lock and not
        // the gesture kept it still.
        _service.ReleaseControl();
        Pointer.Press(new Vector2(270f, 480f));
        Frame();
        Pointer.Move(new Vector2(100f, 480f));
        Frame();
        Assert.NotEqual(position, _view.GetPosition());
    }

    [Fact]
    public void EnteringTheWorldShownLastRestoresItsPoseAndAnotherStartsAtTheDefault()
    {
        // The constructor has already entered the forest, so it counts as the world shown last,
        // and this pose is the one to restore for it.
        _view.SetInstantPosition(new Vector3(-10f, 20f, -14f));
        _view.SetInstantZoom(12f);

        _service.SetCameraToBuildModeDefaultPosition("forest");
        Assert.Equal((new Vector3(-10f, 20f, -14f), 12f), (_camera.Transform.Position, _camera.FieldOfView));

        _service.SetCameraToBuildModeDefaultPosition("city");
        Assert.Equal((new Vector3(-12f, 20f, -12f), 26f), (_camera.Transform.Position, _camera.FieldOfView));
        Assert.Equal("city", _state.PreviousWorldName);
    }

    // Along the camera's right (x) and its view on the ground (z).
    private Vector3 Offset(Vector3 position) =>
        Vector3.Transform(position - _settings.BuildModeDefaultPosition, Quaternion.Inverse(Host.Drawing.HostMath.Euler(0f, 45f, 0f)));

    /// <summary>
    /// The loop runs first so that the touch reads this frame's input. The view is not ticked here,
    /// so a glide makes no progress in Frame.
    /// </summary>
    private void Frame()
    {
        _host.RunFrame();
        _touch.Tick();
    }

    // Post-fixed ticks until both glides have landed; how many it took.
    private int Settle()
    {
        var ticks = 0;
        // Ticks at least once, even when nothing seems to move. The cap of 1000 ends a glide that
        // never lands, and the count returned then fails the drag test's limit.
        do
        {
            _view.PostFixedTick();
            ticks++;
        }
        while ((_view.IsMoving || _view.IsZooming) && ticks < 1000);
        return ticks;
    }
}
