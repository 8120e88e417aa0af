using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>The race as it stood when the hub opened the dialog; the dialog reads only these.</summary>
public sealed record UiSkyTrialsDialogParameters(bool FirstTimeEnter, int Progress, int LastSeenProgress, int Goal, int PlayersLeft, long EndTimestampSeconds,
    LevelResult LastLevelResult);
