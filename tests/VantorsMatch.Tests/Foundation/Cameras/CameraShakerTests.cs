/*
 * Checks how camera shakes compete, scale, wait and stop, by comparing the camera's local position
 * with its rest position. The constructor puts the camera at rest before calling SetCameraOrigin,
 * and the shaker brings it back there when a shake ends. Curves are constant, so an offset is the
 * curve's value times the intensity, times a size factor for an orthographic camera. Time passes
 * in frames of a sixtieth of a second.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Tweening;
using VantorsMatch.Foundation.Cameras;

namespace VantorsMatch.Tests.Foundation.Cameras;

public sealed class CameraShakerTests : IDisposable
{
    private const double FRAME = 1 / 60.0;
    private static readonly Vector3 Rest = new(0, 0, -10);

    private readonly HeadlessGameHost _host = new();
    private readonly Camera _camera;
    private readonly CameraShaker _shaker;

    public CameraShakerTests()
    {
        var scene = _host.Scenes.CreateScene("Board");
        _camera = scene.CreateGameObject("BoardCamera").AddComponent<Camera>();
        _camera.Transform.LocalPosition = Rest;
        _shaker = scene.CreateGameObject("CameraShaker").AddComponent<CameraShaker>();
        _shaker.Construct(_camera);
        _shaker.SetCameraOrigin();
        _host.RunFrame(FRAME);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Equal values at times 0 and 1 give a flat curve, so the expected offset does not depend on
    /// the frame in which it is read.
    /// </summary>
    private static KeyframeCurve Constant(float value) => KeyframeCurve.Linear(0, value, 1, value);

    private void Shake(float duration, float x, float intensity, int priority) =>
        _host.Invoke(() => _shaker.Shake(duration, Constant(x), Constant(0), intensity, priority));

    [Fact]
    public void ALowerPriorityIsIgnoredAnEqualOneTakesOverFromWhereTheCameraIsAndTheLastReturnsItToRest()
    {
        Shake(1f, x: 1, intensity: 1, priority: 3);
        _host.RunFrames(3, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, _camera.Transform.LocalPosition);

        Shake(1f, x: 5, intensity: 1, priority: 2);
        _host.RunFrames(3, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, _camera.Transform.LocalPosition);

        // An equal priority takes over, and its offset starts from where the camera stands: 1 + 2
        // gives 3.
        Shake(0.5f, x: 2, intensity: 1, priority: 3);
        _host.RunFrames(3, FRAME);
        Assert.Equal(Rest + new Vector3(3, 0, 0), _camera.Transform.LocalPosition);
        Assert.Equal(3, _shaker.PlayingShakePriority);

        // With the three frames above this makes 43, about 0.72 seconds, which is past the 0.5
        // second duration.
        _host.RunFrames(40, FRAME);
        Assert.Equal(Rest, _camera.Transform.LocalPosition);
        Assert.Equal(CameraShaker.NO_SHAKE, _shaker.PlayingShakePriority);

        // The replaced shake's time is up by now too: it must not have moved the camera again.
        _host.RunFrames(60, FRAME);
        Assert.Equal(Rest, _camera.Transform.LocalPosition);
    }

    [Fact]
    public void AShakeTakingOverInAFrameTheRunningOneAlreadyMovedShowsItsOffsetAtOnce()
    {
        Shake(1f, x: 1, intensity: 1, priority: 1);
        _host.RunFrames(2, FRAME);

        // The running shake has already moved the camera in this frame, so the new offset must
        // show before another one runs. The next frame must still give 3, not add 2 again.
        Shake(1f, x: 2, intensity: 1, priority: 1);

        Assert.Equal(Rest + new Vector3(3, 0, 0), _camera.Transform.LocalPosition);
        _host.RunFrame(FRAME);
        Assert.Equal(Rest + new Vector3(3, 0, 0), _camera.Transform.LocalPosition);
    }

    /// <summary>
    /// The factor is the camera's size relative to the base size. At 17.066668 it is 2, so X
    /// becomes 0.5 * 3 * 2 = 3; a perspective camera keeps factor 1 whatever its size.
    /// </summary>
    [Theory]
    [InlineData(true, 17.066668f, 2f)]
    [InlineData(true, CameraShaker.BASE_ORTHO_SIZE, 1f)]
    [InlineData(false, 17.066668f, 1f)]
    public void OffsetsGrowWithTheOrthographicSize(bool orthographic, float size, float factor)
    {
        _camera.Orthographic = orthographic;
        _camera.OrthographicSize = size;

        _host.Invoke(() => _shaker.Shake(1f, Constant(0.5f), Constant(-0.25f), 3f, 1));
        _host.RunFrame(FRAME);

        var offset = _camera.Transform.LocalPosition - Rest;
        Assert.Equal(1.5f * factor, offset.X, 4);
        Assert.Equal(-0.75f * factor, offset.Y, 4);
    }

    /// <summary>
    /// Reaching the threshold of 4 is enough: four items give an offset of 4 for 2 seconds, three
    /// give 1 for 1 second. The check after 91 frames, about 1.52 seconds, falls between the two
    /// durations.
    /// </summary>
    [Theory]
    [InlineData(4, 4f, true)]
    [InlineData(3, 1f, false)]
    public void AVariableShakeGrowsOnceEnoughItemsCausedIt(int itemCount, float offset, bool stillShakingAfterOneAndAHalfSeconds)
    {
        var data = new VariableShakeDataSo
        {
            Priority = 1,
            Duration = 1f,
            Intensity = 1f,
            ShakeCurveX = Constant(1),
            TransformCountThreshold = 4,
            IncreasedDuration = 2f,
            IncreasedIntensity = 4f,
        };

        _host.Invoke(() => _shaker.Shake(data, itemCount));
        _host.RunFrame(FRAME);
        Assert.Equal(offset, _camera.Transform.LocalPosition.X - Rest.X, 4);

        _host.RunFrames(90, FRAME);
        Assert.Equal(stillShakingAfterOneAndAHalfSeconds, _camera.Transform.LocalPosition != Rest);
    }

    [Fact]
    public void ADelayedShakeWaitsAndACancelledOneStaysWhereItStopped()
    {
        _host.Invoke(() => _shaker.Shake(1f, Constant(1), Constant(0), 1f, 1, delay: 0.5f));
        // Twenty frames are 0.33 seconds, short of the 0.5 second delay; twenty more make 0.67 and
        // the shake is under way.
        _host.RunFrames(20, FRAME);
        Assert.Equal(Rest, _camera.Transform.LocalPosition);

        _host.RunFrames(20, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, _camera.Transform.LocalPosition);

        _shaker.CancelShake();
        // Ninety frames outlast what was left of the shake, so a return to rest that was still
        // pending would show here.
        _host.RunFrames(90, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, _camera.Transform.LocalPosition);
    }
}
