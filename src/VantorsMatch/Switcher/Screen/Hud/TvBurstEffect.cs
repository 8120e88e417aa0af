/*
 * Plays a burst as three scale tweens in sequence on its own transform, with the object switched
 * on first and off at completion. Play may be called during a burst: the running sequence is
 * killed first, so two never drive the same scale.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>An old television's switching: a bright line that opens to a flash and closes to nothing.</summary>
public sealed class TvBurstEffect : Component
{
    public const float LINE = 0.04f;

    private Tween? _tween;

    public float Duration { get; set; } = 0.3f;

    public Vector3 FullScale { get; set; } = new(4f, 2.4f, 1f);

    public bool IsPlaying => _tween is { IsActive: true };

    public void Play()
    {
        _tween.SafeKill();
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(0f, LINE, 1f);
        // Each step takes a third: with the defaults, 0.1 seconds each from (0, 0.04) to (4,
        // 0.04), to (4, 2.4), to (0, 0).
        var third = Duration / 3f;
        _tween = TweenRunner.Of(Loop).Sequence()
            .Append(Transform.ScaleTo(new Vector3(FullScale.X, LINE, 1f), third).WithEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(FullScale, third).WithEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(new Vector3(0f, 0f, 1f), third).WithEase(Ease.InQuad))
            .OnComplete(() => GameObject.SetActive(false));
    }

    protected override void OnDestroy() => _tween.SafeKill();
}
