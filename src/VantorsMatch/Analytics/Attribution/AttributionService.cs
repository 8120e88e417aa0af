/*
 * Turns progress in the game into attribution events and passes them to the SDK wrapper. The
 * constructor hooks level selection, level completion and building placement, while purchases,
 * tutorials, registration, ads and worlds are reported by direct calls. Initialize sets up the
 * SDK, checks retention and applies the player's ads choice; StartSdk then starts it. The
 * retention check and the building counter share one stored attribution record, which each reads
 * afresh, changes and writes back.
 */
using System.Globalization;
using SharedModel.Levels;
using SharedModel.Logging;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Analytics.Attribution;

/// <summary>
/// The game's rules of install attribution: which milestone is reported, when, under which name and with which
/// values. Retention days and the building counts live in the stored attribution data, so each milestone is reported
/// once per installation.
/// </summary>
public sealed class AttributionService : IAttributionService, IDisposable
{
    public const string LEVEL_ACHIEVED_PREFIX = "af_level_achieved_";
    public const string BUILDING_PLACED_PREFIX = "af_building_placed_";
    public const string PREMIUM_BUILDING_PLACED_PREFIX = "af_premium_building_placed_";
    public const string WORLD_COMPLETED_PREFIX = "af_world_completed_";
    public const string PURCHASE_EVENT = "af_purchase";
    public const string TUTORIAL_START_EVENT = "af_tutorial_start";
    public const string TUTORIAL_COMPLETION_EVENT = "af_tutorial_completion";
    public const string REGISTRATION_EVENT = "af_complete_registration";
    public const int MAIN_PROGRESSION_ID = 1;

    public static readonly IReadOnlyList<RetentionTrigger> RetentionTriggers = [new(1), new(3), new(7), new(14), new(28)];
    public static readonly IReadOnlyList<int> LevelMilestones = [10, 25, 50, 100, 200];
    public static readonly IReadOnlyList<int> BuildingMilestones = [3, 10, 30, 50];
    public static readonly IReadOnlyList<int> PremiumBuildingMilestones = [1, 3, 10];

    /// <summary>
    /// Shared by the events whose name already says everything.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>(StringComparer.Ordinal);

    private readonly IBreadcrumbService _breadcrumbService;
    private readonly LevelEvents _levelEvents;
    private readonly IPublicBoardEvents _publicBoardEvents;
    private readonly ILogger _logger;
    private readonly IAttributionSdkWrapper _sdk;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly ITimeProvider _timeProvider;
    private readonly IUserPreferences _userPreferences;
    private readonly IGameEventService _gameEventService;
    private readonly AttributionSettings _settings;
    /// <summary>
    /// Keeps each subscription beside its removal, so that Dispose can undo them together.
    /// </summary>
    private readonly EventSubscriptions _subscriptions = new();
    private bool _sdkStarted;

    public AttributionService(
        IBreadcrumbService breadcrumbService,
        LevelEvents levelEvents,
        IPublicBoardEvents publicBoardEvents,
        ILoggerFactory loggerFactory,
        IAttributionSdkWrapper sdk,
        IPlayerIdentityService playerIdentityService,
        ITimeProvider timeProvider,
        IUserPreferences userPreferences,
        IGameEventService gameEventService,
        AttributionSettings settings)
    {
        _breadcrumbService = breadcrumbService;
        _levelEvents = levelEvents;
        _publicBoardEvents = publicBoardEvents;
        _logger = loggerFactory.Create<AttributionService>();
        _sdk = sdk;
        _playerIdentityService = playerIdentityService;
        _timeProvider = timeProvider;
        _userPreferences = userPreferences;
        _gameEventService = gameEventService;
        _settings = settings;
        _subscriptions.Add(() => _levelEvents.OnLevelSelected += OnLevelSelected, () => _levelEvents.OnLevelSelected -= OnLevelSelected);
        _subscriptions.Add(() => _publicBoardEvents.OnLevelCompleted += OnLevelCompleted, () => _publicBoardEvents.OnLevelCompleted -= OnLevelCompleted);
        _subscriptions.Add(() => _gameEventService.OnBuildingPlaced += OnBuildingPlaced, () => _gameEventService.OnBuildingPlaced -= OnBuildingPlaced);
    }

