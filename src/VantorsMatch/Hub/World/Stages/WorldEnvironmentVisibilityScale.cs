using System.Numerics;
using Host.Tweening;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>An environment object that grows in and shrinks out with the stage level; it stays active throughout.</summary>
public sealed class WorldEnvironmentVisibilityScale : WorldEnvironmentVisibility
{
    public const int SCALE_IN_TWEEN_ID = 6601;
    public const int SCALE_OUT_TWEEN_ID = 6602;

    public Vector3 StartScale { get; set; } = Vector3.Zero;

    public Vector3 EndScale { get; set; } = Vector3.One;

    public float AnimationTime { get; set; } = 0.7f;

    public Ease Ease { get; set; } = Ease.OutBounce;

    public void SetStartScale(Vector3 scale) => StartScale = scale;

    public void SetEndScale(Vector3 scale) => EndScale = scale;

    public override void SetState(int stageLevel) => Transform.LocalScale = StageRevealList.Contains(stageLevel) ? EndScale : StartScale;

    public override float GetAnimationTime() => AnimationTime;

    public override void AnimateIn()
    {
        GameObject.SetActive(true);
        Transform.LocalScale = StartScale;
        ScaleTo(EndScale, SCALE_IN_TWEEN_ID);
    }

    public override void AnimateOut() => ScaleTo(StartScale, SCALE_OUT_TWEEN_ID);

    // However the tween ends, completed or killed halfway, the object lands on its end value.
    private void ScaleTo(Vector3 end, int id)
    {
        void Land()
        {
            if (!GameObject.IsDestroyed)
            {
                Transform.LocalScale = end;
            }
        }

        Transform.ScaleTo(end, AnimationTime).WithEase(Ease).WithId(id).OnComplete(Land).OnKill(Land);
    }
}
