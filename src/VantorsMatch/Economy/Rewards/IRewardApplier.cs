using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Rewards;

/// <summary>Applies the rewards of one reward class.</summary>
public interface IRewardApplier
{
    /// <summary>The reward class this applier takes.</summary>
    Type RewardClass { get; }

    void Apply(IReward reward, GoldTransactionId transactionId);

    void ApplyFromSwitcher(IReward reward, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId);
}
