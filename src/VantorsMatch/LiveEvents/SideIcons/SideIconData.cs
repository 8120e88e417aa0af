namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>One icon in the hub's columns: what it counts down to and when it goes.</summary>
public sealed class SideIconData
{
    public SideIconData(string sideIconId, SideIconView sideIconView, long endTime, Func<string, bool> shouldBeRemovedCallback)
    {
        SideIconId = sideIconId;
        SideIconView = sideIconView;
        EndTime = endTime;
        ShouldBeRemovedCallback = shouldBeRemovedCallback;
    }

    public event Action? OnTimerFinished;

    public string SideIconId { get; }

    public SideIconView SideIconView { get; }

    /// <summary>Unix seconds the countdown runs to.</summary>
    public long EndTime { get; set; }

    /// <summary>The timer text is refreshed every second while set.</summary>
    public bool ShouldUpdateEndTime { get; set; } = true;

    /// <summary>Set by a state to have the icon removed at the next second.</summary>
    public bool ShouldBeRemoved { get; set; }

    /// <summary>Asked every second with the icon id: the icon goes once it answers true.</summary>
    public Func<string, bool> ShouldBeRemovedCallback { get; }

    public void UpdateTimer(long endTime) => EndTime = endTime;

    public void TimerFinished()
    {
        ShouldUpdateEndTime = false;
        OnTimerFinished?.Invoke();
    }
}
