/*
 * Defines a booster granted for a span of minutes instead of a count. BoosterFeatureGate holds it
 * back like a plain booster while its feature is locked.
 */
using System.Globalization;
using Newtonsoft.Json;
using SharedModel.Rewards;
using SharedModel.Switcher;

namespace VantorsMatch.Economy.Design.Rewards;

/// <summary>A booster usable without limit for a number of minutes.</summary>
public sealed class TimeLimitedBoosterRewardData : RewardData
{
    public TimeLimitedBoosterRewardData()
    {
    }

    public TimeLimitedBoosterRewardData(BoosterType booster, int timeInMinutes)
    {
        Booster = booster;
        TimeInMinutes = timeInMinutes;
    }

    [JsonProperty("timeInMinutes", Required = Required.Always)]
    public int TimeInMinutes { get; init; }

    [JsonProperty("booster", Required = Required.Always)]
    public BoosterType Booster { get; init; }

    public override IReward GetReward() => new TimeLimitedBoosterReward(Booster, TimeInMinutes);

    /// <summary>
    /// Saved as Name; 1 gives "Unlimited Shuffle - 1 minute" and 30 gives "Unlimited Shuffle - 30
    /// minutes", while 0 also stays singular.
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Unlimited {0} - {1} minute{2}", Booster, TimeInMinutes, Plural(TimeInMinutes));
}
