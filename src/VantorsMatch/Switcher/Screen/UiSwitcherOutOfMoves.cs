/*
 * Runs what follows the last move: a banner, an offer of more moves and, if the offer is not
 * taken, the loss. LevelFailed prepares the data and starts the flow without waiting for it; the
 * async steps then act on each dialog's result in turn. Disposal cancels a shared token that is
 * checked after the banner and again after the offer; past the second check it is no longer read.
 * Without a UI service the dialogs are skipped and the flow goes straight to the loss.
 */
using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Hub.Screens.LevelFailed;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's end of moves: the banner passes, then the extra-moves dialog decides between more moves and the
/// level failed dialog, which plays the level again or leaves the board. The flow ends with the screen, but a
/// level-failed step once started runs to its state request.
/// </summary>
public sealed class UiSwitcherOutOfMoves : IDisposable
{
    /// <summary>
    /// The token is read when a flow starts, so LevelFailed has to come before Dispose: a disposed
    /// source throws when asked for its token.
    /// </summary>
    private readonly CancellationTokenSource _flowCancellation = new();
    private readonly UiSwitcherHudTopBar _topBar;
    private readonly IGameStateService _gameStateService;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly LevelEvents _levelEvents;
    private readonly IDynamicLuckService _dynamicLuckService;
    private readonly IPlayerWalletService? _wallet;
    private readonly IUiService? _uiService;
    private readonly ISkyTrialsService? _skyTrialsService;
    private readonly IOstrelsChallengeService? _ostrelsChallengeService;
    private readonly UiSwitcherSettingsButton? _settingsButton;
    private readonly ILogger? _logger;
    private bool _disposed;

    public UiSwitcherOutOfMoves(UiSwitcherHudTopBar topBar, IGameStateService gameStateService, SelectedLevelService selectedLevelService,
        SharedUiEvents sharedUiEvents, LevelEvents levelEvents, IDynamicLuckService dynamicLuckService, IPlayerWalletService? wallet = null,
        IUiService? uiService = null, ISkyTrialsService? skyTrialsService = null, IOstrelsChallengeService? ostrelsChallengeService = null,
        UiSwitcherSettingsButton? settingsButton = null, ILoggerFactory? loggerFactory = null)
    {
        _topBar = topBar ?? throw new ArgumentNullException(nameof(topBar));
        _gameStateService = gameStateService;
        _selectedLevelService = selectedLevelService;
        _sharedUiEvents = sharedUiEvents;
        _levelEvents = levelEvents;
        _dynamicLuckService = dynamicLuckService;
        _wallet = wallet;
        _uiService = uiService;
        _skyTrialsService = skyTrialsService;
        _ostrelsChallengeService = ostrelsChallengeService;
        _settingsButton = settingsButton;
        _logger = loggerFactory?.Create<UiSwitcherOutOfMoves>();
    }

    /// <summary>Whether the player has the gold for the offer shown.</summary>
    public bool OfferAffordable { get; private set; }

    /// <summary>The extra-moves offer of the dialog that is open, while one is.</summary>
    public EgpReward? ShownOffer { get; private set; }

    public void Dispose()
    {
        // Cancelling a source that is already disposed would throw, so a second call leaves here.
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // Cancelling comes before disposing, so a flow that already holds the token sees the
        // request at its next check. This does not close an open dialog; the flow notices once its
        // wait on that dialog ends.
        _flowCancellation.Cancel();
        _flowCancellation.Dispose();
    }

