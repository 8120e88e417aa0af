/*
 * Passes the minutes of an unlimited-life reward to the life manager. Both entry points end in
 * that one call, so the transaction id, level and round have no effect here.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Rewards;

/// <summary>Minutes of unlimited lives, added to the lives' running time.</summary>
public sealed class TimedUnlimitedLifeRewardApplier : IRewardApplier
{
    private readonly ILifeManager _lifeManager;

    public TimedUnlimitedLifeRewardApplier(ILifeManager lifeManager)
    {
        _lifeManager = lifeManager;
    }

    /// <summary>
    /// RewardsApplier looks this up by the reward's exact runtime type, so a class derived from it
    /// would not match.
    /// </summary>
    public Type RewardClass => typeof(TimedUnlimitedLifeReward);

    public void Apply(IReward reward, GoldTransactionId transactionId) =>
        _lifeManager.AddMinutesOfInfiniteLives(((TimedUnlimitedLifeReward)reward).NumberOfMinutes);

    public void ApplyFromSwitcher(IReward reward, GoldTransactionId transactionId, LevelMetaData levelMetaData, long gameRoundId) =>
        Apply(reward, transactionId);
}
