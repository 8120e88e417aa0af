using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Foundation.Cameras;

/// <summary>
/// Shakes a camera along two curves. One shake runs at a time: a request of lower priority than the running one is
/// ignored, an equal or higher one takes over from where the camera is. A shake that runs to its end puts the camera
/// back at its rest position.
/// </summary>
public sealed class CameraShaker : Component
{
    public const float BASE_ORTHO_SIZE = 8.533334f;
    public const int NO_SHAKE = -1;

    // The fixed-step clock's slack, as the host's own timed waits allow it.
    private const double TIME_EPSILON = 1e-6;

    private Camera? _cam;
    private Vector3 _cameraOrigin;
    private Vector3 _start;
    private KeyframeCurve? _curveX;
    private KeyframeCurve? _curveY;
    private float _duration;
    private float _intensity;
    private float _elapsed;
    private float _scale;
    private float _dx;
    private float _dy;
    private double _startTime;
    private long _steppedFrame = -1;
    private bool _waiting;
    private bool _shaking;

    public bool RandomizeX { get; set; }

    public bool RandomizeY { get; set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The running shake's priority; 0 before any shake ended, <see cref="NO_SHAKE"/> after one ran to its end.</summary>
    public int PlayingShakePriority { get; private set; }

    public void Construct(Camera camera) => _cam = camera;

    public void SetCameraOrigin() => _cameraOrigin = Camera.Transform.LocalPosition;

    public void Shake(ShakeDataSo data, float delay = 0f) =>
        Shake(data.Duration, data.ShakeCurveX, data.ShakeCurveY, data.Intensity, data.Priority, delay);

    public void Shake(VariableShakeDataSo data, int itemCount, float delay = 0f)
    {
        var increased = itemCount >= data.TransformCountThreshold;
        Shake(
            increased ? data.IncreasedDuration : data.Duration,
            data.ShakeCurveX,
            data.ShakeCurveY,
            increased ? data.IncreasedIntensity : data.Intensity,
            data.Priority,
            delay);
    }

    public void Shake(float duration, KeyframeCurve curveX, KeyframeCurve curveY, float intensity, int priority, float delay = 0f)
    {
        if (priority < PlayingShakePriority)
        {
            return;
        }

        PlayingShakePriority = priority;
        // The shake steps in this component's frame callback rather than in a task awaiting each frame, so a shake
        // allocates nothing however often explosions ask for one.
        _duration = duration;
        _curveX = curveX;
        _curveY = curveY;
        _intensity = intensity;
        _shaking = false;
        _waiting = true;
        // A shake taking over in a frame the replaced one already stepped still shows its first offset at once.
        _steppedFrame = -1;
        _startTime = Time.Time + Math.Max(0f, delay);
        if (delay <= 0f)
        {
            Step();
        }
    }

    public void CancelShake()
    {
        _waiting = false;
        _shaking = false;
    }

    public float GetCameraScaleFactor() => Camera.Orthographic ? Camera.OrthographicSize / BASE_ORTHO_SIZE : 1f;

    protected override void Update()
    {
        if (_waiting || _shaking)
        {
            Step();
        }
    }

    private Camera Camera => _cam ?? throw new InvalidOperationException("The camera shaker was given no camera.");

    // One frame of the shake: at most once a frame, whether it began in an earlier callback of this frame or not.
    private void Step()
    {
        if (_steppedFrame == Time.FrameCount)
        {
            return;
        }
        if (_waiting)
        {
            if (Time.Time + TIME_EPSILON < _startTime)
            {
                return;
            }
            _waiting = false;
            _shaking = true;
            _dx = RandomizeX && Random.Next(0, 2) == 0 ? -1f : 1f;
            _dy = RandomizeY && Random.Next(0, 2) == 0 ? -1f : 1f;
            _start = Camera.Transform.LocalPosition;
            _scale = GetCameraScaleFactor();
            _elapsed = 0f;
        }
        _steppedFrame = Time.FrameCount;
        var transform = Camera.Transform;
        if (_elapsed < _duration)
        {
            var t = _elapsed / _duration;
            transform.LocalPosition = _start + new Vector3(
                _curveX!.Evaluate(t) * _intensity * _scale * _dx,
                _curveY!.Evaluate(t) * _intensity * _scale * _dy,
                0f);
            _elapsed += Time.DeltaTime;
            return;
        }
        _shaking = false;
        transform.LocalPosition = _cameraOrigin;
        PlayingShakePriority = NO_SHAKE;
    }
}
