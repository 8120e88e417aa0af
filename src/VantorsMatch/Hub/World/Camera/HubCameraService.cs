using System.Numerics;
using Host.Drawing;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World.Settings;

namespace VantorsMatch.Hub.World.Camera;

/// <summary>
/// The hub camera's model. Drags and pinches become a target position and field of view, kept inside the current
/// world's camera bounds (with an overshoot while a finger is down, which springs back when it lifts); other parts of
/// the hub move the camera by tweens to look at something, and may lock or limit the player's control. The bounds are
/// read in the camera's own axes around the build-mode default position, and the camera's height never changes.
/// </summary>
public sealed class HubCameraService : IDisposable
{
    public const int MOVE_TWEEN_ID = 5301;
    public const int ZOOM_TWEEN_ID = 5302;

    /// <summary>How far in front of the camera a drag's screen points are taken into the world.</summary>
    public const float DRAG_DEPTH = 150f;

    private readonly Host.Drawing.Camera _camera;
    private readonly HubCameraSettings _settings;
    private readonly HubCameraInput _input;
    private readonly HubCameraView _view;
    private readonly WorldProvider _worldProvider;
    private readonly HubEvents _hubEvents;
    private readonly CameraState _cameraState;
    private readonly TweenRunner _tweens;
    private readonly EventHandler<MoveEventHandlerEventArgs> _onDrag;
    private readonly EventHandler<ZoomEventHandlerEventArgs> _onZoom;
    private readonly Action _onDragStop;
    private readonly Action _setupBounds;
    private Vector3 _boundsCenter;
    private Vector3 _boundsExtents;
    private Tween? _movementTweener;
    private Tween? _zoomTweener;

    public HubCameraService(
        Host.Drawing.Camera camera,
        HubCameraSettings settings,
        HubCameraInput input,
        HubCameraView view,
        WorldProvider worldProvider,
        HubEvents hubEvents,
        CameraState cameraState,
        TweenRunner tweens)
    {
        _camera = camera;
        _settings = settings;
        _input = input;
        _view = view;
        _worldProvider = worldProvider;
        _hubEvents = hubEvents;
        _cameraState = cameraState;
        _tweens = tweens;
        AllowPlayerInput = true;
        AllowZoom = true;
        _view.SetCameraUpdatedAction(CameraUpdated);
        _onDrag = HubCameraInputOnDrag;
        _onZoom = Zoom;
        _onDragStop = HubCameraInputOnDragStop;
        _setupBounds = SetupWorldCameraBounds;
        _input.OnDrag += _onDrag;
        _input.OnDragStop += _onDragStop;
        _input.OnZoom += _onZoom;
        _hubEvents.OnTransitionToWorldFinished += _setupBounds;
        SetFieldOfViewMinMaxToDefault();
    }

    /// <summary>Raised whenever the view reports a change and on every step of a zoom tween.</summary>
    public event Action? OnCameraUpdated;

    public bool AllowPlayerInput { get; private set; }

    public bool AllowZoom { get; private set; }

    public bool LockControls { get; private set; }

    public float FieldOfViewMin { get; private set; }

    public float FieldOfViewMax { get; private set; }

    public Host.Drawing.Camera Camera => _camera;

    public void SetAllowPlayerInput(bool allow) => AllowPlayerInput = allow;

    public void SetAllowZoom(bool allow) => AllowZoom = allow;

    public void TakeControl() => LockControls = true;

    public void ReleaseControl() => LockControls = false;

    public void StopZoomTween()
    {
        _zoomTweener?.Kill();
        _zoomTweener = null;
        LockControls = false;
    }

    public void SetFieldOfViewMinMaxToDefault()
    {
        FieldOfViewMin = _settings.ZoomSettings.FieldOfViewMin;
        FieldOfViewMax = _settings.ZoomSettings.FieldOfViewMax;
    }

    public void SetupWorldCameraBounds()
    {
        if (_worldProvider.CurrentWorld is not { } world)
        {
            return;
        }
        var bounds = world.WorldCameraBounds;
        _boundsCenter = new Vector3(bounds.CenterX, bounds.CenterY, bounds.CenterZ);
        _boundsExtents = new Vector3(bounds.SizeX, bounds.SizeY, bounds.SizeZ) / 2f;
    }

    /// <summary>The entry pose of a world: the last pose when the same world is entered again, else the default.</summary>
    public void SetCameraToBuildModeDefaultPosition(string worldName)
    {
        if (string.Equals(_cameraState.PreviousWorldName, worldName, StringComparison.Ordinal))
        {
            var position = _cameraState.Position;
            var fieldOfView = _cameraState.FieldOfView;
            _view.SetInstantPosition(position);
            _view.SetInstantZoom(fieldOfView);
        }
        else
        {
            _view.SetInstantPosition(_settings.BuildModeDefaultPosition);
            _view.SetInstantZoom(_settings.ZoomSettings.FieldOfViewStart);
        }
        _cameraState.PreviousWorldName = worldName;
    }

    public float ClampZoom(float fieldOfView, float factor) => Clamp(fieldOfView, FieldOfViewMin / factor, FieldOfViewMax * factor);

