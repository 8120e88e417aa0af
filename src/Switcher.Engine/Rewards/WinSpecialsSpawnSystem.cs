namespace Switcher.Engine.Rewards;

/// <summary>Turns the moves left into specials when the level is won.</summary>
public sealed class WinSpecialsSpawnSystem : BaseSystem
{
    private readonly IRewardConfig _rewardConfig;

    public WinSpecialsSpawnSystem(Board board, IRewardConfig rewardConfig)
        : base(board)
    {
        _rewardConfig = rewardConfig;
    }

    internal IRewardConfig RewardConfig => _rewardConfig;
}
