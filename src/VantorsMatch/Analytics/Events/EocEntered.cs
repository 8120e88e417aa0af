/*
 * Reports that a tournament was joined, identified by two members that may both be absent. One
 * constructor covers building and loading, and later changes go through setters that keep the
 * cached size in step.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>The player joined an end-of-content tournament.</summary>
public sealed record EocEntered : GeneratedRecord
{
    public const string EventName = "eoc_entered";
    public const string paramTournamentId = "tournament_id";
    public const string paramTournamentProgressionId = "tournament_progression_id";

    private static readonly RecordSchema<EocEntered> Members = new RecordSchema<EocEntered>()
        .OptionalString(paramTournamentId, static r => r.TournamentId, static (r, v) => r._tournamentId = v)
        .OptionalInt(paramTournamentProgressionId, static r => r.TournamentProgressionId, static (r, v) => r._tournamentProgressionId = v);

    private string? _tournamentId;
    private int? _tournamentProgressionId;

    /// <summary>
    /// Also serves as the empty record: new EocEntered() in EventDefinitionInfo's table binds here
    /// with both defaults. Such a record is written as {} and has its size cached at once, before
    /// ReadEvent fills it.
    /// </summary>
    public EocEntered(string? tournamentId = null, int? tournamentProgressionId = null)
    {
        _tournamentId = tournamentId;
        _tournamentProgressionId = tournamentProgressionId;
        UpdateMessageSize();
    }

    /// <summary>The tournament's GUID as text.</summary>
    public string? TournamentId { get => _tournamentId; set => Resize(ref _tournamentId, value); }

    public int? TournamentProgressionId { get => _tournamentProgressionId; set => Resize(ref _tournamentProgressionId, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
