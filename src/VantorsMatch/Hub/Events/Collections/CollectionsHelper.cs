using VantorsMatch.Economy.Design.Events;
using VantorsMatch.LiveEvents.Collections;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>The state a ladder row shows for the tier the player has seen reached.</summary>
public sealed class CollectionsHelper
{
    public UiRewardState GetRowState(int rowLevelToCheck, int achievedLevel, int totalLevels, CollectionProgress currentRowProgress)
    {
        if ((totalLevels == achievedLevel + 1 && currentRowProgress.AnimationEndAmount == currentRowProgress.MaxAmount) || rowLevelToCheck < achievedLevel)
        {
            return UiRewardState.Completed;
        }
        return rowLevelToCheck == achievedLevel ? UiRewardState.Current : UiRewardState.Locked;
    }
}
