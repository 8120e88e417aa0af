using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.LiveEvents.Services.DailyMissions;

/// <summary>Hands what happens on the board to the day's missions.</summary>
public interface IDailyMissionTracker
{
    void ProcessLevelCompleted(LevelCompletedEventArgs args);

    void ProcessSpecialCreated(SwitcherElementType elementType, Point cell);
}