    /// <summary>
    /// InitSDK comes first because the retention events and the sharing settings go to the SDK it
    /// sets up.
    /// </summary>
    public void Initialize()
    {
        var stored = _playerIdentityService.TrackingId;
        // Turns an empty id into null, so the log and the SDK wrapper both see a single form of a
        // missing id.
        var trackingId = string.IsNullOrEmpty(stored) ? null : stored;
        _logger.Info("Initialising the attribution SDK for the tracking id " + TrackedSession.ShortId(trackingId));
        _sdk.InitSDK(_settings.DevKey, _settings.AppId, trackingId);
        CheckRetentionEventTrigger();
        if (_userPreferences.HasAcceptedPersonalizedAds())
        {
            EnableSharing();
        }
        else
        {
            DisableSharing();
        }
    }

    /// <summary>
    /// The attribution id is asked for after the start and handed back to the caller.
    /// </summary>
    public string StartSdk()
    {
        _sdk.StartSDK();
        _sdkStarted = true;
        _breadcrumbService.LogBreadcrumb("Attribution service started");
        return _sdk.GetAttributionId();
    }

    public void StopSdk()
    {
        _sdk.StopSDK(!_sdkStarted);
        _sdkStarted = false;
        _breadcrumbService.LogBreadcrumb("Attribution service stopped");
    }

    /// <summary>
    /// Sets the same three things as DisableSharing, with opposite values. A setting added to one
    /// needs its counterpart in the other, or a changed choice would leave it behind.
    /// </summary>
    public void EnableSharing()
    {
        _sdk.SetDisableAdvertisingIdentifiers(false);
        _sdk.SetSharingFilterForPartners([string.Empty]);
        _sdk.SetDmaConsent(true);
    }

    /// <summary>
    /// Turns the advertising identifiers off, filters all partners and withdraws the consent.
    /// Initialize also comes here when the player has not accepted personalised ads.
    /// </summary>
    public void DisableSharing()
    {
        _sdk.SetDisableAdvertisingIdentifiers(true);
        _sdk.SetSharingFilterForPartners(["all"]);
        _sdk.SetDmaConsent(false);
    }

    /// <summary>
    /// Reports a purchase of one item, with the product id as both content id and content type. The
    /// price keeps its decimals, so 5.00m is sent as 5.00.
    /// </summary>
    public void SendPurchaseEvent(string isoCurrencyCode, decimal price, string productId) =>
        _sdk.SendEvent(PURCHASE_EVENT, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["af_currency"] = isoCurrencyCode,
            // The collector reads a point as the separator, whatever the device's language.
            ["af_revenue"] = price.ToString(CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
            ["af_content_id"] = productId,
            ["af_content_type"] = productId,
        });

    /// <summary>
    /// Sends the retention events that have become due since the first start. It runs at Initialize
    /// and whenever a level is selected or completed, so a session that lasts past a limit is
    /// noticed without a restart.
    /// </summary>
    public void CheckRetentionEventTrigger()
    {
        var data = _userPreferences.GetAttributionData();
        var now = _timeProvider.UnixTimestampUtc;
        var changed = false;
        // Zero means that no start has been recorded yet; the current time then becomes the start
        // from which the days are counted.
        if (data.FirstStartTimeStamp == 0)
        {
            // The stored field is 32-bit: read back as unsigned, it holds the seconds up to 2106, and the arithmetic
            // below is 64-bit, so the days keep counting past 2038.
            data.FirstStartTimeStamp = unchecked((int)now);
            changed = true;
        }

        // The cast undoes the wrap of the stored int. A start at 2147483648 is stored as
        // -2147483648 and read back as 2147483648, so one day later the difference is 86400.
        var elapsed = now - (uint)data.FirstStartTimeStamp;
        foreach (var trigger in RetentionTriggers)
        {
            // The limit itself is not enough; the time must be past it. After a long absence
            // several triggers can be due, and the same pass sends them all.
            if (elapsed > trigger.SecondsPassedToTriggerEvent && !data.RetentionEventsSentForDays.Contains(trigger.DaysRetained))
            {
                _sdk.SendEvent(trigger.EventName, NoValues);
                // Remembering the day is what keeps the next check from sending the event again.
                data.RetentionEventsSentForDays.Add(trigger.DaysRetained);
                changed = true;
            }
        }

        // Most checks find nothing new, and those leave the stored record alone.
        if (changed)
        {
            _userPreferences.SetAttributionData(data);
        }
    }

