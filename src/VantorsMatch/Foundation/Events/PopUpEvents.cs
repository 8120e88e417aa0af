namespace VantorsMatch.Foundation.Events;

/// <summary>Popups that the first-time funnel follows.</summary>
public sealed class PopUpEvents
{
    /// <summary>Arguments: progressionId, levelOrdinal.</summary>
    public Action<int, int>? OnLevelWinPopUpStarted;

    /// <summary>Arguments: progressionId, levelOrdinal.</summary>
    public Action<int, int>? OnLevelWinPopUpCompleted;

    /// <summary>Arguments: worldIndex.</summary>
    public Action<long>? OnExploreNewWorldStarted;
}
