using System.Numerics;
using Host.Tweening;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>An environment object that moves into place and away with the stage level; it stays active throughout.</summary>
public sealed class WorldEnvironmentVisibilityTranslate : WorldEnvironmentVisibility
{
    public const int MOVE_IN_TWEEN_ID = 6701;
    public const int MOVE_OUT_TWEEN_ID = 6702;

    /// <summary>Local position while hidden.</summary>
    public Vector3 StartPos { get; set; }

    /// <summary>Local position while shown.</summary>
    public Vector3 EndPos { get; set; }

    public float AnimationTime { get; set; } = 0.7f;

    public Ease Ease { get; set; } = Ease.OutBounce;

    public void SetStartPos(Vector3 position) => StartPos = position;

    public void SetEndPos(Vector3 position) => EndPos = position;

    public override void SetState(int stageLevel)
    {
        if (StageRevealList.Contains(stageLevel))
        {
            GameObject.SetActive(true);
            Transform.LocalPosition = EndPos;
            return;
        }
        Transform.LocalPosition = StartPos;
    }

    public override float GetAnimationTime() => AnimationTime;

    public override void AnimateIn()
    {
        GameObject.SetActive(true);
        Transform.LocalPosition = StartPos;
        MoveTo(EndPos, MOVE_IN_TWEEN_ID);
    }

    public override void AnimateOut() => MoveTo(StartPos, MOVE_OUT_TWEEN_ID);

    // However the tween ends, completed or killed halfway, the object lands on its end value.
    private void MoveTo(Vector3 end, int id)
    {
        void Land()
        {
            if (!GameObject.IsDestroyed)
            {
                Transform.LocalPosition = end;
            }
        }

        Transform.LocalMoveTo(end, AnimationTime).WithEase(Ease).WithId(id).OnComplete(Land).OnKill(Land);
    }
}
