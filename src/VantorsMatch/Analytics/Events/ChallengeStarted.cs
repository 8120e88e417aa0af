namespace VantorsMatch.Analytics.Events;

/// <summary>The player accepted the start dialog of Ostrel's Challenge and began a run.</summary>
public sealed record ChallengeStarted : ChallengeEventRecord
{
    public const string EventName = "challenge_started";

    public ChallengeStarted(string challengeName, int challengeStartTimestamp, int timeLeftInMinutes, int levelOrdinal, int progressionId)
        : base(challengeName, challengeStartTimestamp, timeLeftInMinutes, levelOrdinal, progressionId)
    {
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public ChallengeStarted()
    {
    }

    public override string GetEventName() => EventName;
}
