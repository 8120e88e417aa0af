/*
 * Exercises TimeLimitedOfferService over in-memory storage, a stopped clock and a stub store,
 * covering when an offer starts and ends, when its popup is due and what a purchase changes. A
 * test fills _configs and sets the player's level, then calls Service(), which builds the service
 * once and returns that same instance afterwards. The service works on the test's own config list,
 * clock, player and storages, so a test moves time or progress by changing those between two
 * queries. Outcomes are read from the returned offers or, through Record(), from what was saved.
 */
using SharedModel.Rewards;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Features;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.TimeLimitedOffers;

public sealed class TimeLimitedOfferServiceTests : IDisposable
{
    private const long NOW = 1_767_225_600; // 1 January 2026, 00:00 UTC
    private const long DAY = 86_400;
    private const string OFFER = "starter_offer";

    // Ten hours east of UTC, so a UTC day and the player's day disagree for part of every day.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+10", TimeSpan.FromHours(10), "Test+10", "Test+10");

    private readonly BackendFixture.StoppedClock _clock = new() { UnixTimestampUtc = NOW };
    private readonly PlayerAtLevel _player = new();
    private readonly InMemorySyncedStorages _storages = new();
    private readonly StoreEvents _store = new();
    /// <summary>
    /// Handed to the service as the list itself, not a copy, so entries added, edited or cleared
    /// later in a test are seen by the next query.
    /// </summary>
    private readonly List<TimeLimitedOfferConfig> _configs = new();
    private readonly List<string> _purchased = new();
    /// <summary>
    /// Read by the wallet stub at each call, so a test can turn the player into a payer while the
    /// service is running.
    /// </summary>
    private bool _payer;
    /// <summary>
    /// Read once, when Service() first builds the service; set it before that call or it has no
    /// effect.
    /// </summary>
    private bool _featureOn = true;
    private TimeLimitedOfferService? _service;

    public void Dispose() => _service?.Dispose();

    /// <summary>
    /// The window opens a day before NOW and closes a year after it, so by default the level and
    /// the 60 minutes (3600 seconds) decide when an offer runs.
    /// </summary>
    private static TimeLimitedOfferConfig Config(string productId = OFFER) => new()
    {
        ProductId = productId,
        OfferType = TimeLimitedOfferType.FixedDuration,
        Type = TloType.Starter,
        DurationMinutes = 60,
        TriggerLevels = [20, 40, 60],
        EarliestStartTime = NOW - DAY,
        LatestStartTime = NOW + (365 * DAY),
        Version = 1,
    };

    /// <summary>
    /// Built on first use rather than in a constructor, so that a test can still set _featureOn and
    /// seed the storages beforehand.
    /// </summary>
    private TimeLimitedOfferService Service()
    {
        if (_service != null)
        {
            return _service;
        }
        var wallet = InterfaceStub<IPlayerWalletService>.With(("HasPlayerMadeRealMoneyPurchase", _ => _payer));
        // The id "no_rewards" makes the reward lookup throw, which lets a test follow that error
        // through the service.
        var rewards = InterfaceStub<IProductRewards>.With(("GetRewardsForProduct", args => (string)args[0]! == "no_rewards"
            ? throw new KeyNotFoundException("Can't find rewards for 'no_rewards'")
            : new List<IReward> { new CurrencyReward(CurrencyType.Gold, 100) }));
        var features = _featureOn ? new FixedFeatures(FeatureType.TimeLimitedOffers) : FixedFeatures.NothingUnlocked;
        _service = new TimeLimitedOfferService(new TimeLimitedOfferConfigsSo { Configs = _configs }, _storages, rewards, _player, _clock,
            _store, features, wallet, Zone);
        _service.Initialize();
        _service.OnOfferPurchased += _purchased.Add;
        return _service;
    }

    /// <summary>
    /// Looks in the storage, not in the service, so it shows what was really saved; null means the
    /// offer has no saved entry.
    /// </summary>
    private TimeLimitedOfferSaveData? Record(string productId = OFFER) =>
        _storages.TimeLimitedOffersDataStorage.GetOrDefault().Offers.GetValueOrDefault(productId);

