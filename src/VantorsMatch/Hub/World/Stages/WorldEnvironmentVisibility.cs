using Host.Objects;

namespace VantorsMatch.Hub.World.Stages;

/// <summary>An environment object shown only at some stage levels of its world (0 to 3), as its list says.</summary>
public class WorldEnvironmentVisibility : Component
{
    /// <summary>The stage levels at which the object is shown.</summary>
    public List<int> StageRevealList { get; set; } = new();

    public virtual void SetState(int stageLevel) => GameObject.SetActive(StageRevealList.Contains(stageLevel));

    public virtual float GetAnimationTime() => 0f;

    public virtual void AnimateIn() => GameObject.SetActive(true);

    public virtual void AnimateOut() => GameObject.SetActive(false);

    /// <summary>Only the step from the level before to this one counts.</summary>
    public void Animate(int stageLevel)
    {
        if (ShouldAnimateIn(stageLevel))
        {
            AnimateIn();
        }
        else if (ShouldAnimateOut(stageLevel))
        {
            AnimateOut();
        }
    }

    public bool ShouldAnimateIn(int stageLevel) =>
        stageLevel > 0 && StageRevealList.Contains(stageLevel) && !StageRevealList.Contains(stageLevel - 1);

    public bool ShouldAnimateOut(int stageLevel) =>
        stageLevel > 0 && !StageRevealList.Contains(stageLevel) && StageRevealList.Contains(stageLevel - 1);

    public void SetVisible(bool visible) => GameObject.SetActive(visible);
}
