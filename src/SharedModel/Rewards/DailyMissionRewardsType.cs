namespace SharedModel.Rewards;

/// <summary>The mission slot or streak day a set of daily-mission rewards belongs to.</summary>
public enum DailyMissionRewardsType
{
    First = 0,
    Second = 1,
    Third = 2,
    StreakDay3 = 3,
    StreakDay7 = 4,
    StreakDay10 = 5,
    StreakDay14 = 6,
}
