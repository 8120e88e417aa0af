namespace VantorsMatch.Analytics.Events;

/// <summary>The player opened Ostrel's Challenge from its side icon before starting a run.</summary>
public sealed record ChallengeOpened : ChallengeEventRecord
{
    public const string EventName = "challenge_opened";

    public ChallengeOpened(string challengeName, int challengeStartTimestamp, int timeLeftInMinutes, int levelOrdinal, int progressionId)
        : base(challengeName, challengeStartTimestamp, timeLeftInMinutes, levelOrdinal, progressionId)
    {
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public ChallengeOpened()
    {
    }

    public override string GetEventName() => EventName;
}
