/*
 * Turns the live offers and events into icons in the hub's two columns. Initialize makes a
 * SideIconData for each icon, keeps them in one list and gives an event icon its first state; a
 * pass run by the periodic updater then updates the states, redraws countdowns, drops icons and
 * raises TimerFinished. States call back into the public state setters and timer updates, so a
 * state can change in the middle of that pass. A state can be made only while its event's data
 * field is set: before the first state is chosen and until the icon is removed. Dispose ends the
 * subscriptions and exits both states.
 */
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.LiveEvents.SideIcons.States;
using VantorsMatch.LiveEvents.SkyTrials;

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>
/// Builds the hub's side icons from what is live when the hub screen starts, counts them down once a second, removes
/// those whose event has gone and runs the look of the two event icons through their states.
/// </summary>
public sealed class SideIconsPresenter : ISideIconEvents, IInitializable, IDisposable
{
    public const string SKY_TRIALS_TEMPLATE = "Ui/SkyTrialsSideIcon";
    public const string OSTRELS_CHALLENGE_TEMPLATE = "Ui/SideIconOstrelsChallenge";

    private readonly SideIconsView _view;
    private readonly ITimeLimitedOfferService _offers;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly ISkyTrialsService _skyTrials;
    private readonly ITimeProvider _timeProvider;
    private readonly IOstrelsChallengeService _ostrelsChallenge;
    private readonly IFeatureAvailabilityService _features;
    private readonly IFeatureUnlockLevels _unlockLevels;
    private readonly TimeStringService _timeStringService;
    private readonly ILocalizationService _localization;
    private readonly ILogger _logger;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly List<SideIconData> _icons = new();
    /// <summary>
    /// Held in a field so that the updater's Remove gets the very delegate that its Add was given.
    /// </summary>
    private readonly Action _perSecondUpdate;
    private readonly Action<bool> _onBuildMenuEnabled;
    private readonly Action _onLocaleChanged;
    /// <summary>
    /// Null while the event has no icon; Sky then makes no state and the timer update only logs an
    /// error.
    /// </summary>
    private SideIconData? _skyTrialsSideIconData;
    private SideIconData? _ostrelsChallengeSideIconData;
    private ISideIconState? _currentSkyTrialsIconState;
    private ISideIconState? _currentOstrelsChallengeIconState;

    public SideIconsPresenter(
        SideIconsView view,
        ITimeLimitedOfferService offers,
        SharedUiEvents sharedUiEvents,
        ISkyTrialsService skyTrials,
        ITimeProvider timeProvider,
        IOstrelsChallengeService ostrelsChallenge,
        IFeatureAvailabilityService features,
        IFeatureUnlockLevels unlockLevels,
        TimeStringService timeStringService,
        ILocalizationService localization,
        ILoggerFactory loggerFactory,
        PeriodicUpdater periodicUpdater)
    {
        _view = view;
        _offers = offers;
        _sharedUiEvents = sharedUiEvents;
        _skyTrials = skyTrials;
        _timeProvider = timeProvider;
        _ostrelsChallenge = ostrelsChallenge;
        _features = features;
        _unlockLevels = unlockLevels;
        _timeStringService = timeStringService;
        _localization = localization;
        _logger = loggerFactory.Create<SideIconsPresenter>();
        _periodicUpdater = periodicUpdater;
        _perSecondUpdate = PerSecondUpdate;
        _onBuildMenuEnabled = OnBuildMenuEnabled;
        _onLocaleChanged = OnLocaleChanged;
    }

    public event Action<string>? IconClicked;

    /// <summary>
    /// Searches by id and returns the first match, or null when no icon has the id or it has been
    /// removed.
    /// </summary>
    public SideIconView? GetIconView(string iconId) => _icons.Find(icon => icon.SideIconId == iconId)?.SideIconView;

