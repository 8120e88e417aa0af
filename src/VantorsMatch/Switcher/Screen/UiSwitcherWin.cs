using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's win: the celebration, then after a wait the reward dialog, whose tap goes on to the hub; a
/// challenge win hands over to the challenge's dialogs. The flow ends with the screen.
/// </summary>
public sealed class UiSwitcherWin : IDisposable
{
    /// <summary>How long a won board shows before its reward dialog comes up.</summary>
    public const float DELAY_BEFORE_REWARDS_POPUP = 0.4f;

    private readonly CancellationTokenSource _flowCancellation = new();
    private readonly IUiSwitcherScreenView _view;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly IUiService? _uiService;
    private readonly PopUpEvents? _popUpEvents;
    private readonly IOstrelsChallengeService? _ostrelsChallengeService;
    private readonly ILogger? _logger;
    private bool _leaving;
    private bool _won;
    private bool _disposed;

    public UiSwitcherWin(IUiSwitcherScreenView view, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        SharedUiEvents sharedUiEvents, IUiService? uiService = null, PopUpEvents? popUpEvents = null, IOstrelsChallengeService? ostrelsChallengeService = null,
        ILoggerFactory? loggerFactory = null)
    {
        _view = view;
        _gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        _sharedUiEvents = sharedUiEvents;
        _uiService = uiService;
        _popUpEvents = popUpEvents;
        _ostrelsChallengeService = ostrelsChallengeService;
        _logger = loggerFactory?.Create<UiSwitcherWin>();
    }

    public bool WinCelebrationShown { get; private set; }

    /// <summary>The rewards of the won level, once its reward dialog opens.</summary>
    public IReadOnlyList<IReward>? ShownRewards { get; private set; }

    /// <summary>The gold and scrap the reward dialog shows: the first reward of each type, 0 where the win has none.</summary>
    public (int Coins, int MemCubes) ShownWinAmounts { get; private set; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _flowCancellation.Cancel();
        _flowCancellation.Dispose();
    }

    public void ShowWinCelebration()
    {
        WinCelebrationShown = true;
        _view.ShowWinCelebration();
    }

    /// <summary>A main-progression win; the reward dialog answers <paramref name="listener"/>, the board screen.</summary>
    public void WinLevel(IReadOnlyList<IReward> rewards, IUiRewardDialogListener listener)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var amounts = (FirstAmount(rewards, RewardType.Gold), FirstAmount(rewards, RewardType.Scrap));
        WinAsync(rewards, amounts, null, listener, _flowCancellation.Token).Forget(FlowErrors);
    }

    public void TournamentWinLevel(ITournamentReward tournamentReward, IReadOnlyList<IReward> rewards, IUiRewardDialogListener listener)
    {
        ArgumentNullException.ThrowIfNull(tournamentReward);
        ArgumentNullException.ThrowIfNull(rewards);
        // A tournament level pays its gold and its points; scrap is never part of it.
        WinAsync(rewards, (FirstAmount(rewards, RewardType.Gold), 0), tournamentReward, listener, _flowCancellation.Token).Forget(FlowErrors);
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
    }

    private async Task WinAsync(IReadOnlyList<IReward> rewards, (int Coins, int MemCubes) amounts, ITournamentReward? tournamentReward,
        IUiRewardDialogListener listener, CancellationToken cancellationToken)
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
            UiRewardDialogListener = listener,
            LevelOrdinal = _selectedLevelService.SelectedLevel,
        };
        var outcome = await _uiService.ShowDialogForOutcomeAsync<UiRewardDialog, bool>(parameters);
        // A reward dialog that could not be shown must not strand the player on a won board.
        if (!outcome.WasShown)
        {
            listener.OnClickedTapToContinue();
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
