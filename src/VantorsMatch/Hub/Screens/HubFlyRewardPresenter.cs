/*
 * Flies rewards one after another through HubFlyRewardView and links each landing to the top bar
 * or a punch animation. Start launches the post-level flight, which waits for its queue turn and
 * blocks input and camera while it runs; other callers use PlayHudFlyReward directly and bring
 * their own blocking. For each reward, GoalPosition picks where it lands and ArrivalAction what
 * each landed item does. All flights hang on one lifetime token that Dispose cancels.
 */
using System.Numerics;
using Host.Container;
using Host.Input;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Flies reward lists on the fly-reward screen: on every hub entry the level's rewards to the top bar (in a popup turn
/// of their own), and whatever the hub's flows ask for. Each arriving item moves its counter or punches its target.
/// </summary>
public sealed class HubFlyRewardPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const Key POST_LEVEL_REWARDS_KEY = Key.R;
    public const string POST_LEVEL_REWARDS_NAME = "Play post level rewards";
    public const float SPAWN_DELAY = 0.5f;

    /// <summary>Pixels, as the UI is drawn: below the play button, off the screen's bottom.</summary>
    private static readonly Vector3 OffsetPlayButtonOutsideScreen = new(0f, -300f, 0f);
    /// <summary>
    /// Added to the play button's position, so rewards aimed at the button land 60 pixels above it.
    /// </summary>
    private static readonly Vector3 OffsetPlayButton = new(0f, 60f, 0f);

    private readonly HubFlyRewardView _view;
    private readonly SwitcherRewardsPropagator _rewardsPropagator;
    private readonly IQueueService _queue;
    private readonly TopBarService _topBar;
    private readonly IHotKeyHandler _hotKeys;
    private readonly IInputBlockerService _inputBlocker;
    private readonly HubCameraService _camera;
    private readonly HubScreenService _hubScreenService;
    private readonly ILogger _logger;
    // Ends every flight when the hub goes: its items go with the screen and would never land. The queue starts no turn
    // after the hub has gone, but one granted in its last frame resumes after it and must not block the next scene.
    private readonly CancellationTokenSource _lifetime = new();
    /// <summary>
    /// Belongs to the latest call of PlayHudFlyReward; each call replaces it, and a running flight
    /// keeps using the token it took at its start.
    /// </summary>
    private CancellationTokenSource? _cancellation;

    public HubFlyRewardPresenter(HubFlyRewardView view, SwitcherRewardsPropagator rewardsPropagator, IQueueService queue, TopBarService topBar,
        IHotKeyHandler hotKeys, IInputBlockerService inputBlocker, HubCameraService camera, HubScreenService hubScreenService, ILoggerFactory loggerFactory)
    {
        _view = view;
        _rewardsPropagator = rewardsPropagator;
        _queue = queue;
        _topBar = topBar;
        _hotKeys = hotKeys;
        _inputBlocker = inputBlocker;
        _camera = camera;
        _hubScreenService = hubScreenService;
        _logger = loggerFactory.Create<HubFlyRewardPresenter>();
    }

    public void Start()
    {
        // Not awaited, because the queue may grant the turn much later; the hot key is bound
        // without waiting for it.
        PlayPostLevelRewardsAsync().Forget(_logger.Exception);
        _hotKeys.BindHotKey(PlayDebugPostLevelRewards, POST_LEVEL_REWARDS_NAME, false, POST_LEVEL_REWARDS_KEY);
    }

    public void Dispose()
    {
        _hotKeys.UnbindHotKey(POST_LEVEL_REWARDS_KEY);
        _lifetime.Cancel();
        // Lifts the post-level block at once; the flight's own finally block may remove it a
        // second time when the cancellation reaches it.
        _inputBlocker.RemoveInputBlock(this);
    }

    /// <summary>Flies the rewards in order, 0.5 s apart; a reward that cannot fly is logged and the rest still fly.</summary>
    public async Task PlayHudFlyReward(IReadOnlyList<IReward>? rewards, HubRewardFlyGoal goal)
    {
        // No list means nothing to fly, and the propagator is not reset either. An empty list does
        // pass through to the reset.
        if (rewards == null)
        {
            return;
        }
        // Linked to the lifetime, so the end of the hub also ends the waits and tweens of this
        // flight.
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token);
        var token = _cancellation.Token;
        // Goal positions and counters come from the top bar, whose presenter may appear only after
        // this screen has started.
        await HostTask.WaitUntil(() => _topBar.Presenter != null, token);
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            // The try block sits inside the loop so that one bad reward costs only itself.
            // Cancellation passes through it and ends the whole list.
            try
            {
                var position = GoalPosition(reward.RewardType, goal);
                var onArrival = ArrivalAction(reward.RewardType, goal);
                await _view.FlyObjectsToUi(reward, position, token, onArrival);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                _logger.Error("The reward " + reward.RewardType + " could not fly: " + exception.Message);
            }
            // The pause runs from the landing of one reward to the start of the next, because
            // FlyObjectsToUi returns only when its items have arrived. Three rewards have two
            // pauses, and none follows the last.
            if (i < rewards.Count - 1)
            {
                await HostTask.Delay(SPAWN_DELAY, token);
            }
        }
        // Reached for any goal once the list is through, even if some rewards failed; a cancelled
        // flight skips it.
        _rewardsPropagator.ResetToDefault();
    }

    private async Task PlayPostLevelRewardsAsync()
    {
        // The queue hands over a completion source, and the turn lasts until its result is set, so
        // every way out of this method has to set it.
        var turn = await _queue.Queue((int)QueuePriorityType.PostLevelSwitcherRewardAnimation);
        if (_lifetime.IsCancellationRequested)
        {
            // The hub went while the turn was pending: the turn is given back before any block is
            // placed that nobody would lift.
            turn.TrySetResult();
            return;
        }
        // The presenter itself is the key of the block, so the removal in the finally block and in
        // Dispose must pass the same object.
        _inputBlocker.AddInputBlock(this);
        _camera.SetAllowPlayerInput(false);
        try
        {
            await PlayHudFlyReward(_rewardsPropagator.PostLevelRewards, HubRewardFlyGoal.TopBar);
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(this);
            _camera.SetAllowPlayerInput(true);
            turn.TrySetResult();
        }
    }

    private void PlayDebugPostLevelRewards()
    {
        // Overwrites the propagator's rewards with samples of three kinds and flies them without a
        // queue turn or an input block. With the view's default of ten coins, the 30 gold arrive
        // as ten shares of 3.
        _rewardsPropagator.SetRewards([new CurrencyReward(CurrencyType.Scrap, 1), new CurrencyReward(CurrencyType.Gold, 30), new TournamentReward(TournamentRewardType.EndOfContent, 1)]);
        PlayHudFlyReward(_rewardsPropagator.PostLevelRewards, HubRewardFlyGoal.TopBar).Forget(_logger.Exception);
    }

    private Vector3 GoalPosition(RewardType type, HubRewardFlyGoal goal)
    {
        // Two reward types have a fixed place whatever the goal: tournaments go to the play button
        // and timed lives to the lives counter. The goal counts only for the rest.
        if (type == RewardType.Tournament)
        {
            return PlayButtonPosition() + OffsetPlayButton;
        }
        if (type == RewardType.TimeUnlimitedLife)
        {
            return _topBar.GetLivesViewPosition();
        }
        // With the top bar as goal, everything but gold heads for the scrap counter, a booster
        // included.
        return goal switch
        {
            HubRewardFlyGoal.BottomOutside => PlayButtonPosition() + OffsetPlayButtonOutsideScreen,
            HubRewardFlyGoal.TopBar => _topBar.GetCurrencyViewPosition(type == RewardType.Gold ? CurrencyType.Gold : CurrencyType.Scrap),
            HubRewardFlyGoal.PlayButton => PlayButtonPosition() + OffsetPlayButton,
            _ => Vector3.Zero,
        };
    }

    // Without a play button of its own the hub screen's lower middle stands in.
    private Vector3 PlayButtonPosition() =>
        _hubScreenService.PlayButtonPunchObjectAnimation is { IsDestroyed: false } play
            ? play.Transform.Position
            : new Vector3(ViewRect.Center.X, ViewRect.YMin + ViewRect.Height * 0.1f, 0f);

    private Host.Drawing.Rect ViewRect => Host.Ui.RectTransform.Of(_view.GameObject).WorldRect;

    /// <summary>
    /// The returned action runs once per landed item with that item's share, so ten coins move the
    /// gold counter in ten steps.
    /// </summary>
    private Action<int> ArrivalAction(RewardType type, HubRewardFlyGoal goal)
    {
        switch (type)
        {
            case RewardType.Scrap:
                return share =>
                {
                    _topBar.PlayPunchAnimationOnView(TopBarItem.Scrap);
                    _topBar.IncreaseCurrencyValue(CurrencyType.Scrap, share, false);
                };
            case RewardType.Gold:
                return share =>
                {
                    _topBar.PlayPunchAnimationOnView(TopBarItem.Gold);
                    _topBar.IncreaseCurrencyValue(CurrencyType.Gold, share, true);
                };
            case RewardType.Booster or RewardType.TimeLimitedBooster:
                // The punch object is looked up at the landing, not when the action is built, so
                // one that is missing by then is just skipped. Boosters flown to another goal land
                // without any effect.
                return goal == HubRewardFlyGoal.PlayButton ? _ => _hubScreenService.PlayButtonPunchObjectAnimation?.DoAnimation() : _ => { };
            case RewardType.TimeUnlimitedLife:
                return _ => _topBar.PlayPunchAnimationOnView(TopBarItem.Life);
            case RewardType.Tournament:
                return _ => _hubScreenService.EocPunchObjectAnimation?.DoAnimation();
            default:
                // Logged once, when the action is built; the reward still flies and lands without
                // effect.
                _logger.Error("Not handling reward type " + type);
                return _ => { };
        }
    }
}
