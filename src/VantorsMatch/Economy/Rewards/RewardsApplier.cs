using System.Globalization;
using System.Runtime.ExceptionServices;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Rewards;

/// <summary>
/// Hands each reward to the applier of its class (not of its reward type: scrap and gold both go to the currency
/// applier). A failing applier does not cost the player the rewards after it: every reward is tried, each failure is
/// logged, and the failures reach the caller once the list is done.
/// </summary>
public sealed class RewardsApplier : IRewardsApplier
{
    public const string MISSING_APPLIER = "Missing applier for: {0}";
    public const string APPLIER_FAILED = "Applying {0} failed: {1}";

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

    public void HandleRewards(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId) =>
        Walk(rewards, transactionId, null, 0);

    public void HandleRewardsInSwitcher(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
        Walk(rewards, transactionId, levelMetaData ?? throw new ArgumentNullException(nameof(levelMetaData)), gameRoundId);

    private void Walk(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId, LevelMetaData? levelMetaData, long gameRoundId)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        List<Exception>? failures = null;
        foreach (var reward in rewards)
        {
            if (!_appliers.TryGetValue(reward.GetType(), out var applier))
            {
                _logger.Error(string.Format(CultureInfo.InvariantCulture, MISSING_APPLIER, reward.GetType().Name));
                continue;
            }
            try
            {
                if (levelMetaData is null)
                {
                    applier.Apply(reward, transactionId);
                }
                else
                {
                    applier.ApplyFromSwitcher(reward, transactionId, levelMetaData, gameRoundId);
                }
            }
            catch (Exception exception)
            {
                _logger.Error(string.Format(CultureInfo.InvariantCulture, APPLIER_FAILED, reward.GetType().Name, exception.Message));
                (failures ??= new List<Exception>()).Add(exception);
            }
        }
        if (failures is [var only])
        {
            ExceptionDispatchInfo.Capture(only).Throw();
        }
        if (failures is not null)
        {
            throw new AggregateException("Applying " + failures.Count + " rewards failed.", failures);
        }
    }
}
