/*
 * Keeps the pre-game dialog's streak widget in step with the streak event. Attach subscribes to
 * the service's tick and to event creation; each tick rewrites the text, while state changes of
 * the held event set the widget's look and tier. Until an event is delivered, the text names the
 * unlock level instead of a time. Detach undoes the subscriptions and must be called when the
 * dialog goes, since the service would otherwise keep calling into this object. The widget is
 * fetched from the view at each use and may be absent.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Streaks;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Streak;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The streak widget of the pre-game dialog: whether the streak is on, its tier, the time left to the streak event
/// (or the level that unlocks it) counted down each second, and its info button.
/// </summary>
public sealed class PregameStreak
{
    public const string STREAK_AVAILABLE_AT_LEVEL_KEY = "PregameDialog_Streak_AvailableAtLevel";
    public const string STREAK_ENDED_KEY = "PregameDialog_Streak_Ended";
    public const string STREAK_AVAILABLE_IN_KEY = "PregameDialog_Streak_AvailableIn";
    /// <summary>
    /// Limit for the text built on the stack; a longer one is still shown, but through an allocated
    /// string.
    /// </summary>
    private const int STREAK_TEXT_LENGTH = 128;
    /// <summary>
    /// Room for the unlock level: an int takes at most ten digits and a sign.
    /// </summary>
    private const int NUMBER_LENGTH = 16;

    private readonly UiPregameDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly IFeatureAvailabilityService _features;
    private readonly ILocalizationService _localization;
    private readonly ITimeLimitedEventService _timeLimitedEvents;
    private readonly IUiService _uiService;
    private readonly ITimeProvider _timeProvider;
    private readonly TimeStringService _timeStrings;
    private readonly ILogger _logger;
    /// <summary>
    /// The handlers are stored as delegates once, so subscribing and unsubscribing use the same
    /// instances.
    /// </summary>
    private readonly Action _onStreakInfo;
    private readonly Action _updateStreakTime;
    private readonly Action<ITimeLimitedEvent, ITimeProvider> _setStreakEvent;
    private readonly Action<ITimeLimitedEvent> _onStreakEventStateUpdated;
    /// <summary>
    /// Null until an event is delivered, which is what selects the unlock-level text. While set,
    /// its StateUpdated holds this object's handler.
    /// </summary>
    private ITimeLimitedEvent? _streakEvent;
    private bool _detached;

    public PregameStreak(UiPregameDialogView view, IPlayerDataService playerDataService, IFeatureAvailabilityService features,
        ILocalizationService localization, ITimeLimitedEventService timeLimitedEvents, IUiService uiService, ITimeProvider timeProvider,
        TimeStringService timeStrings, ILoggerFactory loggerFactory)
    {
        _view = view;
        _playerDataService = playerDataService;
        _features = features;
        _localization = localization;
        _timeLimitedEvents = timeLimitedEvents;
        _uiService = uiService;
        _timeProvider = timeProvider;
        _timeStrings = timeStrings;
        _logger = loggerFactory.Create<PregameStreak>();
        _onStreakInfo = OnStreakInfoButtonClicked;
        _updateStreakTime = UpdateStreakTime;
        _setStreakEvent = SetStreakEvent;
        _onStreakEventStateUpdated = OnStreakEventStateUpdated;
    }

    /// <summary>The info button answers, the time is shown, and the countdown and the streak event are followed.</summary>
    public void Attach()
    {
        if (_view.GetStreakWidget() is { } streakWidget)
        {
            streakWidget.StreakInfoButtonClicked += _onStreakInfo;
        }
        // Written at once, so the widget does not stand without its text until the first tick.
        UpdateStreakTime();
        _timeLimitedEvents.OnTick += _updateStreakTime;
        _timeLimitedEvents.EventCreated += _setStreakEvent;
    }

    public void Detach()
    {
        // Nothing clears this flag: after a detach, UpdateStreakTime does nothing for the rest of
        // this object's life.
        _detached = true;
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

    /// <summary>Shows the streak on once the player has passed its unlock level, upcoming before; true when it is on.</summary>
    public bool ShowAvailability()
    {
        // Both must hold: the feature switched on and the player past its unlock level. The result
        // also goes back to the caller, for whom it can decide whether the streak may be taught.
        var streakAvailable = _features.IsFeatureEnabled(FeatureType.Streak) && _features.HasPassedUnlockLevelForFeature(FeatureType.Streak);
        SetStreakFeatureState(streakAvailable ? StreakState.On : StreakState.EventUpcoming);
        return streakAvailable;
    }

    public void OnStreakInfoButtonClicked() => _uiService.ShowDialogAsync<UiStreakInfoDialog>().Forget(_logger.Exception);

    public void UpdateStreakTime()
    {
        var widget = _view.GetStreakWidget();
        if (_detached || widget == null)
        {
            return;
        }
        // Once a second while the dialog is up: the text is written into the stack, and the label copies it only
        // when it changed.
        Span<char> buffer = stackalloc char[STREAK_TEXT_LENGTH];
        if (_streakEvent == null)
        {
            // The raw text is fetched without arguments, so its placeholder is still there to be
            // replaced by hand.
            var format = _localization.GetString(LocalizationTableType.MetaStrings, STREAK_AVAILABLE_AT_LEVEL_KEY);
            Span<char> number = stackalloc char[NUMBER_LENGTH];
            FeatureUnlockLevels.STREAK_UNLOCK_LEVEL.TryFormat(number, out var digits, provider: _localization.SelectedLocale);
            // When the splice fails, the localization service formats the same key with the level
            // itself, so the player still gets a text.
            widget.UpdateStreakTime(false, TrySplice(format, number[..digits], buffer, out var written)
                ? buffer[..written]
                : _localization.GetString(LocalizationTableType.MetaStrings, STREAK_AVAILABLE_AT_LEVEL_KEY, FeatureUnlockLevels.STREAK_UNLOCK_LEVEL));
            return;
        }
        // Event timestamps and this clock are both taken as seconds: an end 90 ahead of now gives
        // a TimeSpan of one minute thirty.
        var now = _timeProvider.UnixTimestampUtc;
        switch (_streakEvent.State)
        {
            case TimeLimitedEventState.Ended:
                widget.UpdateStreakTime(false, _localization.GetString(LocalizationTableType.MetaStrings, STREAK_ENDED_KEY));
                break;
            case TimeLimitedEventState.Running:
                // Only a running event passes true and counts to its end; the upcoming case counts
                // to the start. The format here is just a space and the time, with no localized
                // words around it.
                widget.UpdateStreakTime(true, WithTime(" {0}", TimeSpan.FromSeconds(_streakEvent.EndTimestamp - now), buffer));
                break;
            case TimeLimitedEventState.Upcoming:
                var format = _localization.GetString(LocalizationTableType.MetaStrings, STREAK_AVAILABLE_IN_KEY);
                widget.UpdateStreakTime(false, WithTime(format, TimeSpan.FromSeconds(_streakEvent.StartTimestamp - now), buffer));
                break;
            default:
                // A state added to the enum needs its own case here, or the tick throws.
                throw new ArgumentOutOfRangeException(nameof(ITimeLimitedEvent.State), _streakEvent.State, "No streak text for this state.");
        }
    }

    // The text with the time in place of its "{0}", in the buffer when they fit there.
    private ReadOnlySpan<char> WithTime(string format, TimeSpan time, Span<char> buffer)
    {
        Span<char> timeText = stackalloc char[TimeStringService.BUFFER_LENGTH];
        // Both steps must succeed, the time fitting its own buffer and the whole text fitting the
        // caller's; otherwise an ordinary string is built below. The returned span may point into
        // the caller's buffer, so it is valid only as long as that is.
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
        // Checked before anything is copied, so a false result leaves the buffer untouched. It
        // covers a format without a plain placeholder as well as a text that is too long.
        if (at < 0 || at + value.Length + rest.Length > buffer.Length)
        {
            return false;
        }
        // For "Ends in {0}!" and "5m", the placeholder is at 8: the head fills 0 to 7, the value 8
        // and 9, the "!" lands at 10, and written is 11.
        format.AsSpan(0, at).CopyTo(buffer);
        value.CopyTo(buffer[at..]);
        rest.CopyTo(buffer[(at + value.Length)..]);
        written = at + value.Length + rest.Length;
        return true;
    }

    public void SetStreakEvent(ITimeLimitedEvent timeLimitedEvent, ITimeProvider timeProvider)
    {
        // The previous event is let go first, so only the newest one can drive the widget.
        if (_streakEvent != null)
        {
            _streakEvent.StateUpdated -= _onStreakEventStateUpdated;
        }
        _streakEvent = timeLimitedEvent;
        // Null is accepted and returns the text to the unlock level. The text itself follows on
        // the next tick, not here.
        if (timeLimitedEvent != null)
        {
            timeLimitedEvent.StateUpdated += _onStreakEventStateUpdated;
        }
    }

    public void OnStreakEventStateUpdated(ITimeLimitedEvent timeLimitedEvent)
    {
        ArgumentNullException.ThrowIfNull(timeLimitedEvent);
        // Every state but Running, Ended included, shows the widget as upcoming; the words from
        // UpdateStreakTime tell them apart.
        SetStreakFeatureState(timeLimitedEvent.State == TimeLimitedEventState.Running ? StreakState.EventRunning : StreakState.EventUpcoming);
    }

    public void SetStreakFeatureState(StreakState state)
    {
        if (_view.GetStreakWidget() is not { } widget)
        {
            return;
        }
        widget.SetStreakState(state);
        // The tier is read afresh from the player's data at each state change, not cached.
        widget.SetStreakRunningState(_playerDataService.GetPlayerLevelData().GetStreakTier());
    }
}
