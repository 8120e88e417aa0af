using SharedModel.Rewards;
using SharedModel.Switcher;

namespace VantorsMatch.Storage.Synced;

/// <summary>The synced progress of the current collections event.</summary>
public sealed class CollectionsData : IEquatable<CollectionsData>
{
    /// <summary>The current event has been shown to the player.</summary>
    public bool Viewed { get; set; }

    /// <summary>Items collected in the current event.</summary>
    public int Progress { get; set; }

    /// <summary>The progress last shown to the player.</summary>
    public int LastSeenProgress { get; set; }

    /// <summary>End of the current event, Unix seconds.</summary>
    public long EndTimestampSeconds { get; set; }

    /// <summary>The board element being collected.</summary>
    public SwitcherElementType TargetItem { get; set; }

    public bool IsCompleted { get; set; }

    /// <summary>
    /// Rewards of tiers the hub slider has shown filled and not paid yet (merged by kind): kept here, with the seen
    /// progress that earned them, so that a hub left mid-fill pays them at its next entry.
    /// </summary>
    public List<IReward> PendingRewards { get; set; } = new();

    /// <summary>Starts the event's progress again; the event itself (its end and its target) stays.</summary>
    public void ResetLocalProgress()
    {
        Viewed = false;
        Progress = 0;
        LastSeenProgress = 0;
        IsCompleted = false;
    }

    public bool Equals(CollectionsData? other) =>
        ReferenceEquals(this, other)
        || (other is not null && other.GetType() == GetType()
            && Viewed == other.Viewed && Progress == other.Progress && LastSeenProgress == other.LastSeenProgress
            && EndTimestampSeconds == other.EndTimestampSeconds && TargetItem == other.TargetItem && IsCompleted == other.IsCompleted
            && PendingRewards.SequenceEqual(other.PendingRewards));

    public override bool Equals(object? obj) => obj is CollectionsData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Viewed, Progress, LastSeenProgress, EndTimestampSeconds, TargetItem, IsCompleted, PendingRewards.Count);
}
