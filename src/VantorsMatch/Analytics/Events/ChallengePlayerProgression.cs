namespace VantorsMatch.Analytics.Events;

/// <summary>One step of an Ostrel's Challenge run, after the run's new state was stored.</summary>
public sealed record ChallengePlayerProgression : ChallengeEventRecord
{
    public const string EventName = "challenge_player_progression";
    public const string paramProgressionStatus = "progression_status";
    public const string paramChallengeEnded = "challenge_ended";
    public const string paramChallengeStage = "challenge_stage";

    private static readonly RecordSchema<ChallengePlayerProgression> Members = ChallengeMembers.ThenFor<ChallengePlayerProgression>()
        .Enum(paramProgressionStatus, static r => r.ProgressionStatus, static (r, v) => r.ProgressionStatus = v)
        .Bool(paramChallengeEnded, static r => r.ChallengeEnded, static (r, v) => r.ChallengeEnded = v)
        .OptionalInt(paramChallengeStage, static r => r.ChallengeStage, static (r, v) => r._challengeStage = v);

    private int? _challengeStage;

    public ChallengePlayerProgression(
        string challengeName,
        int challengeStartTimestamp,
        int timeLeftInMinutes,
        int levelOrdinal,
        int progressionId,
        ProgressionStatus progressionStatus,
        bool challengeEnded,
        int? challengeStage = null)
        : base(challengeName, challengeStartTimestamp, timeLeftInMinutes, levelOrdinal, progressionId)
    {
        ProgressionStatus = progressionStatus;
        ChallengeEnded = challengeEnded;
        _challengeStage = challengeStage;
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public ChallengePlayerProgression()
    {
    }

    public ProgressionStatus ProgressionStatus { get; private set; }

    /// <summary>False only for a won level that keeps the run going.</summary>
    public bool ChallengeEnded { get; private set; }

    /// <summary>The stages won after the change, 1 to 3; left unset when none is won.</summary>
    public int? ChallengeStage { get => _challengeStage; set => Resize(ref _challengeStage, value); }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
