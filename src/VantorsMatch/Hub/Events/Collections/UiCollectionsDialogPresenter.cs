/*
 * Drives the dialog from opening to close. Start looks up the live event and builds either the
 * intro and ladder or the locked page, then registers a periodic update for the timer text. Button
 * handlers change pages, open the info dialog or close; play goes through CollectionsDialogPlay,
 * which calls back into CloseForPlay. The event field, the finished flag and IntroEnabled are the
 * state shared by these paths. Dispose detaches what the constructor and Start attached.
 */
using System.Globalization;
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// Runs the collections dialog: it reads the event and pays nothing. A live event shows its intro once, then the
/// ladder of tiers in the states the seen progress gives them; without one the locked page names the window open now.
/// Play closes the dialog and asks for the next level.
/// </summary>
public sealed class UiCollectionsDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string FINISHED_KEY = "Collections_Finished";
    public const string TIMER_KEY = "Collections_Timer";
    public const string INTRO_KEY = "Collections_Intro";
    public const string LOCKED_KEY = "Collections_Locked";

    private readonly UiCollectionsDialog _handle;
    private readonly UiCollectionsDialogView _view;
    private readonly ICollectionsService _collections;
    private readonly ITimeLimitedEventService _events;
    private readonly IUiService _uiService;
    private readonly TimeStringService _timeStrings;
    private readonly ScrollViewUtils _scroll;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly ILocalizationService _localization;
    private readonly CollectionsTierLadder _ladder;
    private readonly CollectionsDialogPlay _play;
    private readonly ILogger _logger;
    private readonly CancellationTokenSource _tokenSource = new();
    /// <summary>
    /// The handlers are held as fields because Dispose must remove the very delegates that were
    /// added; a new lambda there would match nothing.
    /// </summary>
    private readonly Action _perSecondUpdate;
    private readonly Action _onClose;
    private readonly Action _onInfo;
    private readonly Action _onPlay;
    private readonly Action _onContinue;
    private readonly Action _closeForPlay;
    private readonly Action<ITimeLimitedEvent> _onEventDeleted;
    private CancellationToken _cancellationToken;
    /// <summary>
    /// Null when no event is live, either from the start or once it has been deleted while the
    /// dialog is open.
    /// </summary>
    private ITimeLimitedEvent? _collectionsEvent;
    /// <summary>
    /// Set only when the event shown here is deleted, which separates an event that ended under the
    /// player's eyes from a locked page.
    /// </summary>
    private bool _finished;

    public UiCollectionsDialogPresenter(UiCollectionsDialog handle, UiCollectionsDialogView view, ICollectionsService collections, ITimeLimitedEventService events,
        IUiService uiService, TimeStringService timeStrings, ScrollViewUtils scroll, PeriodicUpdater periodicUpdater, ILocalizationService localization,
        CollectionsTierLadder ladder, CollectionsDialogPlay play, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _collections = collections;
        _events = events;
        _uiService = uiService;
        _timeStrings = timeStrings;
        _scroll = scroll;
        _periodicUpdater = periodicUpdater;
        _localization = localization;
        _ladder = ladder;
        _play = play;
        _logger = loggerFactory.Create(this);
        _perSecondUpdate = PerSecondUpdate;
        _onClose = OnClose;
        _onInfo = OnInfo;
        // A click handler cannot be awaited, so a failure of the play flow is passed to the
        // logger.
        _onPlay = () => PlayAsync().Forget(_logger.Exception);
        // Closes directly, even from the intro, unlike OnClose, which would turn to the rewards
        // page first.
        _onContinue = () => _handle.CloseDialog();
        _closeForPlay = CloseForPlay;
        _onEventDeleted = OnEventDeleted;
        // Attached here and not in Start, so Dispose can remove it even if Start never ran.
        events.OnEventDeleted += _onEventDeleted;
    }

    /// <summary>
    /// True while the intro page is up; it decides whether the close button turns the page or
    /// closes the dialog.
    /// </summary>
    public bool IntroEnabled { get; private set; }

    public void Start()
    {
        _view.TimeStringService = _timeStrings;
        _view.OnCloseButtonClicked += _onClose;
        _view.OnInfoButtonClicked += _onInfo;
        _view.OnPlayButtonClicked += _onPlay;
        _view.OnContinueButtonClicked += _onContinue;
        _collectionsEvent = _events.GetTimeLimitedEvent(TimeLimitedEventType.Collections);
        if (_collectionsEvent != null)
        {
            Show(_view.BannerText, Entry(_collections.GetEventName()));
            var progress = _collections.CalculateProgress();
            BuildIntro(progress);
            _cancellationToken = _tokenSource.Token;
            _ladder.Build(First(progress));
            // Has to be read before SetViewed(true) below, or the intro would not show on first
            // sight.
            IntroEnabled = !_collections.IsViewed();
            if (IntroEnabled)
            {
                _view.ShowIntroPage();
            }
            else
            {
                _view.ShowRewardsPage();
            }
            _collections.SetViewed(true);
        }
        else
        {
            BuildLocked();
        }
        _periodicUpdater.Add(_perSecondUpdate, true);
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        _view.OnCloseButtonClicked -= _onClose;
        _view.OnInfoButtonClicked -= _onInfo;
        _view.OnPlayButtonClicked -= _onPlay;
        _view.OnContinueButtonClicked -= _onContinue;
        _events.OnEventDeleted -= _onEventDeleted;
    }

    /// <summary>
    /// A live event must have at least one step. An empty list throws here, before any page is
    /// chosen, instead of leaving a half-filled dialog.
    /// </summary>
    private static CollectionProgress First(IReadOnlyList<CollectionProgress> progress) =>
        progress.Count > 0 ? progress[0] : throw new InvalidOperationException("If feature is available, progress should not be empty.");

    private void BuildIntro(IReadOnlyList<CollectionProgress> progress)
    {
        var step = First(progress);
        _view.IntroSlider?.SetSliderValue(step);
        if (_view.KeyArtImage != null)
        {
            _view.KeyArtImage.Key = _collections.GetKeyArtSprite();
        }
        // The amount is written with invariant digits and no grouping, so 1500 appears as "1500"
        // in each language.
        Show(_view.IntroDescriptionText, LocalizationTableType.MetaStrings, INTRO_KEY, step.MaxAmount.ToString(CultureInfo.InvariantCulture),
            Entry(_collections.GetTargetItemName()));
    }

    private void BuildLocked()
    {
        _view.ShowLockedPage();
        var name = _collections.GetEventNameFromCurrentDate();
        // Stays empty when no event name is known for the current date, so the description below
        // still gets its argument.
        object localizedName = string.Empty;
        if (name == null)
        {
            SetText(_view.BannerText, string.Empty);
        }
        else
        {
            var entry = Entry(name);
            // The entry itself is passed on as the argument, not a text already looked up.
            localizedName = entry;
            Show(_view.BannerText, entry);
        }
        if (_view.LockedKeyArtImage != null)
        {
            _view.LockedKeyArtImage.Key = _collections.GetKeyArtSpriteFromCurrentDate();
        }
        Show(_view.LockedDescriptionText, LocalizationTableType.MetaStrings, LOCKED_KEY, localizedName);
    }

    private void PerSecondUpdate()
    {
        // A live event gives its own remaining time; without one the service works it out from the
        // current date. After a deletion the field is null, so the second source takes over.
        var duration = _collectionsEvent?.RemainingDuration ?? _collections.GetRemainingTimeSpanFromCurrentDate();
        var time = " " + _timeStrings.GetTimeAsLocalizedStringEventFormat(duration, true);
        SetText(_view.TimerText, _localization.GetString(LocalizationTableType.MetaStrings, _finished ? FINISHED_KEY : TIMER_KEY, time));
    }

    private void OnEventDeleted(ITimeLimitedEvent deleted)
    {
        // Deletions of other events are ignored by identity. On a locked page the field is null
        // and no deleted event matches it.
        if (ReferenceEquals(deleted, _collectionsEvent))
        {
            _collectionsEvent = null;
            _finished = true;
            // Refreshes at once, so the finished text does not wait for the next periodic update.
            PerSecondUpdate();
        }
    }

    private void OnClose()
    {
        // On the intro the close button is a step forward: it clears the flag, moves the list to
        // position 0 and shows the rewards. The next press closes.
        if (IntroEnabled)
        {
            IntroEnabled = false;
            if (_view.ScrollView != null)
            {
                _scroll.ScrollToPosition(_view.ScrollView, 0f, instant: true);
            }
            _view.ShowRewardsPage();
            return;
        }
        _handle.CloseDialog();
    }

    private void OnInfo()
    {
        // Event types other than ShapeHarvest get the pyramid info, including types added later
        // without a case here.
        var type = _collections.GetEventType() switch
        {
            MetaCollectionsEventType.ShapeHarvest => MetaInfoDialogType.ShapeHarvestInfo,
            _ => MetaInfoDialogType.PyramidHuntInfo,
        };
        _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(type, null, false)).Forget(_logger.Exception);
    }

    private Task PlayAsync() => _play.PlayAsync(_closeForPlay, _cancellationToken);

    // Past the intro, straight to the close.
    private void CloseForPlay()
    {
        // Cleared before OnClose, which would otherwise only turn the page. The dialog would then
        // stay open while CollectionsDialogPlay waits for it to close with the input blocked.
        IntroEnabled = false;
        _view.ShowRewardsPage();
        OnClose();
    }

    /// <summary>
    /// A reference without a key becomes an entry with an empty key, never a null one.
    /// </summary>
    private static LocalizedEntry Entry(LocalizedStringReference reference) => new(reference.TableCollectionName, reference.Key ?? string.Empty);

    // The label follows the player's language from now on.
    private void Show(Host.Ui.Label? label, ILocalizedValue text)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, _localization, text);
        }
    }

    private void Show(Host.Ui.Label? label, LocalizationTableType table, string key, params object[] arguments)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, _localization, table, key, arguments);
        }
    }

    private static void SetText(Host.Ui.Label? label, string text)
    {
        // The timer calls this on each update, so an unchanged text is not assigned again.
        if (label != null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }
}
