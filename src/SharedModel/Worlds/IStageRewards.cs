using SharedModel.Rewards;

namespace SharedModel.Worlds;

public interface IStageRewards
{
    IReadOnlyList<IReward> Rewards { get; }
}
