namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>A rewarded ad watched to the end.</summary>
public readonly record struct AdEgpUsedEventArgs(
    string AdNetwork,
    string Placement,
    string Country,
    double Revenue,
    string RevenuePrecision,
    double LifetimeRevenue,
    string AbTest,
    string SegmentName);
