namespace VantorsMatch.Analytics.Collectors;

/// <summary>One bucket of a histogram: whole values from its lower bound up to, not including, its upper bound.</summary>
public readonly record struct BucketDefinition(int LowerBoundInclusive, int UpperBoundExclusive)
{
    public static BucketDefinition FromInterval(int start, int size) => new(start, start + size);
}
