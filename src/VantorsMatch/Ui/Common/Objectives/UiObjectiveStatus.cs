/*
 * Names an objective's states; the zero value makes Uninitialized the default.
 */
namespace VantorsMatch.Ui.Common.Objectives;

public enum UiObjectiveStatus
{
    Uninitialized = 0,
    InProgress = 1,
    Completed = 2,
    Failed = 3,
}
