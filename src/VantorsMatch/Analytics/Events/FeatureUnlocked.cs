namespace VantorsMatch.Analytics.Events;

/// <summary>Which features the player has unlocked.</summary>
public sealed record FeatureUnlocked : GeneratedRecord
{
    public const string EventName = "feature_unlocked";
    public const string paramFeatures = "features";

    private static readonly RecordSchema<FeatureUnlocked> Members = new RecordSchema<FeatureUnlocked>()
        .String(paramFeatures, static r => r.Features, static (r, v) => r.Features = v);

    public FeatureUnlocked(string features)
    {
        Features = Required(features, nameof(features));
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public FeatureUnlocked()
    {
    }

    /// <summary>The features' integer values in ascending order, each followed by ",", the last one included.</summary>
    public string Features { get; private set; } = null!;

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
