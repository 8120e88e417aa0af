/*
 * Reports a tap on the purchase button of a time-limited offer's dialog. The constructor takes the
 * required values and an optional progression id, then calls UpdateMessageSize. Through the static
 * schema the base class can read the values by name, or set them on a record that began empty.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The purchase button of a time-limited offer's dialog was tapped.</summary>
public sealed record TloPurchaseButtonClicked2 : GeneratedRecord
{
    public const string EventName = "tlo_purchase_button_clicked2";
    public const string paramTloName = "tlo_name";
    public const string paramTloType = "tlo_type";
    public const string paramTimeLeftInMinutes = "time_left_in_minutes";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";

    /// <summary>
    /// The required members are set through their private setters; the optional id goes straight to
    /// its field, past Resize.
    /// </summary>
    private static readonly RecordSchema<TloPurchaseButtonClicked2> Members = new RecordSchema<TloPurchaseButtonClicked2>()
        .String(paramTloName, static r => r.TloName, static (r, v) => r.TloName = v)
        .Enum(paramTloType, static r => r.TloType, static (r, v) => r.TloType = v)
        .Long(paramTimeLeftInMinutes, static r => r.TimeLeftInMinutes, static (r, v) => r.TimeLeftInMinutes = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .OptionalInt(paramProgressionId, static r => r.ProgressionId, static (r, v) => r._progressionId = v);

    /// <summary>
    /// Stays null when no id is given, so a missing id is not confused with id 0.
    /// </summary>
    private int? _progressionId;

    public TloPurchaseButtonClicked2(string tloName, TloType tloType, long timeLeftInMinutes, int levelOrdinal, int? progressionId = null)
    {
        TloName = Required(tloName, nameof(tloName));
        TloType = tloType;
        TimeLeftInMinutes = timeLeftInMinutes;
        LevelOrdinal = levelOrdinal;
        _progressionId = progressionId;
        // Must follow the assignments above, since it can only take account of values already
        // stored.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public TloPurchaseButtonClicked2()
    {
    }

    /// <summary>
    /// Null in a record from the empty constructor until the schema fills it, although the type
    /// says otherwise.
    /// </summary>
    public string TloName { get; private set; } = null!;

    public TloType TloType { get; private set; }

    /// <summary>The whole minutes left when the dialog opened.</summary>
    public long TimeLeftInMinutes { get; private set; }

    public int LevelOrdinal { get; private set; }

    /// <summary>
    /// The one value outside code may change after construction, hence the only setter here that
    /// calls Resize.
    /// </summary>
    public int? ProgressionId { get => _progressionId; set => Resize(ref _progressionId, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
