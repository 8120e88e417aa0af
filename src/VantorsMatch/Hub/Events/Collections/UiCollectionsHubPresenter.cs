/*
 * Drives the hub's collections slider from StartAsync until Dispose. After a short delay
 * StartAsync either sets the locked look or binds the fill handlers and animates the progress
 * steps, and those handlers store each step and ask the payout to pay. The animation and the
 * dialog each wait for a turn in the shared queue and give it back in a finally block. The event
 * held in _collectionsEvent decides which timer is shown and whether the slider counts as
 * achieved, and it is cleared when that event is deleted.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// The hub's collections slider: back from levels it plays the items not seen yet tier after tier, keeps each filled
/// tier's rewards as owed in the event's record, then pays them in one reward dialog in their popup turn, and opens the
/// collections dialog by itself once per event. A tap opens the dialog; a closed event shows the locked look.
/// </summary>
public sealed class UiCollectionsHubPresenter : IAsyncStartable, IDisposable
{
    public const float START_DELAY = 0.2f;

    private readonly UiCollectionsHubView _view;
    private readonly ICollectionsService _collections;
    private readonly IUiService _uiService;
    private readonly IQueueService _queue;
    private readonly ISwitcherElementMap _elements;
    private readonly ITimeLimitedEventService _events;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly TimeStringService _timeStrings;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly CollectionsRewardLook _rewardLook;
    private readonly CollectionsRewardPayout _payout;
    private readonly ILogger _logger;
    /// <summary>
    /// Handlers are kept in fields so that Dispose removes the same delegate that was added; a
    /// lambda written out again would not match.
    /// </summary>
    private readonly Action _perSecondUpdate;
    private readonly Action _onSliderClicked;
    private readonly Action<bool> _onBuildMenu;
    private readonly Action<ITimeLimitedEvent> _onEventDeleted;
    private readonly Action<CollectionProgress> _onFillStarted;
    private readonly Action<CollectionProgress> _onStepCompleted;
    private readonly Action<CollectionProgress> _onFillCompleted;
    /// <summary>
    /// Null before StartAsync fetches it, when there is no such event, and after its deletion. An
    /// ended event can still be held here, so availability is asked through IsEventAvailable.
    /// </summary>
    private ITimeLimitedEvent? _collectionsEvent;
    private bool _sliderEventsBound;

    public UiCollectionsHubPresenter(UiCollectionsHubView view, ICollectionsService collections, IUiService uiService, IQueueService queue,
        ISwitcherElementMap elements, ITimeLimitedEventService events, SharedUiEvents sharedUiEvents, TimeStringService timeStrings,
        PeriodicUpdater periodicUpdater, CollectionsRewardLook rewardLook, CollectionsRewardPayout payout, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _view = view;
        _collections = collections;
        _uiService = uiService;
        _queue = queue;
        _elements = elements;
        _events = events;
        _sharedUiEvents = sharedUiEvents;
        _timeStrings = timeStrings;
        _periodicUpdater = periodicUpdater;
        _rewardLook = rewardLook;
        _payout = payout;
        _logger = loggerFactory.Create(this);
        _perSecondUpdate = PerSecondUpdate;
        // A click cannot await the dialog, so a failure goes to the logger.
        _onSliderClicked = () => ShowCollectionsDialog().Forget(_logger.Exception);
        _onBuildMenu = HubBuildMenuEnabled;
        _onEventDeleted = OnEventDeleted;
        _onFillStarted = OnFillAnimationStarted;
        _onStepCompleted = OnFillAnimationStepCompleted;
        _onFillCompleted = OnFillAnimationCompleted;
        // Subscribed before StartAsync runs. A deletion that arrives earlier matches nothing,
        // because the held event is still null.
        events.OnEventDeleted += _onEventDeleted;
    }

    /// <summary>The reward turn's flow once requested, for whoever must wait for the payment.</summary>
    public Task? Awarding => _payout.Awarding;

    public async Task StartAsync(CancellationToken cancellation)
    {
        await HostTask.Delay(START_DELAY, cancellation);
        _view.OnCollectionSliderClicked += _onSliderClicked;
        _sharedUiEvents.OnHubBuildMenuEnabled += _onBuildMenu;
        // Fetched before the updater is added, because PerSecondUpdate chooses its time source and
        // label by whether this is null.
        _collectionsEvent = _events.GetTimeLimitedEvent(TimeLimitedEventType.Collections);
        _periodicUpdater.Add(_perSecondUpdate, true);
        if (!IsEventAvailable)
        {
            var sprite = _elements.GetSprite(_collections.GetRewardTypeFromCurrentDate());
            _view.SetRewardSliderTargetSprite(sprite);
            _view.Slider?.SetLockedState(sprite);
            // No fill handlers are bound on this path, so rewards owed from before must be
            // requested here.
            _payout.PayOwedRewards();
            return;
        }
        var steps = _collections.CalculateProgress();
        // The code below takes steps[0] for the starting look and amounts, so an empty list cannot
        // go on.
        if (steps.Count == 0)
        {
            throw new InvalidOperationException("If feature is available, progress should not be empty.");
        }
        // Bound before the animation so that its first step is already held, shown and stored.
        BindSliderEvents();
        var first = steps[0];
        _rewardLook.Show(_view.Slider, first);
        // Opens at the amount last animated from, not the newest one: with a maximum of 50 and a
        // start of 20, the bar stands at 20 of 50 while it waits for its turn.
        _view.InitializeSlider(first.MaxAmount, first.AnimationStartAmount);
        _view.SetRewardSliderTargetSprite(_elements.GetSprite(_collections.GetEventTarget()));
        // Must follow InitializeSlider, since IsAchieved asks the slider whether it stands at its
        // end. A complete collection whose bar starts at 30 of 50 is not achieved yet and still
        // animates.
        if (IsAchieved())
        {
            _view.ShowCollections(false);
            _payout.PayOwedRewards();
            return;
        }
        // The turn is given back even when the animation fails or is cancelled, or whatever waits
        // behind it would be held up.
        var turn = await _queue.Queue((int)QueuePriorityType.CollectionsSliderAnimation);
        try
        {
            await _view.Slider!.AnimateCollectionProgressAsync(steps, cancellation);
        }
        finally
        {
            turn.TrySetResult();
        }
        // Rewards owed from an earlier visit, when this one animated nothing that would pay them.
        if (Awarding == null)
        {
            _payout.PayOwedRewards();
        }
        // Reached after the animation's turn has been given back, because ShowCollectionsDialog
        // waits for a turn of its own.
        if (!cancellation.IsCancellationRequested && !_collections.IsViewed())
        {
            await ShowCollectionsDialog();
        }
    }

    /// <summary>
    /// Shared by the tap and the automatic opening. The turn is held until the dialog's task ends.
    /// </summary>
    public async Task ShowCollectionsDialog()
    {
        var turn = await _queue.Queue((int)QueuePriorityType.FirstTimeCollectionPopup);
        try
        {
            await _uiService.ShowDialogAsync<UiCollectionsDialog>();
        }
        finally
        {
            turn.TrySetResult();
        }
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        _view.OnCollectionSliderClicked -= _onSliderClicked;
        _sharedUiEvents.OnHubBuildMenuEnabled -= _onBuildMenu;
        _events.OnEventDeleted -= _onEventDeleted;
        UnbindSliderEvents();
        _payout.Close();
    }

    /// <summary>
    /// A null event fails the pattern too, so missing and ended events both count as unavailable.
    /// </summary>
    private bool IsEventAvailable => _collectionsEvent is { State: not TimeLimitedEventState.Ended };

    /// <summary>
    /// The slider must also have reached its end, so a finished collection stays visible until its
    /// last fill has been shown. Without a slider this is false.
    /// </summary>
    private bool IsAchieved() => IsEventAvailable && _collections.IsComplete() && (_view.Slider?.SliderReachedEnd() ?? false);

    /// <summary>
    /// The flag keeps a second call from adding the handlers twice, which would store each step's
    /// progress twice.
    /// </summary>
    private void BindSliderEvents()
    {
        if (_view.Slider is not { } slider || _sliderEventsBound)
        {
            return;
        }
        _sliderEventsBound = true;
        slider.OnFillAnimationStarted += _onFillStarted;
        slider.OnFillAnimationStepCompleted += _onStepCompleted;
        slider.OnFillAnimationCompleted += _onFillCompleted;
    }

    private void UnbindSliderEvents()
    {
        if (_view.Slider is not { } slider || !_sliderEventsBound)
        {
            return;
        }
        _sliderEventsBound = false;
        slider.OnFillAnimationStarted -= _onFillStarted;
        slider.OnFillAnimationStepCompleted -= _onStepCompleted;
        slider.OnFillAnimationCompleted -= _onFillCompleted;
    }

    /// <summary>
    /// Runs for each step, so the slider shows the reward of the tier being filled.
    /// </summary>
    private void OnFillAnimationStarted(CollectionProgress step)
    {
        _payout.HoldInput();
        _rewardLook.Show(_view.Slider, step);
    }

    // The seen progress and the filled tier's rewards are stored in one update: a hub left from here on still owes them.
    private void OnFillAnimationStepCompleted(CollectionProgress step)
    {
        // A fill from 20 to 35 moves 15. Rewards are collected only when the tier is complete and
        // the bar moved, so a full tier replayed from 50 to 50 adds none.
        var moved = step.AnimationEndAmount - step.AnimationStartAmount;
        if (moved != 0 && step.IsCompleted)
        {
            _collections.UpdateLastSeenAndCollect(moved, step.Rewards.GetRewards());
        }
        else
        {
            _collections.UpdateLastSeen(moved);
        }
    }

    /// <summary>
    /// StartAsync looks at Awarding afterwards, so it does not ask for the payment again.
    /// </summary>
    private void OnFillAnimationCompleted(CollectionProgress step) => _payout.PayOwedRewards();

    /// <summary>
    /// With no event held, the time comes from the service's current date and goes to the locked
    /// label.
    /// </summary>
    private void PerSecondUpdate()
    {
        if (_view.Slider is not { } slider)
        {
            return;
        }
        var remaining = _collectionsEvent != null ? _collectionsEvent.RemainingDuration : _collections.GetRemainingTimeSpanFromCurrentDate();
        // Once a second: formatted into the stack rather than into a new string.
        Span<char> buffer = stackalloc char[TimeStringService.BUFFER_LENGTH];
        // The text is built on this call's stack buffer, so it must be handed to the slider before
        // the method returns.
        var text = _timeStrings.FormatEventTime(remaining, true, buffer);
        if (_collectionsEvent != null)
        {
            slider.SetTimerText(text);
        }
        else
        {
            slider.SetLockedTimerText(text);
        }
    }

    private void HubBuildMenuEnabled(bool isActive)
    {
        // The menu event can arrive when the view has been destroyed, so this is checked before
        // the slider is touched.
        if (_view.GameObject.IsDestroyed || _view.Slider == null)
        {
            return;
        }
        // Closing the build menu brings the slider back unless the collection is achieved; opening
        // it hides the slider in any case.
        _view.ShowCollections(!isActive && !IsAchieved());
    }

    /// <summary>
    /// Compared by reference, so the deletion of any other event changes nothing here.
    /// </summary>
    private void OnEventDeleted(ITimeLimitedEvent deleted)
    {
        if (ReferenceEquals(deleted, _collectionsEvent))
        {
            _view.ShowCollections(false);
            _collectionsEvent = null;
        }
    }
}
