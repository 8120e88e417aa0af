using System.Globalization;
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
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Ui.Common.LevelFailed;

namespace VantorsMatch.Switcher.Screen;

// The level's end on the board screen: tapping through the win sequence, the win's rewards and the way on, the
// extra-moves offer of a lost level and giving up. Each of them leaves the board for the hub through the state machine.
public sealed partial class UiSwitcherScreenPresenter
{
    public const string WIN_TITLE = "Level complete!";
    public const string WIN_BODY = "You won {0} gold.";
    public const string WIN_BODY_WITH_SCRAP = "You won {0} gold and {1} scrap.";
    public const string TOURNAMENT_WIN_BODY = "{0} points for the tournament.";
    public const string CHALLENGE_WIN_BODY = "The challenge goes on.";
    public const string CONTINUE_TEXT = "Continue";
    public const string FAILED_TITLE = "Out of moves";
    public const string FAILED_BODY = "{0} more moves could still make it.";
    public const string FAILED_BODY_WITH_BOOSTERS = "{0} more moves and {1} could still make it.";
    public const string OFFER_TEXT = "+{0} moves for {1} gold";
    public const string GIVE_UP_TEXT = "Give up";

    /// <summary>How long a won board shows before its reward card comes up.</summary>
    public const float DELAY_BEFORE_REWARDS_POPUP = 0.4f;

    private readonly CancellationTokenSource _flowCancellation = new();
    private readonly PopUpEvents? _popUpEvents;
    private readonly ISkyTrialsService? _skyTrialsService;
    private readonly IOstrelsChallengeService? _ostrelsChallengeService;
    private readonly ILogger? _logger;
    private LevelEndState _levelEndState;
    private LevelFailedEventArgs _failedLevel;
    private int _failedStreakTier;

    private enum LevelEndState
    {
        Playing,
        WinSequence,
        Won,
        Failed,
        Left,
    }

    /// <summary>Whether the extra-moves offer on the card can be bought: the player has its gold.</summary>
    public bool OfferAffordable { get; private set; }

    /// <summary>The extra-moves offer shown, while the level is lost.</summary>
    public EgpReward? ShownOffer { get; private set; }

    /// <summary>The rewards shown on the win card.</summary>
    public IReadOnlyList<IReward>? ShownRewards { get; private set; }

    /// <summary>The gold and scrap the win card shows: the first reward of each type, 0 where the win has none.</summary>
    public (int Coins, int MemCubes) ShownWinAmounts { get; private set; }

    public void LevelFailed(LevelMetaData levelMetaData, IReadOnlyList<SwitcherLevelObjective> startingObjectives,
        IReadOnlyList<SwitcherLevelObjective> objectivesLeft, EgpReward egpReward, int egpsUsed, IReadOnlyList<EgpReward> adEgpRewards, int adEgpsUsed,
        long gameRoundId, int streakTier, float averageMatchesPerMove, int numberOfAutoShuffles, IReadOnlyDictionary<ComboType, int> specialsCombined)
    {
        ArgumentNullException.ThrowIfNull(startingObjectives);
        ArgumentNullException.ThrowIfNull(objectivesLeft);
        var left = 0;
        foreach (var objective in objectivesLeft)
        {
            left += objective.Amount;
        }
        _failedLevel = new LevelFailedEventArgs(levelMetaData, left, SwitcherLevelObjectiveUtils.GetAnalyticsString(startingObjectives, objectivesLeft),
            gameRoundId, averageMatchesPerMove, numberOfAutoShuffles, specialsCombined);
        _failedStreakTier = streakTier;
        _levelEndState = LevelEndState.Failed;
        ShowOutOfMovesAsync(egpReward, _flowCancellation.Token).Forget(FlowErrors);
    }

