namespace VantorsMatch.Analytics.Events;

/// <summary>A daily mission reached its target.</summary>
public sealed record DailyMissionCompleted : GeneratedRecord
{
    public const string EventName = "daily_mission_completed";
    public const string paramStreakReached = "streak_reached";
    public const string paramMissionNumber = "mission_number";
    public const string paramDailyMissionType = "daily_mission_type";

    private static readonly RecordSchema<DailyMissionCompleted> Members = new RecordSchema<DailyMissionCompleted>()
        .Bool(paramStreakReached, static r => r.StreakReached, static (r, v) => r.StreakReached = v)
        .Int(paramMissionNumber, static r => r.MissionNumber, static (r, v) => r.MissionNumber = v)
        .String(paramDailyMissionType, static r => r.DailyMissionType, static (r, v) => r.DailyMissionType = v);

    public DailyMissionCompleted(bool streakReached, int missionNumber, string dailyMissionType)
    {
        StreakReached = streakReached;
        MissionNumber = missionNumber;
        DailyMissionType = Required(dailyMissionType, nameof(dailyMissionType));
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public DailyMissionCompleted()
    {
    }

    /// <summary>With this mission every mission of the day is complete.</summary>
    public bool StreakReached { get; private set; }

    /// <summary>The mission's place in the day's list, from 1.</summary>
    public int MissionNumber { get; private set; }

    /// <summary>The name of the mission model's own type, not the analytics enumeration's.</summary>
    public string DailyMissionType { get; private set; } = null!;

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
