using SharedModel.Rewards;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The rewards of the last completed board level, kept for the hub after the board has gone, so that its reward
/// flight and the top bar can count them in; none after a failed or quit level.
/// </summary>
public sealed class SwitcherRewardsPropagator
{
    private IReadOnlyList<IReward>? _postLevelRewards;

    public IReadOnlyList<IReward>? PostLevelRewards => _postLevelRewards;

    /// <summary>Keeps a copy: later changes of the given list do not reach it.</summary>
    public void SetRewards(IEnumerable<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        _postLevelRewards = rewards.ToArray();
    }

    public void ResetToDefault() => _postLevelRewards = null;
}
