namespace VantorsMatch.Analytics.Events;

/// <summary>
/// The first five members of every Ostrel's Challenge record. The time stamp and the minutes are 32-bit values
/// (<see cref="LiveEventTimes"/>); the level and the progression are the player's own, never the challenge level's.
/// </summary>
public abstract record ChallengeEventRecord : GeneratedRecord
{
    public const string CHALLENGE_NAME = "OstrelsChallenge";

    public const string paramChallengeName = "challenge_name";
    public const string paramChallengeStartTimestamp = "challenge_start_timestamp";
    public const string paramTimeLeftInMinutes = "time_left_in_minutes";
    public const string paramLevelOrdinal = "level_ordinal";
    public const string paramProgressionId = "progression_id";

    private protected static readonly RecordSchema<ChallengeEventRecord> ChallengeMembers = new RecordSchema<ChallengeEventRecord>()
        .String(paramChallengeName, static r => r.ChallengeName, static (r, v) => r.ChallengeName = v)
        .Int(paramChallengeStartTimestamp, static r => r.ChallengeStartTimestamp, static (r, v) => r.ChallengeStartTimestamp = v)
        .Int(paramTimeLeftInMinutes, static r => r.TimeLeftInMinutes, static (r, v) => r.TimeLeftInMinutes = v)
        .Int(paramLevelOrdinal, static r => r.LevelOrdinal, static (r, v) => r.LevelOrdinal = v)
        .Int(paramProgressionId, static r => r.ProgressionId, static (r, v) => r.ProgressionId = v);

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    protected ChallengeEventRecord()
    {
    }

    /// <summary>Assigns the five shared members; the record class computes its size once its own members are in.</summary>
    protected ChallengeEventRecord(string challengeName, int challengeStartTimestamp, int timeLeftInMinutes, int levelOrdinal, int progressionId)
    {
        ChallengeName = Required(challengeName, nameof(challengeName));
        ChallengeStartTimestamp = challengeStartTimestamp;
        TimeLeftInMinutes = timeLeftInMinutes;
        LevelOrdinal = levelOrdinal;
        ProgressionId = progressionId;
    }

    /// <summary>Always "OstrelsChallenge".</summary>
    public string ChallengeName { get; private set; } = null!;

    /// <summary>The time the record was built, in Unix seconds; not the start of the run.</summary>
    public int ChallengeStartTimestamp { get; private set; }

    public int TimeLeftInMinutes { get; private set; }

    public int LevelOrdinal { get; private set; }

    public int ProgressionId { get; private set; }

    private protected override IRecordSchema Schema => ChallengeMembers;
}
