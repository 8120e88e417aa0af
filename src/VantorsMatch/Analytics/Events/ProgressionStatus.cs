/*
 * Numbers the outcomes of a level attempt from 0 to 3.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>
/// The values are explicit, so reordering the names leaves the numbers unchanged.
/// </summary>
public enum ProgressionStatus
{
    FailLevel = 0,
    WinLevel = 1,
    OutOfTime = 2,
    QuitLevel = 3,
}
