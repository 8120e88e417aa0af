namespace VantorsMatch.Storage.Synced;

/// <summary>The saved state of one time-limited offer; times are Unix seconds and -1 marks one not yet set.</summary>
public sealed class TimeLimitedOfferSaveData : IEquatable<TimeLimitedOfferSaveData>
{
    public const long UNSET = -1;

    /// <summary>Every number 0 and no product id: the reader's starting point.</summary>
    public TimeLimitedOfferSaveData()
    {
    }

    /// <summary>A new offer: every time and level unset, version 0.</summary>
    public TimeLimitedOfferSaveData(string productId)
        : this(productId, UNSET, UNSET, UNSET, UNSET, UNSET, UNSET, 0)
    {
    }

    public TimeLimitedOfferSaveData(
        string? productId,
        long startTime,
        long endTime,
        long lastSeenPopupTime,
        long lastPurchaseTime,
        long lastSeenPopupAfterLevel,
        long lastTriggeredAfterLevel,
        long version)
    {
        ProductId = productId;
        StartTime = startTime;
        EndTime = endTime;
        LastSeenPopupTime = lastSeenPopupTime;
        LastPurchaseTime = lastPurchaseTime;
        LastSeenPopupAfterLevel = lastSeenPopupAfterLevel;
        LastTriggeredAfterLevel = lastTriggeredAfterLevel;
        Version = version;
    }

    public TimeLimitedOfferSaveData(TimeLimitedOfferSaveData other)
        : this(
            other.ProductId, other.StartTime, other.EndTime, other.LastSeenPopupTime, other.LastPurchaseTime,
            other.LastSeenPopupAfterLevel, other.LastTriggeredAfterLevel, other.Version)
    {
    }

    /// <summary>The offer's store product id, also its key in the offers map.</summary>
    public string? ProductId { get; set; }

    public long StartTime { get; set; }

    public long EndTime { get; set; }

    public long LastSeenPopupTime { get; set; }

    public long LastPurchaseTime { get; set; }

    /// <summary>The level after which the offer's popup was last shown.</summary>
    public long LastSeenPopupAfterLevel { get; set; }

    /// <summary>The level after which the offer was last triggered.</summary>
    public long LastTriggeredAfterLevel { get; set; }

    /// <summary>A higher version replaces a lower one when two saves are merged.</summary>
    public long Version { get; set; }

    /// <summary>One offer whose every number is the larger of the two, so a set value wins over an unset one.</summary>
    public static TimeLimitedOfferSaveData Larger(TimeLimitedOfferSaveData local, TimeLimitedOfferSaveData remote) => new(
        local.ProductId,
        Math.Max(local.StartTime, remote.StartTime),
        Math.Max(local.EndTime, remote.EndTime),
        Math.Max(local.LastSeenPopupTime, remote.LastSeenPopupTime),
        Math.Max(local.LastPurchaseTime, remote.LastPurchaseTime),
        Math.Max(local.LastSeenPopupAfterLevel, remote.LastSeenPopupAfterLevel),
        Math.Max(local.LastTriggeredAfterLevel, remote.LastTriggeredAfterLevel),
        Math.Max(local.Version, remote.Version));

    public bool Equals(TimeLimitedOfferSaveData? other) =>
        ReferenceEquals(this, other)
        || (other is not null && string.Equals(ProductId, other.ProductId, StringComparison.Ordinal)
            && StartTime == other.StartTime && EndTime == other.EndTime && LastSeenPopupTime == other.LastSeenPopupTime
            && LastPurchaseTime == other.LastPurchaseTime && LastSeenPopupAfterLevel == other.LastSeenPopupAfterLevel
            && LastTriggeredAfterLevel == other.LastTriggeredAfterLevel && Version == other.Version);

    public override bool Equals(object? obj) => obj is TimeLimitedOfferSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(
        ProductId is null ? 0 : StringComparer.Ordinal.GetHashCode(ProductId), StartTime, EndTime, LastSeenPopupTime, LastPurchaseTime,
        LastSeenPopupAfterLevel, LastTriggeredAfterLevel, Version);
}
