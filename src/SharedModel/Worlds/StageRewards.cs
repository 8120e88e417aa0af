using SharedModel.Rewards;

namespace SharedModel.Worlds;

public readonly struct StageRewards : IStageRewards
{
    public StageRewards(IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Rewards = rewards;
    }

    public IReadOnlyList<IReward> Rewards { get; }
}
