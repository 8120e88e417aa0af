namespace VantorsMatch.Foundation.Events;

/// <summary>Steps of the board tutorials, for the first-time funnel.</summary>
public sealed class SwitcherTutorialEvents
{
    public Action? OnSwipeNextToElement1Started;

    public Action? OnSwipeNextToCasetteCompleted;

    public Action? OnSwipeOnElement2Started;

    public Action? OnSwipeOnElement2Completed;
}
