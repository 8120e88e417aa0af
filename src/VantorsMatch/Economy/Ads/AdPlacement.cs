namespace VantorsMatch.Economy.Ads;

/// <summary>Where a rewarded ad is offered.</summary>
public enum AdPlacement
{
    /// <summary>The extra-moves offer of a lost level.</summary>
    Egp = 0,
}
