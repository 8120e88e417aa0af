using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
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

    private Camera? _cam;
    private Vector3 _cameraOrigin;
    private CancellationTokenSource _shakeCancellationTokenSource = new();

    public bool RandomizeX { get; set; }

    public bool RandomizeY { get; set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The running shake's priority; 0 before any shake ended, <see cref="NO_SHAKE"/> after one ran to its end.</summary>
    public int PlayingShakePriority { get; private set; }

    public void Construct(Camera camera)
    {
        _cam = camera;
        _shakeCancellationTokenSource.Dispose();
        _shakeCancellationTokenSource = new CancellationTokenSource();
    }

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
        CancelShake();
        RunShakeAsync(duration, curveX, curveY, intensity, delay, _shakeCancellationTokenSource.Token).Forget();
    }

    public void CancelShake()
    {
        _shakeCancellationTokenSource.Cancel();
        _shakeCancellationTokenSource.Dispose();
        _shakeCancellationTokenSource = new CancellationTokenSource();
    }

    public float GetCameraScaleFactor() => Camera.Orthographic ? Camera.OrthographicSize / BASE_ORTHO_SIZE : 1f;

    protected override void OnDestroy()
    {
        _shakeCancellationTokenSource.Cancel();
        _shakeCancellationTokenSource.Dispose();
    }

    private Camera Camera => _cam ?? throw new InvalidOperationException("The camera shaker was given no camera.");

    private async Task RunShakeAsync(float duration, KeyframeCurve curveX, KeyframeCurve curveY, float intensity, float delay, CancellationToken shakeToken)
    {
        var destroyed = DestroyCancellationToken;
        try
        {
            if (delay > 0f)
            {
                // A newer shake does not cut the delay short; only the shaker going away does.
                await HostTask.Delay(delay, destroyed);
            }

            var dx = RandomizeX && Random.Next(0, 2) == 0 ? -1f : 1f;
            var dy = RandomizeY && Random.Next(0, 2) == 0 ? -1f : 1f;
            var transform = Camera.Transform;
            var start = transform.LocalPosition;
            var scale = GetCameraScaleFactor();
            var elapsed = 0f;
            while (elapsed < duration && !shakeToken.IsCancellationRequested)
            {
                var t = elapsed / duration;
                transform.LocalPosition = start + new Vector3(
                    curveX.Evaluate(t) * intensity * scale * dx,
                    curveY.Evaluate(t) * intensity * scale * dy,
                    0f);
                elapsed += Time.DeltaTime;
                await HostTask.NextFrame(shakeToken);
            }

            if (!shakeToken.IsCancellationRequested && !destroyed.IsCancellationRequested)
            {
                transform.LocalPosition = _cameraOrigin;
                PlayingShakePriority = NO_SHAKE;
            }
        }
        catch (OperationCanceledException)
        {
            // Replaced, cancelled or gone: the camera stays where the shake left it.
        }
    }
}
