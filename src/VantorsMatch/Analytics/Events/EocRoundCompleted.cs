/*
 * Reports a won tournament round, with the tournament's id and progression id when they are given.
 * The constructor or ReadEvent sets the round number; the optional members stay settable
 * afterwards through Resize, so the cached size follows them.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The player won a round of an end-of-content tournament.</summary>
public sealed record EocRoundCompleted : GeneratedRecord
{
    public const string EventName = "eoc_round_completed";
    public const string paramTournamentRound = "tournament_round";
    public const string paramTournamentId = "tournament_id";
    public const string paramTournamentProgressionId = "tournament_progression_id";

    private static readonly RecordSchema<EocRoundCompleted> Members = new RecordSchema<EocRoundCompleted>()
        .Int(paramTournamentRound, static r => r.TournamentRound, static (r, v) => r.TournamentRound = v)
        .OptionalString(paramTournamentId, static r => r.TournamentId, static (r, v) => r._tournamentId = v)
        .OptionalInt(paramTournamentProgressionId, static r => r.TournamentProgressionId, static (r, v) => r._tournamentProgressionId = v);

    /// <summary>
    /// The constructor, the schema and the property share this field. The first two write it
    /// directly and measure the size once at the end; only the property measures on each change.
    /// </summary>
    private string? _tournamentId;
    private int? _tournamentProgressionId;

    public EocRoundCompleted(int tournamentRound, string? tournamentId = null, int? tournamentProgressionId = null)
    {
        TournamentRound = tournamentRound;
        _tournamentId = tournamentId;
        _tournamentProgressionId = tournamentProgressionId;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public EocRoundCompleted()
    {
    }

    /// <summary>The rounds cleared in this tournament, this one included.</summary>
    public int TournamentRound { get; private set; }

    public string? TournamentId { get => _tournamentId; set => Resize(ref _tournamentId, value); }

    /// <summary>
    /// Setting 7 on a record that lacks it adds ,"tournament_progression_id":7 to the JSON, 30
    /// characters more; setting null takes the key out again and shrinks the size.
    /// </summary>
    public int? TournamentProgressionId { get => _tournamentProgressionId; set => Resize(ref _tournamentProgressionId, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
