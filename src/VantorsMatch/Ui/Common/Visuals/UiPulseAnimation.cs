/*
 * Starts one endlessly looping scale tween in Start and kills it when the component is destroyed.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Ui.Common.Visuals;

/// <summary>An endless, gentle scale pulse.</summary>
public sealed class UiPulseAnimation : Component
{
    public const int TWEEN_ID = 22001;

    private Tween? _tween;

    public float ScaleMultiplier { get; set; } = 0.03f;

    public float Duration { get; set; } = 2f;

    public Ease EaseType { get; set; } = Ease.InOutSine;

    public LoopType LoopType { get; set; } = LoopType.Yoyo;

    /// <summary>
    /// The settings are read once, here, so later changes do not reach the running tween. The
    /// default 0.03 gives a target scale of 1.03 on each axis.
    /// </summary>
    protected override void Start() =>
        _tween = Transform.ScaleTo((1f + ScaleMultiplier) * Vector3.One, Duration).WithEase(EaseType).WithLoops(-1, LoopType).WithId(TWEEN_ID);

    protected override void OnDestroy() => _tween?.Kill();
}
