/*
 * Answers for the services the boot calls, with one object behind eleven interfaces. Calls whose
 * order matters are written as short lines to the journal list passed in, which can be shared with
 * other recorders so that one list gives the order across services. Asynchronous steps go through
 * Note, which writes its line at once and ends on the next frame, so a test has to run host frames
 * for the boot to move on. The settable properties choose the case: level overrides on, support
 * off, or a failing version check.
 */
using Switcher.Engine.Levels;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Common.VersionCheck;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Tests.Root.Boot;

/// <summary>The services of the boot's later features, each writing what it is asked to the shared journal.</summary>
internal sealed class BootFakes(List<string> journal) :
    IPlayerDataService,
    IVersionCheckService,
    IAttributionService,
    ILevelOverrideService,
    IAbTestingService,
    IQualityLevelManager,
    IHelpshiftInitializer,
    IHelpshiftSessionHandler,
    IFeatureAvailabilityService,
    ISystemLanguageProvider,
    IConfigurationService
{
    /// <summary>
    /// Reaches the boot through GetValue, as the text "true" or "false" under
    /// toggle_levelOverrides; off unless a test sets it.
    /// </summary>
    public bool LevelOverridesOn { get; set; }

    public bool SupportAvailable { get; set; } = true;

    /// <summary>
    /// When set, the version check returns a task faulted with this exception and writes no journal
    /// line, so "version check" is missing from that run.
    /// </summary>
    public Exception? VersionCheckFailure { get; set; }

    public Inventory GetInventory() => new InventoryData().AsImmutable();

    public BuildingData GetBuildingData() => new BackendBuildingData().AsImmutable();

    public TournamentsData GetTournamentsData() => new();

    public PlayerLevelData GetPlayerLevelData() => new(1, 0);

    public bool PlayerDataLoaded => true;

    public void DebugSetOrdinal(int level)
    {
    }

    public Task<bool> DeletePlayerAsync(string email) => Task.FromResult(false);

    /// <summary>
    /// Answers 503 as a result value and not as an exception, so the caller has to go through its
    /// error branch.
    /// </summary>
    public Task<BackendResult<PlayerData>> GetPlayerDataAsync(long latestSyncTimestamp) =>
        Task.FromResult(BackendResult.CreateError<PlayerData>(System.Net.HttpStatusCode.ServiceUnavailable, "No backend"));

    public Task SyncPlayerDataAsync() => Note("sync");

    public Task HandleMergeAsync(PlayerData serverPlayerData) => Task.CompletedTask;

    public void UpdateAttributionId(AttributionIdPlatform attributionIdPlatform) =>
        journal.Add("attribution id " + attributionIdPlatform.Id + " " + attributionIdPlatform.Platform);

    public Task CheckIfUpdateAvailableAsync() => VersionCheckFailure != null ? Task.FromException(VersionCheckFailure) : Note("version check");

    /// <summary>
    /// Explicit, because four of the interfaces declare an Initialize without parameters; one
    /// public method would serve them together, and the journal couldn't tell which service was
    /// started.
    /// </summary>
    void IAttributionService.Initialize() => journal.Add("attribution initialize");

    void IAttributionService.StopSdk() => journal.Add("attribution stop");

    void IAttributionService.DisableSharing() => journal.Add("attribution sharing off");

    void IAttributionService.EnableSharing() => journal.Add("attribution sharing on");

    void IAttributionService.SendPurchaseEvent(string isoCurrencyCode, decimal price, string productId) => journal.Add("attribution purchase");

    void IAttributionService.CheckRetentionEventTrigger() => journal.Add("attribution retention");

    void IAttributionService.SendTutorialStartedEvent(string tutorialId, string tutorialName) => journal.Add("attribution tutorial start");

    void IAttributionService.SendTutorialCompletedEvent(string tutorialId, string tutorialName) => journal.Add("attribution tutorial completion");

    void IAttributionService.SendRegistrationEvent(string method) => journal.Add("attribution registration");

    void IAttributionService.SendAdRevenueEvent(AdEgpUsedEventArgs eventArgs) => journal.Add("attribution ad revenue");

    void IAttributionService.SendWorldCompleteEvent(int completedWorldIndex) => journal.Add("attribution world");

    /// <summary>
    /// Returns a fixed id, so a test can look for it in the line that UpdateAttributionId writes,
    /// which begins "attribution id att-1" when this id is passed on.
    /// </summary>
    public string StartSdk()
    {
        journal.Add("attribution start");
        return "att-1";
    }

    public async Task<BackendResult<LevelOverrideResponse>> GetBackendLevelOverrideAsync()
    {
        await Note("level overrides");
        return BackendResult.CreateSuccess(System.Net.HttpStatusCode.OK, new LevelOverrideResponse());
    }

    /// <summary>
    /// Throws on the call itself, before there is a task to await, so a boot that reaches it fails
    /// at once; the other NotSupportedException members do the same.
    /// </summary>
    public Task<LevelData?> GetLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken) =>
        throw new NotSupportedException();

    public Task<BackendResult<LevelOverrideResponse>> GetLevelOverrides() => throw new NotSupportedException();

    /// <summary>
    /// The flag is written as .NET prints a bool, with a capital: passing true gives "ab tests
    /// True".
    /// </summary>
    public void Initialize(bool updateValues) => journal.Add("ab tests " + updateValues);

    public AbTestCaseResult<T> GetTestCase<T>(string testName)
        where T : struct, Enum => throw new NotSupportedException();

    public void UpdateValues(bool force) => throw new NotSupportedException();

    public void TrackAbTestAsEnabled(string testName) => throw new NotSupportedException();

    public bool NewConfigValueIsSameAsLocal(AbTestData remote, AbTestData local) => throw new NotSupportedException();

    void IQualityLevelManager.Initialize() => journal.Add("quality level");

    DeviceQualityData IQualityLevelManager.GetQualityLevelData() => DeviceQualityData.NotFound;

    void IQualityLevelManager.SetQualityLevel(int level) => journal.Add("quality level " + level);

    void IHelpshiftInitializer.Initialize() => journal.Add("support initialize");

    void IHelpshiftSessionHandler.Initialize() => journal.Add("support session");

    /// <summary>
    /// Empty accessors accept a subscription and keep nothing, so no handler is told of unread
    /// messages.
    /// </summary>
    event Action<int> IHelpshiftSessionHandler.UnreadMessageCountChangedEvent
    {
        add { }
        remove { }
    }

    int IHelpshiftSessionHandler.MessageCount => 0;

    void IHelpshiftSessionHandler.CheckForMessagesOnServer()
    {
    }

    void IHelpshiftSessionHandler.CheckForCachedMessages()
    {
    }

    void IHelpshiftSessionHandler.ClearMessageCount()
    {
    }

    void IHelpshiftEventsListener.HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
    }

    void IHelpshiftEventsListener.AuthenticationFailedForUser(string reason)
    {
    }

    /// <summary>
    /// Support is the one feature that can be on; the others report off even though
    /// HasPassedUnlockLevelForFeature answers true for them.
    /// </summary>
    public bool IsFeatureAvailable(FeatureType feature) => feature == FeatureType.HelpshiftSupport && SupportAvailable;

    public bool IsFeatureEnabled(FeatureType feature) => IsFeatureAvailable(feature);

    public bool HasPassedUnlockLevelForFeature(FeatureType feature) => true;

    public SystemLanguage GetSystemLanguage() => SystemLanguage.English;

    public void SetCulture() => journal.Add("set culture");

    /// <summary>
    /// Values are given as text, whatever type the key's prefix names. A key outside these three
    /// throws, so a further setting read during the boot has to be added here.
    /// </summary>
    public IValue GetValue(string key) => key switch
    {
        "toggle_levelOverrides" => new DefaultValue(LevelOverridesOn ? "true" : "false"),
        "int_playerDataSyncBlockPeriodSeconds" => new DefaultValue("180"),
        "int_playerDataSyncForceTriggerPeriodSeconds" => new DefaultValue("600"),
        _ => throw new ArgumentException("No value for " + key),
    };

    public bool IsRemoteConfigAvailable() => false;

    // Each step ends on a later frame, as real work does.
    private async Task Note(string step)
    {
        // Added before the await, so the line is in the journal when the call returns, and journal
        // order is call order even when steps overlap.
        journal.Add(step);
        await Host.Tasks.HostTask.NextFrame();
    }
}
