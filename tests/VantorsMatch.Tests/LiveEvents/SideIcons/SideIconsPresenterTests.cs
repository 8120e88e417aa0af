/*
 * Drives SideIconsPresenter with a real TimeLimitedOfferService and hand-written fakes of the sky
 * trials and ostrels services, checking which side icons exist, on which side, in which look and
 * for how long. A test sets the flags of the fakes, then calls Start(), which builds and
 * initializes the presenter. After that, changes reach it in two ways: an event raised on a fake,
 * which must act at once, or Second(), which moves the clock and runs the periodic updater. Taps
 * are gathered by icon id in _taps.
 */
using SharedModel.Json;
using SharedModel.Rewards;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.LiveEvents.SideIcons;

public sealed class SideIconsPresenterTests : IDisposable
{
    private const long NOW = 1_767_225_600;
    private const string OFFER = "starter_offer";

    private readonly RecordingLoggerFactory _logs = new();
    private readonly BackendFixture.StoppedClock _clock = new() { UnixTimestampUtc = NOW };
    private readonly SharedUiEvents _uiEvents = new();
    private readonly SideIconsView _view = new();
    /// <summary>
    /// Nothing ticks it but Second(), so no timed update happens between the steps of a test.
    /// </summary>
    private readonly PeriodicUpdater _updater;
    private readonly TimeStringService _times;
    private readonly LocalizationService _localization;
    private readonly FakeSkyTrials _sky = new();
    private readonly FakeOstrels _ostrels = new();
    private readonly InMemorySyncedStorages _storages = new();
    /// <summary>
    /// Level 30 lies past trigger level 20 of Offer(), so with the empty storages an offer starts
    /// on the first query.
    /// </summary>
    private readonly PlayerAtLevel _player = new() { GlobalOrdinalLevel = 30 };
    private readonly List<string> _taps = new();
    /// <summary>
    /// Read once, in Start(); set it before that call.
    /// </summary>
    private bool _ostrelsAvailable = true;
    private SideIconsPresenter? _presenter;

    public SideIconsPresenterTests()
    {
        _updater = new PeriodicUpdater(_logs);
        // The text tables are looked up in the content folder beside the test binaries, so the
        // timer texts pass through real localization and not a stub.
        var tables = new LocalizationTables(Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(_logs), _logs);
        _localization = new LocalizationService(tables, _logs);
        _times = new TimeStringService(_localization);
    }

    public void Dispose() => _presenter?.Dispose();

    /// <summary>
    /// Set the flags of the fakes before calling this, since the presenter picks the first look of
    /// its icons while it initializes.
    /// </summary>
    private SideIconsPresenter Start(params TimeLimitedOfferConfig[] offers)
    {
        // These features go to the presenter alone. The offer service below gets its own set with
        // offers switched on, so locking the challenge does not touch the offers.
        IFeatureAvailabilityService features = _ostrelsAvailable ? new FixedFeatures(FeatureType.TimeLimitedOffers, FeatureType.OstrelsChallenge) : new EnabledOnly();
        var offerService = new TimeLimitedOfferService(new TimeLimitedOfferConfigsSo { Configs = offers.ToList() }, _storages,
            InterfaceStub<IProductRewards>.With(("GetRewardsForProduct", _ => new List<IReward>())), _player, _clock, new StoreEvents(),
            new FixedFeatures(FeatureType.TimeLimitedOffers), InterfaceStub<IPlayerWalletService>.With(("HasPlayerMadeRealMoneyPurchase", _ => false)),
            TimeZoneInfo.Utc);
        // The stub answers 13 for whichever feature is asked about; that is the level the locked
        // icon is expected to show.
        _presenter = new SideIconsPresenter(_view, offerService, _uiEvents, _sky, _clock, _ostrels, features,
            InterfaceStub<IFeatureUnlockLevels>.With(("GetUnlockLevelForFeature", _ => 13)), _times, _localization, _logs, _updater);
        _presenter.IconClicked += _taps.Add;
        _presenter.Initialize();
        return _presenter;
    }

