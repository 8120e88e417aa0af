/*
 * Wraps the completion rewards, keeping the caller's own mutable list, so later edits show here.
 */
using SharedModel.Rewards;

namespace SharedModel.Worlds;

public readonly struct WorldUnlockRewards : IWorldUnlockRewards
{
    public WorldUnlockRewards(List<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Rewards = rewards;
    }

    public List<IReward> Rewards { get; }
}
