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

    private readonly HeadlessGameHost host = new();
    private readonly Camera camera;
    private readonly CameraShaker shaker;

    public CameraShakerTests()
    {
        var scene = host.Scenes.CreateScene("Board");
        camera = scene.CreateGameObject("BoardCamera").AddComponent<Camera>();
        camera.Transform.LocalPosition = Rest;
        shaker = scene.CreateGameObject("CameraShaker").AddComponent<CameraShaker>();
        shaker.Construct(camera);
        shaker.SetCameraOrigin();
        host.RunFrame(FRAME);
    }

    public void Dispose() => host.Dispose();

    private static KeyframeCurve Constant(float value) => KeyframeCurve.Linear(0, value, 1, value);

    private void Shake(float duration, float x, float intensity, int priority) =>
        host.Invoke(() => shaker.Shake(duration, Constant(x), Constant(0), intensity, priority));

    [Fact]
    public void ALowerPriorityIsIgnoredAnEqualOneTakesOverFromWhereTheCameraIsAndTheLastReturnsItToRest()
    {
        Shake(1f, x: 1, intensity: 1, priority: 3);
        host.RunFrames(3, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, camera.Transform.LocalPosition);

        Shake(1f, x: 5, intensity: 1, priority: 2);
        host.RunFrames(3, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, camera.Transform.LocalPosition);

        Shake(0.5f, x: 2, intensity: 1, priority: 3);
        host.RunFrames(3, FRAME);
        Assert.Equal(Rest + new Vector3(3, 0, 0), camera.Transform.LocalPosition);
        Assert.Equal(3, shaker.PlayingShakePriority);

        host.RunFrames(40, FRAME);
        Assert.Equal(Rest, camera.Transform.LocalPosition);
        Assert.Equal(CameraShaker.NO_SHAKE, shaker.PlayingShakePriority);

        // The replaced shake's time is up by now too: it must not have moved the camera again.
        host.RunFrames(60, FRAME);
        Assert.Equal(Rest, camera.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true, 17.066668f, 2f)]
    [InlineData(true, CameraShaker.BASE_ORTHO_SIZE, 1f)]
    [InlineData(false, 17.066668f, 1f)]
    public void OffsetsGrowWithTheOrthographicSize(bool orthographic, float size, float factor)
    {
        camera.Orthographic = orthographic;
        camera.OrthographicSize = size;

        host.Invoke(() => shaker.Shake(1f, Constant(0.5f), Constant(-0.25f), 3f, 1));
        host.RunFrame(FRAME);

        var offset = camera.Transform.LocalPosition - Rest;
        Assert.Equal(1.5f * factor, offset.X, 4);
        Assert.Equal(-0.75f * factor, offset.Y, 4);
    }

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

        host.Invoke(() => shaker.Shake(data, itemCount));
        host.RunFrame(FRAME);
        Assert.Equal(offset, camera.Transform.LocalPosition.X - Rest.X, 4);

        host.RunFrames(90, FRAME);
        Assert.Equal(stillShakingAfterOneAndAHalfSeconds, camera.Transform.LocalPosition != Rest);
    }

    [Fact]
    public void ADelayedShakeWaitsAndACancelledOneStaysWhereItStopped()
    {
        host.Invoke(() => shaker.Shake(1f, Constant(1), Constant(0), 1f, 1, delay: 0.5f));
        host.RunFrames(20, FRAME);
        Assert.Equal(Rest, camera.Transform.LocalPosition);

        host.RunFrames(20, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, camera.Transform.LocalPosition);

        shaker.CancelShake();
        host.RunFrames(90, FRAME);
        Assert.Equal(Rest + Vector3.UnitX, camera.Transform.LocalPosition);
    }
}