    /// <summary>
    /// The window closes 100,000 seconds after NOW, far beyond the durations used here, so the
    /// minutes passed in decide when the offer ends.
    /// </summary>
    private static TimeLimitedOfferConfig Offer(long minutes) => new()
    {
        ProductId = OFFER,
        DurationMinutes = minutes,
        TriggerLevels = [20],
        EarliestStartTime = NOW - 100,
        LatestStartTime = NOW + 100_000,
        Version = 1,
    };

    // One second of the fixed step: the periodic updater gives each of its sixty slots one tick.
    private void Second(int seconds = 1)
    {
        for (var i = 0; i < seconds; i++)
        {
            // The clock moves before the ticks, so the updates of this second already see the new
            // time.
            _clock.UnixTimestampUtc++;
            for (var tick = 0; tick < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; tick++)
            {
                _updater.FixedTick();
            }
        }
    }

    /// <summary>
    /// Looked up afresh at each use, so it follows an icon that was replaced; use it only while the
    /// icon exists, as a missing one gives null here.
    /// </summary>
    private SkyTrialsSideIconView SkyIcon => (SkyTrialsSideIconView)_presenter!.GetIconView(FakeSkyTrials.ID)!;

    private SideIconOstrelsChallengeView OstrelsIcon => (SideIconOstrelsChallengeView)_presenter!.GetIconView(FakeOstrels.ID)!;

    [Fact]
    public void Offers_go_right_the_events_left_and_taps_come_out_by_id()
    {
        _sky.Running = true;
        _ostrels.Running = true;
        var presenter = Start(Offer(60));

        Assert.Equal([OFFER], _view.GetParentTransform(SideIconSide.Right).Select(icon => icon.IconId));
        Assert.Equal([FakeSkyTrials.ID, FakeOstrels.ID], _view.GetParentTransform(SideIconSide.Left).Select(icon => icon.IconId));
        // The offer lasts 60 minutes and the clock has not moved, so the full hour is still shown.
        Assert.Equal("1h  0m", presenter.GetIconView(OFFER)!.TimerText);
        Assert.Null(presenter.GetIconView("nothing"));

        presenter.GetIconView(OFFER)!.Click();
        OstrelsIcon.Click();
        Assert.Equal([OFFER, FakeOstrels.ID], _taps);
    }

    /// <summary>
    /// The offer lasts 60 seconds. After 30 updates 30 seconds are left, and the sixtieth update
    /// reaches the end time, where the icon has to be gone already.
    /// </summary>
    [Fact]
    public void An_offer_icon_counts_down_and_goes_within_a_second_of_its_end()
    {
        var presenter = Start(Offer(1));
        // Kept in a variable because the presenter returns null once the icon is removed, and the
        // test still has to see that the view was destroyed.
        var icon = presenter.GetIconView(OFFER)!;

        Second(30);
        Assert.Equal("30s", icon.TimerText);
        Second(30);

        Assert.Null(presenter.GetIconView(OFFER));
        Assert.True(icon.IsDestroyed);
        Assert.Empty(_view.GetParentTransform(SideIconSide.Right));
    }

    [Fact]
    public void The_race_shows_its_start_text_and_alert_until_tapped_and_switches_to_the_countdown_when_started()
    {
        _sky.Running = true;
        Start();

        Assert.Equal(SideIconLook.StartText, SkyIcon.Look);
        Assert.True(SkyIcon.AlertShown);
        // A tap does more than report the id: it takes the alert away and stores in the event's
        // data that the start was seen.
        SkyIcon.Click();
        Assert.False(SkyIcon.AlertShown);
        Assert.True(_sky.Data.StartSeen);

        // The flag is set before the event is raised, so a handler that asks the service finds the
        // race already started.
        _sky.Started = true;
        _sky.RaiseStarted();
        Assert.Equal(SideIconLook.Countdown, SkyIcon.Look);
        Assert.Equal("1h  0m", SkyIcon.TimerText);
        Assert.Equal("0/7", SkyIcon.StepText);
    }

