/*
 * Names the looks UiReward.SetState chooses between; Locked, being 0, applies until then.
 */
namespace VantorsMatch.Ui.Common.Collections;

public enum UiRewardState
{
    Locked = 0,
    Current = 1,
    Completed = 2,
}