    /// <summary>
    /// The player's ordinal is the level about to be played, one above the last completed:
    /// completing 35 sets it to 36.
    /// </summary>
    private void CompleteLevel(int completed) => _player.GlobalOrdinalLevel = completed + 1;

    /// <summary>
    /// Call Service() at least once before this, because a purchase made earlier has no service to
    /// hear it.
    /// </summary>
    private void Buy(string productId = OFFER) => _store.CompletePurchase(productId);

    /// <summary>
    /// Level 35 is not in the list 20, 40, 60, but it lies past 20 and there is no earlier run, so
    /// the first offer starts. Later runs need the level just completed to be a listed one.
    /// </summary>
    [Fact]
    public void A_first_trigger_comes_at_any_level_past_the_first_a_repeat_only_right_after_a_listed_level_once_the_last_has_ended()
    {
        _configs.Add(Config());
        CompleteLevel(35);

        var offer = Assert.Single(Service().GetActiveTimeLimitedOffers());
        Assert.Equal(35, Record()!.LastTriggeredAfterLevel);
        Assert.Equal(NOW + 3600, offer.GetEndTime());
        Assert.Equal(TloType.Starter, offer.GetOfferType());

        // Completing 40 while the offer runs starts nothing new; once it has ended, the next query does.
        CompleteLevel(40);
        Assert.Equal(NOW + 3600, Service().GetActiveTimeLimitedOffer(OFFER)!.GetEndTime());
        // The end time itself no longer belongs to the offer: at NOW + 3600 the first run is over,
        // and the second runs from there to NOW + 7200.
        _clock.UnixTimestampUtc = NOW + 3600;
        Assert.Equal(NOW + 7200, Service().GetActiveTimeLimitedOffer(OFFER)!.GetEndTime());
        Assert.Equal(40, Record()!.LastTriggeredAfterLevel);

        // The second run is over too, but 41 is not a listed level and the offer has run before,
        // so nothing starts until 60 is completed.
        _clock.UnixTimestampUtc = NOW + 7200;
        CompleteLevel(41);
        Assert.Empty(Service().GetActiveTimeLimitedOffers());
        CompleteLevel(60);
        Assert.Equal(NOW + 10800, Service().GetActiveTimeLimitedOffer(OFFER)!.GetEndTime());
        Assert.Equal(60, Record()!.LastTriggeredAfterLevel);
    }

    /// <summary>
    /// 19 is one short of the lowest trigger level, and the query must not leave an empty record
    /// behind either.
    /// </summary>
    [Fact]
    public void A_level_below_the_first_trigger_level_starts_nothing()
    {
        _configs.Add(Config());
        CompleteLevel(19);

        Assert.Empty(Service().GetActiveTimeLimitedOffers());
        Assert.Null(Record());
    }

    [Fact]
    public void A_bought_offer_ends_at_once_and_its_next_trigger_clears_the_purchase()
    {
        _configs.Add(Config());
        _configs.Add(Config("other_offer"));
        CompleteLevel(35);
        Assert.Equal(2, Service().GetActiveTimeLimitedOffers().Count);

        Buy();
        // This id has no configuration, so the purchase must not be passed on through
        // OnOfferPurchased.
        Buy("not_an_offer");

        Assert.Equal([OFFER], _purchased);
        Assert.Equal(NOW, Record()!.LastPurchaseTime);
        Assert.Null(Service().GetActiveTimeLimitedOffer(OFFER));
        Assert.NotNull(Service().GetActiveTimeLimitedOffer("other_offer"));

        // The clock has not moved, so the first run's hour is not up; the purchase alone ended it,
        // and listed level 40 can start a new run at once.
        CompleteLevel(40);
        Assert.NotNull(Service().GetActiveTimeLimitedOffer(OFFER));
        Assert.Equal(TimeLimitedOfferSaveData.UNSET, Record()!.LastPurchaseTime);
    }

    /// <summary>
    /// The window includes its earliest second and excludes its latest: with NOW as the latest
    /// start nothing triggers, with NOW as the earliest it does.
    /// </summary>
    [Theory]
    [InlineData(NOW - 100, NOW, false)]
    [InlineData(NOW, NOW + 100, true)]
    public void The_window_is_closed_at_its_latest_start_and_open_at_its_earliest(long earliest, long latest, bool triggers)
    {
        var config = Config();
        config.EarliestStartTime = earliest;
        config.LatestStartTime = latest;
        _configs.Add(config);
        CompleteLevel(35);

        Assert.Equal(triggers, Service().GetActiveTimeLimitedOffer(OFFER) != null);
    }

