using System.Globalization;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>
/// A histogram of whole values in contiguous buckets: one counter per value, summed into the buckets when asked.
/// Adding a value costs one increment, so it can run every frame.
/// </summary>
public sealed class BucketMetricsCollector
{
    private readonly BucketDefinition[] _bucketDefinitions;
    private readonly int _globalUpperBound;
    private readonly int[] _metricsBuckets;
    private readonly int[] _reportBuckets;

    /// <summary>The buckets must follow each other from 0 without holes or overlaps.</summary>
    public BucketMetricsCollector(IReadOnlyList<BucketDefinition> bucketDefinitions)
    {
        var expected = 0;
        for (var i = 0; i < bucketDefinitions.Count; i++)
        {
            if (bucketDefinitions[i].LowerBoundInclusive != expected)
            {
                throw new ArgumentException(string.Format(
                    CultureInfo.InvariantCulture, "Expected the {0} bucket to start at {1}, but started at {2}", i, expected, bucketDefinitions[i].LowerBoundInclusive));
            }

            expected = bucketDefinitions[i].UpperBoundExclusive;
        }

        _bucketDefinitions = bucketDefinitions.ToArray();
        _globalUpperBound = expected - 1;
        _metricsBuckets = new int[_globalUpperBound + 1];
        _reportBuckets = new int[_bucketDefinitions.Length];
    }

    public int GetNumberOfBuckets() => _bucketDefinitions.Length;

    /// <summary>Values outside the table count in its first or last bucket.</summary>
    public void AddMetric(int metric) => _metricsBuckets[Math.Clamp(metric, 0, _globalUpperBound)]++;

    public void Reset() => Array.Clear(_metricsBuckets);

    /// <summary>The sums per bucket; the same array is filled again at each collection.</summary>
    public IReadOnlyList<int> CollectBucketData()
    {
        for (var i = 0; i < _bucketDefinitions.Length; i++)
        {
            var sum = 0;
            for (var value = _bucketDefinitions[i].LowerBoundInclusive; value < _bucketDefinitions[i].UpperBoundExclusive; value++)
            {
                sum += _metricsBuckets[value];
            }

            _reportBuckets[i] = sum;
        }

        return _reportBuckets;
    }
}
