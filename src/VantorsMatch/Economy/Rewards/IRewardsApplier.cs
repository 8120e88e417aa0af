using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Rewards;

/// <summary>The one road of every reward to the wallet, the inventory and the services that hold the rest.</summary>
public interface IRewardsApplier
{
    /// <summary>Applies each reward in order under the source; a kind without an applier is logged and skipped.</summary>
    void HandleRewards(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId);

    /// <summary>As <see cref="HandleRewards"/>, for rewards won on the board, whose currency moves name the level.</summary>
    void HandleRewardsInSwitcher(IReadOnlyList<IReward> rewards, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId);
}
