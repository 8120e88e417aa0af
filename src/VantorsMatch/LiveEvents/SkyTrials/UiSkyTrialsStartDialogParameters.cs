using VantorsMatch.Analytics.Events;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The window's end, the cool-down's end (carried, not shown), the gold pot and how the dialog was opened.</summary>
public sealed record UiSkyTrialsStartDialogParameters(long EndTime, long NextEventTime, int RewardAmount, EventEntryPoint EntryPoint)
{
    public EventEntryPoint EntryPoint { get; set; } = EntryPoint;
}