    /// <summary>
    /// A reached goal wins over the running countdown; a cool-down counts down although the race is
    /// not started; with none of the three the icon invites to start.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, SideIconLook.FinishedText)]
    [InlineData(true, false, false, SideIconLook.Countdown)]
    [InlineData(false, false, true, SideIconLook.Countdown)]
    [InlineData(false, false, false, SideIconLook.StartText)]
    public void The_race_icon_starts_in_the_look_of_the_race(bool started, bool goal, bool coolDown, SideIconLook look)
    {
        _sky.Running = true;
        _sky.Started = started;
        _sky.Goal = goal;
        _sky.CoolDown = coolDown;

        Start();

        Assert.Equal(look, SkyIcon.Look);
    }

    [Fact]
    public void A_failed_race_counts_down_its_cool_down_then_offers_a_new_start()
    {
        _sky.Running = true;
        _sky.CoolDown = true;
        _sky.IconEnd = NOW + 2;
        Start();
        Assert.Equal(SideIconLook.Countdown, SkyIcon.Look);

        // Changing the fake raises no event, so the icon learns of the new state only when its
        // countdown runs out at NOW + 2. Both values are set first so that they are in place at
        // that moment.
        _sky.CoolDown = false;
        _sky.IconEnd = NOW + 3600;
        Second(2);

        Assert.Equal(SideIconLook.StartText, SkyIcon.Look);
    }

    /// <summary>
    /// Running stays true in both rows, so the waiting result alone decides whether the icon
    /// outlives its end time.
    /// </summary>
    [Theory]
    [InlineData(LevelResult.None, false)]
    [InlineData(LevelResult.Win, true)]
    public void A_race_that_ends_keeps_its_icon_while_a_result_waits(LevelResult pending, bool kept)
    {
        _sky.Running = true;
        _sky.Started = true;
        _sky.IconEnd = NOW + 1;
        _sky.Data.LastSkyTrialsLevelResult.SetLastLevelResult(pending, 3);
        Start();

        // The first second reaches the end at NOW + 1, the other gives the presenter one more
        // update after it.
        Second();
        Second();

        Assert.Equal(kept, _presenter!.GetIconView(FakeSkyTrials.ID) != null);
        if (kept)
        {
            // Clears the waiting result and announces it; with nothing left to show, the icon must
            // be gone after the next second.
            _sky.RaiseResult(LevelResult.None);
            Second();
            Assert.Null(_presenter.GetIconView(FakeSkyTrials.ID));
        }
    }

    [Fact]
    public void The_challenge_below_its_unlock_level_shows_the_locked_look_and_still_reports_taps()
    {
        _ostrels.Running = true;
        // Switches the presenter to EnabledOnly, where the challenge is enabled but its unlock
        // level is not reached: the icon is shown locked instead of being left out.
        _ostrelsAvailable = false;
        Start();

        Assert.Equal(SideIconLook.Locked, OstrelsIcon.Look);
        Assert.Equal(13, OstrelsIcon.LockLevel);
        OstrelsIcon.Click();
        Assert.Equal([FakeOstrels.ID], _taps);
    }

    /// <summary>
    /// No second passes in this test, so each change of look has to come from the event handler
    /// itself.
    /// </summary>
    [Fact]
    public void The_challenge_switches_at_once_on_start_claim_and_quit()
    {
        _ostrels.Running = true;
        Start();
        Assert.Equal(SideIconLook.StartText, OstrelsIcon.Look);

        _ostrels.Started = true;
        _ostrels.Raise(_ostrels.OnEventStarted);
        Assert.Equal(SideIconLook.Countdown, OstrelsIcon.Look);
        // HasClaimedReward of the fake stays false, so the finished look can only come from the
        // event.
        _ostrels.Raise(_ostrels.OnEventClaimed);
        Assert.Equal(SideIconLook.FinishedText, OstrelsIcon.Look);
    }

