/*
 * Holds minutes of unlimited lives; GetAmount returns them, and merging adds the other reward's
 * minutes to this one.
 */
using Newtonsoft.Json;

namespace SharedModel.Rewards;

/// <summary>Unlimited lives for a number of minutes.</summary>
public sealed class TimedUnlimitedLifeReward : IReward
{
    public TimedUnlimitedLifeReward(int numberOfMinutes)
    {
        NumberOfMinutes = numberOfMinutes;
    }

    public int NumberOfMinutes { get; set; }

    public RewardType RewardType => RewardType.TimeUnlimitedLife;

    public string SerializedTypeName => nameof(TimedUnlimitedLifeReward);

    [JsonIgnore]
    public bool IsTimeLimited => true;

    public int GetAmount() => NumberOfMinutes;

    /// <summary>
    /// Matches on the reward type instead of the class and reads the minutes through GetAmount: 30
    /// merged with 60 gives 90.
    /// </summary>
    public bool TryMerge(IReward other)
    {
        if (other.RewardType != RewardType.TimeUnlimitedLife)
        {
            return false;
        }

        NumberOfMinutes += other.GetAmount();
        return true;
    }
}