    public void Initialize()
    {
        _sharedUiEvents.OnHubBuildMenuEnabled += _onBuildMenuEnabled;
        _view.IconClicked += OnViewIconClicked;
        _localization.SelectedLocaleChanged += _onLocaleChanged;
        // The clock is read once, so the offers' first countdowns share one moment: an end time of
        // 1000 with now at 940 opens at 60 seconds.
        var now = _timeProvider.UnixTimestampUtc;
        foreach (var offer in _offers.GetActiveTimeLimitedOffers())
        {
            var productId = offer.GetProductId();
            // Falls back to the default template both when the product has no view config and when
            // its config names no template.
            var template = _offers.GetViewConfig(productId)?.GetSideIconViewTemplate() ?? TimeLimitedOfferViewConfigSo.DEFAULT_SIDE_ICON_TEMPLATE;
            var icon = _view.Instantiate(new SideIconView(template), SideIconSide.Right);
            // The callback gets the product id back as the icon id, so the icon goes when the
            // service stops listing the offer as active, not when its countdown reaches zero.
            var data = new SideIconData(productId, icon, offer.GetEndTime(), id => _offers.GetActiveTimeLimitedOffer(id) == null);
            _view.AddIcon(data);
            // Setup has to come before SetTimer: without the time service the timer text would be
            // empty.
            icon.Setup(_timeStringService, _localization);
            icon.SetTimer(data.EndTime - now);
            _icons.Add(data);
        }
        if (_skyTrials.EventIsRunning())
        {
            var icon = _view.Instantiate(new SkyTrialsSideIconView(SKY_TRIALS_TEMPLATE), SideIconSide.Left);
            var data = new SideIconData(_skyTrials.GetSideIconId(), icon, _skyTrials.GetIconEndTime(), _ => !_skyTrials.EventIsRunning());
            // Stored before a state is chosen below, because the state setters build their state
            // from this field.
            _skyTrialsSideIconData = data;
            _view.AddIcon(data);
            _icons.Add(data);
            icon.Setup(_timeStringService, _localization);
            var record = _skyTrials.GetSkyTrialsData();
            icon.SetStep(record.Progress, record.Goal);
            // A run that reached its goal has also started, so this case is tested before the
            // ongoing one; failure is considered only when no run has started.
            if (_skyTrials.HasEventStarted() && _skyTrials.HasReachedGoal())
            {
                SetSkyTrialsIconStateComplete();
            }
            else if (_skyTrials.HasEventStarted())
            {
                SetSkyTrialsIconStateOngoing();
            }
            else if (_skyTrials.ShouldShowFailedChallenge())
            {
                SetSkyTrialsIconStateFailed();
            }
            else
            {
                SetSkyTrialsIconStateNotStarted();
            }
        }
        if (_features.IsFeatureEnabled(FeatureType.OstrelsChallenge) && _ostrelsChallenge.IsEventRunning())
        {
            var icon = _view.Instantiate(new SideIconOstrelsChallengeView(OSTRELS_CHALLENGE_TEMPLATE), SideIconSide.Left);
            // The callback never asks for removal, so this icon goes only when ShouldBeRemoved is
            // set on its data.
            var data = new SideIconData(_ostrelsChallenge.GetSideIconId(), icon, _ostrelsChallenge.GetEventEndTime(), _ => false);
            _ostrelsChallengeSideIconData = data;
            _view.AddIcon(data);
            _icons.Add(data);
            icon.Setup(_timeStringService, _localization);
            if (!_ostrelsChallenge.HasEventStarted())
            {
                // Once a run has started, a claimed or waiting reward is tested before failure and
                // so wins if both are reported.
                SetOstrelsChallengeIconStateNotStarted();
            }
            else if (_ostrelsChallenge.HasClaimedReward() || _ostrelsChallenge.HasPendingClaimReward())
            {
                SetOstrelsChallengeIconStateComplete();
            }
            else if (_ostrelsChallenge.HasFailedEvent())
            {
                SetOstrelsChallengeIconStateFailed();
            }
            else
            {
                SetOstrelsChallengeIconStateOngoing();
            }
        }
        _periodicUpdater.Add(_perSecondUpdate, true);
    }

    public void Dispose()
    {
        // The ticks stop first, so no pass can run on states that have already exited.
        _periodicUpdater.Remove(_perSecondUpdate);
        _view.IconClicked -= OnViewIconClicked;
        _localization.SelectedLocaleChanged -= _onLocaleChanged;
        _sharedUiEvents.OnHubBuildMenuEnabled -= _onBuildMenuEnabled;
        _currentSkyTrialsIconState?.Exit();
        _currentOstrelsChallengeIconState?.Exit();
        _currentSkyTrialsIconState = null;
        _currentOstrelsChallengeIconState = null;
    }

    public void SetOstrelsChallengeIconStateNotStarted() => ChangeState(ref _currentOstrelsChallengeIconState,
        Ostrels(data => new OstrelsChallengeNotStartedState(this, data, _ostrelsChallenge, _features, _unlockLevels)));

    public void SetOstrelsChallengeIconStateOngoing() => ChangeState(ref _currentOstrelsChallengeIconState,
        Ostrels(data => new OstrelsChallengeOngoingState(this, data, _ostrelsChallenge)));

    public void SetOstrelsChallengeIconStateComplete() => ChangeState(ref _currentOstrelsChallengeIconState,
        Ostrels(data => new OstrelsChallengeCompleteState(this, data)));

    public void SetOstrelsChallengeIconStateFailed() => ChangeState(ref _currentOstrelsChallengeIconState,
        Ostrels(data => new OstrelsChallengeFailedState(this, data)));

    public void SetSkyTrialsIconStateNotStarted() => ChangeState(ref _currentSkyTrialsIconState,
        Sky(data => new SkyTrialsNotStartedState(this, data, _skyTrials, _timeProvider)));

    public void SetSkyTrialsIconStateOngoing() => ChangeState(ref _currentSkyTrialsIconState,
        Sky(data => new SkyTrialsOngoingState(this, data, _skyTrials)));