    [Fact]
    public void A_quit_challenge_counts_down_and_the_build_menu_hides_every_icon()
    {
        _ostrels.Running = true;
        _ostrels.Started = true;
        Start(Offer(60));

        _ostrels.Raise(_ostrels.OnEventQuit);
        Assert.Equal(SideIconLook.Countdown, OstrelsIcon.Look);

        // Invoked without a null check on purpose of the test: if the presenter had not
        // subscribed, this call would throw.
        _uiEvents.OnHubBuildMenuEnabled!(true);
        Assert.False(_view.Enabled);
        _uiEvents.OnHubBuildMenuEnabled!(false);
        Assert.True(_view.Enabled);
    }

    [Fact]
    public void Disposing_leaves_no_subscription_behind()
    {
        // Both events and an offer are running, so the presenter has icons of all three kinds when
        // it is disposed.
        _sky.Running = true;
        _ostrels.Running = true;
        Start(Offer(60)).Dispose();

        Assert.Null(_uiEvents.OnHubBuildMenuEnabled);
        Assert.Equal(0, _sky.Listeners);
        Assert.Null(_ostrels.OnEventStarted);
        // Keeps the Dispose of the test class from disposing the presenter a second time.
        _presenter = null;
    }

    /// <summary>
    /// Models a player below the unlock level: features are switched on but not yet available.
    /// </summary>
    private sealed class EnabledOnly : IFeatureAvailabilityService
    {
        public bool IsFeatureAvailable(FeatureType feature) => false;

        public bool IsFeatureEnabled(FeatureType feature) => true;

        public bool HasPassedUnlockLevelForFeature(FeatureType feature) => false;
    }

    /// <summary>
    /// Answers from flags the test sets. Members that change the event throw, so a presenter that
    /// did more than read the state would fail the test.
    /// </summary>
    private sealed class FakeSkyTrials : ISkyTrialsService
    {
        public const string ID = "skyTrials";

        public event Action? OnEventStarted;

        public event Action<LevelResult>? OnEventLevelResultUpdated;

        public SkyTrialsData Data { get; } = new();

        public bool Running { get; set; }

        public bool Started { get; set; }

        public bool Goal { get; set; }

        public bool CoolDown { get; set; }

        public long IconEnd { get; set; } = NOW + 3600;

        /// <summary>
        /// Counts the handlers on both events; an event without subscribers is null and counts as
        /// 0.
        /// </summary>
        public int Listeners => (OnEventStarted?.GetInvocationList().Length ?? 0) + (OnEventLevelResultUpdated?.GetInvocationList().Length ?? 0);

        public void RaiseStarted() => OnEventStarted?.Invoke();

        /// <summary>
        /// Stores the result before raising the event, so handlers that read the data see the same
        /// value they are passed.
        /// </summary>
        public void RaiseResult(LevelResult result)
        {
            Data.LastSkyTrialsLevelResult.SetLastLevelResult(result, 0);
            OnEventLevelResultUpdated?.Invoke(result);
        }

        public bool EventIsRunning() => Running;

        public string GetSideIconId() => ID;

        public bool ShouldAutoOpen() => false;

        public bool HasEventStarted() => Started;

        public long GetEventEndTime() => IconEnd;

        public void StartEvent() => throw new NotSupportedException();

        public void Reset() => throw new NotSupportedException();

        public SkyTrialsData GetSkyTrialsData() => Data;

        public bool ShouldShowFailedChallenge() => CoolDown;

        public long GetNextEventTime() => 0;

        public void ResetLastLevelResult() => throw new NotSupportedException();

        public long GetIconEndTime() => IconEnd;

        public void SetCompleted() => throw new NotSupportedException();

        public bool HasReachedGoal() => Goal;

        public void SetProgress(int skyTrialsProgress) => throw new NotSupportedException();

        public int GetMaxPlayers() => 100;

