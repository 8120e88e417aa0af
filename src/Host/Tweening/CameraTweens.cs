using Host.Drawing;

namespace Host.Tweening;

/// <summary>Tweens of a camera, made on its loop's runner; they target the camera and die with its object.</summary>
public static class CameraTweens
{
    public static ValueTween<float> FieldOfViewTo(this Camera camera, float degrees, float duration) =>
        TweenRunner.Of(camera.GameObject.Scene.Manager.Loop).To(() => camera.FieldOfView, v => camera.FieldOfView = v, degrees, duration)
            .WithTarget(camera).LinkTo(camera.GameObject);

    public static ValueTween<float> OrthographicSizeTo(this Camera camera, float size, float duration) =>
        TweenRunner.Of(camera.GameObject.Scene.Manager.Loop).To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, size, duration)
            .WithTarget(camera).LinkTo(camera.GameObject);
}
