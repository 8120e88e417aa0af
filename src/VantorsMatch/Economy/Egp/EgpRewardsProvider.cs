using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.DynamicLuck;

namespace VantorsMatch.Economy.Egp;

/// <summary>
/// The extra-moves offers: a fixed ladder for gold, each rung dearer, and more moves per offer on a level the player
/// keeps failing, by a tier that grows with the consecutive failures.
/// </summary>
public sealed class EgpRewardsProvider : IEgpRewardsProvider
{
    /// <summary>The offers for gold, in purchase order; the engine repeats the last.</summary>
    public static readonly IReadOnlyList<EgpReward> EGP_REWARDS =
    [
        new(900, 5, []),
        new(1900, 5, [BoosterType.LineBlast]),
        new(2900, 5, [BoosterType.LineBlast, BoosterType.Bomb]),
        new(3900, 5, [BoosterType.Bomb, BoosterType.Vantors]),
        new(4900, 5, [BoosterType.Vantors, BoosterType.Vantors]),
    ];

    public static readonly IReadOnlyList<EgpReward> AD_EGP_REWARDS = [new(0, 1, []), new(0, 2, []), new(0, 3, [])];

    private readonly IDynamicEgpRewardsConfigProvider _configProvider;
    private readonly IFailedAttempts _failedAttempts;

    public EgpRewardsProvider(IDynamicEgpRewardsConfigProvider configProvider, IFailedAttempts failedAttempts)
    {
        _configProvider = configProvider ?? throw new ArgumentNullException(nameof(configProvider));
        _failedAttempts = failedAttempts ?? throw new ArgumentNullException(nameof(failedAttempts));
    }

    public static EgpRewards GetDefaultEgpRewards() => new(EGP_REWARDS, 0);

    public EgpRewards GetEgpRewards(int level)
    {
        var config = _configProvider.GetConfig();
        if (config.GetWorldFailSettings(level) is not { } settings)
        {
            return GetDefaultEgpRewards();
        }
        var failed = _failedAttempts.GetFailedAttempts(level);
        if (failed < settings.FailedAttempts)
        {
            return GetDefaultEgpRewards();
        }
        var tier = Math.Min(failed - settings.FailedAttempts + 1, config.MaxTier);
        var offers = new List<EgpReward>(EGP_REWARDS.Count);
        foreach (var offer in EGP_REWARDS)
        {
            offers.Add(new EgpReward(offer.Cost, offer.ExtraMoves + tier * config.ExtraMoves, offer.Boosters));
        }
        return new EgpRewards(offers, tier);
    }

    public EgpRewards GetAdEgpRewards() => new(AD_EGP_REWARDS, 0);
}
