/*
 * Runs AttributionService with its real event sources, a mock clock and in-memory preferences, and
 * records what reaches the SDK. The constructor wires the service to the level, board and building
 * events. A test then calls the service directly or raises a game event, and compares the names
 * and values in _sdk.Events with the counters kept in the preferences. xUnit builds a new instance
 * of the class for each test case, so events, stored days and building counts start empty each
 * time.
 */
using System.Globalization;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Economy.GameEvents;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Attribution;

public sealed class AttributionServiceTests : IDisposable
{
    private const long FIRST_START = 1_700_000_000;

    private readonly RecordingLoggerFactory _loggers = new();
    private readonly RecordingSdk _sdk = new();
    private readonly LevelEvents _levelEvents = new();
    private readonly PublicBoardEventPropagator _board = new();
    private readonly MockTimeProvider _time = new();
    private readonly LocalUserPreferences _preferences;
    private readonly GameEventService _gameEvents;
    private readonly AttributionService _service;

    public AttributionServiceTests()
    {
        _preferences = InMemoryPreferences.Create(_loggers);
        _gameEvents = new GameEventService(new SelectedLevelService(), _loggers, _board);
        // Adds only the difference to the mock's own start, so the clock reads exactly FIRST_START
        // whatever time the mock begins at.
        _time.Add(TimeSpan.FromSeconds(FIRST_START - _time.UnixTimestampUtc));
        _service = new AttributionService(new DebugBreadcrumbService(_loggers), _levelEvents, _board, _loggers, _sdk, new FakePlayerIdentity(), _time, _preferences,
            _gameEvents, new AttributionSettings());
    }

    public void Dispose() => _service.Dispose();

    /// <summary>
    /// 86,400 seconds is exactly one day and reports nothing; one second more reports day 1. A jump
    /// of ten days reports days 1, 3 and 7 together, in rising order, from a single check.
    /// </summary>
    [Theory]
    [InlineData(86_400, new int[0])]
    [InlineData(86_401, new[] { 1 })]
    [InlineData(10 * 86_400, new[] { 1, 3, 7 })]
    public void RetentionIsReportedOnceADayIsStrictlyPassedAndEveryDueDayInOneCheck(long secondsLater, int[] days)
    {
        // The first check sends no event; it stores the current time as the first start, which the
        // later checks count their days from.
        _service.CheckRetentionEventTrigger();
        Assert.Empty(_sdk.Events);
        Assert.Equal((int)FIRST_START, _preferences.GetAttributionData().FirstStartTimeStamp);

        _time.Add(TimeSpan.FromSeconds(secondsLater));
        _service.CheckRetentionEventTrigger();
        // The repeated check at the same time must add nothing, because the days already sent are
        // kept in the preferences.
        _service.CheckRetentionEventTrigger();

        Assert.Equal(days.Select(d => "af_retained_d" + d), _sdk.Events.Select(e => e.Name));
        Assert.Equal(days, _preferences.GetAttributionData().RetentionEventsSentForDays);
    }

    /// <summary>
    /// Level 10 of progression 1 is a milestone. The same ordinal in progression 9001 is not, and
    /// neither is ordinal 11 in progression 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "af_level_achieved_10")]
    [InlineData(9001, 10, null)]
    [InlineData(1, 11, null)]
    public void TheLevelMilestonesAreTheMainProgressionsOnly(int progressionId, int ordinal, string? expected)
    {
        _service.CheckRetentionEventTrigger();

        _board.LevelCompleted(new LevelMetaData { ProgressionId = progressionId, LevelOrdinal = ordinal }, 3, [], SwitcherLevelDifficulty.Regular, string.Empty, 1, 0f, 0,
            new Dictionary<ComboType, int>());

        Assert.Equal(expected is null ? [] : [expected], _sdk.Events.Select(e => e.Name));
    }

