namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>The kind of an offer, as analytics reports it and the dialog styles it.</summary>
public enum TloType
{
    None = 0,
    Starter = 1,
    Halloween = 2,
    Harvest = 3,
    Winter = 4,
}
