/*
 * Holds an amount of scrap or gold under two matching tags, the currency and the reward type
 * derived from it in the constructor. TryMerge adds up rewards of one currency, while equality
 * also compares the amount.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace SharedModel.Rewards;

/// <summary>Scrap or gold. Compared by value.</summary>
public sealed class CurrencyReward : IReward, IEquatable<CurrencyReward>
{
    public CurrencyReward(CurrencyType currencyType, int amount)
    {
        // None, or any number outside the enum, throws here, so a constructed reward is always
        // scrap or gold.
        RewardType = currencyType switch
        {
            CurrencyType.Scrap => RewardType.Scrap,
            CurrencyType.Gold => RewardType.Gold,
            _ => throw new InvalidEnumArgumentException($"Reward type for currency type {currencyType} is not defined."),
        };
        CurrencyType = currencyType;
        Amount = amount;
    }

    public CurrencyType CurrencyType { get; }

    public int Amount { get; set; }

    public RewardType RewardType { get; }

    public string SerializedTypeName => nameof(CurrencyReward);

    [JsonIgnore]
    public bool IsTimeLimited => false;

    public int GetAmount() => Amount;

    public bool TryMerge(IReward other)
    {
        if (other is not CurrencyReward currency || currency.RewardType != RewardType || currency.CurrencyType != CurrencyType)
        {
            return false;
        }

        Amount += currency.Amount;
        return true;
    }

    /// <summary>
    /// The amount counts, so 5 gold and 10 gold are unequal although TryMerge would combine them
    /// into 15.
    /// </summary>
    public bool Equals(CurrencyReward? other) =>
        other is not null
        && other.GetType() == GetType()
        && other.CurrencyType == CurrencyType
        && other.Amount == Amount
        && other.RewardType == RewardType;

    public override bool Equals(object? obj) => obj is CurrencyReward other && Equals(other);

    /// <summary>For in-memory tables only: the amount is settable.</summary>
    public override int GetHashCode() => HashCode.Combine(CurrencyType, Amount, RewardType);
}
