/*
 * Plays the entrance from Start: an optional punch on its own transform and, for each listed
 * child, a tween from zero to the scale the child had. The tweens are kept in one list so that
 * OnDestroy can kill them.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>A level-end panel's entrance: a punch of its own scale and its child panels scaling in from nothing.</summary>
public sealed class UiBounceAnimation : Component
{
    public const int PUNCH_TWEEN_ID = 7401;
    public const int CHILD_TWEEN_ID = 7402;

    private readonly List<Tween> _tweens = new();

    public bool BounceSelf { get; set; } = true;

    /// <summary>
    /// Read only in Start, so panels added later get no entrance.
    /// </summary>
    public List<Transform> ChildPanels { get; } = new();

    public Vector3 PunchScale { get; set; } = new(0.06f, 0.06f, 0.06f);

    public float ScaleDuration { get; set; } = 0.5f;

    public int PunchVibration { get; set; } = 5;

    public float PunchElasticity { get; set; } = 1f;

    public float ScaleDurationChild { get; set; } = 0.5f;

    public Ease EasePunchChild { get; set; } = Ease.OutBack;

    protected override void Start()
    {
        if (BounceSelf)
        {
            _tweens.Add(Transform.PunchScale(PunchScale, ScaleDuration, PunchVibration, PunchElasticity).WithId(PUNCH_TWEEN_ID));
        }
        foreach (var child in ChildPanels)
        {
            // Read before the zeroing below, as it is the tween's target: a child laid out at 0.8
            // grows back to 0.8. A panel must be listed once, since a second entry would read
            // zero.
            var scale = child.LocalScale;
            child.LocalScale = Vector3.Zero;
            _tweens.Add(child.ScaleTo(scale, ScaleDurationChild).WithEase(EasePunchChild).WithId(CHILD_TWEEN_ID));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tween in _tweens)
        {
            tween.SafeKill();
        }
        _tweens.Clear();
    }
}
