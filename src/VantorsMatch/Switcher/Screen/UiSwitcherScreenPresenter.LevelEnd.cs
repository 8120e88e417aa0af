using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Objectives;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Switcher.Screen;

// The level's end on the board screen: out of moves the banner passes and the extra-moves dialog decides between more
// moves and the level failed dialog; a win waits, then opens the reward dialog, whose tap goes on to the hub; a
// challenge win hands over to the challenge's dialogs. The flows end with the presenter's cancellation source, but a
// level-failed step once started runs to its state request.
public sealed partial class UiSwitcherScreenPresenter : IUiRewardDialogListener
{
    /// <summary>How long a won board shows before its reward dialog comes up.</summary>
    public const float DELAY_BEFORE_REWARDS_POPUP = 0.4f;

    private readonly CancellationTokenSource _flowCancellation = new();
    private readonly PopUpEvents? _popUpEvents;
    private readonly ISkyTrialsService? _skyTrialsService;
    private readonly IOstrelsChallengeService? _ostrelsChallengeService;
    private readonly UiSwitcherSettingsButton? _settingsButton;
    private readonly ILogger? _logger;
    private bool _leaving;
    private bool _won;

    /// <summary>Whether the player has the gold for the offer shown.</summary>
    public bool OfferAffordable { get; private set; }

    /// <summary>The extra-moves offer of the dialog that is open, while one is.</summary>
    public EgpReward? ShownOffer { get; private set; }

    /// <summary>The rewards of the won level, once its reward dialog opens.</summary>
    public IReadOnlyList<IReward>? ShownRewards { get; private set; }

    /// <summary>The gold and scrap the reward dialog shows: the first reward of each type, 0 where the win has none.</summary>
    public (int Coins, int MemCubes) ShownWinAmounts { get; private set; }

    public void LevelFailed(LevelMetaData levelMetaData, IReadOnlyList<SwitcherLevelObjective> startingObjectives,
        IReadOnlyList<SwitcherLevelObjective> objectivesLeft, EgpReward egpReward, int egpsUsed, IReadOnlyList<EgpReward> adEgpRewards, int adEgpsUsed,
        long gameRoundId, int streakTier, float averageMatchesPerMove, int numberOfAutoShuffles, IReadOnlyDictionary<ComboType, int> specialsCombined)
    {
        ArgumentNullException.ThrowIfNull(startingObjectives);
        ArgumentNullException.ThrowIfNull(objectivesLeft);
        _settingsButton?.CloseSettingsMenu();
        CloseQuitDialog();
        var parameters = new EgpDialogParameters
        {
            StartingObjectives = startingObjectives,
            ObjectivesLeft = objectivesLeft,
            EgpReward = egpReward,
            EgpUsed = egpsUsed,
            AdEgpRewards = adEgpRewards ?? [],
            AdEgpUsed = adEgpsUsed,
        };
        var left = 0;
        foreach (var objective in objectivesLeft)
        {
            left += objective.Amount;
        }
        var failed = new LevelFailedEventArgs(levelMetaData, left, SwitcherLevelObjectiveUtils.GetAnalyticsString(startingObjectives, objectivesLeft),
            gameRoundId, averageMatchesPerMove, numberOfAutoShuffles, specialsCombined);
        OutOfMovesAsync(parameters, failed, streakTier, _flowCancellation.Token).Forget(FlowErrors);
    }

    private async Task OutOfMovesAsync(EgpDialogParameters parameters, LevelFailedEventArgs failed, int streakTier, CancellationToken cancellationToken)
    {
        // The banner passes over the board first; the offer waits for it, so the two never cover each other.
        if (_uiService != null && await _uiService.ShowScreenOnTopAsync<UiOutOfMovesScreen>() is { } banner)
        {
            if (banner.Presenter is { } passing)
            {
                await passing.AwaitReadyToCloseState();
            }
            await _uiService.HideAndDisposeScreenAsync(banner);
        }
        cancellationToken.ThrowIfCancellationRequested();
        ShownOffer = parameters.EgpReward;
        OfferAffordable = _wallet?.CanAfford(parameters.EgpReward.Cost, CurrencyType.Gold) ?? false;
        ShowGold();
        var result = UiEgpDialogResults.Failed;
        try
        {
            if (_uiService != null)
            {
                result = await _uiService.ShowDialogAsync<UiEgpDialog, UiEgpDialogResults>(parameters);
            }
        }
        finally
        {
            ShownOffer = null;
        }
        cancellationToken.ThrowIfCancellationRequested();
        switch (result)
        {
            case UiEgpDialogResults.EgpUsed:
                _sharedUiEvents.EgpUsed();
                ShowGold();
                return;
            case UiEgpDialogResults.AdEgpUsed:
                _sharedUiEvents.AdEgpUsed();
                return;
        }
        if (streakTier == 0)
        {
            _dynamicLuckService.LevelFailedWithoutStreak(failed.LevelMetaData.LevelOrdinal);
        }
        await LevelFailedStepAsync(failed);
    }

