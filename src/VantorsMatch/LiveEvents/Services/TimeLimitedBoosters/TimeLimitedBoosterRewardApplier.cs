/*
 * Passes a booster reward's type and minutes to ITimeLimitedBoosterService, which extends the
 * stored end time. RewardClass names the reward type handled here, and ApplyFromSwitcher runs
 * through Apply, so a reward won in a level is granted exactly like any other.
 */
using System.Globalization;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;
using VantorsMatch.Storage.Player;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Boosters;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;

/// <summary>Minutes of a time-limited booster, to the service that keeps their end times.</summary>
public sealed class TimeLimitedBoosterRewardApplier : IRewardApplier
{
    private readonly ITimeLimitedBoosterService _timeLimitedBoosterService;
    private readonly ILogger _logger;

    public TimeLimitedBoosterRewardApplier(ITimeLimitedBoosterService timeLimitedBoosterService, ILoggerFactory loggerFactory)
    {
        _timeLimitedBoosterService = timeLimitedBoosterService;
        _logger = loggerFactory.Create(this);
    }

    public Type RewardClass => typeof(TimeLimitedBoosterReward);

    public void Apply(IReward reward, GoldTransactionId transactionId)
    {
        // Any other reward class makes this cast throw InvalidCastException, so callers must match
        // the reward to RewardClass first.
        var booster = (TimeLimitedBoosterReward)reward;
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Handing out time limited booster: {0} for {1} minutes", booster.BoosterType, booster.TimeInMinutes));
        _timeLimitedBoosterService.AddTimeLimitedBooster(booster.BoosterType, booster.TimeInMinutes);
    }

    /// <summary>
    /// The level data and round id do not affect the grant.
    /// </summary>
    public void ApplyFromSwitcher(IReward reward, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
        Apply(reward, transactionId);
}
