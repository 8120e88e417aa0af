/*
 * Relays popup moments from the code that raises them to the code that listens: each method
 * synchronously invokes its matching event and does nothing when there is no subscriber. Nothing
 * is stored, so a handler attached late misses what was raised before.
 */
namespace VantorsMatch.Foundation.Events;

/// <summary>Popups that the first-time funnel follows.</summary>
public sealed class PopUpEvents
{
    /// <summary>Arguments: progressionId, levelOrdinal.</summary>
    public event Action<int, int>? OnLevelWinPopUpStarted;

    public void LevelWinPopUpStarted(int progressionId, int levelOrdinal) => OnLevelWinPopUpStarted?.Invoke(progressionId, levelOrdinal);

    /// <summary>Arguments: progressionId, levelOrdinal.</summary>
    public event Action<int, int>? OnLevelWinPopUpCompleted;

    public void LevelWinPopUpCompleted(int progressionId, int levelOrdinal) => OnLevelWinPopUpCompleted?.Invoke(progressionId, levelOrdinal);

    /// <summary>Arguments: worldIndex.</summary>
    public event Action<long>? OnExploreNewWorldStarted;

    public void ExploreNewWorldStarted(long worldIndex) => OnExploreNewWorldStarted?.Invoke(worldIndex);
}
