/*
 * Filled from the old file and copied value by value into SkyTrialsData by
 * VantorsQuestToSkyTrialsV5Action.
 */
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version5;

/// <summary>The version 5 "VantorsQuestData.json", the event's record under its old name.</summary>
public sealed class VantorsQuestDataV5
{
    /// <summary>
    /// Null when the old file has no result; the action then uses a new, default one.
    /// </summary>
    public LastVantorsQuestLevelResultV5? LastVantorsQuestLevelResult { get; set; }

    /// <summary>
    /// A file that lacks this value keeps the default that SkyTrialsData defines, as with Goal.
    /// </summary>
    public int PlayersLeft { get; set; } = SkyTrialsData.DEFAULT_PLAYERS_LEFT;

    public int Progress { get; set; }

    public int LastSeenProgress { get; set; }

    public int Goal { get; set; } = SkyTrialsData.DEFAULT_GOAL;

    public long StartTimestamp { get; set; }

    public long EndTimestampSeconds { get; set; }

    public long NextEventStartTime { get; set; }

    public bool IsCompleted { get; set; }

    public bool Started { get; set; }

    public bool StartSeen { get; set; }
}
