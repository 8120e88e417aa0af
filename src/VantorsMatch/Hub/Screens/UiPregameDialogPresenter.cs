using System.Globalization;
using Host.Container;
using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Streaks;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Common.Streak;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Works out the level to play (the player's next, or the tournament's round at the end of content), themes the
/// dialog by its difficulty, shows the progress to the next new element and the streak, teaches the pre-game boosters
/// and the streak the first time they matter, and on Play spends the chosen boosters and queues the board.
/// </summary>
public sealed class UiPregameDialogPresenter : UiElementPresenter, IAsyncStartable, IDisposable
{
    public const TutorialName PRE_GAME_BOOSTER_TUTORIAL_NAME = TutorialName.PreGameBooster;
    public const TutorialName STREAK_TUTORIAL_NAME = TutorialName.StreakTutorial;
    public const string BOOSTER_TUTORIAL_KEY = "TutorialPreGameBoosters1";
    public const string STREAK_TUTORIAL_KEY = "TutorialStreak1";
    public const string TUTORIAL_TABLE = "LocalizedStrings";
    public const string STREAK_AVAILABLE_AT_LEVEL_KEY = "PregameDialog_Streak_AvailableAtLevel";
    public const string STREAK_ENDED_KEY = "PregameDialog_Streak_Ended";
    public const string STREAK_AVAILABLE_IN_KEY = "PregameDialog_Streak_AvailableIn";
    public const string NEW_FEATURE_KEY = "Pregame_NewFeature";
    private const int STREAK_TEXT_LENGTH = 128;
    private const int NUMBER_LENGTH = 16;

    private readonly UiPregameDialog _handle;
    private readonly UiPregameDialogView _view;
    private readonly IBoosterService _boosterService;
    private readonly IPlayerDataService _playerDataService;
    private readonly IFeatureAvailabilityService _features;
    private readonly ITutorialUtils _tutorialUtils;
    private readonly ILocalizationService _localization;
    private readonly ITimeLimitedEventService _timeLimitedEvents;
    private readonly ISharedLevelDataService _levelData;
    private readonly SelectedLevelService _selectedLevel;
    private readonly IGameStateService _gameStates;
    private readonly ILogger _logger;
    private readonly IUiService _uiService;
    private readonly ITimeProvider _timeProvider;
    private readonly TimeStringService _timeStrings;
    private readonly ITutorialSaveService _tutorialSave;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly ITournamentService _tournaments;
    private readonly EventLevelConfigsSo _eventLevelConfigs;
    private readonly IUiStyles _uiStyles;
    private readonly NewFeatureUnlockService _newFeatureUnlocks;
    private readonly bool _endOfContentEnabledFeatureToggle;
    private readonly Action _onOk;
    private readonly Action _onCancel;
    private readonly Action _onStreakInfo;
    private readonly Action _updateStreakTime;
    private readonly Action<ITimeLimitedEvent, ITimeProvider> _setStreakEvent;
    private readonly Action<ITimeLimitedEvent> _onStreakEventStateUpdated;
    private Task? _initParameters;
    private FeatureUnlock? _nextFeature;
    private ITimeLimitedEvent? _streakEvent;
    private bool _disposed;
    private bool _answered;

    public UiPregameDialogPresenter(UiPregameDialog handle, UiPregameDialogView view, IBoosterService boosterService, IPlayerDataService playerDataService,
        IFeatureAvailabilityService features, ITutorialUtils tutorialUtils, ILocalizationService localization, ITimeLimitedEventService timeLimitedEvents,
        ISharedLevelDataService levelData, SelectedLevelService selectedLevel, IGameStateService gameStates, ILoggerFactory loggerFactory,
        IUiService uiService, ITimeProvider timeProvider, TimeStringService timeStrings, ITutorialSaveService tutorialSave, SharedUiEvents sharedUiEvents,
        ITournamentService tournaments, EventLevelConfigsSo eventLevelConfigs, IUiStyles uiStyles, NewFeatureUnlockService newFeatureUnlocks)
    {
        _handle = handle;
        _view = view;
        _boosterService = boosterService;
        _playerDataService = playerDataService;
        _features = features;
        _tutorialUtils = tutorialUtils;
        _localization = localization;
        _timeLimitedEvents = timeLimitedEvents;
        _levelData = levelData;
        _selectedLevel = selectedLevel;
        _gameStates = gameStates;
        _logger = loggerFactory.Create<UiPregameDialogPresenter>();
        _uiService = uiService;
        _timeProvider = timeProvider;
        _timeStrings = timeStrings;
        _tutorialSave = tutorialSave;
        _sharedUiEvents = sharedUiEvents;
        _tournaments = tournaments;
        _eventLevelConfigs = eventLevelConfigs;
        _uiStyles = uiStyles;
        _newFeatureUnlocks = newFeatureUnlocks;
        _onOk = OnOkButtonClicked;
        _onCancel = OnCancelButtonClicked;
        _onStreakInfo = OnStreakInfoButtonClicked;
        _updateStreakTime = UpdateStreakTime;
        _setStreakEvent = SetStreakEvent;
        _onStreakEventStateUpdated = OnStreakEventStateUpdated;
        _endOfContentEnabledFeatureToggle = features.IsFeatureAvailable(FeatureType.EndOfContent);
        if (IsEocTournamentActive())
        {
            _view.SetEocEnabled(true);
            _view.HideNewFeatureUnlock();
        }
        _view.DisablePlayButton();
    }

