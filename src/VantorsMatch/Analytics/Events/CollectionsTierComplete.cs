namespace VantorsMatch.Analytics.Events;

/// <summary>The player completed a reward tier of the collections event.</summary>
public sealed record CollectionsTierComplete : GeneratedRecord
{
    public const string EventName = "collections_tier_complete";
    public const string paramIsFinalTier = "is_final_tier";
    public const string paramRewardTier = "reward_tier";
    public const string paramEventType = "event_type";
    public const string paramTimerLeft = "timer_left";

    private static readonly RecordSchema<CollectionsTierComplete> Members = new RecordSchema<CollectionsTierComplete>()
        .Bool(paramIsFinalTier, static r => r.IsFinalTier, static (r, v) => r.IsFinalTier = v)
        .Int(paramRewardTier, static r => r.RewardTier, static (r, v) => r.RewardTier = v)
        .Enum(paramEventType, static r => r.EventType, static (r, v) => r.EventType = v)
        .Int(paramTimerLeft, static r => r.TimerLeft, static (r, v) => r.TimerLeft = v);

    public CollectionsTierComplete(bool isFinalTier, int rewardTier, CollectionsEventType eventType, int timerLeft)
    {
        IsFinalTier = isFinalTier;
        RewardTier = rewardTier;
        EventType = eventType;
        TimerLeft = timerLeft;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public CollectionsTierComplete()
    {
    }

    public bool IsFinalTier { get; private set; }

    /// <summary>The tier's index, from 0.</summary>
    public int RewardTier { get; private set; }

    public CollectionsEventType EventType { get; private set; }

    /// <summary>Whole seconds until the event ends.</summary>
    public int TimerLeft { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
