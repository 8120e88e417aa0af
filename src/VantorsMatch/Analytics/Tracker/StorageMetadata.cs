namespace VantorsMatch.Analytics.Tracker;

/// <summary>The identifier of a stored batch: app version, session and batch within the session.</summary>
public readonly struct StorageMetadata : IEquatable<StorageMetadata>
{
    public StorageMetadata(string appVersion, long? sessionId, int? batchId)
    {
        AppVersion = appVersion;
        SessionId = sessionId;
        BatchId = batchId;
    }

    public string AppVersion { get; }

    /// <summary>Milliseconds since the Unix epoch at the session's start.</summary>
    public long? SessionId { get; }

    public int? BatchId { get; }

    public static bool operator ==(StorageMetadata left, StorageMetadata right) => left.Equals(right);

    public static bool operator !=(StorageMetadata left, StorageMetadata right) => !left.Equals(right);

    public StorageMetadata WithBatchId(int? batchId) => new(AppVersion, SessionId, batchId);

    public bool Equals(StorageMetadata other) =>
        string.Equals(AppVersion, other.AppVersion, StringComparison.Ordinal) && SessionId == other.SessionId && BatchId == other.BatchId;

    public override bool Equals(object? obj) => obj is StorageMetadata other && Equals(other);

    public override int GetHashCode() =>
        unchecked((AppVersion?.GetHashCode(StringComparison.Ordinal) ?? 0) + (SessionId?.GetHashCode() ?? 0) + (BatchId?.GetHashCode() ?? 0));

    /// <summary>[version,session,batch] with "?" for an absent id, as the session's log lines name a batch.</summary>
    public override string ToString() => "[" + AppVersion + "," + (SessionId?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?") + ","
        + (BatchId?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?") + "]";
}
