using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Foundation.Animation;

/// <summary>A short punch of a target's scale, for taps and arrivals.</summary>
public sealed class PunchObjectAnimation : Component
{
    public const int PUNCH_TWEEN_ID = 8501;
    public const int INSTANT_PUNCH_TWEEN_ID = 8502;

    private Tween? _tweener;

    public Vector3 PunchScaleAmount { get; set; } = new(0.1f, 0.1f, 0f);

    public float PunchDuration { get; set; } = 0.1f;

    public int PunchVibrato { get; set; } = 10;

    public float PunchElasticity { get; set; } = 1f;

    public Ease PunchEase { get; set; } = Ease.OutQuad;

    /// <summary>The transform punched; its own when none is set.</summary>
    public Transform? Target { get; set; }

    /// <summary>Starts a punch unless one is already recorded.</summary>
    public void DoAnimation()
    {
        if (_tweener != null)
        {
            return;
        }

        _tweener = Punch(PUNCH_TWEEN_ID);
        _tweener.OnComplete(() => _tweener = null);
    }

    public void Play() => DoAnimation();

    /// <summary>Jumps a running punch to its end and starts again. This punch stays recorded, so <see cref="DoAnimation"/> no longer starts one.</summary>
    public void DoAnimationInstant()
    {
        _tweener.SafeKill(complete: true);
        _tweener = Punch(INSTANT_PUNCH_TWEEN_ID);
    }

    protected override void OnDestroy() => _tweener.SafeKill();

    private PunchTween Punch(int id) =>
        (Target ?? Transform).PunchScale(PunchScaleAmount, PunchDuration, PunchVibrato, PunchElasticity).WithEase(PunchEase).WithId(id);
}
