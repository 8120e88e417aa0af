using SharedModel.Rewards;

namespace SharedModel.Worlds;

public readonly struct StageRewards : IStageRewards
{
    /// <summary>The rewards of the opening stage: no list at all.</summary>
    public static readonly StageRewards None = default;

    public StageRewards(IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        Rewards = rewards;
    }

    public IReadOnlyList<IReward>? Rewards { get; }
}
