namespace VantorsMatch.Storage.Synced.OstrelsChallenge;

/// <summary>
/// The run record of Ostrel's Challenge. It is a synced part that never leaves the device: it is stored and merged
/// like the others but sent to no backend.
/// </summary>
/// <remarks>No value equality: a merge always takes one side's record whole.</remarks>
public sealed class OstrelsChallengeData
{
    public OstrelsChallengeData()
    {
    }

    public OstrelsChallengeData(long startTimestamp, long endTimestampSeconds, long nextEventStartTime, int progress, bool started)
    {
        StartTimestamp = startTimestamp;
        EndTimestampSeconds = endTimestampSeconds;
        NextEventStartTime = nextEventStartTime;
        Progress = progress;
        Started = started;
    }

    /// <summary>Unix seconds at which the current run started.</summary>
    public long StartTimestamp { get; set; }

    /// <summary>End of the event period the record belongs to; 0 while no period is active.</summary>
    public long EndTimestampSeconds { get; set; }

    public long NextEventStartTime { get; set; }

    /// <summary>Stages won in the current run, 0 to 3.</summary>
    public int Progress { get; set; }

    public bool HasFailed { get; set; }

    public bool HasSeenFailDialog { get; set; }

    public bool Started { get; set; }

    public bool StartSeen { get; set; }

    public bool RewardClaimed { get; set; }

    public bool HasPendingEventReward { get; set; }

    /// <summary>The run's bundles, one per stage in stage order; drawn at the start of a run and kept with it.</summary>
    public List<OstrelsChallengeStageRewards>? OstrelsChallengeRewards { get; set; }

    /// <summary>Clears the run; the fail dialog's flag, the timestamps and the drawn rewards stay.</summary>
    public void Reset()
    {
        Progress = 0;
        RewardClaimed = false;
        HasPendingEventReward = false;
        HasFailed = false;
        Started = false;
    }

    public void Start(long startTimestamp)
    {
        Reset();
        Started = true;
        StartTimestamp = startTimestamp;
    }

    public void IncrementProgress() => Progress++;

    public void ClaimedReward()
    {
        RewardClaimed = true;
        HasPendingEventReward = false;
    }

    public void Fail()
    {
        HasFailed = true;
        HasSeenFailDialog = false;
    }

    public void SetSeenFailDialog() => HasSeenFailDialog = true;

    public void SetEndTimestamp(long timestamp) => EndTimestampSeconds = timestamp;

    // The start is never marked as seen: the flag is only kept.
    public void SetStartSeen()
    {
    }
}
