using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>The game's records of focus gained, focus lost and the app closing, one new record per call.</summary>
public sealed class VantorsLifecycleEventProvider : ILifecycleEventProvider
{
    public ITrackedEvent FocusGainedEvent() => new AppGainedFocus2();

    public ITrackedEvent FocusLostEvent() => new AppLostFocus();

    public ITrackedEvent AppClosedEvent() => new AppClosed();
}
