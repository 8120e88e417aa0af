using Host.Container;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The rewards of the last completed board level, kept for the hub after the board has gone, so that its reward
/// flight and the top bar can count them in; none after a failed or quit level.
/// </summary>
public sealed class SwitcherRewardsPropagator : IStartable, IDisposable
{
    private readonly EventSubscriptions _subscriptions = new();
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly LevelEvents _levelEvents;
    private readonly Action<LevelCompletedEventArgs> _onLevelCompleted;
    private readonly Action<LevelQuitEventArgs> _onLevelQuit;
    private readonly Action<LevelFailedEventArgs> _onLevelFail;
    private IReadOnlyList<IReward>? _postLevelRewards;

    public SwitcherRewardsPropagator(IPublicBoardEvents publicBoardEvents, LevelEvents levelEvents)
    {
        _publicBoardEvents = publicBoardEvents ?? throw new ArgumentNullException(nameof(publicBoardEvents));
        _levelEvents = levelEvents ?? throw new ArgumentNullException(nameof(levelEvents));
        _onLevelCompleted = args => SetRewards(args.Rewards);
        _onLevelQuit = _ => ResetToDefault();
        _onLevelFail = _ => ResetToDefault();
    }

    public IReadOnlyList<IReward>? PostLevelRewards => _postLevelRewards;

    public void Start()
    {
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += _onLevelCompleted, () => _publicBoardEvents.OnLevelCompleted -= _onLevelCompleted);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelQuit += _onLevelQuit, () => _publicBoardEvents.OnLevelQuit -= _onLevelQuit);
        _subscriptions.Add(() => _levelEvents.OnLevelFail += _onLevelFail, () => _levelEvents.OnLevelFail -= _onLevelFail);
    }

    /// <summary>Keeps a copy: later changes of the given list do not reach it.</summary>
    public void SetRewards(IEnumerable<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        _postLevelRewards = rewards.ToArray();
    }

    public void ResetToDefault() => _postLevelRewards = null;

    public void Dispose()
    {
        _subscriptions.Dispose();
    }
}