    /// <summary>The level and goals the board will load; none until they are worked out.</summary>
    public UiPregameDialogParameters? Parameters { get; private set; }

    public bool IsEocTournamentActive() => _endOfContentEnabledFeatureToggle && _playerDataService.IsEndOfContent();

    /// <summary>The tournament's round, 0 for the first.</summary>
    public int GetTournamentRound(TournamentsData tournamentsData) =>
        _tournaments.GetNextTournamentLevelOrdinal(TournamentType.EndOfContent, tournamentsData) - 1;

    public override async Task OnBeforeTransitionIn()
    {
        _view.SetHeaderText(string.Empty);
        await InitParametersOnce();
        ShowHeader();
    }

    private void ShowHeader()
    {
        if (Parameters == null)
        {
            return;
        }
        if (IsEocTournamentActive())
        {
            var round = GetTournamentRound(_playerDataService.GetTournamentsData()) + 1;
            _view.SetHeaderText(_localization.GetString(LocalizationTableType.EndOfContentStrings, LocalizedStringType.RoundNo, round));
        }
        else
        {
            _view.SetHeaderText(_localization.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText, Parameters.GlobalOrdinalLevelNumber));
        }
    }

    private void ShowFeatureName()
    {
        if (_nextFeature is { } next)
        {
            var name = _localization.GetString(next.NameString.TableCollectionName, next.NameString.Key ?? string.Empty);
            _view.SetFeatureName(_localization.GetString(LocalizationTableType.HubStrings, NEW_FEATURE_KEY, name));
        }
    }

    public override void OnSelectedLocaleChanged()
    {
        ShowHeader();
        ShowFeatureName();
        UpdateStreakTime();
    }

    /// <summary>Works out the level once; the start and the transition both wait for the same answer.</summary>
    public Task InitParameters() => InitParametersOnce();

    public async Task StartAsync(CancellationToken cancellation)
    {
        _boosterService.ResetSelections();
        _view.OkButtonClicked += _onOk;
        _view.CancelButtonClicked += _onCancel;
        if (_view.GetStreakWidget() is { } streakWidget)
        {
            streakWidget.StreakInfoButtonClicked += _onStreakInfo;
        }
        UpdateStreakTime();
        _timeLimitedEvents.OnTick += _updateStreakTime;
        _timeLimitedEvents.EventCreated += _setStreakEvent;
        try
        {
            // The start must see the level that the initialisation reads, not the default before it.
            await InitParametersOnce();
            var level = Parameters!.GlobalOrdinalLevelNumber;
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
            var streakAvailable = _features.IsFeatureEnabled(FeatureType.Streak) && _features.HasPassedUnlockLevelForFeature(FeatureType.Streak);
            SetStreakFeatureState(streakAvailable ? StreakState.On : StreakState.EventUpcoming);
            await RunTutorialsAsync(level, streakAvailable, cancellation);
        }
        finally
        {
            _view.EnablePlayButton();
        }
    }

    public void OnOkButtonClicked()
    {
        if (_answered || !_view.IsPlayButtonInteractable)
        {
            return;
        }
        _view.DisablePlayButton();
        _answered = true;
        _boosterService.ConsumeSelected();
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

    public void OnStreakInfoButtonClicked() => _uiService.ShowDialogAsync<UiStreakInfoDialog>().Forget(_logger.Exception);

    public void UpdateStreakTime()
    {
        var widget = _view.GetStreakWidget();
        if (_disposed || widget == null)
        {
            return;
        }
        // Once a second while the dialog is up: the text is written into the stack, and the label copies it only
        // when it changed.
        Span<char> buffer = stackalloc char[STREAK_TEXT_LENGTH];
        if (_streakEvent == null)
        {
            var format = _localization.GetString(LocalizationTableType.MetaStrings, STREAK_AVAILABLE_AT_LEVEL_KEY);
            Span<char> number = stackalloc char[NUMBER_LENGTH];
            FeatureUnlockLevels.STREAK_UNLOCK_LEVEL.TryFormat(number, out var digits, provider: _localization.SelectedLocale);
            widget.UpdateStreakTime(false, TrySplice(format, number[..digits], buffer, out var written)
                ? buffer[..written]
                : _localization.GetString(LocalizationTableType.MetaStrings, STREAK_AVAILABLE_AT_LEVEL_KEY, FeatureUnlockLevels.STREAK_UNLOCK_LEVEL));
            return;
        }
        var now = _timeProvider.UnixTimestampUtc;
        switch (_streakEvent.State)
        {
            case TimeLimitedEventState.Ended:
                widget.UpdateStreakTime(false, _localization.GetString(LocalizationTableType.MetaStrings, STREAK_ENDED_KEY));
                break;
            case TimeLimitedEventState.Running:
                widget.UpdateStreakTime(true, WithTime(" {0}", TimeSpan.FromSeconds(_streakEvent.EndTimestamp - now), buffer));
                break;
            case TimeLimitedEventState.Upcoming:
                var format = _localization.GetString(LocalizationTableType.MetaStrings, STREAK_AVAILABLE_IN_KEY);
                widget.UpdateStreakTime(false, WithTime(format, TimeSpan.FromSeconds(_streakEvent.StartTimestamp - now), buffer));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(ITimeLimitedEvent.State), _streakEvent.State, "No streak text for this state.");
        }
    }

    // The text with the time in place of its "{0}", in the buffer when they fit there.
    private ReadOnlySpan<char> WithTime(string format, TimeSpan time, Span<char> buffer)
    {
        Span<char> timeText = stackalloc char[TimeStringService.BUFFER_LENGTH];
        if (_timeStrings.TryFormatEventTime(time, true, timeText, out var timeLength) && TrySplice(format, timeText[..timeLength], buffer, out var written))
        {
            return buffer[..written];
        }
        return string.Format(_localization.SelectedLocale, format, _timeStrings.GetTimeAsLocalizedStringEventFormat(time, true));
    }

    // The text's two ends written around the value that stands for its one "{0}".
    private static bool TrySplice(string format, ReadOnlySpan<char> value, Span<char> buffer, out int written)
    {
        written = 0;
        var at = PlainArgument.IndexIn(format);
        var rest = at < 0 ? default : format.AsSpan(at + PlainArgument.PLACEHOLDER.Length);
        if (at < 0 || at + value.Length + rest.Length > buffer.Length)
        {
            return false;
        }
        format.AsSpan(0, at).CopyTo(buffer);
        value.CopyTo(buffer[at..]);
        rest.CopyTo(buffer[(at + value.Length)..]);
        written = at + value.Length + rest.Length;
        return true;
    }

    public void SetStreakEvent(ITimeLimitedEvent timeLimitedEvent, ITimeProvider timeProvider)
    {
        if (_streakEvent != null)
        {
            _streakEvent.StateUpdated -= _onStreakEventStateUpdated;
        }
        _streakEvent = timeLimitedEvent;
        if (timeLimitedEvent != null)
        {
            timeLimitedEvent.StateUpdated += _onStreakEventStateUpdated;
        }
    }

    public void OnStreakEventStateUpdated(ITimeLimitedEvent timeLimitedEvent)
    {
        ArgumentNullException.ThrowIfNull(timeLimitedEvent);
        SetStreakFeatureState(timeLimitedEvent.State == TimeLimitedEventState.Running ? StreakState.EventRunning : StreakState.EventUpcoming);
    }

    public void SetStreakFeatureState(StreakState state)
    {
        if (_view.GetStreakWidget() is not { } widget)
        {
            return;
        }
        widget.SetStreakState(state);
        widget.SetStreakRunningState(_playerDataService.GetPlayerLevelData().GetStreakTier());
    }

    public void Dispose()
    {
        _disposed = true;
        _view.OkButtonClicked -= _onOk;
        _view.CancelButtonClicked -= _onCancel;
        if (_view.GetStreakWidget() is { } streakWidget)
        {
            streakWidget.StreakInfoButtonClicked -= _onStreakInfo;
        }
        _timeLimitedEvents.OnTick -= _updateStreakTime;
        _timeLimitedEvents.EventCreated -= _setStreakEvent;
        if (_streakEvent != null)
        {
            _streakEvent.StateUpdated -= _onStreakEventStateUpdated;
        }
    }

    private Task InitParametersOnce() => _initParameters ??= InitParametersAsync();

    private async Task InitParametersAsync()
    {
        var levelId = 1;
        var isEndOfContent = false;
        var playerLevel = _playerDataService.GetPlayerLevelData();
        if (IsEocTournamentActive())
        {
            var tournamentsData = _playerDataService.GetTournamentsData();
            var competition = _tournaments.GetStartedTournamentData(TournamentType.EndOfContent);
            levelId = EndOfContentLevelId(_eventLevelConfigs, competition?.Tournament.LevelConfigSo, GetTournamentRound(tournamentsData));
            isEndOfContent = true;
            _logger.Debug(string.Format(CultureInfo.InvariantCulture, "Playing {0} - {1} with global ordinal {2}", 1, levelId, levelId));
        }
        else
        {
            levelId = playerLevel.GlobalOrdinalLevel;
        }
        var loaded = await _levelData.GetLoadedLevelDataAsync((int)SharedModel.Levels.ProgressionId.Main, levelId, CancellationToken.None);
        Parameters = new UiPregameDialogParameters(levelId, loaded.Objectives);
        _selectedLevel.SelectedProgression = (int)SharedModel.Levels.ProgressionId.Main;
        _selectedLevel.SelectedLevel = levelId;
        _selectedLevel.SelectedLevelType = isEndOfContent ? SelectedLevelType.Tournament : SelectedLevelType.Standard;
        _uiStyles.Current = new UiStyle(loaded.Difficulty, isEndOfContent);
    }

    /// <summary>
    /// The level a tournament round plays: the rounds run through the tournament's named list (the default list when
    /// it names none of them) and start again at its head; level 1 when the list is empty.
    /// </summary>
    public static int EndOfContentLevelId(EventLevelConfigsSo configs, string? levelConfigSo, int round)
    {
        ArgumentNullException.ThrowIfNull(configs);
        var levels = configs.DefaultEndOfContentLevels;
        foreach (var named in configs.EndOfContentLevelsSos)
        {
            if (named.Name == levelConfigSo)
            {
                levels = named;
                break;
            }
        }
        var ids = levels.LevelIdList.Ids;
        return ids.Count == 0 ? 1 : ids[((round % ids.Count) + ids.Count) % ids.Count];
    }

    private async Task RunTutorialsAsync(int level, bool streakAvailable, CancellationToken cancellation)
    {
        try
        {
            if (level == FeatureUnlockLevels.VANTORS_UNLOCK_LEVEL)
            {
                if (_tutorialSave.IsCompleted(PRE_GAME_BOOSTER_TUTORIAL_NAME))
                {
                    return;
                }
                await TeachAsync(_view.GetPreGameBoostersContainer(), BOOSTER_TUTORIAL_KEY, -55f, _view.GetPlayButtonPosition(), cancellation);
                _tutorialSave.Complete(PRE_GAME_BOOSTER_TUTORIAL_NAME);
            }
            if (streakAvailable && level == FeatureUnlockLevels.STREAK_UNLOCK_LEVEL && !_tutorialSave.IsCompleted(STREAK_TUTORIAL_NAME))
            {
                await TeachAsync(_view.GetStreakWidget()?.GetWinStreakTutorialCutout(), STREAK_TUTORIAL_KEY, -100f, _view.GetBoosterTutorialPosition(), cancellation);
                _tutorialSave.Complete(STREAK_TUTORIAL_NAME);
            }
        }
        catch (OperationCanceledException)
        {
            if (!_disposed)
            {
                _tutorialUtils.HideDim();
                _tutorialUtils.HideText(true).Forget(_logger.Exception);
            }
        }
    }

    private async Task TeachAsync(Host.Ui.RectTransform? cutout, string key, float yOffset, System.Numerics.Vector2 position, CancellationToken cancellation)
    {
        await _tutorialUtils.BlockInput(cancellation);
        await HostTask.Delay(1.0, cancellation);
        cancellation.ThrowIfCancellationRequested();
        if (cutout != null)
        {
            _tutorialUtils.DimAndCutoutUiElement(cutout, true);
        }
        await _tutorialUtils.ShowText(key, yOffset, true, cancellation, 0f, TUTORIAL_TABLE, position);
        _tutorialUtils.HideDim();
        await _tutorialUtils.HideText(true);
    }
}