    /// <inheritdoc cref="IUiSwitcherScreenPresenter.LevelFailed"/>
    public void LevelFailed(LevelMetaData levelMetaData, IReadOnlyList<SwitcherLevelObjective> startingObjectives,
        IReadOnlyList<SwitcherLevelObjective> objectivesLeft, EgpReward egpReward, int egpsUsed, IReadOnlyList<EgpReward> adEgpRewards, int adEgpsUsed,
        long gameRoundId, int streakTier, float averageMatchesPerMove, int numberOfAutoShuffles, IReadOnlyDictionary<ComboType, int> specialsCombined)
    {
        ArgumentNullException.ThrowIfNull(startingObjectives);
        ArgumentNullException.ThrowIfNull(objectivesLeft);
        // The settings menu and the quit dialog are closed before the flow starts, so that the
        // banner and the offer do not meet them still open.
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
        // Adds up what is still missing over the goals: 3 of one and 5 of another make 8. An empty
        // list gives 0.
        var left = 0;
        foreach (var objective in objectivesLeft)
        {
            left += objective.Amount;
        }
        var failed = new LevelFailedEventArgs(levelMetaData, left, SwitcherLevelObjectiveUtils.GetAnalyticsString(startingObjectives, objectivesLeft),
            gameRoundId, averageMatchesPerMove, numberOfAutoShuffles, specialsCombined);
        // The caller gets control back while the flow still waits on its dialogs, so a later
        // failure cannot reach it and goes to the logger instead, if there is one.
        OutOfMovesAsync(parameters, failed, streakTier, _flowCancellation.Token).Forget(_logger is null ? null : _logger.Exception);
    }

    private async Task OutOfMovesAsync(EgpDialogParameters parameters, LevelFailedEventArgs failed, int streakTier, CancellationToken cancellationToken)
    {
        // The banner passes over the board first; the offer waits for it, so the two never cover each other.
        if (_uiService != null && await _uiService.ShowScreenOnTopAsync<UiOutOfMovesScreen>() is { } banner)
        {
            // A banner without a presenter has nothing to wait for and is hidden at once.
            if (banner.Presenter is { } passing)
            {
                await passing.AwaitReadyToCloseState();
            }
            await _uiService.HideAndDisposeScreenAsync(banner);
        }
        // If the screen was disposed while the banner passed, the flow stops before an offer is
        // published.
        cancellationToken.ThrowIfCancellationRequested();
        ShownOffer = parameters.EgpReward;
        // With no wallet the offer counts as not affordable. The value is not reset when the
        // dialog closes, so it describes an open offer only while ShownOffer is set.
        OfferAffordable = _wallet?.CanAfford(parameters.EgpReward.Cost, CurrencyType.Gold) ?? false;
        _topBar.ShowGold();
        // Failed is the starting value, so having no UI service to ask leads to the loss and not
        // to free moves.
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
            // Cleared in the finally block so that a dialog that throws does not leave its offer
            // marked as open.
            ShownOffer = null;
        }
        // Checked before the result is used: a screen that ended under the dialog neither reports
        // more moves nor tells a loss.
        cancellationToken.ThrowIfCancellationRequested();
        // Both ways of getting more moves return from here; any other result falls through to the
        // loss. The gold is shown again only after EgpUsed.
        switch (result)
        {
            case UiEgpDialogResults.EgpUsed:
                _sharedUiEvents.EgpUsed();
                _topBar.ShowGold();
                return;
            case UiEgpDialogResults.AdEgpUsed:
                _sharedUiEvents.AdEgpUsed();
                return;
        }
        // Reported before the loss itself, and only at streak tier 0; with any other tier the flow
        // goes straight on to the loss.
        if (streakTier == 0)
        {
            _dynamicLuckService.LevelFailedWithoutStreak(failed.LevelMetaData.LevelOrdinal);
        }
        await LevelFailedStepAsync(failed);
    }

    // Not cancelled with the flows: once the loss is told, the board is always left.
    private async Task LevelFailedStepAsync(LevelFailedEventArgs failed)
    {
        // Raised before any dialog, so the loss is told whatever the player answers next.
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
            // Standing in the finally block, the request is made even if the dialog throws. Level
            // 1 of the main progression gives Switcher whatever the answer; level 12 gives
            // Switcher on a retry and Hub otherwise.
            _gameStateService.EnqueueGameStateAsync(retry || firstLevel ? GameStateId.Switcher : GameStateId.Hub).Forget();
        }
    }

    private void CloseQuitDialog()
    {
        // A dialog of another kind is left open. Passing true answers the quit dialog as "stay",
        // so its exit flow does not take the player off the board while the offer is still to
        // come.
        if (_uiService != null && _uiService.TryGetCurrentDialog(out var dialog) && dialog is UiSwitcherQuitDialog quit)
        {
            quit.CloseDialog(true);
        }
    }
}
