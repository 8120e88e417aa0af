namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>How long an offer lasts once it has triggered.</summary>
public enum TimeLimitedOfferType
{
    /// <summary>The configured number of minutes from the trigger.</summary>
    FixedDuration = 0,

    /// <summary>Until the end of the configuration's calendar window.</summary>
    EndAtLatestStartTime = 1,
}
