/*
 * Reports that a time-limited offer's popup is shown, with the offer, the reason and the player's
 * position. All values are required and have private setters, so a record built by the full
 * constructor cannot be changed from outside. The static schema reads them by name and can also
 * fill a record made by the empty constructor.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>A time-limited offer's popup is being shown.</summary>
public sealed record TloOpened2 : GeneratedRecord
{
    public const string EventName = "tlo_opened2";
    public const string paramTloName = "tlo_name";
    public const string paramTloType = "tlo_type";
    public const string paramReason = "reason";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";
    public const string paramTimeLeftInMinutes = "time_left_in_minutes";

    private static readonly RecordSchema<TloOpened2> Members = new RecordSchema<TloOpened2>()
        .String(paramTloName, static r => r.TloName, static (r, v) => r.TloName = v)
        .Enum(paramTloType, static r => r.TloType, static (r, v) => r.TloType = v)
        .Enum(paramReason, static r => r.Reason, static (r, v) => r.Reason = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v)
        .Long(paramTimeLeftInMinutes, static r => r.TimeLeftInMinutes, static (r, v) => r.TimeLeftInMinutes = v);

    /// <summary>
    /// The level ordinal and the progression id are neighbouring ints, so swapping them compiles
    /// and would report each under the other's name.
    /// </summary>
    public TloOpened2(string tloName, TloType tloType, TloOpenReason reason, int levelOrdinal, int progressionId, long timeLeftInMinutes)
    {
        TloName = Required(tloName, nameof(tloName));
        TloType = tloType;
        Reason = reason;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
        TimeLeftInMinutes = timeLeftInMinutes;
        // One call after all assignments is enough here, as no property offers outside code a
        // later change.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public TloOpened2()
    {
    }

    /// <summary>The offer's store product id.</summary>
    public string TloName { get; private set; } = null!;

    public TloType TloType { get; private set; }

    /// <summary>
    /// An empty record starts at AutomaticDaily, the enum's 0, so that value does not show by
    /// itself that a reason was set.
    /// </summary>
    public TloOpenReason Reason { get; private set; }

    public int LevelOrdinal { get; private set; }

    /// <summary>
    /// Not nullable, unlike the same value in TloClosed2 and TloPurchaseButtonClicked2: a caller
    /// must have an id to report this event.
    /// </summary>
    public int ProgressionId { get; private set; }

    public long TimeLeftInMinutes { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
