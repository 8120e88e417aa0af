using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>Counts the event's items during a level and hands them to the event only when the level is won.</summary>
public interface ICollectionsTracker
{
    void ProcessLevelCompleted(LevelCompletedEventArgs args);

    void ProcessLevelFailed(LevelFailedEventArgs args);

    void ProcessSpecialCreated(SwitcherElementType elementType, Point cell);

    /// <summary>Items counted in the level being played.</summary>
    int GetCurrentCollectionProgress();
}