    private async Task ShowOutOfMovesAsync(EgpReward egpReward, CancellationToken cancellationToken)
    {
        // The banner passes over the board first; the offer waits for it, so the two never cover each other.
        if (_uiService != null && await _uiService.ShowScreenOnTopAsync<UiOutOfMovesScreen>() is { } banner)
        {
            await banner.Presenter.AwaitReadyToCloseState();
            await _uiService.HideAndDisposeScreenAsync(banner);
        }
        cancellationToken.ThrowIfCancellationRequested();
        ShownOffer = egpReward;
        OfferAffordable = _wallet?.CanAfford(egpReward.Cost, CurrencyType.Gold) ?? false;
        ShowGold();
        var body = egpReward.Boosters is { Count: > 0 } boosters
            ? string.Format(CultureInfo.InvariantCulture, FAILED_BODY_WITH_BOOSTERS, egpReward.ExtraMoves, string.Join(", ", boosters))
            : string.Format(CultureInfo.InvariantCulture, FAILED_BODY, egpReward.ExtraMoves);
        _view.LevelEndPanel?.ShowCard(FAILED_TITLE, body,
            string.Format(CultureInfo.InvariantCulture, OFFER_TEXT, egpReward.ExtraMoves, egpReward.Cost.ToString("N0", CultureInfo.InvariantCulture)),
            OfferAffordable, GIVE_UP_TEXT);
    }

    public void WinLevel(IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var coins = FirstAmount(rewards, RewardType.Gold);
        var scrap = FirstAmount(rewards, RewardType.Scrap);
        // Scrap shows from a single piece on: a win that paid scrap and does not say so reads as a reward gone missing.
        var body = scrap > 0
            ? string.Format(CultureInfo.InvariantCulture, WIN_BODY_WITH_SCRAP, coins, scrap)
            : string.Format(CultureInfo.InvariantCulture, WIN_BODY, coins);
        ShowWinAsync(rewards, (coins, scrap), body, _flowCancellation.Token).Forget(FlowErrors);
    }

    public void TournamentWinLevel(ITournamentReward tournamentReward, IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(tournamentReward);
        ArgumentNullException.ThrowIfNull(rewards);
        // A tournament level pays its gold and its points; scrap is never part of it.
        ShowWinAsync(rewards, (FirstAmount(rewards, RewardType.Gold), 0),
            string.Format(CultureInfo.InvariantCulture, TOURNAMENT_WIN_BODY, tournamentReward.Amount), _flowCancellation.Token).Forget(FlowErrors);
    }

    public void ChallengeWinLevel() =>
        ShowWinAsync(Array.Empty<IReward>(), (0, 0), CHALLENGE_WIN_BODY, _flowCancellation.Token).Forget(FlowErrors);

    /// <summary>Buys the offer shown, as the card's first button does; refused while the player lacks its gold.</summary>
    public void BuyOffer()
    {
        if (_levelEndState != LevelEndState.Failed || ShownOffer is null || !OfferAffordable)
        {
            return;
        }
        _levelEndState = LevelEndState.Playing;
        ShownOffer = null;
        _view.LevelEndPanel?.HideCard();
        _sharedUiEvents.OnEgpUsed?.Invoke();
        ShowGold();
    }

    /// <summary>Gives the lost level up, as the card's second button does.</summary>
    public void GiveUp()
    {
        if (_levelEndState != LevelEndState.Failed)
        {
            return;
        }
        _levelEndState = LevelEndState.Left;
        ShownOffer = null;
        if (_failedStreakTier == 0)
        {
            _dynamicLuckService.LevelFailedWithoutStreak(_failedLevel.LevelMetaData.LevelOrdinal);
        }
        _levelEvents.OnLevelFail?.Invoke(_failedLevel);
        // While either event runs its own screens tell the loss; the board goes straight back to the hub.
        if (_skyTrialsService?.HasEventStarted() == true || _ostrelsChallengeService?.HasEventStarted() == true)
        {
            _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
            return;
        }
        // The first level is where a new player learns: losing it plays it again rather than leaving the board.
        var firstLevel = _selectedLevelService.SelectedLevel == 1 && _selectedLevelService.SelectedProgression == (int)ProgressionId.Main;
        _view.LevelEndPanel?.HideCard();
        LeaveFailedLevelAsync(firstLevel).Forget();
    }

