/*
 * Takes the player from the opening of the pre-game dialog to a single yes or no about starting
 * the level. The constructor locks Play, OnBeforeTransitionIn fills the header once the level is
 * selected, and StartAsync awaits the selection too, shows the next feature and the streak, runs
 * the tutorials and unlocks Play. Both button handlers share _answered, so the first accepted
 * answer is the one that counts. Play closes with true and cancel with false.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The pre-game dialog's flow: the header for the level worked out by <see cref="PregameLevelSelection"/>, the
/// progress to the next new element, the streak widget (<see cref="PregameStreak"/>) and the first-time lessons
/// (<see cref="PregameTutorials"/>); on Play it spends the chosen boosters and queues the board.
/// </summary>
public sealed class UiPregameDialogPresenter : UiElementPresenter, IAsyncStartable, IDisposable
{
    public const string NEW_FEATURE_KEY = "Pregame_NewFeature";

    private readonly UiPregameDialog _handle;
    private readonly UiPregameDialogView _view;
    private readonly IBoosterService _boosterService;
    private readonly ILocalizationService _localization;
    private readonly IGameStateService _gameStates;
    private readonly ILogger _logger;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly NewFeatureUnlockService _newFeatureUnlocks;
    private readonly PregameLevelSelection _level;
    private readonly PregameStreak _streak;
    private readonly PregameTutorials _tutorials;
    /// <summary>
    /// Both handlers are kept as fields, so StartAsync adds and Dispose removes the same delegate
    /// instances.
    /// </summary>
    private readonly Action _onOk;
    private readonly Action _onCancel;
    /// <summary>
    /// Kept after StartAsync finds it, so a change of language can build the feature text again;
    /// null while there is nothing to show.
    /// </summary>
    private FeatureUnlock? _nextFeature;
    private bool _answered;

    public UiPregameDialogPresenter(UiPregameDialog handle, UiPregameDialogView view, IBoosterService boosterService, ILocalizationService localization,
        IGameStateService gameStates, ILoggerFactory loggerFactory, SharedUiEvents sharedUiEvents, NewFeatureUnlockService newFeatureUnlocks,
        PregameLevelSelection level, PregameStreak streak, PregameTutorials tutorials)
    {
        _handle = handle;
        _view = view;
        _boosterService = boosterService;
        _localization = localization;
        _gameStates = gameStates;
        _logger = loggerFactory.Create<UiPregameDialogPresenter>();
        _sharedUiEvents = sharedUiEvents;
        _newFeatureUnlocks = newFeatureUnlocks;
        _level = level;
        _streak = streak;
        _tutorials = tutorials;
        _onOk = OnOkButtonClicked;
        _onCancel = OnCancelButtonClicked;
        if (_level.IsEocTournamentActive())
        {
            _view.SetEocEnabled(true);
            _view.HideNewFeatureUnlock();
        }
        // Locked until StartAsync finishes its preparation, so Play cannot be accepted before the
        // level is selected and the tutorials have run.
        _view.DisablePlayButton();
    }

    public override async Task OnBeforeTransitionIn()
    {
        // Clears the header first, so no other text shows while the selection is awaited.
        _view.SetHeaderText(string.Empty);
        await _level.SelectOnce();
        ShowHeader();
    }

    private void ShowHeader()
    {
        // Parameters can still be null when the language changes before the selection is done; the
        // header is then left alone and OnBeforeTransitionIn fills it later.
        if (_level.Parameters is not { } parameters)
        {
            return;
        }
        if (_level.IsEocTournamentActive())
        {
            // The round counts from zero in code and from one on screen: round 0 is shown as 1.
            var round = _level.CurrentTournamentRound() + 1;
            _view.SetHeaderText(_localization.GetString(LocalizationTableType.EndOfContentStrings, LocalizedStringType.RoundNo, round));
        }
        else
        {
            _view.SetHeaderText(_localization.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText, parameters.GlobalOrdinalLevelNumber));
        }
    }

    private void ShowFeatureName()
    {
        if (_nextFeature is { } next)
        {
            // Two lookups: the feature's own name is translated first, then inserted as the
            // argument of the surrounding text.
            var name = _localization.GetString(next.NameString.TableCollectionName, next.NameString.Key ?? string.Empty);
            _view.SetFeatureName(_localization.GetString(LocalizationTableType.HubStrings, NEW_FEATURE_KEY, name));
        }
    }

    public override void OnSelectedLocaleChanged()
    {
        ShowHeader();
        ShowFeatureName();
        _streak.UpdateStreakTime();
    }

    public async Task StartAsync(CancellationToken cancellation)
    {
        // Comes before the handlers are attached, so Play spends only boosters chosen during this
        // opening.
        _boosterService.ResetSelections();
        _view.OkButtonClicked += _onOk;
        _view.CancelButtonClicked += _onCancel;
        _streak.Attach();
        try
        {
            // The start must see the level that the selection reads, not the default before it.
            await _level.SelectOnce();
            var level = _level.Parameters!.GlobalOrdinalLevelNumber;
            // Asks with the number before the level about to be played: for level 12 it passes 11.
            // A null result hides the progress widget.
            if (_newFeatureUnlocks.GetNextFeatureUnlock(level - 1) is { } next)
            {
                _view.UpdateNewFeatureUnlockProgress(next);
                _nextFeature = next;
                ShowFeatureName();
            }
            else
            {
                _view.HideNewFeatureUnlock();
            }
            var streakAvailable = _streak.ShowAvailability();
            await _tutorials.RunAsync(level, streakAvailable, cancellation);
        }
        finally
        {
            // Runs also when the selection or a tutorial throws or is cancelled, so the player is
            // not left with a locked button. It may unlock Play after a cancel as well; _answered
            // still makes OnOkButtonClicked refuse then.
            _view.EnablePlayButton();
        }
    }

    public void OnOkButtonClicked()
    {
        // The handler is public and can be called without a tap, so it checks the button's state
        // itself as well as the earlier answer.
        if (_answered || !_view.IsPlayButtonInteractable)
        {
            return;
        }
        _view.DisablePlayButton();
        // Set before the boosters are consumed, so a second call cannot spend them twice.
        _answered = true;
        _boosterService.ConsumeSelected();
        // Not awaited: the dialog closes while the state change is queued, and a failure there
        // goes to the logger.
        _gameStates.EnqueueGameStateAsync(GameStateId.Switcher).Forget(_logger.Exception);
        _handle.CloseDialog(true);
    }

    public void OnCancelButtonClicked()
    {
        // One answer per opening: Play tapped while the closed dialog slides out would spend the boosters and start
        // the level the player just turned down, and a close after Play would report a cancel for a level on its way.
        if (_answered)
        {
            return;
        }
        _answered = true;
        _view.DisablePlayButton();
        _sharedUiEvents.PregameDialogClosed();
        _handle.CloseDialog(false);
    }

    public void Dispose()
    {
        _view.OkButtonClicked -= _onOk;
        _view.CancelButtonClicked -= _onCancel;
        _streak.Detach();
    }
}
