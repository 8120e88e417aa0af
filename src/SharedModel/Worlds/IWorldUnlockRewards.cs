using SharedModel.Rewards;

namespace SharedModel.Worlds;

/// <summary>The rewards for completing a world.</summary>
public interface IWorldUnlockRewards
{
    List<IReward> Rewards { get; }
}
