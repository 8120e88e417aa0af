/*
 * Defines an amount of one currency, held as read from JSON or given to the constructor, until
 * GetReward passes both values to a new reward record.
 */
using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Rewards;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>An amount of scrap or gold; the reward record refuses any other currency.</summary>
public sealed class CurrencyRewardData : RewardData
{
    public CurrencyRewardData()
    {
    }

    public CurrencyRewardData(CurrencyType currencyType, int amount)
    {
        CurrencyType = currencyType;
        Amount = amount;
    }

    [JsonProperty("currencyType", Required = Required.Always)]
    public CurrencyType CurrencyType { get; init; }

    [JsonProperty("amount", Required = Required.Always)]
    public int Amount { get; init; }

    public override IReward GetReward() => new CurrencyReward(CurrencyType, Amount);

    /// <summary>
    /// Saved as Name by the base class; the invariant culture keeps the number's form the same on
    /// every machine.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} - {1}", CurrencyType, Amount);
}
