using System.ComponentModel;

namespace VantorsMatch.Storage.Synced.SkyTrials;

/// <summary>The synced progress of the Ziv Eredor event: the window it belongs to, the run and its field of players.</summary>
/// <remarks>Two records that differ only in <see cref="StartSeen"/> are equal: the flag is the side icon's own.</remarks>
public sealed class SkyTrialsData : IEquatable<SkyTrialsData>
{
    public const int DEFAULT_PLAYERS_LEFT = 100;
    public const int DEFAULT_GOAL = 7;

    /// <summary>The event's name in every analytics record.</summary>
    public const string NAME = "sky_trials_1";

    private const int SECONDS_IN_A_MINUTE = 60;

    public SkyTrialsData()
    {
    }

    public SkyTrialsData(
        LastSkyTrialsLevelResult lastSkyTrialsLevelResult,
        int playersLeft,
        int progress,
        int lastSeenProgress,
        int goal,
        long startTimestamp,
        long endTimestampSeconds,
        long nextEventStartTime,
        bool isCompleted,
        bool started)
    {
        LastSkyTrialsLevelResult = lastSkyTrialsLevelResult;
        PlayersLeft = playersLeft;
        Progress = progress;
        LastSeenProgress = lastSeenProgress;
        Goal = goal;
        StartTimestamp = startTimestamp;
        EndTimestampSeconds = endTimestampSeconds;
        NextEventStartTime = nextEventStartTime;
        IsCompleted = isCompleted;
        Started = started;
    }

    public LastSkyTrialsLevelResult LastSkyTrialsLevelResult { get; set; } = new();

    [DefaultValue(DEFAULT_PLAYERS_LEFT)]
    public int PlayersLeft { get; set; } = DEFAULT_PLAYERS_LEFT;

    public int Progress { get; set; }

    public int LastSeenProgress { get; set; }

    [DefaultValue(DEFAULT_GOAL)]
    public int Goal { get; set; } = DEFAULT_GOAL;

    public long StartTimestamp { get; set; }

    public long EndTimestampSeconds { get; set; }

    public long NextEventStartTime { get; set; }

    public bool IsCompleted { get; set; }

    public bool Started { get; set; }

    public bool StartSeen { get; set; }

    /// <summary>
    /// Gold the run won at its goal that has not been paid yet; it waits here, synced, until the hub pays it, so that
    /// quitting the app between the win and the payment loses nothing.
    /// </summary>
    public int PendingGoldReward { get; set; }

    /// <summary>Minutes from the run's start to the window's end, cut to 32 bits and toward zero.</summary>
    public int TimeLeftInMinutes => unchecked((int)(EndTimestampSeconds - StartTimestamp)) / SECONDS_IN_A_MINUTE;

    public void StartEvent(long startTimestamp)
    {
        Started = true;
        StartTimestamp = startTimestamp;
    }

    /// <summary>A fresh field and stage for a new run; the start, the window's end, the last loss count and the pending gold stay.</summary>
    public void Reset(int numberOfPlayers, int goal)
    {
        LastSkyTrialsLevelResult.Reset();
        Progress = 0;
        LastSeenProgress = 0;
        NextEventStartTime = 0;
        IsCompleted = false;
        Started = false;
        StartSeen = false;
        PlayersLeft = numberOfPlayers;
        Goal = goal;
    }

    /// <summary>A lost run: the result waits for the hub, the stage falls to 0 and a new start waits until the time given.</summary>
    public void ProcessLevelQuit(long nextEventStartTime)
    {
        LastSkyTrialsLevelResult.SetLastLevelResult(LevelResult.Lose, 0);
        NextEventStartTime = nextEventStartTime;
        LastSeenProgress = Progress;
        Progress = 0;
    }

    /// <summary>A won stage: the field shrinks, never below the player alone, and the stage rises, never past the goal.</summary>
    public void ProcessLevelComplete(int playersLost)
    {
        LastSkyTrialsLevelResult.SetLastLevelResult(LevelResult.Win, playersLost);
        LastSeenProgress = Progress;
        PlayersLeft = Math.Max(1, PlayersLeft - playersLost);
        Progress = Math.Min(Goal, Progress + 1);
    }

    public void SetCompleted() => IsCompleted = true;

    public void SetStartSeen() => StartSeen = true;

    /// <summary>The hub has shown the result: a loss ends the run (the cool-down then governs a new start).</summary>
    public void ResetLastLevelResult()
    {
        if (LastSkyTrialsLevelResult.LevelResult == LevelResult.Lose)
        {
            Started = false;
        }
        LastSkyTrialsLevelResult = new LastSkyTrialsLevelResult();
        LastSeenProgress = Progress;
    }

    public void SetEndTimestamp(long timeStamp) => EndTimestampSeconds = timeStamp;

    public void SetProgress(int skyTrialsProgress) => Progress = skyTrialsProgress;

    public void SetNextStartTimeStamp(long nextStartTimeStamp) => NextEventStartTime = nextStartTimeStamp;

    public bool Equals(SkyTrialsData? other) =>
        other is not null
        && Equals(LastSkyTrialsLevelResult, other.LastSkyTrialsLevelResult)
        && PlayersLeft == other.PlayersLeft && Progress == other.Progress && LastSeenProgress == other.LastSeenProgress
        && Goal == other.Goal && StartTimestamp == other.StartTimestamp && EndTimestampSeconds == other.EndTimestampSeconds
        && NextEventStartTime == other.NextEventStartTime && IsCompleted == other.IsCompleted && Started == other.Started
        && PendingGoldReward == other.PendingGoldReward;

    public override bool Equals(object? obj) => obj is SkyTrialsData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(PlayersLeft, Progress, Goal, EndTimestampSeconds, NextEventStartTime, IsCompleted, Started, PendingGoldReward);
}
