/*
 * Names the phases that TimeLimitedEvent derives by comparing the clock with its start and end.
 */
namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

public enum TimeLimitedEventState
{
    Upcoming = 0,
    Running = 1,
    Ended = 2,
}
