using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The race dialog's camera: the main camera flies from where it was to the race's scene and back, and the dialogs'
/// blur of the scene stays off while the race is seen through it. One per dialog scope.
/// </summary>
public sealed class SkyTrialsCameraFlight
{
    public const int FIELD_OF_VIEW_TWEEN_ID = 4801;
    public const int POSITION_TWEEN_ID = 4802;
    public const int ROTATION_TWEEN_ID = 4803;

    private readonly TweenRunner _tweens;
    private Camera? _camera;
    private PostProcessingVolumeManager? _volumes;
    private BlurPostProcessingVolume? _blur;
    private float _blurAmount;
    private Vector3 _startPosition;
    private Vector3 _startRotation;
    private float _startFieldOfView;
    private SkyTrialsCameraSettings _settings = new();

    public SkyTrialsCameraFlight(TweenRunner tweens)
    {
        _tweens = tweens;
    }

    /// <summary>The main camera and the global volume come from the root scene; a root without them flies and blurs nothing.</summary>
    public void Construct(Camera? camera = null, PostProcessingVolumeManager? volumes = null)
    {
        _camera = camera;
        _volumes = volumes;
    }

    /// <summary>The main camera's object, whose scene the race is placed in; none without a camera.</summary>
    public GameObject? CameraObject => _camera?.GameObject;

    /// <summary>The race is seen through the main camera: a dialog's blur of the scene behind would blur the race.</summary>
    public void SuspendBlur()
    {
        _blur = _volumes?.Blur;
        if (_blur != null)
        {
            _blurAmount = _blur.BlurAmount.Value;
            _blur.BlurAmount.Value = 0f;
        }
    }

    public void RestoreBlur()
    {
        if (_blur != null)
        {
            _blur.BlurAmount.Value = _blurAmount;
        }
    }

    /// <summary>Keeps where the camera is, to fly back to, and the race scene's camera settings, to fly with.</summary>
    public void KeepStart(SkyTrialsCameraSettings settings)
    {
        _settings = settings;
        if (_camera != null)
        {
            _startPosition = _camera.Transform.Position;
            _startRotation = Euler360(_camera.Transform.Rotation);
            _startFieldOfView = _camera.FieldOfView;
        }
    }

    public Task FlyToRace() =>
        _settings.CameraTransform is { } target
            ? AnimateCamera(target.Position, Euler360(target.Rotation), _settings.FieldOfView, _settings.CameraAnimationTime)
            : Task.CompletedTask;

    public Task FlyBack() => AnimateCamera(_startPosition, _startRotation, _startFieldOfView, _settings.CameraAnimationTime);

    /// <summary>The three camera tweens together: field of view, position and rotation (Euler degrees).</summary>
    public async Task AnimateCamera(Vector3 position, Vector3 rotation, float fieldOfView, float animationTime)
    {
        if (_camera == null)
        {
            return;
        }
        var transform = _camera.Transform;
        var from = Euler360(transform.Rotation);
        var zoom = _camera.FieldOfViewTo(fieldOfView, animationTime).WithId(FIELD_OF_VIEW_TWEEN_ID);
        var move = transform.MoveTo(position, animationTime).WithId(POSITION_TWEEN_ID);
        var turn = _tweens.Value(from, rotation, animationTime, v => transform.Rotation = HostMath.Euler(v)).WithId(ROTATION_TWEEN_ID).LinkTo(_camera.GameObject);
        await HostTask.WhenAll(zoom.ToTask(CancellationToken.None), move.ToTask(CancellationToken.None), turn.ToTask(CancellationToken.None));
    }

    private static Vector3 Euler360(Quaternion rotation)
    {
        var e = HostMath.ToEuler(rotation);
        return new Vector3(HostMath.Wrap360(e.X), HostMath.Wrap360(e.Y), HostMath.Wrap360(e.Z));
    }
}
