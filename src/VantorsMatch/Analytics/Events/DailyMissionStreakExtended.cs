namespace VantorsMatch.Analytics.Events;

/// <summary>Every mission of the day is complete, so the daily streak grew.</summary>
public sealed record DailyMissionStreakExtended : GeneratedRecord
{
    public const string EventName = "daily_mission_streak_extended";
    public const string paramDayCount = "day_count";

    private static readonly RecordSchema<DailyMissionStreakExtended> Members = new RecordSchema<DailyMissionStreakExtended>()
        .Int(paramDayCount, static r => r.DayCount, static (r, v) => r.DayCount = v);

    public DailyMissionStreakExtended(int dayCount)
    {
        DayCount = dayCount;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public DailyMissionStreakExtended()
    {
    }

    /// <summary>The streak days after the increase.</summary>
    public int DayCount { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