        public (AvatarData? Player, List<AvatarData> Others) GetAvatarsData(int avatarId, int parametersWinnersCount) => throw new NotSupportedException();

        public int GetGoldReward(int playersLeft) => 0;

        public bool IsCompleted() => false;

        public bool FailTimeThresholdHideIcon() => false;

        public bool ShouldShowEventIcon() => Running;

        public void SetTutorial(bool val) => throw new NotSupportedException();

        public void UpdateSkyTrialsState() => throw new NotSupportedException();

        public bool IsInTutorial() => false;

        public int GetPendingGoldReward() => 0;

        public IReadOnlyList<IReward> HandleRewards() => throw new NotSupportedException();
    }

    /// <summary>
    /// Like the sky trials fake, it answers from flags and throws on members that would change the
    /// event.
    /// </summary>
    private sealed class FakeOstrels : IOstrelsChallengeService
    {
        public const string ID = "ostrelsChallenge";

        /// <summary>
        /// A plain delegate property, because C# lets only the declaring class read or invoke an
        /// event; this way a test can raise the handlers and check that none are left.
        /// </summary>
        public Action? OnEventStarted { get; set; }

        public Action? OnEventQuit { get; set; }

        public Action? OnEventClaimed { get; set; }

        /// <summary>
        /// Implemented explicitly, so that subscribing through the interface lands in the property
        /// of the same name above.
        /// </summary>
        event Action? IOstrelsChallengeService.OnEventStarted
        {
            add => OnEventStarted += value;
            remove => OnEventStarted -= value;
        }

        event Action? IOstrelsChallengeService.OnEventQuit
        {
            add => OnEventQuit += value;
            remove => OnEventQuit -= value;
        }

        event Action? IOstrelsChallengeService.OnEventClaimed
        {
            add => OnEventClaimed += value;
            remove => OnEventClaimed -= value;
        }

        public bool Running { get; set; }

        public bool Started { get; set; }

        /// <summary>
        /// Does nothing when there are no subscribers, as the property is then null.
        /// </summary>
        public void Raise(Action? handlers) => handlers?.Invoke();

        public void StartEvent() => throw new NotSupportedException();

        public void UpdateState() => throw new NotSupportedException();

        public bool IsEventRunning() => Running;

        public string GetSideIconId() => ID;

        public long GetEventEndTime() => NOW + 7200;

        public bool IsProgressMax() => false;

        public void GiveOutReward() => throw new NotSupportedException();

        public List<IReward>? GetRewards(OstrelsChallengeRewardsType rewardsType) => null;

        public List<IReward>? GetCurrentProgressRewards() => null;

        public void SetSeenFailDialog() => throw new NotSupportedException();

        public void QuitEventNoProgress() => throw new NotSupportedException();

        public bool HasEventStarted() => Started;

        public int GetProgress() => 0;

        public void PlayerRequestedClaimAndQuit() => throw new NotSupportedException();

        public bool HasPendingClaimReward() => false;

        public bool IsEventStarted() => Started;

        public bool HasClaimedReward() => false;

        public bool HasFailedEvent() => false;

        public bool HasSeenFailedDialog() => false;

        public void Reset() => throw new NotSupportedException();

        public UiStyle GetCurrentProgressUiStyle() => throw new NotSupportedException();

        public OstrelsChallengeRewardsType GetRewardsType(int stage) => default;

        /// <summary>
        /// A fixed two hours that does not follow the clock; it agrees with GetEventEndTime() only
        /// while the clock stands at NOW.
        /// </summary>
        public long GetRemainingTime() => 7200;

        public bool IsPlayerCurrentlyInEvent() => Started;

        public List<IReward>? GetProgressRewards(int progress) => null;

        public void SetTutorial(bool running) => throw new NotSupportedException();

        public bool IsInTutorial() => false;

        public int GetLevelOrdinalToLoad(int progressionId) => 0;

        public int GetChallengeProgressionId() => 0;
    }
}
