namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>The look of an offer's dialog.</summary>
public enum TimeLimitedOfferDialogStyle
{
    Default = 0,
    Starter = 1,
    Halloween = 2,
    Harvest = 3,
    Winter = 4,
    NewYear = 5,
}
