/*
 * Signals tutorial steps to subscribers, one parameterless event per step. Started and completed
 * moments are independent calls: nothing here pairs them, orders them or stops a repeat, so a
 * listener that counts steps must handle duplicates itself.
 */
namespace VantorsMatch.Foundation.Events;

/// <summary>Steps of the board tutorials, for the first-time funnel.</summary>
public sealed class SwitcherTutorialEvents
{
    public event Action? OnSwipeNextToElement1Started;

    public void SwipeNextToElement1Started() => OnSwipeNextToElement1Started?.Invoke();

    public event Action? OnSwipeNextToCasetteCompleted;

    public void SwipeNextToCasetteCompleted() => OnSwipeNextToCasetteCompleted?.Invoke();

    public event Action? OnSwipeOnElement2Started;

    public void SwipeOnElement2Started() => OnSwipeOnElement2Started?.Invoke();

    public event Action? OnSwipeOnElement2Completed;

    public void SwipeOnElement2Completed() => OnSwipeOnElement2Completed?.Invoke();
}
