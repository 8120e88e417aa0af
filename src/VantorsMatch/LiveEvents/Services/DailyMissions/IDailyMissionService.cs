using SharedModel.DailyMissions;
using SharedModel.Rewards;
using SharedModel.Switcher;

namespace VantorsMatch.LiveEvents.Services.DailyMissions;

/// <summary>
/// The day's three missions, their rewards and the streak of fully claimed days, which pays on days 3, 7, 10 and 14
/// of its cycle. A day ends at a local midnight; its change runs when the daily missions dialog opens.
/// </summary>
public interface IDailyMissionService
{
    /// <summary>After the day's end: claims what was left complete, moves the streak on or resets it, and starts a new day.</summary>
    void CheckIfNewDayAndUpdateStreak();

    /// <summary>Claims a complete mission and pays the rewards of the claim count reached (first, second, third).</summary>
    void ClaimDailyReward(IMission mission);

    /// <summary>Extends the streak once the day's missions are all claimed (once a day) and pays a streak day's reward.</summary>
    List<IReward> GetAndClaimStreakReward();

    /// <summary>The rewards of the type's set; none, with a warning, when the type has no set.</summary>
    List<IReward> GetRewards(DailyMissionRewardsType rewardType);

    /// <summary>Every mission is complete (true for none).</summary>
    bool AreAllMissionsComplete();

    bool HasCompletedAtLeastOneMission();

    bool HasUnclaimedRewards();

    /// <summary>A mission is complete and not claimed: the footer's badge.</summary>
    bool HasUnclaimedMissionRewards();

    /// <summary>What the last day change paid by itself, for the dialog to show.</summary>
    List<IReward> GetUnclaimedRewards();

    List<IMission> GetMissions();

    int GetCurrentStreak();

    int GetTotalStreak();

    long GetEndTimestampSeconds();

    long GetCurrentTimestampSeconds();

    /// <summary>Sets both streak counts (the debug console's).</summary>
    void SetCurrentStreak(int streak);

    int GetNumberOfClaimedMissions();

    /// <summary>New missions and all seven reward sets; with <paramref name="setTimeStamp"/> the day ends at the next local midnight.</summary>
    void SetupDailyMissionData(bool setTimeStamp);

    /// <summary>The colours, as matchable elements, of the destroy missions not complete yet.</summary>
    List<SwitcherElementType> ElementsTypeInDailyMission();

    /// <summary>The first mission of the type is not complete; false when none has the type.</summary>
    bool ContainsNotCompletedMissionType(DailyMissionType missionType);

    /// <summary>A specific-special mission not complete yet accepts the element.</summary>
    bool ContainsCreateSpecificSpecialMissionType(SwitcherElementType elementType);

    bool IsOnDailyMissionStreak(int streak);

    void Save();
}
