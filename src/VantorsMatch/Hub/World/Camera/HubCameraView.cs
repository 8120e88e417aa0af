/*
 * Holds a target position and a target field of view, and moves the camera towards them in
 * PostFixedTick. Each has its own velocity and its own active flag, so a move and a zoom can run
 * together and end at different times. The instant setters write camera and target at once, while
 * the smooth ones write only the target and leave the motion to the ticks. Start sets the opening
 * pose, and ticks do nothing before it. No limits are applied here, so callers must clamp their
 * values first.
 */
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Loop;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Hub.World.Camera;

/// <summary>
/// Moves the hub camera: after each fixed step it glides the camera's position and field of view towards their
/// targets with a critically damped spring, and lands exactly on a target once within
/// <see cref="SETTLE_DISTANCE"/>. Every change is reported through <see cref="OnCameraUpdated"/>.
/// </summary>
public sealed class HubCameraView : IStartable, IPostFixedTickable
{
    /// <summary>Units of position or degrees of field of view within which the camera lands on its target.</summary>
    public const float SETTLE_DISTANCE = 0.1f;

    private readonly Host.Drawing.Camera _camera;
    private readonly HubCameraSettings _settings;
    private readonly HostTime _time;
    private readonly ISeamlessBackgroundService _seamlessBackground;
    private Vector3 _targetPosition;
    private float _targetFieldOfView;
    private Vector3 _positionVelocity;
    private float _zoomVelocity;
    private bool _moving;
    private bool _zooming;
    private bool _initialized;

    public HubCameraView(Host.Drawing.Camera camera, HubCameraSettings settings, HostTime time, ISeamlessBackgroundService seamlessBackground)
    {
        _camera = camera;
        _settings = settings;
        _time = time;
        _seamlessBackground = seamlessBackground;
        // Taken from the camera so that the target matches the real field of view before any zoom
        // is requested.
        _targetFieldOfView = camera.FieldOfView;
    }

    public event Action? OnCameraUpdated;

    public Host.Drawing.Camera Camera => _camera;

    public bool IsMoving => _moving;

    public bool IsZooming => _zooming;

    public float TargetFieldOfView => _targetFieldOfView;

    /// <summary>
    /// Assigns instead of adding, so the action replaces every handler subscribed so far; others
    /// have to subscribe after this call.
    /// </summary>
    public void SetCameraUpdatedAction(Action onCameraUpdated) => OnCameraUpdated = onCameraUpdated;

    /// <summary>
    /// Overwrites any position set earlier, in the camera and in the target alike.
    /// </summary>
    public void Start()
    {
        _targetPosition = _settings.MovementSettings.StartPosition;
        _camera.Transform.Position = _targetPosition;
        _initialized = true;
        _camera.Orthographic = false;
        _seamlessBackground.SetOverlay();
        _camera.Transform.Rotation = HostMath.Euler(_settings.EulerRotation);
        _camera.NearClipPlane = _settings.NearClipPlane;
        _camera.FarClipPlane = _settings.FarClipPlane;
        // Start raises no event itself. With this flag the first tick finds the camera on its
        // target, reports the pose once and clears the flag.
        _moving = true;
    }

    public void PostFixedTick()
    {
        if (!_initialized)
        {
            return;
        }
        var deltaTime = (float)_time.FixedDeltaTime;
        var damp = _settings.MovementSettings.DampTime;
        if (_moving)
        {
            var position = _camera.Transform.Position;
            // A distance of exactly 0.1 already lands. The spring only creeps closer and closer,
            // so without this cut-off the move would go on reporting tiny steps.
            if (Vector3.Distance(position, _targetPosition) > SETTLE_DISTANCE)
            {
                _camera.Transform.Position = SmoothDamp(position, _targetPosition, ref _positionVelocity, damp, deltaTime);
            }
            else
            {
                _camera.Transform.Position = _targetPosition;
                _moving = false;
                // Clears the leftover speed so that the next glide starts from rest.
                _positionVelocity = Vector3.Zero;
            }
            // Also raised on the landing step, so listeners such as HubCameraService, which stores
            // the pose, receive the exact final position.
            OnCameraUpdated?.Invoke();
        }
        // Independent of the move above, so a tick in which both are active raises the event
        // twice.
        if (_zooming)
        {
            var fieldOfView = _camera.FieldOfView;
            if (MathF.Abs(fieldOfView - _targetFieldOfView) > SETTLE_DISTANCE)
            {
                _camera.FieldOfView = HostMath.SmoothDamp(fieldOfView, _targetFieldOfView, ref _zoomVelocity, damp, deltaTime);
            }
            else
            {
                _camera.FieldOfView = _targetFieldOfView;
                _zooming = false;
                _zoomVelocity = 0f;
            }
            OnCameraUpdated?.Invoke();
        }
    }

    public void SetInstantPosition(Vector3 position)
    {
        _camera.Transform.Position = position;
        // The target moves too, or the next tick would pull the camera back to the old one. That
        // tick then lands at once, clears the velocity and reports again.
        _targetPosition = position;
        _moving = true;
        OnCameraUpdated?.Invoke();
    }

    public void SetInstantZoom(float fieldOfView)
    {
        _camera.FieldOfView = fieldOfView;
        // The zooming flag is left as it was: a glide in progress lands on this value at the next
        // tick, and otherwise no further event follows.
        _targetFieldOfView = fieldOfView;
        OnCameraUpdated?.Invoke();
    }

    /// <summary>
    /// The velocity is kept, so a new target during a glide bends the motion instead of restarting
    /// it from rest. Drags depend on this, as they set a new target with each movement.
    /// </summary>
    public void SetSmoothDampedPosition(Vector3 position)
    {
        _targetPosition = position;
        _moving = true;
    }

    public void SetSmoothSetFieldOfView(float fieldOfView)
    {
        _targetFieldOfView = fieldOfView;
        _zooming = true;
    }

    /// <summary>The target position, where the camera is going.</summary>
    public Vector3 GetPosition() => _targetPosition;

    /// <summary>The critically damped spring of each axis, as a float's.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        // Each axis is damped on its own with its own velocity component. The results are written
        // back through the ref parameter, so the caller must pass the same variable at every step
        // for the motion to stay continuous.
        var vx = velocity.X;
        var vy = velocity.Y;
        var vz = velocity.Z;
        var result = new Vector3(
            HostMath.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            HostMath.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            HostMath.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
