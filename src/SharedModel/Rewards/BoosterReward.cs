/*
 * Holds a count of one booster type and folds a second such reward into itself when the types
 * match.
 */
using Newtonsoft.Json;
using SharedModel.Switcher;

namespace SharedModel.Rewards;

public sealed class BoosterReward : IReward
{
    public BoosterReward(BoosterType boosterType, int amount)
    {
        BoosterType = boosterType;
        Amount = amount;
    }

    public BoosterType BoosterType { get; }

    public int Amount { get; set; }

    public string SerializedTypeName => nameof(BoosterReward);

    public RewardType RewardType => RewardType.Booster;

    [JsonIgnore]
    public bool IsTimeLimited => false;

    public int GetAmount() => Amount;

    /// <summary>
    /// Only this record changes: 2 bombs merged with 3 bombs leave 5 here, while the other keeps
    /// its 3.
    /// </summary>
    public bool TryMerge(IReward other)
    {
        if (other is not BoosterReward booster || booster.BoosterType != BoosterType)
        {
            return false;
        }

        Amount += booster.Amount;
        return true;
    }
}
