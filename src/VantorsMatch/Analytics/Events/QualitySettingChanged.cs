/*
 * Pairs a quality level with a flag for whether the user changed it, both required and fixed after
 * construction except when a read fills an empty record.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The quality level in force at start-up.</summary>
public sealed record QualitySettingChanged : GeneratedRecord
{
    public const string EventName = "quality_setting_changed";
    public const string paramQualityLevel = "quality_level";
    public const string paramUserChange = "user_change";

    /// <summary>
    /// The level is written before the flag, and a read expects that order. Level 0 and a false
    /// flag are both written, so the object has two keys whatever the values.
    /// </summary>
    private static readonly RecordSchema<QualitySettingChanged> Members = new RecordSchema<QualitySettingChanged>()
        .Int(paramQualityLevel, static r => r.QualityLevel, static (r, v) => r.QualityLevel = v)
        .Bool(paramUserChange, static r => r.UserChange, static (r, v) => r.UserChange = v);

    public QualitySettingChanged(int qualityLevel, bool userChange)
    {
        QualityLevel = qualityLevel;
        UserChange = userChange;
        // Runs once both values are in place, since the size depends on them.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public QualitySettingChanged()
    {
    }

    public int QualityLevel { get; private set; }

    public bool UserChange { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
