namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>The answer to a review request: the error, or what the store needs to launch its review sheet.</summary>
public sealed record StoreReviewFlow(ReviewErrorCode Error, object? ReviewInfo);
