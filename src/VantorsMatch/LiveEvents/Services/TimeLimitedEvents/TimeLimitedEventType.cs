namespace VantorsMatch.LiveEvents.Services.TimeLimitedEvents;

/// <summary>The kinds of live event; a kind's name is its stored record's key.</summary>
public enum TimeLimitedEventType
{
    Collections = 0,
    SkyTrials = 1,
    OstrelsChallenge = 2,
}
