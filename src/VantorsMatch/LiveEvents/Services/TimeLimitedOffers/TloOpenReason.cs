namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>Why an offer's dialog opened.</summary>
public enum TloOpenReason
{
    AutomaticDaily = 0,
    AutomaticLevel = 1,
    UserTap = 2,
}
