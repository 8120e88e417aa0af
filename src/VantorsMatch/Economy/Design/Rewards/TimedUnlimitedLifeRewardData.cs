/*
 * Defines a span of unlimited lives in whole minutes; it carries no booster, so BoosterFeatureGate
 * does not hold it back.
 */
using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Rewards;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>Unlimited lives for a number of minutes.</summary>
public sealed class TimedUnlimitedLifeRewardData : RewardData
{
    public TimedUnlimitedLifeRewardData()
    {
    }

    public TimedUnlimitedLifeRewardData(int numberOfMinutes)
    {
        NumberOfMinutes = numberOfMinutes;
    }

    [JsonProperty("numberOfMinutes", Required = Required.Always)]
    public int NumberOfMinutes { get; init; }

    public override IReward GetReward() => new TimedUnlimitedLifeReward(NumberOfMinutes);

    /// <summary>
    /// Saved as Name; 60 gives "Unlimited Life - 60 minutes", and 1 gives "Unlimited Life - 1
    /// minute".
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Unlimited Life - {0} minute{1}", NumberOfMinutes, Plural(NumberOfMinutes));
}
