/*
 * Scales one decoration between a small hidden size and full size, switching its object on and off
 * to match. Construct supplies the sizes, times and eases; SetVisible then jumps straight to an
 * end state, while AnimateIn and AnimateOut tween from the current scale.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Hub.World.Settings;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>One decoration beside a plot: hidden small, popped in when the plot's piece is built.</summary>
public sealed class DecorationAnimator : Component
{
    public const int ANIMATE_IN_TWEEN_ID = 5101;
    public const int ANIMATE_OUT_TWEEN_ID = 5102;

    private HomeWorldBuildingEffects _effects = new();
    private Tween? _animateInTweener;
    private Tween? _animateOutTweener;

    /// <summary>The transform that scales; its own when none is set.</summary>
    public Transform? ModelTransform { get; set; }

    private Transform Model => ModelTransform ??= Transform;

    public void Construct(HomeWorldBuildingEffects effects)
    {
        _effects = effects;
        // The scale is left alone here, so SetVisible(false) must run before AnimateIn for the
        // decoration to grow from its minimum.
        GameObject.SetActive(false);
    }

    public void SetVisible(bool visible)
    {
        KillTweens();
        Model.LocalScale = Vector3.One * (visible ? 1f : _effects.DecorationMinScale);
        GameObject.SetActive(visible);
    }

    public void AnimateIn()
    {
        GameObject.SetActive(true);
        // A shrink still running would fight the growth and deactivate the object when it
        // completes.
        KillTweens();
        _animateInTweener = Model.ScaleTo(1f, _effects.DecorationSpawnTime).WithEase(_effects.DecorationSpawnEase).WithId(ANIMATE_IN_TWEEN_ID);
    }

    public void AnimateOut()
    {
        KillTweens();
        // The object stays active until the shrink completes, so the shrinking can be seen.
        _animateOutTweener = Model.ScaleTo(_effects.DecorationMinScale, _effects.DecorationDespawnTime)
            .WithEase(_effects.DecorationDespawnEase).WithId(ANIMATE_OUT_TWEEN_ID)
            .OnComplete(() => GameObject.SetActive(false));
    }

    private void KillTweens()
    {
        _animateInTweener?.Kill();
        _animateOutTweener?.Kill();
        _animateInTweener = null;
        _animateOutTweener = null;
    }
}
