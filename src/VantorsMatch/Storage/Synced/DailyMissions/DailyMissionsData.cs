using Newtonsoft.Json;
using SharedModel.DailyMissions;
using SharedModel.Rewards;

namespace VantorsMatch.Storage.Synced.DailyMissions;

/// <summary>The synced record of the daily missions: the day's missions, their reward sets and the streak.</summary>
/// <remarks>No value equality: a merge always takes one side's record whole.</remarks>
public sealed class DailyMissionsData
{
    /// <summary>Days of the current streak cycle whose missions were all claimed, 0 to 14.</summary>
    [JsonProperty("currentStreak")]
    public int CurrentStreak { get; set; }

    /// <summary>One reward set per reward type: the day's three claims and the streak days.</summary>
    [JsonProperty("dailyMissionRewards")]
    public List<DailyMissionsRewards> DailyMissionRewards { get; set; } = new();

    /// <summary>The day's missions in draw order.</summary>
    [JsonProperty("dailyMissions")]
    public List<IMission> DailyMissions { get; set; } = new();

    /// <summary>Unix seconds of the local midnight that ends the missions' day.</summary>
    [JsonProperty("endTimestampSeconds")]
    public long EndTimestampSeconds { get; set; }

    /// <summary>Consecutive days on which every mission was completed; not capped.</summary>
    [JsonProperty("totalStreakDays")]
    public int TotalStreakDays { get; set; }

    /// <summary>
    /// The day's streak step has run. The step follows the last claim, and an app that ends in between would otherwise
    /// lose the day: the day change extends a fully claimed day whose step did not run, and never one whose step did.
    /// </summary>
    [JsonProperty("streakExtended")]
    public bool StreakExtended { get; set; }

    public void IncreaseStreak() => CurrentStreak++;

    public void ResetStreak()
    {
        CurrentStreak = 0;
        TotalStreakDays = 0;
    }

    public int CountCompletedMissions()
    {
        var completed = 0;
        foreach (var mission in DailyMissions)
        {
            if (mission.IsCompleted())
            {
                completed++;
            }
        }

        return completed;
    }
}
