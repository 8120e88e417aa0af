/*
 * Adds a booster reward to the player's inventory. RewardsApplier finds it through RewardClass and
 * calls Apply, or ApplyFromSwitcher for rewards won on the board; the second forwards to the
 * first, so level and round have no effect here.
 */
using System.Globalization;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Rewards;

/// <summary>Boosters into the inventory; the source is not the inventory's concern.</summary>
public sealed class BoosterRewardApplier : IRewardApplier
{
    private readonly IPlayerInventoryService _inventory;
    private readonly ILogger _logger;

    public BoosterRewardApplier(IPlayerInventoryService inventory, ILoggerFactory loggerFactory)
    {
        _inventory = inventory;
        _logger = loggerFactory.Create(this);
    }

    public Type RewardClass => typeof(BoosterReward);

    public void Apply(IReward reward, GoldTransactionId transactionId)
    {
        // The cast relies on RewardsApplier matching the reward's runtime type to RewardClass;
        // another reward class throws before anything is logged or added.
        var booster = (BoosterReward)reward;
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Handing out booster: {0} {1}", booster.Amount, booster.BoosterType));
        _inventory.AddBooster(booster.BoosterType, booster.Amount);
    }

    public void ApplyFromSwitcher(IReward reward, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
        Apply(reward, transactionId);
}
