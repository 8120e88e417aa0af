using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>Builds the records of the app's focus changes and its closing; none means nothing is tracked.</summary>
public interface ILifecycleEventProvider
{
    ITrackedEvent? FocusGainedEvent();

    ITrackedEvent? FocusLostEvent();

    ITrackedEvent? AppClosedEvent();
}
