/*
 * Ranks the tracker's log levels by rising severity, NONE above ERROR.
 */
namespace VantorsMatch.Analytics.Tracker;

public enum TrackerLogLevel
{
    DEBUG = 0,
    INFO = 1,
    WARNING = 2,
    ERROR = 3,
    NONE = 4,
}