    // Not cancelled with the flows: once the loss is told, the board is always left.
    private async Task LevelFailedStepAsync(LevelFailedEventArgs failed)
    {
        _levelEvents.LevelFail(failed);
        // While either event runs its own screens tell the loss; the board goes straight back to the hub.
        if (_skyTrialsService?.HasEventStarted() == true || _ostrelsChallengeService?.HasEventStarted() == true)
        {
            _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
            return;
        }
        // The first level is where a new player learns: losing it plays it again rather than leaving the board.
        var firstLevel = _selectedLevelService.SelectedLevel == 1 && _selectedLevelService.SelectedProgression == (int)ProgressionId.Main;
        var retry = false;
        try
        {
            retry = _uiService != null
                && await _uiService.ShowDialogAsync<UiLevelFailedDialog, bool>(new UiLevelFailedDialogParameters(PlayFailStinger: true));
        }
        finally
        {
            _gameStateService.EnqueueGameStateAsync(retry || firstLevel ? GameStateId.Switcher : GameStateId.Hub).Forget();
        }
    }

    public void WinLevel(IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var amounts = (FirstAmount(rewards, RewardType.Gold), FirstAmount(rewards, RewardType.Scrap));
        WinAsync(rewards, amounts, null, _flowCancellation.Token).Forget(FlowErrors);
    }

    public void TournamentWinLevel(ITournamentReward tournamentReward, IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(tournamentReward);
        ArgumentNullException.ThrowIfNull(rewards);
        // A tournament level pays its gold and its points; scrap is never part of it.
        WinAsync(rewards, (FirstAmount(rewards, RewardType.Gold), 0), tournamentReward, _flowCancellation.Token).Forget(FlowErrors);
    }

    public void ChallengeWinLevel() => ChallengeWinAsync(_flowCancellation.Token).Forget(FlowErrors);

    /// <summary>The reward dialog's tap to continue: on to the hub. Only the first tap counts.</summary>
    public void OnClickedTapToContinue()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        _popUpEvents?.LevelWinPopUpCompleted(_selectedLevelService.SelectedProgression, _selectedLevelService.SelectedLevel);
        _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
    }

    /// <summary>Taps through the win sequence, as the skip button does.</summary>
    public void SkipWinRewards()
    {
        _view.HideSkipButton();
        _sharedUiEvents.SkipWinRewards();
        UpdateMovesCount(0, MovesLeft);
    }

    private async Task WinAsync(IReadOnlyList<IReward> rewards, (int Coins, int MemCubes) amounts, ITournamentReward? tournamentReward,
        CancellationToken cancellationToken)
    {
        if (!await BeforeWinDialogAsync(cancellationToken))
        {
            return;
        }
        ShownWinAmounts = amounts;
        ShownRewards = rewards;
        if (_uiService == null)
        {
            return;
        }
        var parameters = new UiRewardDialogParameters
        {
            Coins = amounts.Coins,
            MemCubes = amounts.MemCubes,
            TournamentReward = tournamentReward,
            UiRewardDialogListener = this,
            LevelOrdinal = _selectedLevelService.SelectedLevel,
        };
        var outcome = await _uiService.ShowDialogForOutcomeAsync<UiRewardDialog, bool>(parameters);
        // A reward dialog that could not be shown must not strand the player on a won board.
        if (!outcome.WasShown)
        {
            OnClickedTapToContinue();
        }
    }

    private async Task ChallengeWinAsync(CancellationToken cancellationToken)
    {
        if (!await BeforeWinDialogAsync(cancellationToken))
        {
            return;
        }
        ShownRewards = Array.Empty<IReward>();
        if (_uiService == null)
        {
            return;
        }
        var win = await _uiService.ShowDialogForOutcomeAsync<UiOstrelsChallengeSwitcherWinDialog, bool>(new UiOstrelsChallengeSwitcherWinDialogParameters());
        cancellationToken.ThrowIfCancellationRequested();
        if (_ostrelsChallengeService?.IsProgressMax() == true)
        {
            await _uiService.ShowDialogForOutcomeAsync<UiOstrelsChallengeRewardsDialog, bool>(new UiOstrelsChallengeRewardsDialogParameters(
                _ostrelsChallengeService.GetProgress(), _ostrelsChallengeService.GetCurrentProgressRewards() ?? []));
            _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
            return;
        }
        // Below the last stage the win dialog's own buttons leave the board; without that dialog the board leaves by itself.
        if (!win.WasShown)
        {
            _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
        }
    }

    // A level is won once: a second report (a cheat's win, then the board's own) would close the reward dialog it opened.
    // A dialog still open over the won board gives way: the quit dialog as "stay", so its exit flow does nothing.
    private async Task<bool> BeforeWinDialogAsync(CancellationToken cancellationToken)
    {
        if (_won)
        {
            return false;
        }
        _won = true;
        if (_uiService != null && _uiService.TryGetCurrentDialog(out var dialog))
        {
            if (dialog is UiSwitcherQuitDialog quit)
            {
                quit.CloseDialog(true);
            }
            else
            {
                dialog.CloseDialog();
            }
        }
        await HostTask.Delay(DELAY_BEFORE_REWARDS_POPUP, cancellationToken);
        _popUpEvents?.LevelWinPopUpStarted(_selectedLevelService.SelectedProgression, _selectedLevelService.SelectedLevel);
        return true;
    }

    private void CloseQuitDialog()
    {
        if (_uiService != null && _uiService.TryGetCurrentDialog(out var dialog) && dialog is UiSwitcherQuitDialog quit)
        {
            quit.CloseDialog(true);
        }
    }

    private static int FirstAmount(IReadOnlyList<IReward> rewards, RewardType rewardType)
    {
        foreach (var reward in rewards)
        {
            if (reward.RewardType == rewardType)
            {
                return reward.GetAmount();
            }
        }
        return 0;
    }

    private Action<Exception>? FlowErrors => _logger is null ? null : _logger.Exception;
}
