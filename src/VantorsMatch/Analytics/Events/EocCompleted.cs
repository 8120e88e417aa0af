/*
 * Reports the player's rank in a finished tournament, with the tournament's id and progression id
 * when they are given. The rank is fixed by the constructor or by ReadEvent, but the two optional
 * members can also be set later, and each such change measures the JSON again.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>A finished end-of-content tournament was shown to the player.</summary>
public sealed record EocCompleted : GeneratedRecord
{
    public const string EventName = "eoc_completed";
    public const string paramTournamentRank = "tournament_rank";
    public const string paramTournamentId = "tournament_id";
    public const string paramTournamentProgressionId = "tournament_progression_id";

    /// <summary>
    /// Reading assigns the backing fields directly, because going through the public setters would
    /// measure a half-filled record for each optional member.
    /// </summary>
    private static readonly RecordSchema<EocCompleted> Members = new RecordSchema<EocCompleted>()
        .Int(paramTournamentRank, static r => r.TournamentRank, static (r, v) => r.TournamentRank = v)
        .OptionalString(paramTournamentId, static r => r.TournamentId, static (r, v) => r._tournamentId = v)
        .OptionalInt(paramTournamentProgressionId, static r => r.TournamentProgressionId, static (r, v) => r._tournamentProgressionId = v);

    private string? _tournamentId;
    private int? _tournamentProgressionId;

    public EocCompleted(int tournamentRank, string? tournamentId = null, int? tournamentProgressionId = null)
    {
        TournamentRank = tournamentRank;
        _tournamentId = tournamentId;
        // Null leaves the key out of the JSON: a rank of 3 with no other argument gives
        // {"tournament_rank":3}, 21 characters.
        _tournamentProgressionId = tournamentProgressionId;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public EocCompleted()
    {
    }

    /// <summary>The local player's rank; 0 when it is not known.</summary>
    public int TournamentRank { get; private set; }

    public string? TournamentId { get => _tournamentId; set => Resize(ref _tournamentId, value); }

    public int? TournamentProgressionId { get => _tournamentProgressionId; set => Resize(ref _tournamentProgressionId, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