    /// <summary>
    /// Keeps a camera position inside the bounds, scaled by the factor, in the camera's axes around the default
    /// position; the height is the default. The axes are the camera's turned about the vertical only: measured in the
    /// tilted camera's own axes, half of every move along the view would pass into the unclamped height and the camera
    /// could be dragged away from the world for ever.
    /// </summary>
    public Vector3 ClampPosition(Vector3 position, float factor)
    {
        var origin = _settings.BuildModeDefaultPosition;
        var rotation = HostMath.Euler(0f, _settings.EulerRotation.Y, 0f);
        var offset = Vector3.Transform(position - origin, Quaternion.Inverse(rotation));
        var min = _boundsCenter - _boundsExtents;
        var max = _boundsCenter + _boundsExtents;
        offset.X = Clamp(offset.X, min.X * factor, max.X * factor);
        offset.Z = Clamp(offset.Z, min.Z * factor, max.Z * factor);
        var world = Vector3.Transform(offset, rotation);
        return new Vector3(origin.X + world.X, origin.Y, origin.Z + world.Z);
    }

    public void SetTargetPosition(Vector3 position, float time)
    {
        var to = ClampPosition(position, 1f);
        _movementTweener?.Kill();
        _movementTweener = _tweens.Value(_view.GetPosition(), to, time, _view.SetInstantPosition).WithEase(Ease.OutQuad).WithId(MOVE_TWEEN_ID);
    }

    public void SetTargetZoom(float fieldOfView, float time)
    {
        _zoomTweener?.Kill();
        _zoomTweener = _tweens.Value(_camera.FieldOfView, fieldOfView, time, ZoomStep).WithEase(Ease.OutQuad).WithId(ZOOM_TWEEN_ID);
    }

    /// <summary>
    /// Moves the camera to look at a target (at the camera's own height, plus the focus offset), optionally zooming;
    /// dropped while the controls are locked unless forced. Cancelling ends it as cancelled and leaves the lock as it is.
    /// </summary>
    public async Task MoveCameraToLookAt(Vector3 target, float time, float delay, bool setZoom, float targetZoom, bool forcePlay, CancellationToken cancellationToken)
    {
        if (LockControls && !forcePlay)
        {
            return;
        }
        await HostTask.Delay(delay, cancellationToken);
        LockControls = true;
        target.Y = _settings.BuildModeDefaultPosition.Y;
        target += _settings.MovementSettings.FocusBuildingOffset;
        SetTargetPosition(target, time);
        if (setZoom)
        {
            SetTargetZoom(targetZoom == 0f ? _settings.ZoomSettings.FieldOfViewStart : targetZoom, time);
        }
        await HostTask.Delay(time, cancellationToken);
        LockControls = false;
    }

    public void Dispose()
    {
        _input.OnDrag -= _onDrag;
        _input.OnDragStop -= _onDragStop;
        _input.OnZoom -= _onZoom;
        _hubEvents.OnTransitionToWorldFinished -= _setupBounds;
        _movementTweener?.Kill();
        _zoomTweener?.Kill();
        _movementTweener = null;
        _zoomTweener = null;
    }

    private void HubCameraInputOnDrag(object? sender, MoveEventHandlerEventArgs args)
    {
        if (LockControls || !AllowPlayerInput)
        {
            return;
        }
        var current = _camera.ScreenToWorldPoint(new Vector3(args.ScreenCenter, DRAG_DEPTH));
        var last = _camera.ScreenToWorldPoint(new Vector3(args.LastScreenCenter, DRAG_DEPTH));
        var difference = current - last;
        var speed = _settings.MovementSettings.Speed;
        var target = _view.GetPosition();
        var moved = new Vector3(target.X - difference.X * speed, _settings.BuildModeDefaultPosition.Y, target.Z - difference.Z * speed);
        if (!(Vector3.Distance(moved, target) > float.Epsilon))
        {
            return;
        }
        _view.SetSmoothDampedPosition(ClampPosition(moved, _settings.MovementSettings.OverShoot));
    }

    private void Zoom(object? sender, ZoomEventHandlerEventArgs args)
    {
        if (LockControls || !AllowPlayerInput || !AllowZoom)
        {
            return;
        }
        var zoom = _settings.ZoomSettings;
        var fieldOfView = _camera.FieldOfView - (args.ZoomAmount - 1f) * zoom.Speed;
        _view.SetSmoothSetFieldOfView(Clamp(fieldOfView, FieldOfViewMin / zoom.OverShoot, FieldOfViewMax * zoom.OverShoot));
    }

    private void HubCameraInputOnDragStop()
    {
        if (LockControls || !AllowPlayerInput)
        {
            return;
        }
        _view.SetSmoothDampedPosition(ClampPosition(_view.GetPosition(), 1f));
        _view.SetSmoothSetFieldOfView(Clamp(_camera.FieldOfView, FieldOfViewMin, FieldOfViewMax));
    }

    private void ZoomStep(float fieldOfView)
    {
        _camera.FieldOfView = fieldOfView;
        OnCameraUpdated?.Invoke();
    }

    private void CameraUpdated()
    {
        OnCameraUpdated?.Invoke();
        _cameraState.Position = _camera.Transform.Position;
        _cameraState.FieldOfView = _camera.FieldOfView;
    }

    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
