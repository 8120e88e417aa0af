using SharedModel.Rewards;

namespace SharedModel.Worlds;

public interface IStageRewards
{
    /// <summary>None (not an empty list) for the stage a world opens with, which pays nothing.</summary>
    IReadOnlyList<IReward>? Rewards { get; }
}
