/*
 * Describes the move from one tracking id to another as a record of two required strings. The
 * schema pairs each parameter name with its member, for writing as well as for filling an empty
 * record.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The player's analytics identity was replaced by another one.</summary>
public sealed record AccountMerged : GeneratedRecord
{
    public const string EventName = "account_merged";
    public const string paramPreviousUserId = "previous_user_id";
    public const string paramNewUserId = "new_user_id";

    private static readonly RecordSchema<AccountMerged> Members = new RecordSchema<AccountMerged>()
        .String(paramPreviousUserId, static r => r.PreviousUserId, static (r, v) => r.PreviousUserId = v)
        .String(paramNewUserId, static r => r.NewUserId, static (r, v) => r.NewUserId = v);

    public AccountMerged(string previousUserId, string newUserId)
    {
        // Previous comes first here and in the schema. Both are strings, so the compiler would not
        // notice if a caller swapped them.
        PreviousUserId = Required(previousUserId, nameof(previousUserId));
        NewUserId = Required(newUserId, nameof(newUserId));
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AccountMerged()
    {
    }

    /// <summary>
    /// Private setter: after construction only the schema's setter above changes it.
    /// </summary>
    public string PreviousUserId { get; private set; } = null!;

    public string NewUserId { get; private set; } = null!;

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
