using System.Numerics;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>Pops a consequence panel's content in from nothing to its own scale the first time it shows.</summary>
public sealed class QuitConsequenceAnimation : Component
{
    public const int TWEEN_ID = 7301;

    public float ScaleDurationChild { get; set; } = 0.35f;

    public Ease EasePunchChild { get; set; } = Ease.OutBack;

    protected override void Start()
    {
        var scale = Transform.LocalScale;
        Transform.ScaleTo(scale, ScaleDurationChild).From(Vector3.Zero).WithEase(EasePunchChild).WithId(TWEEN_ID).LinkTo(GameObject);
    }
}
