using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Economy.Rewards;

/// <summary>
/// Hands each reward to the applier of its class (not of its reward type: scrap and gold both go to the currency
/// applier). An applier's failure leaves at once, so the rewards after it are not applied and the caller hears of it.
/// </summary>
public sealed class RewardsApplier : IRewardsApplier
{
    public const string MISSING_APPLIER = "Missing applier for: {0}";

    private readonly Dictionary<Type, IRewardApplier> _appliers = new();
    private readonly ILogger _logger;

    public RewardsApplier(IReadOnlyList<IRewardApplier> appliers, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(appliers);
        _logger = loggerFactory.Create(this);
        foreach (var applier in appliers)
        {
            _appliers[applier.RewardClass] = applier;
        }
    }

    public void HandleRewards(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var reward in rewards)
        {
            Find(reward)?.Apply(reward, transactionId);
        }
    }

    public void HandleRewardsInSwitcher(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var reward in rewards)
        {
            Find(reward)?.ApplyFromSwitcher(reward, transactionId, levelMetaData, gameRoundId);
        }
    }

    private IRewardApplier? Find(IReward reward)
    {
        if (_appliers.TryGetValue(reward.GetType(), out var applier))
        {
            return applier;
        }
        _logger.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, MISSING_APPLIER, reward.GetType().Name));
        return null;
    }
}
