using Host.Container;
using Host.Gui;
using Host.Loop;
using Host.Settings;
using SharedModel.Json;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the root page works on, gathered from the root scope and the debug scope.</summary>
public sealed class RootDebugServices
{
    public RootDebugServices(IObjectResolver resolver, IBreadcrumbService breadcrumbs, IPlayerDataService playerData, ISyncedStorages syncedStorages,
        IPlayerWalletService wallet, IPlayerInventoryService inventory, IStorageService storage, IGameStateService gameStates,
        ITimeProvider timeProvider, IUserPreferences preferences, SelectedLevelService selectedLevel, ILifeManager lives,
        IDynamicLuckService dynamicLuck, LoadReplayService replays, ITimeLimitedBoosterService timeLimitedBoosters,
        IDailyMissionService dailyMissions, IQualityLevelManager quality, DebugConsole console, DebugPinManager pins,
        RemoteConfigOverridePresenter remoteConfig, AutoPlayService autoPlay, JiraReporterTemplate reporter, MainLoop loop,
        IInputBlockerService inputBlocker, JsonSerializerFactory json, ILocalizationService localization)
    {
        Resolver = resolver;
        Breadcrumbs = breadcrumbs;
        PlayerData = playerData;
        SyncedStorages = syncedStorages;
        Wallet = wallet;
        Inventory = inventory;
        Storage = storage;
        GameStates = gameStates;
        TimeProvider = timeProvider;
        Preferences = preferences;
        SelectedLevel = selectedLevel;
        Lives = lives;
        DynamicLuck = dynamicLuck;
        Replays = replays;
        TimeLimitedBoosters = timeLimitedBoosters;
        DailyMissions = dailyMissions;
        Quality = quality;
        Console = console;
        Pins = pins;
        RemoteConfig = remoteConfig;
        AutoPlay = autoPlay;
        Reporter = reporter;
        Loop = loop;
        InputBlocker = inputBlocker;
        Json = json;
        Localization = localization;
    }

    public IObjectResolver Resolver { get; }
    public IBreadcrumbService Breadcrumbs { get; }
    public IPlayerDataService PlayerData { get; }
    public ISyncedStorages SyncedStorages { get; }
    public IPlayerWalletService Wallet { get; }
    public IPlayerInventoryService Inventory { get; }
    public IStorageService Storage { get; }
    public IGameStateService GameStates { get; }
    public ITimeProvider TimeProvider { get; }
    public IUserPreferences Preferences { get; }
    public SelectedLevelService SelectedLevel { get; }
    public ILifeManager Lives { get; }
    public IDynamicLuckService DynamicLuck { get; }
    public LoadReplayService Replays { get; }
    public ITimeLimitedBoosterService TimeLimitedBoosters { get; }
    public IDailyMissionService DailyMissions { get; }
    public IQualityLevelManager Quality { get; }
    public DebugConsole Console { get; }
    public DebugPinManager Pins { get; }
    public RemoteConfigOverridePresenter RemoteConfig { get; }
    public AutoPlayService AutoPlay { get; }
    public JiraReporterTemplate Reporter { get; }
    public MainLoop Loop { get; }
    public IInputBlockerService InputBlocker { get; }
    public JsonSerializerFactory Json { get; }
    public ILocalizationService Localization { get; }
    public HostTime Time => Loop.Time;
    public IHostLog Log => Loop.Log;
    public IStoredSettings Settings => Loop.Settings;
    public ApplicationInfo Application => Loop.Application;
    public Clipboard Clipboard => Clipboard.Of(Loop);
}
