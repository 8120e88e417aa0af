using Host.Container;
using Host.Input;
using Host.Tasks;
using SharedModel.Logging;
using Switcher.Engine.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Ui.Common.EndOfContent;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Takes every request to play made in the hub and opens the one dialog that answers it: at the end of content the
/// notice, the tournament's invitation or the no-internet error; out of lives the life purchase; else the pre-game
/// dialog. One dialog at a time, and none once the player has pressed the pre-game dialog's play, nor once the hub
/// has begun to leave (a dialog opened then would outlive the hub, its Play switched off by the change of state).
/// </summary>
public sealed class PlayListener : IInitializable, IDisposable
{
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly IInternetReachabilityService _reachability;
    private readonly IUiService _uiService;
    private readonly ILifeManager _lifeManager;
    private readonly IPlayerDataService _playerDataService;
    private readonly ITournamentService _tournamentService;
    private readonly InputSystem _input;
    private readonly ILogger _logger;
    private readonly bool _endOfContentEnabledFeatureToggle;
    private readonly Action<bool> _onPlayRequested;
    private readonly IGameStateService? _gameStates;
    private readonly GameStateDelegate _onGameStateExiting;
    private bool _showingPopup;
    private bool _isEnteringLevel;
    private bool _leaving;

    public PlayListener(SharedUiEvents sharedUiEvents, IInternetReachabilityService reachability, IUiService uiService, ILifeManager lifeManager,
        IPlayerDataService playerDataService, ITournamentService tournamentService, IFeatureAvailabilityService features, InputSystem input,
        ILoggerFactory loggerFactory, IGameStateService? gameStates = null)
    {
        _gameStates = gameStates;
        _onGameStateExiting = id => _leaving |= id == GameStateId.Hub;
        _sharedUiEvents = sharedUiEvents;
        _reachability = reachability;
        _uiService = uiService;
        _lifeManager = lifeManager;
        _playerDataService = playerDataService;
        _tournamentService = tournamentService;
        _input = input;
        _logger = loggerFactory.Create<PlayListener>();
        _endOfContentEnabledFeatureToggle = features.IsFeatureAvailable(FeatureType.EndOfContent);
        _onPlayRequested = ShowPreGameDialog;
    }

    /// <summary>While true, every request is ignored.</summary>
    public bool IsDisabled { get; set; }

    /// <summary>A dialog of this listener is open.</summary>
    public bool IsShowingPopup => _showingPopup;

    public void Initialize()
    {
        _isEnteringLevel = false;
        _showingPopup = false;
        _leaving = false;
        _sharedUiEvents.OnPlayButtonClicked += _onPlayRequested;
        if (_gameStates != null)
        {
            _gameStates.GameStateExiting += _onGameStateExiting;
        }
    }

    public void Dispose()
    {
        _sharedUiEvents.OnPlayButtonClicked -= _onPlayRequested;
        if (_gameStates != null)
        {
            _gameStates.GameStateExiting -= _onGameStateExiting;
        }
    }

    public void Disable() => IsDisabled = true;

    public void Enable() => IsDisabled = false;

    public void ShowPreGameDialog(bool onTopOfCurrentDialog) => ShowPreGameDialogAsync(onTopOfCurrentDialog).Forget(_logger.Exception);

    public async Task ShowPreGameDialogAsync(bool onTopOfCurrentDialog)
    {
        if (IsDisabled || _leaving || _showingPopup || (!onTopOfCurrentDialog && _uiService.TryGetCurrentDialog(out _)) || _input.TouchCount >= 2 || _isEnteringLevel)
        {
            return;
        }
        _showingPopup = true;
        // Cleared however the dialog ends, or a failed dialog would leave the play button dead for the visit.
        try
        {
            if (_playerDataService.IsEndOfContent() && await ShowEndOfContentDialogAsync())
            {
                return;
            }
            if (_lifeManager.HasLivesOrInfiniteLives())
            {
                await _uiService.ShowDialogAsync<UiLifePurchasePopup>();
                return;
            }
            _isEnteringLevel = await ShowPregameDialogAsync();
        }
        finally
        {
            _showingPopup = false;
        }
    }

    // A level whose file is missing or broken cannot open its pre-game dialog: the player is told, not left pressing
    // a play button that does nothing.
    private async Task<bool> ShowPregameDialogAsync()
    {
        try
        {
            return await _uiService.ShowDialogAsync<UiPregameDialog, bool>();
        }
        catch (LevelDataException error)
        {
            _logger.Error("The pre-game dialog cannot open: " + error.Message);
            await _uiService.ShowDialogAsync<UiUnknownErrorDialog>();
            return false;
        }
    }

    /// <summary>The end-of-content answer to a press; false when the tournament lets the player on to the lives check.</summary>
    private async Task<bool> ShowEndOfContentDialogAsync()
    {
        var started = _endOfContentEnabledFeatureToggle ? _tournamentService.GetStartedTournamentData(TournamentType.EndOfContent) : null;
        if (started == null)
        {
            await ShowOnlineAsync<UiEndOfContentDialog>();
            return true;
        }
        if (started.Leaderboard == null)
        {
            await ShowOnlineAsync<UiEnterTournamentDialog>();
            return true;
        }
        if (!_tournamentService.IsFinished(started.Tournament))
        {
            return false;
        }
        if (_playerDataService.GetTournamentsData().RewardsHasBeenClaimedForTournament(started.Tournament.TournamentId))
        {
            await ShowOnlineAsync<UiEndOfContentDialog>();
            return true;
        }
        return false;
    }

    private Task ShowOnlineAsync<T>()
        where T : class, IUiDialogHandle<bool>, new() =>
        _reachability.IsInternetReachable() ? _uiService.ShowDialogAsync<T>() : _uiService.ShowDialogAsync<UiNoInternetErrorDialog>();
}