    // The level failed dialog offers a retry with boosters; without a dialog service the level is left as closed.
    private async Task LeaveFailedLevelAsync(bool firstLevel)
    {
        var retry = false;
        try
        {
            retry = _uiService != null
                && await _uiService.ShowDialogAsync<UiLevelFailedDialog, bool>(new UiLevelFailedDialogParameters(PlayFailStinger: true));
        }
        finally
        {
            // Whatever became of the dialog, the board is left: a lost level is no place to stay.
            _gameStateService.EnqueueGameStateAsync(retry || firstLevel ? GameStateId.Switcher : GameStateId.Hub).Forget();
        }
    }

    /// <summary>Taps through the win sequence, as the skip button does.</summary>
    public void SkipWinRewards()
    {
        if (_levelEndState != LevelEndState.WinSequence)
        {
            return;
        }
        _view.HideSkipButton();
        _sharedUiEvents.OnSkipWinRewards?.Invoke();
        UpdateMovesCount(0, MovesLeft);
    }

    /// <summary>Leaves the board for the hub after a win, as the card's button does; only the first tap counts.</summary>
    public void Continue()
    {
        if (_levelEndState != LevelEndState.Won || ShownRewards is null)
        {
            return;
        }
        _levelEndState = LevelEndState.Left;
        _popUpEvents?.OnLevelWinPopUpCompleted?.Invoke(_selectedLevelService.SelectedProgression, _selectedLevelService.SelectedLevel);
        _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
    }

    private void OnWinSequenceStarted()
    {
        if (_levelEndState != LevelEndState.Playing)
        {
            return;
        }
        _levelEndState = LevelEndState.WinSequence;
    }

    private async Task ShowWinAsync(IReadOnlyList<IReward> rewards, (int Coins, int MemCubes) amounts, string body, CancellationToken cancellationToken)
    {
        _levelEndState = LevelEndState.Won;
        // A dialog still open over the won board (a purchase, a confirmation) gives way to the reward card.
        if (_uiService != null && _uiService.TryGetCurrentDialog(out var dialog))
        {
            dialog.CloseDialog();
        }
        await HostTask.Delay(DELAY_BEFORE_REWARDS_POPUP, cancellationToken);
        _popUpEvents?.OnLevelWinPopUpStarted?.Invoke(_selectedLevelService.SelectedProgression, _selectedLevelService.SelectedLevel);
        ShownWinAmounts = amounts;
        ShownRewards = rewards;
        _view.LevelEndPanel?.ShowCard(WIN_TITLE, body, CONTINUE_TEXT, true, null);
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

    // The menu button in play quits the level (its life is gone); after a win it goes on, and on the offer it gives up.
    private void LeaveByMenu()
    {
        switch (_levelEndState)
        {
            case LevelEndState.Failed:
                GiveUp();
                return;
            case LevelEndState.Playing:
                _sharedUiEvents.OnSwitcherQuit?.Invoke();
                break;
        }
        _gameStateService.EnqueueGameStateAsync(GameStateId.Menu).Forget();
    }

    private void OnPanelPrimary()
    {
        if (_levelEndState == LevelEndState.Won)
        {
            Continue();
            return;
        }
        BuyOffer();
    }

    private void SubscribeLevelEnd()
    {
        if (_view.LevelEndPanel is { } panel)
        {
            panel.PrimaryClicked += _onPanelPrimary;
            panel.SecondaryClicked += _onPanelSecondary;
        }
    }

    private void UnsubscribeLevelEnd()
    {
        if (_view.LevelEndPanel is { } panel)
        {
            panel.PrimaryClicked -= _onPanelPrimary;
            panel.SecondaryClicked -= _onPanelSecondary;
        }
    }
}
