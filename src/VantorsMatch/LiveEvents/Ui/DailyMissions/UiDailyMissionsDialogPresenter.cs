/*
 * Controls the daily missions dialog from opening to leaving. Start runs OpenAsync, which applies
 * the day change, picks the panel to show, hooks up the buttons, shows rewards still owed, builds
 * the rows and then starts the claim sequence without awaiting it. The sequence claims row by row
 * and ends with the streak reward. A tapped row closes the dialog and asks for the next level.
 * These flows share one input block owned by this presenter and the _disposed flag, which is
 * tested after waits because the dialog may be gone by then.
 */
using Host.Container;
using Host.Tasks;
using Host.Ui;
using SharedModel.DailyMissions;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>
/// Runs the daily missions dialog: the day change as it opens, the rewards the day change paid by itself, the rows
/// and the claim sequence (bars fill, complete missions are claimed, the last claim pays the day's chest and moves the
/// streak on), the reward previews, and a tapped row leading into the next level.
/// </summary>
public sealed class UiDailyMissionsDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const float ANIMATION_START_DELAY = 0.5f;
    /// <summary>
    /// Longer than the view's WALK_SECONDS (1.5 against 1.2), so the character has arrived before
    /// the next row's bar starts to fill. Keep it above that value.
    /// </summary>
    public const float CHARACTER_ANIMATION_TIME = 1.5f;
    public const float REWARD_DELAY = 0.5f;
    public const float STREAK_REWARD_DIALOG_DELAY = 0.3f;
    public const float PRE_GAME_POPUP_BLOCK_DELAY = 1f;
    public const float COME_BACK_TOMORROW_DELAY = 0.2f;

    private readonly UiDailyMissionsDialog _handle;
    private readonly UiDailyMissionsDialogView _view;
    private readonly IDailyMissionService _missions;
    private readonly IUiService _uiService;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IQueueService _queue;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly TopBarService _topBar;
    private readonly RewardUtils _rewardUtils;
    private readonly IFeatureAvailabilityService _features;
    private readonly IUiDailyMissionsProgressbarView _progressbar;
    private readonly IUiDailyMissionProgressView _claimProgress;
    private readonly ILogger _logger;
    private readonly Action _onClose;
    private readonly Action _onInfo;
    private readonly Action<IMission> _onMissionClicked;
    private readonly Action<DailyMissionRewardsType, RectTransform> _onRewardButton;
    /// <summary>
    /// Empty until the opening has built the rows; the claim sequence walks this list in its order,
    /// unclaimed missions first.
    /// </summary>
    private List<UiDailyMission> _rows = new();
    private bool _disposed;

    public UiDailyMissionsDialogPresenter(UiDailyMissionsDialog handle, UiDailyMissionsDialogView view, IDailyMissionService missions, IUiService uiService,
        IInputBlockerService inputBlocker, IQueueService queue, SharedUiEvents sharedUiEvents, TopBarService topBar, RewardUtils rewardUtils,
        IFeatureAvailabilityService features, IUiDailyMissionsProgressbarView progressbar, IUiDailyMissionProgressView claimProgress, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _missions = missions;
        _uiService = uiService;
        _inputBlocker = inputBlocker;
        _queue = queue;
        _sharedUiEvents = sharedUiEvents;
        _topBar = topBar;
        _rewardUtils = rewardUtils;
        _features = features;
        _progressbar = progressbar;
        _claimProgress = claimProgress;
        _logger = loggerFactory.Create(this);
        // Each handler is made once and kept, so that OpenAsync hooks up and Dispose removes or
        // compares the same delegate.
        _onClose = OnClose;
        _onInfo = OnInfoButtonClicked;
        _onMissionClicked = OnDailyMissionClicked;
        _onRewardButton = OnRewardButtonClicked;
    }

    /// <summary>The claim sequence started by the opening, for whoever must wait for it (the tutorial, tests).</summary>
    public Task? ClaimSequence { get; private set; }

    /// <summary>The opening's flow, which the start runs without awaiting.</summary>
    public Task? Opening { get; private set; }

    public IReadOnlyList<UiDailyMission> Rows => _rows;

    public override bool ShouldShowBackgroundTint() => false;

    public override void OnSelectedLocaleChanged() => _view.RelocalizeMissions();

    public void Start()
    {
        Opening = OpenAsync();
        // The start does not await the opening, so a failure in it is sent to the log here.
        Opening.Forget(_logger.Exception);
    }

    public void Dispose()
    {
        // Set before the unhooking, so that a flow resuming from an await sees it and does not
        // hook handlers up again.
        _disposed = true;
        // May run when no block is held, for instance after a sequence that has already ended, so
        // the removal has to accept an owner without a block.
        _inputBlocker.RemoveInputBlock(this);
        _view.OnClose -= _onClose;
        _view.OnInfoButtonClicked -= _onInfo;
        // The slot holds a single delegate. It is cleared only while it still holds this
        // presenter's own, so a handler set since by someone else stays.
        if (_view.OnDailyMissionClicked == _onMissionClicked)
        {
            _view.OnDailyMissionClicked = null;
        }
        if (_progressbar.OnRewardButtonClicked == _onRewardButton)
        {
            _progressbar.OnRewardButtonClicked = null;
        }
        if (_claimProgress.OnRewardButtonClicked == _onRewardButton)
        {
            _claimProgress.OnRewardButtonClicked = null;
        }
    }

    private async Task OpenAsync()
    {
        // Missions must exist before the day check and the panel choice below, which both work on
        // the service's data.
        if (_missions.GetMissions().Count == 0)
        {
            _missions.SetupDailyMissionData(true);
        }
        // Read before the day check, which may change the streak; the comparison further down
        // needs the old value.
        var streakBefore = _missions.GetCurrentStreak();
        _missions.CheckIfNewDayAndUpdateStreak();
        _progressbar.SetProgressFill(_missions.GetCurrentStreak());

        var missions = _missions.GetMissions();
        if (!_features.IsFeatureAvailable(FeatureType.DailyMission))
        {
            _view.ShowNeedToCompleteMoreLevelsUI();
        }
        else if (missions.Count > 0)
        {
            _view.ShowDailyMissionsUi();
            // Must be set before the rows are built: the view hands the delegate's current value
            // to each row, so a later one would not reach them.
            _view.OnDailyMissionClicked = _onMissionClicked;
            _claimProgress.SetProgress(_missions.GetNumberOfClaimedMissions());
            _view.SetEndTimestamp(_missions.GetEndTimestampSeconds());
            SetRewardIcon(DailyMissionRewardsType.First, _view.SetFirstMissionRewardSprite);
            SetRewardIcon(DailyMissionRewardsType.Second, _view.SetSecondMissionRewardSprite);
            if (missions.All(static m => m.IsClaimed()))
            {
                _view.ShowComeBackTomorrowUi();
            }
        }
        else
        {
            _view.UpdateShowDailyMissions(false);
        }

        // The reset dialog needs both a drop and a total of zero. A streak going from 5 to 0 with
        // a total of 0 shows it; the same drop with a total above 0 does not, nor does a streak
        // that was 0 already.
        if (_missions.GetCurrentStreak() < streakBefore && _missions.GetTotalStreak() == 0)
        {
            await _uiService.ShowDialogAsync<UiDailyStreakResetDialog>();
        }
        // Dispose may have run while the dialog above was open. Hooking up handlers after it would
        // leave them attached with nothing to remove them.
        if (_disposed)
        {
            return;
        }
        _view.OnInfoButtonClicked += _onInfo;
        _view.OnClose += _onClose;
        _progressbar.OnRewardButtonClicked = _onRewardButton;
        _claimProgress.OnRewardButtonClicked = _onRewardButton;

        var unclaimed = _missions.GetUnclaimedRewards();
        if (unclaimed.Count > 0)
        {
            // The dialog gets its own copy of the list, so the Clear that follows cannot empty
            // what it was given. Clearing comes after the await, once the rewards have been shown.
            await ShowMetaRewardDialog(unclaimed.ToList());
            unclaimed.Clear();
        }
        if (_disposed)
        {
            return;
        }
        if (missions.Count > 0)
        {
            // Unclaimed first; a stable sort keeps the service's order within each group.
            var ordered = missions.OrderBy(static m => m.IsClaimed() ? 1 : 0).ToList();
            _rows = _view.CreateAndGetDailyMissionsUi(ordered);
            // With the whole day claimed there is nothing left to fill or claim, and ClaimSequence
            // stays null; whoever waits for it must allow for that.
            if (!missions.All(static m => m.IsClaimed()))
            {
                // Not awaited, so the top bar below appears while the sequence plays. The input
                // block is already in place when the call returns, as the method adds it before
                // its first await.
                ClaimSequence = PlayAnimationSequenceAsync();
                ClaimSequence.Forget(_logger.Exception);
            }
        }
        _topBar.Show(new TopBarState
        {
            ShowGold = true,
            ShowGoldOverride = true,
            ShowLife = true,
            ShowLifeOverride = true,
            ShowScrap = true,
            ShowScrapOverride = true,
            GoldClickable = false,
            LifeClickable = false,
            ScrapClickable = false,
        });
    }

    /// <summary>
    /// Fills the bars row by row and claims what is complete. With three missions, one claimed
    /// before and two complete now, claimed goes 1, 2, 3: the second claim moves the character on,
    /// and the third equals total, so the day's chest and the come back tomorrow panel follow.
    /// </summary>
    private async Task PlayAnimationSequenceAsync()
    {
        _inputBlocker.AddInputBlock(this);
        try
        {
            await HostTask.Delay(ANIMATION_START_DELAY);
            _view.SetCloseButtonInteractable(false);
            var claimed = _missions.GetNumberOfClaimedMissions();
            _claimProgress.SetProgress(claimed);
            var forStreakDialog = new List<IReward>();
            var total = _missions.GetMissions().Count;
            foreach (var row in _rows)
            {
                if (_disposed)
                {
                    return;
                }
                // A row with nothing to animate is passed over whole, the claim below included.
                if (!row.ShouldAnimateValue())
                {
                    continue;
                }
                await row.AnimateProgressSlider(CancellationToken.None);
                var mission = row.Mission!;
                if (!mission.IsCompleted() || mission.IsClaimed())
                {
                    continue;
                }
                // The claim comes before the step, so the character moves for a mission that has
                // been claimed, not for one about to be.
                _missions.ClaimDailyReward(mission);
                claimed++;
                _claimProgress.SetProgress(claimed);
                await HostTask.Delay(CHARACTER_ANIMATION_TIME);
                if (claimed != total)
                {
                    continue;
                }
                var third = _missions.GetRewards(DailyMissionRewardsType.Third);
                // The streak itself moves later, in ShowAndClaimStreakRewardAsync, so the question
                // is asked for the day about to be reached. At a streak of 6 it asks about 7: on a
                // yes the chest's rewards wait and share one dialog with the streak's, otherwise
                // they are shown now on their own.
                if (_missions.IsOnDailyMissionStreak(_missions.GetCurrentStreak() + 1))
                {
                    forStreakDialog.AddRange(third);
                }
                else
                {
                    await HostTask.Delay(REWARD_DELAY);
                    // The reward dialog closes on a tap, which the sequence's own block would swallow.
                    _inputBlocker.RemoveInputBlock(this);
                    await ShowMetaRewardDialog(third);
                    _inputBlocker.AddInputBlock(this);
                }
                await HostTask.Delay(COME_BACK_TOMORROW_DELAY);
                _view.ShowComeBackTomorrowUi();
            }
            // Runs after the loop even when no row was claimed in it; the method itself turns back
            // unless the day's missions are complete.
            await ShowAndClaimStreakRewardAsync(forStreakDialog);
            _missions.Save();
        }
        finally
        {
            // Whatever ends the sequence, the dialog can be closed and the game takes input again.
            _view.SetCloseButtonInteractable(true);
            _inputBlocker.RemoveInputBlock(this);
        }
    }

    /// <summary>
    /// Claims the streak reward and shows it together with the chest rewards held back by the
    /// sequence. It reads the streak on both sides of the claim, because the claim is what moves
    /// it, and animates the bar only if the two differ.
    /// </summary>
    private async Task ShowAndClaimStreakRewardAsync(List<IReward> includedRewards)
    {
        if (!_missions.AreAllMissionsComplete())
        {
            return;
        }
        var previous = _missions.GetCurrentStreak();
        var streakRewards = _missions.GetAndClaimStreakReward();
        var toShow = new List<IReward>(includedRewards.Count + streakRewards.Count);
        toShow.AddRange(includedRewards);
        toShow.AddRange(streakRewards);
        var current = _missions.GetCurrentStreak();
        if (current != previous)
        {
            await _progressbar.Animate(previous, current);
        }
        // On a day without a streak reward the bar has moved on, but there is neither a level-up
        // nor a dialog.
        if (toShow.Count == 0)
        {
            return;
        }
        _progressbar.Levelup();
        await HostTask.Delay(STREAK_REWARD_DIALOG_DELAY);
        // Lifted so that the reward dialog can take its closing tap. It is not put back, as the
        // sequence ends here and its finally removes the block once more.
        _inputBlocker.RemoveInputBlock(this);
        await ShowMetaRewardDialog(toShow);
    }

    /// <summary>
    /// Hides the top bar for as long as the reward dialog is awaited. The claim sequence relies on
    /// this lasting until the dialog closes, since it puts its input block back right after.
    /// </summary>
    private async Task ShowMetaRewardDialog(List<IReward> rewards)
    {
        _topBar.Hide();
        await _uiService.ShowDialogAsync<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = rewards, DialogDialogType = MetaRewardDialogType.Default });
        _topBar.Show();
    }

    /// <summary>
    /// Shows the first reward of the list as the icon; further ones do not appear, and an empty
    /// list leaves the slot as it is. When no sprite can be made the failure is logged, and the
    /// setter still runs with null so that the time-limited mark is right.
    /// </summary>
    private void SetRewardIcon(DailyMissionRewardsType type, Action<string?, bool> set)
    {
        var rewards = _missions.GetRewards(type);
        if (rewards.Count == 0)
        {
            return;
        }
        var reward = rewards[0];
        string? sprite = null;
        try
        {
            sprite = _rewardUtils.CreateUiRewardData(reward).Sprite;
        }
        catch (InvalidOperationException)
        {
        }
        if (sprite == null)
        {
            _logger.Warn("Sprite not setup for reward type (not a booster)");
        }
        set(sprite, reward.IsTimeLimited);
    }

    /// <summary>
    /// Serves both the close button and a tapped row; the pop takes back the top bar state that the
    /// opening showed.
    /// </summary>
    private void OnClose()
    {
        _handle.CloseDialog();
        _topBar.PopState();
    }

    private void OnInfoButtonClicked() =>
        _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.DailyMissionsInfo, null, false)).Forget(_logger.Exception);

    /// <summary>
    /// Shared by the streak bar and the claim character; the type they pass decides which rewards
    /// are previewed.
    /// </summary>
    private void OnRewardButtonClicked(DailyMissionRewardsType type, RectTransform target) =>
        _uiService.ShowDialogAsync<UiChestTooltipPreviewDialog>(new UiChestTooltipPreviewDialogParameters
        {
            Target = target,
            DailyMissionRewards = _missions.GetRewards(type),
            ShowBackgroundTint = true,
            PositionBelow = true,
            YOffset = 220f,
        }).Forget(_logger.Exception);

    /// <summary>
    /// The mission is not used: whichever row is tapped, the way leads to the same next level.
    /// </summary>
    private void OnDailyMissionClicked(IMission mission) => PlayNextLevelAsync().Forget(_logger.Exception);

    private async Task PlayNextLevelAsync()
    {
        _inputBlocker.AddInputBlock(this);
        try
        {
            OnClose();
            // Its own way out, not every dialog's: another that opens meanwhile (a sync's error) could never be
            // closed under this block, and the wait would hold the input for good.
            await HostTask.WaitWhile(_uiService.IsDialogOpen<UiDailyMissionsDialog>);
            // Not awaited, so that a long wait for the queue's turn does not stretch the fixed
            // delay below and with it the time until the finally.
            StartNextLevelInTurnAsync().Forget(_logger.Exception);
            await HostTask.Delay(PRE_GAME_POPUP_BLOCK_DELAY);
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(this);
        }
    }

    private async Task StartNextLevelInTurnAsync()
    {
        // Waits for this request's turn in the queue, so that the play event is raised in order
        // with what is queued before it.
        var turn = await _queue.Queue((int)QueuePriorityType.Default);
        try
        {
            _sharedUiEvents.OnPlayButtonClicked?.Invoke(false);
        }
        finally
        {
            // Completed even when a handler throws; a turn left open would hold up whatever waits
            // behind it.
            turn.TrySetResult();
        }
    }
}