    /// <summary>
    /// The configured 60 minutes are ignored for this offer type: the window closes at NOW + 60, so
    /// 60 seconds are left.
    /// </summary>
    [Fact]
    public void An_offer_that_ends_with_its_window_lasts_only_what_is_left_of_it()
    {
        var config = Config();
        config.OfferType = TimeLimitedOfferType.EndAtLatestStartTime;
        config.LatestStartTime = NOW + 60;
        _configs.Add(config);
        CompleteLevel(35);

        var offer = Service().GetActiveTimeLimitedOffer(OFFER)!;

        Assert.Equal(60, offer.GetSecondsLeft());
        // The offer object fetched earlier follows the clock, so it reports 0 without being
        // fetched again.
        _clock.UnixTimestampUtc = NOW + 60;
        Assert.Equal(0, offer.GetSecondsLeft());
        Assert.Null(Service().GetActiveTimeLimitedOffer(OFFER));
    }

    [Theory]
    [InlineData(true, NOW + 600)]
    [InlineData(false, NOW)]
    public void A_newer_version_replaces_a_running_offer_only_when_it_may_overwrite(bool overwrite, long expectedStart)
    {
        _configs.Add(Config());
        CompleteLevel(35);
        Service().GetActiveTimeLimitedOffers();
        Service().GetActiveTimeLimitedOffer(OFFER)!.MarkPopupAsSeen();
        _clock.UnixTimestampUtc = NOW + 600;
        _configs[0].Version = 2;
        _configs[0].OverwriteActiveOffer = overwrite;

        // The saved record changes during a query, not when the configuration is edited. With
        // overwrite the run restarts at NOW + 600 as version 2 and its popup counts as unseen;
        // without it, start, version and popup time stay as they were.
        Service().GetActiveTimeLimitedOffers();

        Assert.Equal(expectedStart, Record()!.StartTime);
        Assert.Equal(overwrite ? 2 : 1, Record()!.Version);
        Assert.Equal(overwrite ? TimeLimitedOfferSaveData.UNSET : NOW, Record()!.LastSeenPopupTime);
    }

    [Fact]
    public void A_newer_version_without_overwrite_starts_once_the_running_offer_has_ended_even_off_its_trigger_levels()
    {
        _configs.Add(Config());
        CompleteLevel(35);
        Service().GetActiveTimeLimitedOffers();
        _configs[0].Version = 2;
        _clock.UnixTimestampUtc = NOW + 3600;
        // 37 is not a trigger level, so only the step from saved version 1 to configured version 2
        // can explain the new run.
        CompleteLevel(37);

        Assert.NotNull(Service().GetActiveTimeLimitedOffer(OFFER));
        Assert.Equal(2, Record()!.Version);
    }

    /// <summary>
    /// Level 10 is past trigger level 5, so the offer starts, and it is also a popup level. Marking
    /// the popup as seen stores level 10, which uses up the level rule; the daily rule then answers
    /// no, as it is still the same day.
    /// </summary>
    [Fact]
    public void A_popup_level_makes_the_popup_due_once_after_which_only_the_daily_rule_applies()
    {
        var config = Config();
        config.TriggerLevels = [5];
        config.PopupLevels = [10];
        _configs.Add(config);
        CompleteLevel(10);
        var offer = Service().GetActiveTimeLimitedOffer(OFFER)!;

        Assert.Equal((true, TloOpenReason.AutomaticLevel), offer.ShouldShowPopup());
        offer.MarkPopupAsSeen();
        Assert.Equal((false, TloOpenReason.AutomaticDaily), offer.ShouldShowPopup());
        Assert.Equal(10, Record()!.LastSeenPopupAfterLevel);
    }