    public void SetSkyTrialsIconStateComplete() => ChangeState(ref _currentSkyTrialsIconState,
        Sky(data => new SkyTrialsCompleteState(data)));

    public void SetSkyTrialsIconStateFailed() => ChangeState(ref _currentSkyTrialsIconState,
        Sky(data => new SkyTrialsFailedState(this, data)));

    /// <summary>
    /// Lets a state bring back the countdown with the end time the service gives now; without an
    /// icon it logs and changes nothing.
    /// </summary>
    public void UpdateOstrelsChallengeTimer()
    {
        if (_ostrelsChallengeSideIconData is not { } data)
        {
            _logger.Error("Ostrel's Challenge side icon data is null!");
            return;
        }
        UpdateTimer(data, _ostrelsChallenge.GetEventEndTime());
    }

    public void UpdateSkyTrialsTimer()
    {
        if (_skyTrialsSideIconData is not { } data)
        {
            _logger.Error("Ziv Eredor side icon data is null!");
            return;
        }
        UpdateTimer(data, _skyTrials.GetIconEndTime());
    }

    private void UpdateTimer(SideIconData data, long endTime)
    {
        // Switched on again because TimerFinished and the finished look turn it off, and the pass
        // would then leave the text frozen.
        data.ShouldUpdateEndTime = true;
        data.UpdateTimer(endTime);
        // Drawn at once instead of at the next tick; a time already past is shown as zero by
        // SetTimer.
        data.SideIconView.SetTimer(endTime - _timeProvider.UnixTimestampUtc);
    }

    private ISideIconState? Ostrels(Func<SideIconData, ISideIconState> make) =>
        _ostrelsChallengeSideIconData is { } data ? make(data) : null;

    private ISideIconState? Sky(Func<SideIconData, ISideIconState> make) =>
        _skyTrialsSideIconData is { } data ? make(data) : null;

    // No state is made without its icon's data: the old state still exits, so nothing is left subscribed.
    private void ChangeState(ref ISideIconState? slot, ISideIconState? next)
    {
        // The next state is already constructed here, but it enters only after the old one has
        // exited, so the two never listen to the icon's timer together.
        slot?.Exit();
        if (next == null)
        {
            _logger.Error("Side icon data is null!");
            return;
        }
        // Stored before Enter, so that if Enter itself switches state, the nested call finds this
        // one in the slot and exits it.
        slot = next;
        next.Enter();
    }

    private void PerSecondUpdate()
    {
        // States go first: an end time they change here is used by the loop below in the same
        // pass.
        _currentSkyTrialsIconState?.Update();
        _currentOstrelsChallengeIconState?.Update();
        var now = _timeProvider.UnixTimestampUtc;
        // Runs from the end because RemoveAt shifts the later icons down, and those have been
        // visited already.
        for (var i = _icons.Count - 1; i >= 0; i--)
        {
            var icon = _icons[i];
            var secondsLeft = icon.EndTime - now;
            if (icon.ShouldBeRemovedCallback(icon.SideIconId) || icon.ShouldBeRemoved)
            {
                _view.DestroyIcon(icon);
                _icons.RemoveAt(i);
                // Comes before TimerFinished below, so the state of an icon removed in this pass
                // has exited and cannot answer the finish by starting another state.
                ForgetEventIcon(icon);
            }
            else if (icon.ShouldUpdateEndTime)
            {
                icon.SideIconView.SetTimer(secondsLeft);
            }
            // With an end time of 100, a tick at 99 shows 1 second and one at 100 shows 0 and then
            // finishes. While the end time stays in the past, each later tick raises the finish
            // again, so handlers must bear repeated calls.
            if (secondsLeft < 1)
            {
                icon.TimerFinished();
            }
        }
    }

    // A removed event icon takes its state with it, so the state's subscriptions cannot outlive the icon.
    private void ForgetEventIcon(SideIconData icon)
    {
        // Compares references; an offer's icon matches neither field and has no state to end.
        if (icon == _skyTrialsSideIconData)
        {
            _currentSkyTrialsIconState?.Exit();
            _currentSkyTrialsIconState = null;
            _skyTrialsSideIconData = null;
        }
        else if (icon == _ostrelsChallengeSideIconData)
        {
            _currentOstrelsChallengeIconState?.Exit();
            _currentOstrelsChallengeIconState = null;
            _ostrelsChallengeSideIconData = null;
        }
    }

    private void OnLocaleChanged()
    {
        // Start and finished texts are not redrawn by the ticks, so without this they would stay
        // in the old language.
        foreach (var icon in _icons)
        {
            icon.SideIconView.Relocalize();
        }
    }

    /// <summary>
    /// Inverted: the columns hide while the build menu is open. The ticks go on meanwhile, so
    /// countdowns are current when the icons return.
    /// </summary>
    private void OnBuildMenuEnabled(bool enabled) => _view.SetEnabled(!enabled);

    private void OnViewIconClicked(string iconId) => IconClicked?.Invoke(iconId);
}
