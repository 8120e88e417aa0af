namespace VantorsMatch.Storage.Backend;

/// <summary>A sync timestamp sent to or answered by the backend.</summary>
public sealed class SyncResponse
{
    public long LatestSyncTimestamp { get; set; }
}