    /// <summary>
    /// NOW is 10:00 local time. Thirteen hours later it is 23:00 on the same date, so nothing is
    /// due; 38 hours later it is midnight two dates on, so the popup is due.
    /// </summary>
    [Theory]
    // 23:00 UTC is 09:00 of the next local day: two hours on is still that local day, although the UTC date has changed.
    [InlineData(-3600, 3600, false)]
    [InlineData(0, 13 * 3600, false)]
    [InlineData(0, DAY + (14 * 3600), true)]
    // A year on falls on the same day of the year, yet it is another date.
    [InlineData(0, 365 * DAY, true)]
    public void The_daily_popup_is_due_again_on_another_local_date(long seenAt, long askedAt, bool due)
    {
        _configs.Add(Config());
        CompleteLevel(35);
        _clock.UnixTimestampUtc = NOW + seenAt;
        Service().GetActiveTimeLimitedOffer(OFFER)!.MarkPopupAsSeen();
        // Fetched before the clock moves, because the one-hour run is over at all four asking
        // times and a later query could not return it.
        var offer = Service().GetActiveTimeLimitedOffer(OFFER)!;
        _clock.UnixTimestampUtc = NOW + askedAt;

        Assert.Equal((due, TloOpenReason.AutomaticDaily), offer.ShouldShowPopup());
    }

    [Fact]
    public void A_payer_never_gets_a_non_payers_offer_but_keeps_one_already_running()
    {
        var config = Config();
        config.NonPayersOnly = true;
        _configs.Add(config);
        _configs.Add(Config("open_offer"));
        CompleteLevel(35);
        _payer = true;

        Assert.Equal(["open_offer"], Service().GetActiveTimeLimitedOffers().Select(offer => offer.GetProductId()));

        // As a non-payer the player now starts the offer; becoming a payer afterwards blocks new
        // runs but does not stop this one.
        _payer = false;
        Service().GetActiveTimeLimitedOffers();
        _payer = true;
        Assert.NotNull(Service().GetActiveTimeLimitedOffer(OFFER));
    }

    [Fact]
    public void With_the_feature_off_nothing_triggers_and_no_purchase_is_recorded_but_the_configuration_still_answers()
    {
        _configs.Add(Config());
        // A run that is still open is saved beforehand, so the empty answers below come from the
        // feature being off and not from a missing offer.
        _storages.TimeLimitedOffersDataStorage.Set(new TimeLimitedOffersSaveData
        {
            Offers = { [OFFER] = new TimeLimitedOfferSaveData(OFFER) { StartTime = NOW, EndTime = NOW + 60, Version = 1 } },
        });
        _featureOn = false;
        CompleteLevel(35);

        Assert.Empty(Service().GetActiveTimeLimitedOffers());
        Assert.Null(Service().GetActiveTimeLimitedOffer(OFFER));
        Buy();
        Assert.Empty(_purchased);
        Assert.Equal(TimeLimitedOfferSaveData.UNSET, Record()!.LastPurchaseTime);
        Assert.True(Service().IsProductTimeLimitedOffer(OFFER));
        Assert.False(Service().IsProductTimeLimitedOffer("gold_pack_1"));
        Assert.NotNull(Service().GetViewConfig(OFFER));
    }

    /// <summary>
    /// Configurations are handled in list order: the first offer is saved before the unknown type 7
    /// throws, and the one after it is never reached.
    /// </summary>
    [Fact]
    public void Broken_offers_stop_the_pass_with_an_error_naming_them()
    {
        var broken = Config("broken_offer");
        broken.OfferType = (TimeLimitedOfferType)7;
        _configs.Add(Config());
        _configs.Add(broken);
        _configs.Add(Config("late_offer"));
        CompleteLevel(35);

        Assert.Throws<ArgumentOutOfRangeException>(() => Service().GetActiveTimeLimitedOffers());
        Assert.NotNull(Record());
        Assert.Null(Record("late_offer"));

        _configs.Clear();
        _configs.Add(Config("no_rewards"));
        var error = Assert.Throws<KeyNotFoundException>(() => Service().GetActiveTimeLimitedOffers());
        Assert.Contains("Can't find rewards for 'no_rewards'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The test class disposes the same service again afterwards, so Dispose must bear a second
    /// call.
    /// </summary>
    [Fact]
    public void Disposing_stops_listening_to_purchases()
    {
        Service().Dispose();

        Assert.Equal(0, _store.PurchaseListeners);
    }
}