    [Fact]
    public void TheThirdPiecePlacedAndTheFirstPaidInGoldAreMilestonesThePremiumOneFirst()
    {
        // Initialize is not called here, so the service has to be listening for placed buildings
        // from its construction on.
        _gameEvents.BuildingPlaced("world", new SubgridData("1", "a"), CurrencyType.Scrap, 10);
        _gameEvents.BuildingPlaced("world", new SubgridData("2", "b"), CurrencyType.Scrap, 10);

        // This one placement meets both conditions: it is the third piece overall and the first
        // paid in gold. Two events follow, and the assertion fixes their order as well as their
        // names.
        _gameEvents.BuildingPlaced("world", new SubgridData("3", "c"), CurrencyType.Gold, 5);

        Assert.Equal(["af_premium_building_placed_1", "af_building_placed_3"], _sdk.Events.Select(e => e.Name));
        Assert.Equal((3, 1), (_preferences.GetAttributionData().NumberOfBuildingsPlaced, _preferences.GetAttributionData().NumberOfPremiumBuildingsPlaced));
    }

    [Fact]
    public void ThePurchaseRevenueIsWrittenWithAPointInEveryLanguage()
    {
        var culture = CultureInfo.CurrentCulture;
        // German number formatting would turn 4.99 into "4,99", so a revenue formatted with the
        // current culture fails this test.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            _service.SendPurchaseEvent("EUR", 4.99m, "gold_1");
        }
        finally
        {
            // Restored in finally so that a throwing call can't leave the German culture behind
            // for other code on this flow.
            CultureInfo.CurrentCulture = culture;
        }

        var purchase = Assert.Single(_sdk.Events);
        Assert.Equal("af_purchase", purchase.Name);
        // Compared as an ordered list, so the order of the entries counts too. The product id is
        // expected twice, as content id and as content type.
        Assert.Equal(
            [new("af_currency", "EUR"), new("af_revenue", "4.99"), new("af_quantity", "1"), new("af_content_id", "gold_1"), new("af_content_type", "gold_1")],
            purchase.Values);
    }

    [Fact]
    public void DeclinedAdsShareNothingAndAcceptingThemLaterSharesWithEveryPartner()
    {
        // Declined before Initialize, which reads the stored choice and passes it on to the SDK.
        _preferences.DeclinedPersonalizedAds();
        _service.Initialize();

        Assert.Equal((true, "all", false), (_sdk.IdentifiersDisabled, string.Join('|', _sdk.PartnerFilter), _sdk.Consent));

        _service.EnableSharing();

        Assert.Equal((false, string.Empty, true), (_sdk.IdentifiersDisabled, string.Join('|', _sdk.PartnerFilter), _sdk.Consent));
        // The joined text above would be the same for an array with no entry, so the count shows
        // that the filter holds exactly one.
        Assert.Single(_sdk.PartnerFilter);
    }

    private sealed class RecordingSdk : IAttributionSdkWrapper
    {
        public List<(string Name, List<KeyValuePair<string, string>> Values)> Events { get; } = new();

        public bool IdentifiersDisabled { get; private set; }

        public string[] PartnerFilter { get; private set; } = [];

        /// <summary>
        /// Null until SetDmaConsent is called, which lets a test tell a refusal from consent that
        /// was never passed on.
        /// </summary>
        public bool? Consent { get; private set; }

        public void InitSDK(string devKey, string appKey, string? trackingId)
        {
        }

        public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
        {
            // Copies the pairs into a list, which freezes them at the time of the call and keeps
            // their order for the comparison.
            Events.Add((eventName, eventValues.ToList()));
        }

        public void LogRevenueEvent(AdEgpUsedEventArgs eventArgs)
        {
        }

        public void SetDisableAdvertisingIdentifiers(bool disable) => IdentifiersDisabled = disable;

        public void SetSharingFilterForPartners(string[] partners) => PartnerFilter = partners;

        public void AnonymizeUser(bool anonymize)
        {
        }

        public void StartSDK()
        {
        }

        public void StopSDK(bool isSDKStopped)
        {
        }

        public void SetDmaConsent(bool consentGiven) => Consent = consentGiven;

        public string GetAttributionId() => "attribution-id";
    }
}
