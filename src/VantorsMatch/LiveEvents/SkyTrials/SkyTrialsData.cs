/*
 * Holds the event's state as plain settable values with value equality, so two records can be
 * compared by content. A fresh record starts with 100 players left and a goal of 7, the rest being
 * zero, false or an empty result. It checks nothing itself, so ranges and order are up to whoever
 * sets the values.
 */
using System.ComponentModel;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The synced progress of the Ziv Eredor event.</summary>
public sealed class SkyTrialsData : IEquatable<SkyTrialsData>
{
    public const int DEFAULT_PLAYERS_LEFT = 100;
    public const int DEFAULT_GOAL = 7;

    public SkyTrialsData()
    {
    }

    /// <summary>
    /// StartSeen is not among the parameters and stays false on a record made this way.
    /// </summary>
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

    /// <summary>
    /// The attribute is only metadata and sets nothing; the initializer gives the value. Both use
    /// the same constant, so they can't drift apart.
    /// </summary>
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
    /// A new property must be added here too, or records that differ only in it would count as
    /// equal.
    /// </summary>
    public bool Equals(SkyTrialsData? other) =>
        other is not null
        && Equals(LastSkyTrialsLevelResult, other.LastSkyTrialsLevelResult)
        && PlayersLeft == other.PlayersLeft && Progress == other.Progress && LastSeenProgress == other.LastSeenProgress
        && Goal == other.Goal && StartTimestamp == other.StartTimestamp && EndTimestampSeconds == other.EndTimestampSeconds
        && NextEventStartTime == other.NextEventStartTime && IsCompleted == other.IsCompleted && Started == other.Started
        && StartSeen == other.StartSeen;

    public override bool Equals(object? obj) => obj is SkyTrialsData other && Equals(other);

    /// <summary>
    /// Uses fewer values than Equals, which is allowed: equal records still get equal hashes. As
    /// the values can change, a record must not be altered while it is a key in a hash table.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(PlayersLeft, Progress, Goal, EndTimestampSeconds, NextEventStartTime, IsCompleted, Started);
}