    public void SendTutorialStartedEvent(string tutorialId, string tutorialName) =>
        _sdk.SendEvent(TUTORIAL_START_EVENT, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["af_tutorial_id"] = tutorialId,
            ["af_content_id"] = tutorialName,
        });

    /// <summary>
    /// Only a completion is reported here, so the success value is fixed.
    /// </summary>
    public void SendTutorialCompletedEvent(string tutorialId, string tutorialName) =>
        _sdk.SendEvent(TUTORIAL_COMPLETION_EVENT, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["af_success"] = "True",
            ["af_tutorial_id"] = tutorialId,
            ["af_content_id"] = tutorialName,
        });

    public void SendRegistrationEvent(string method) =>
        _sdk.SendEvent(REGISTRATION_EVENT, new Dictionary<string, string>(StringComparer.Ordinal) { ["af_registration_method"] = method });

    public void SendAdRevenueEvent(AdEgpUsedEventArgs eventArgs) => _sdk.LogRevenueEvent(eventArgs);

    /// <summary>
    /// The index becomes part of the event name as it is given: 4 is sent as af_world_completed_4.
    /// </summary>
    public void SendWorldCompleteEvent(int completedWorldIndex) =>
        _sdk.SendEvent(WORLD_COMPLETED_PREFIX + completedWorldIndex.ToString(CultureInfo.InvariantCulture), NoValues);

    public void Dispose() => _subscriptions.Dispose();

    private void OnLevelSelected(LevelMetaData metaData, int streak, int streakTier) => CheckRetentionEventTrigger();

    /// <summary>
    /// Only levels of the main progression count, and the ordinal must match a milestone exactly.
    /// Ordinal 25 sends af_level_achieved_25, while 26 sends nothing.
    /// </summary>
    private void OnLevelCompleted(LevelCompletedEventArgs args)
    {
        CheckRetentionEventTrigger();
        var ordinal = args.MetaData.LevelOrdinal;
        if (args.MetaData.ProgressionId == MAIN_PROGRESSION_ID && LevelMilestones.Contains(ordinal))
        {
            _sdk.SendEvent(LEVEL_ACHIEVED_PREFIX + ordinal.ToString(CultureInfo.InvariantCulture), NoValues);
        }
    }

    /// <summary>
    /// Counts the placed building and reports the counts that are milestones. Each placement adds
    /// one and the comparison is for equality, so a rising count meets each milestone once. If the
    /// third building is the first one bought with gold, af_premium_building_placed_1 is sent and
    /// then af_building_placed_3.
    /// </summary>
    private void OnBuildingPlaced(SetPiecePlacedEvent placed)
    {
        var data = _userPreferences.GetAttributionData();
        data.NumberOfBuildingsPlaced++;
        // A building bought with gold counts in both totals, the premium one and the general one.
        if (placed.CurrencyType == SharedModel.Rewards.CurrencyType.Gold)
        {
            data.NumberOfPremiumBuildingsPlaced++;
            if (PremiumBuildingMilestones.Contains(data.NumberOfPremiumBuildingsPlaced))
            {
                _sdk.SendEvent(PREMIUM_BUILDING_PLACED_PREFIX + data.NumberOfPremiumBuildingsPlaced.ToString(CultureInfo.InvariantCulture), NoValues);
            }
        }

        // Saved on each placement and not only at milestones, because the next placement reads the
        // counts from the stored record.
        _userPreferences.SetAttributionData(data);
        if (BuildingMilestones.Contains(data.NumberOfBuildingsPlaced))
        {
            _sdk.SendEvent(BUILDING_PLACED_PREFIX + data.NumberOfBuildingsPlaced.ToString(CultureInfo.InvariantCulture), NoValues);
        }
    }
}
