/*
 * Brings the signed-in player's data up to date and then starts the services built on it. RunAsync
 * first hands the attribution id to the player data service, then awaits the version check, the
 * sync and, if configured, the level overrides. The remaining services are initialized one after
 * another once those awaits are done. Progress goes to the boot screen through the parameters that
 * BootGameState passes in, and an exception in any step ends the run before the bar is full.
 */
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Economy.Player;
using VantorsMatch.Ui.Common.VersionCheck;

namespace VantorsMatch.Root.Boot;

/// <summary>
/// The boot's second step, for the signed-in player: the install's attribution, the version check, the player's data
/// synced, the level overrides when switched on, and the services that run on that data.
/// </summary>
public sealed class BootPlayerSync
{
    private readonly IAttributionService _attributionService;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly IPlayerDataService _playerDataService;
    private readonly IVersionCheckService _versionCheckService;
    private readonly PlayerDataSyncService _playerDataSyncService;
    private readonly IConfigurationService _configurationService;
    private readonly ILevelOverrideService _levelOverrideService;
    private readonly ITimeLimitedEventService _timeLimitedEventService;
    private readonly IDailyMissionGenerator _dailyMissionGenerator;
    private readonly LevelEndPersistenceService _levelEndPersistenceService;
    private readonly ILocalizationService _localizationService;

    public BootPlayerSync(
        IAttributionService attributionService,
        ISystemInfoProvider systemInfoProvider,
        IPlayerDataService playerDataService,
        IVersionCheckService versionCheckService,
        PlayerDataSyncService playerDataSyncService,
        IConfigurationService configurationService,
        ILevelOverrideService levelOverrideService,
        ITimeLimitedEventService timeLimitedEventService,
        IDailyMissionGenerator dailyMissionGenerator,
        LevelEndPersistenceService levelEndPersistenceService,
        ILocalizationService localizationService)
    {
        _attributionService = attributionService;
        _systemInfoProvider = systemInfoProvider;
        _playerDataService = playerDataService;
        _versionCheckService = versionCheckService;
        _playerDataSyncService = playerDataSyncService;
        _configurationService = configurationService;
        _levelOverrideService = levelOverrideService;
        _timeLimitedEventService = timeLimitedEventService;
        _dailyMissionGenerator = dailyMissionGenerator;
        _levelEndPersistenceService = levelEndPersistenceService;
        _localizationService = localizationService;
    }

    public async Task RunAsync(UiBootScreenParameters screen)
    {
        // In an async method this exception is stored in the task, so the caller meets it when
        // awaiting, not at the call.
        ArgumentNullException.ThrowIfNull(screen);
        // Comes before SyncPlayerDataAsync, so that the attribution id is already with the player
        // data service when the sync starts.
        StartInstallAttribution();
        screen.UpdateTextAndProgress(Text(LocalizedStringType.FetchingConfigurations), 0.5f);
        // No result is read here, so the sync follows whatever the check finds; only an exception
        // stops it.
        await _versionCheckService.CheckIfUpdateAvailableAsync();
        screen.UpdateTextAndProgress(Text(LocalizedStringType.LoadingAssets), 0.8f);

        // Must finish before the initializations below, which would otherwise start on data not
        // yet synced.
        await _playerDataService.SyncPlayerDataAsync();
        _playerDataSyncService.Initialize();
        // With the toggle off, no override request is made and the boot goes straight on. With it
        // on, the request is awaited, so the events and missions start only after it has ended.
        if (_configurationService.GetValue(LevelOverrideService.LEVEL_OVERRIDES_TOGGLE).AsBoolean())
        {
            await _levelOverrideService.GetBackendLevelOverrideAsync();
        }
        _timeLimitedEventService.Initialize();
        _dailyMissionGenerator.Initialize();
        _levelEndPersistenceService.Initialize();
        // Reached only when all the steps above have succeeded, so a full bar means the sync is
        // complete.
        screen.UpdateProgress(1f);
    }

    private void StartInstallAttribution()
    {
        _attributionService.Initialize();
        // The id comes from starting the SDK, which is why Initialize and StartSdk both run before
        // the player data is updated.
        var attributionId = _attributionService.StartSdk();
        var platform = _systemInfoProvider.Platform.ToLowerInvariant();
        _playerDataService.UpdateAttributionId(new AttributionIdPlatform(attributionId, platform));
    }

    private string Text(LocalizedStringType key) => _localizationService.GetString(LocalizationTableType.LocalizedStrings, key);
}
