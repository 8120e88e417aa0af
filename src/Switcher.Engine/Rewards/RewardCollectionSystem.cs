namespace Switcher.Engine.Rewards;

/// <summary>Pays the level's base reward and the win sequence's explosion rewards, sets the specials off and ends the win sequence.</summary>
public sealed class RewardCollectionSystem : BaseSystem
{
    private readonly IRewardConfig _rewardConfig;

    public RewardCollectionSystem(Board board, IRewardConfig rewardConfig)
        : base(board)
    {
        _rewardConfig = rewardConfig;
    }

    internal IRewardConfig RewardConfig => _rewardConfig;
}
