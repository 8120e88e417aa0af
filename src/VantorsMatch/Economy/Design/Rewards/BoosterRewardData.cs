/*
 * Defines a fixed count of one booster, which GetReward turns into a new reward record.
 * BoosterFeatureGate reads Booster to leave out bundles whose booster is still locked.
 */
using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Rewards;
using SharedModel.Switcher;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>A number of boosters of one kind.</summary>
public sealed class BoosterRewardData : RewardData
{
    public BoosterRewardData()
    {
    }

    public BoosterRewardData(BoosterType booster, int amount)
    {
        Booster = booster;
        BoosterAmount = amount;
    }

    [JsonProperty("boosterAmount", Required = Required.Always)]
    public int BoosterAmount { get; init; }

    [JsonProperty("booster", Required = Required.Always)]
    public BoosterType Booster { get; init; }

    public override IReward GetReward() => new BoosterReward(Booster, BoosterAmount);

    /// <summary>
    /// The base class writes this text into Name on saving, so a new format changes the saved
    /// files.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} - {1}", Booster, BoosterAmount);
}
