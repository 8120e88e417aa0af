namespace VantorsMatch.Analytics.Events;

/// <summary>A collections event ran out.</summary>
public sealed record CollectionsTimerExpired : GeneratedRecord
{
    public const string EventName = "collections_timer_expired";
    public const string paramCompletionPercentage = "completion_percentage";

    private static readonly RecordSchema<CollectionsTimerExpired> Members = new RecordSchema<CollectionsTimerExpired>()
        .Float(paramCompletionPercentage, static r => r.CompletionPercentage, static (r, v) => r.CompletionPercentage = v);

    public CollectionsTimerExpired(float completionPercentage)
    {
        CompletionPercentage = completionPercentage;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public CollectionsTimerExpired()
    {
    }

    /// <summary>A fraction from 0 to 1 of the tier in progress, not a percentage.</summary>
    public float CompletionPercentage { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
