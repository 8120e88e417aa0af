/*
 * Holds minutes of unlimited use of one booster type; GetAmount returns those minutes, and merging
 * extends them.
 */
using Newtonsoft.Json;
using SharedModel.Switcher;

namespace SharedModel.Rewards;

/// <summary>A booster usable without limit for a number of minutes.</summary>
public sealed class TimeLimitedBoosterReward : IReward
{
    public TimeLimitedBoosterReward(BoosterType boosterType, int timeInMinutes)
    {
        BoosterType = boosterType;
        TimeInMinutes = timeInMinutes;
    }

    public BoosterType BoosterType { get; }

    public int TimeInMinutes { get; set; }

    public string SerializedTypeName => nameof(TimeLimitedBoosterReward);

    public RewardType RewardType => RewardType.TimeLimitedBooster;

    [JsonIgnore]
    public bool IsTimeLimited => true;

    public int GetAmount() => TimeInMinutes;

    /// <summary>
    /// Durations add up: 15 minutes merged with 30 of the same booster give 45. A BoosterReward is
    /// refused even for the same booster, because a count cannot be added to minutes.
    /// </summary>
    public bool TryMerge(IReward other)
    {
        if (other is not TimeLimitedBoosterReward booster || booster.BoosterType != BoosterType)
        {
            return false;
        }

        TimeInMinutes += booster.TimeInMinutes;
        return true;
    }
}
