/*
 * Turns console buttons into calls on game services, taking their numbers from a few editable
 * properties such as Level, Currency and TimeDays. An option typically changes a service, queues a
 * reload of the current game state if it needs one, hides the console and leaves a breadcrumb
 * under its own method name. Private helpers hold the shared parts: time skips, languages, quality
 * levels, replays and cheat saves each go through one routine. Loading a cheat save and clearing
 * the game data differ from the rest, as both request a quit.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using Host.Container;
using Host.Gui;
using Host.Loop;
using Host.Objects;
using Host.Settings;
using Host.Tasks;
using SharedModel.Json;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.DailyMissions;
using VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Play.Replays;

namespace VantorsMatch.DebuggerTools;

/// <summary>The console's page valid in every game state: levels, currencies, lives, time, saves, replays, the bot and more.</summary>
public sealed class RootDebugOptions
{
    public const string FAKE_STORE_KEY = "fake_store_in_stage";

    /// <summary>
    /// The kinds GiveBoosters walks through; a kind missing from this list is not handed out by the
    /// two give options.
    /// </summary>
    private static readonly BoosterType[] Boosters =
    [
        BoosterType.LineBlast, BoosterType.Vantors, BoosterType.Bomb, BoosterType.Shuffle, BoosterType.Hammer,
        BoosterType.VerticalBlast, BoosterType.HorizontalBlast,
    ];

    private readonly RootDebugServices _services;
    private readonly RootPlayerDebugServices _player;
    private readonly RootToolsDebugServices _tools;
    private readonly RootSettingsDebugServices _settings;
    private readonly ILogger _logger;

    public RootDebugOptions(RootDebugServices services, RootPlayerDebugServices player, RootToolsDebugServices tools, RootSettingsDebugServices settings,
        ILoggerFactory loggerFactory)
    {
        _services = services;
        _player = player;
        _tools = tools;
        _settings = settings;
        _logger = loggerFactory.Create(this);
    }

    /// <summary>
    /// Editing this only holds the number; SetStreak applies it. The range is metadata on the
    /// property, so an assignment from code is not checked against it.
    /// </summary>
    [Category(DebuggerTitles.SWITCHER)]
    [Range(0, 10)]
    public int Streak { get; set; }

    [Category(DebuggerTitles.SWITCHER)]
    public int Level { get; set; }

    /// <summary>
    /// The balance to end up with, not an amount to add. SetFragments and SetGold share it.
    /// </summary>
    [Category(DebuggerTitles.INVENTORY)]
    [Range(0, 999999)]
    public int Currency { get; set; }

    /// <summary>
    /// Read by SkipTime, so it applies to the fixed skips as well as to SkipDays.
    /// </summary>
    [Category(DebuggerTitles.TIME)]
    public bool ReloadGameState { get; set; } = true;

    [Category(DebuggerTitles.TIME)]
    [Range(0, 10)]
    public int TimeDays { get; set; }

    /// <summary>
    /// Not kept in a field: each read goes to storage and each write saves at once. A key that was
    /// never saved reads as false.
    /// </summary>
    [Category(DebuggerTitles.FAKE_STORE)]
    public bool UseFakeStoreInStage
    {
        get => _tools.Storage.TryLoad<bool>(FAKE_STORE_KEY, out var stored) && stored;
        set => _tools.Storage.Save(FAKE_STORE_KEY, value);
    }

    private IBreadcrumbService Breadcrumbs => _services.Breadcrumbs;

    /// <summary>
    /// Goes through Reload, so it leaves two breadcrumbs, first Reload and then SetStreak. The
    /// record is updated before the reload is queued.
    /// </summary>
    [Category(DebuggerTitles.SWITCHER)]
    public void SetStreak()
    {
        _player.SyncedStorages.BackendLevelDataStorage.Update(record => record.SetConsecutiveWins(Streak));
        Reload();
        Breadcrumbs.Used(nameof(SetStreak));
    }

    [Category(DebuggerTitles.SWITCHER)]
    public void AddFailedAttempt()
    {
        _player.DynamicLuck.LevelFailedWithoutStreak(_player.SelectedLevel.SelectedLevel);
        Breadcrumbs.Used(nameof(AddFailedAttempt));
    }

    /// <summary>
    /// The ordinal is set before the reload is queued, so the state is entered again with the new
    /// level in place. It calls ReloadCurrentState directly, which avoids the extra Reload
    /// breadcrumb.
    /// </summary>
    [Category(DebuggerTitles.SWITCHER)]
    public void SkipToLevel()
    {
        _player.PlayerData.DebugSetOrdinal(Level);
        ReloadCurrentState();
        Hide();
        Breadcrumbs.UsedWithLevel(nameof(SkipToLevel), Level);
    }

    /// <summary>
    /// Despite the name, this works on the wallet's scrap balance.
    /// </summary>
    [Category(DebuggerTitles.INVENTORY)]
    public void SetFragments()
    {
        SetBalance(_player.Wallet.ScrapBalance, CurrencyType.Scrap);
        Hide();
        Breadcrumbs.UsedWithAmount(nameof(SetFragments), Currency);
    }

    [Category(DebuggerTitles.INVENTORY)]
    public void SetGold()
    {
        SetBalance(_player.Wallet.GoldBalance, CurrencyType.Gold);
        Hide();
        Breadcrumbs.UsedWithAmount(nameof(SetGold), Currency);
    }

    [Category(DebuggerTitles.INVENTORY)]
    public void Give1Booster()
    {
        GiveBoosters(1);
        Breadcrumbs.Used(nameof(Give1Booster));
    }

    [Category(DebuggerTitles.INVENTORY)]
    public void Give5Boosters()
    {
        GiveBoosters(5);
        Breadcrumbs.Used(nameof(Give5Boosters));
    }

    [Category(DebuggerTitles.INVENTORY)]
    public void GiveBomb15MinTimeBooster() => GiveTimeBooster(BoosterType.Bomb, nameof(GiveBomb15MinTimeBooster));

    [Category(DebuggerTitles.INVENTORY)]
    public void GiveLineBlast15MinTimeBooster() => GiveTimeBooster(BoosterType.LineBlast, nameof(GiveLineBlast15MinTimeBooster));

    [Category(DebuggerTitles.INVENTORY)]
    public void GiveVantors15MinTimeBooster() => GiveTimeBooster(BoosterType.Vantors, nameof(GiveVantors15MinTimeBooster));

    /// <summary>
    /// Starts the sync without waiting for it, so the breadcrumb records that it was requested, not
    /// that it succeeded.
    /// </summary>
    [Category(DebuggerTitles.INVENTORY)]
    public void SyncWithBackend()
    {
        _player.PlayerData.SyncPlayerDataAsync().Forget();
        Breadcrumbs.Used(nameof(SyncWithBackend));
    }

    [Category(DebuggerTitles.AUTO_PLAY)]
    public void ToggleAutoPlay()
    {
        _tools.AutoPlay.Toggle();
        Hide();
        Breadcrumbs.Used(nameof(ToggleAutoPlay));
    }

    [Category(DebuggerTitles.AUTO_PLAY)]
    public void ToggleAutoPlayFast()
    {
        _services.Time.TimeScale = 4f;
        _tools.AutoPlay.Toggle();
        Hide();
        Breadcrumbs.Used(nameof(ToggleAutoPlayFast));
    }

    [Category(DebuggerTitles.REMOTE_CONFIG)]
    public void OpenMenu()
    {
        _tools.RemoteConfig.Show();
        Hide();
        Breadcrumbs.Used(nameof(OpenMenu));
    }

    /// <summary>
    /// With TimeDays at 3 the clock moves by 72 hours. At 0 it does not move, but the time is still
    /// printed and the state still reloads if ReloadGameState is on.
    /// </summary>
    [Category(DebuggerTitles.TIME)]
    public void SkipDays()
    {
        SkipTime(TimeSpan.FromDays(TimeDays));
        Breadcrumbs.UsedWithAmount(nameof(SkipDays), TimeDays);
    }

    [Category(DebuggerTitles.TIME)]
    public void PrintTime() => _services.Log.Info("Time: " + _settings.TimeProvider.UnixTimestampUtc);

    [Category(DebuggerTitles.TIME)]
    public void Skip1Min() => SkipTimeAndLog(TimeSpan.FromMinutes(1), nameof(Skip1Min));

    [Category(DebuggerTitles.TIME)]
    public void Skip5Min() => SkipTimeAndLog(TimeSpan.FromMinutes(5), nameof(Skip5Min));

    [Category(DebuggerTitles.TIME)]
    public void Skip30Min() => SkipTimeAndLog(TimeSpan.FromMinutes(30), nameof(Skip30Min));

    [Category(DebuggerTitles.TIME)]
    public void Skip6Hours() => SkipTimeAndLog(TimeSpan.FromHours(6), nameof(Skip6Hours));

    [Category(DebuggerTitles.TIME)]
    public void Skip1Day() => SkipTimeAndLog(TimeSpan.FromDays(1), nameof(Skip1Day));

    [Category(DebuggerTitles.TUTORIAL)]
    public void SetSkipTutorials()
    {
        _settings.Preferences.SetSkipTutorial(true);
        Breadcrumbs.Used(nameof(SetSkipTutorials));
    }

    [Category(DebuggerTitles.TUTORIAL)]
    public void SetShowTutorials()
    {
        _settings.Preferences.SetSkipTutorial(false);
        Breadcrumbs.Used(nameof(SetShowTutorials));
    }

    [Category(DebuggerTitles.DAILY_MISSIONS)]
    public void CompleteOneMission()
    {
        // Only the first unfinished mission is filled, so a mission at 3 of 5 goes to 5 and the
        // loop stops. Another press takes the next one; when all are full, only the breadcrumb is
        // left.
        foreach (var mission in _player.DailyMissions.GetMissions())
        {
            var progress = mission.ProgressData;
            if (progress.Current < progress.Max)
            {
                progress.SetCurrent(progress.Max);
                break;
            }
        }
        Breadcrumbs.Used(nameof(CompleteOneMission));
    }

    [Category(DebuggerTitles.DAILY_MISSIONS)]
    public void IncreaseStreak()
    {
        _player.DailyMissions.SetCurrentStreak(_player.DailyMissions.GetCurrentStreak() + 1);
        Breadcrumbs.Used(nameof(IncreaseStreak));
    }

    [Category(DebuggerTitles.LIFE)]
    public void AddLife()
    {
        _player.Lives.GrantLife();
        Breadcrumbs.Used(nameof(AddLife));
    }

    [Category(DebuggerTitles.LIFE)]
    public void RemoveLife()
    {
        _player.Lives.TakeLife();
        Breadcrumbs.Used(nameof(RemoveLife));
    }

    [Category(DebuggerTitles.LIFE)]
    public void InfiniteLife()
    {
        _player.Lives.AddMinutesOfInfiniteLives(60);
        Breadcrumbs.Used(nameof(InfiniteLife));
    }

    /// <summary>Ends running unlimited lives; with none running it changes nothing (the formula would otherwise start some).</summary>
    [Category(DebuggerTitles.LIFE)]
    public void ClearInfiniteLife()
    {
        if (_player.Lives.HasInfiniteLives())
        {
            var seconds = (int)_player.Lives.GetSecondsUntilInfiniteLivesEnds();
            // Integer division drops the started minute, and the extra -1 covers it, so the
            // subtraction exceeds the seconds read. For 150 seconds this is -(2) - 1 = -3 minutes,
            // or 180 seconds; for 59 seconds it is -1 minute.
            _player.Lives.AddMinutesOfInfiniteLives(-(seconds / 60) - 1);
        }
        Breadcrumbs.Used(nameof(ClearInfiniteLife));
    }

    [Category(DebuggerTitles.JIRA)]
    public void ReportJiraBug()
    {
        // Created through the resolver and placed in the scene that comes with the template,
        // rather than in whichever scene is current.
        _tools.Resolver.Instantiate(_tools.Reporter.Template, _tools.Reporter.Scene);
        Hide();
        Breadcrumbs.Used(nameof(ReportJiraBug));
    }

    [Category(DebuggerTitles.PIN)]
    public void ClearPinnedButtons()
    {
        _tools.Pins.DeleteSave();
        Breadcrumbs.Used(nameof(ClearPinnedButtons));
    }

    /// <summary>
    /// A missing folder is only logged: the settings are still deleted and the quit still
    /// requested. If the deletion throws, neither of those steps is reached.
    /// </summary>
    [Category(DebuggerTitles.USER_DATA)]
    public void ClearAllGameData()
    {
        var path = CheatSaveUtils.GetGameStorageDirectoryPath(_services.Application);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
            _services.Log.Warning("Game data has been deleted");
        }
        else
        {
            _services.Log.Error("Storage folder " + path + " does not exist");
        }
        _services.Settings.DeleteAll();
        _services.Loop.RequestQuit();
    }

    /// <summary>
    /// The save options differ only in the folder constant they pass; LoadCheat does the work, and
    /// the game quits afterwards.
    /// </summary>
    [Category(DebuggerTitles.SAVE_FILES)]
    public void Load_OldRemoteConfig() => LoadCheatAndLog(CheatFolderNames.REMOTE_CFG_SAVE_FOLDER_NAME, nameof(Load_OldRemoteConfig));

    [Category(DebuggerTitles.SAVE_FILES)]
    public void Load_SkyTrialsPreJoin() => LoadCheatAndLog(CheatFolderNames.SKY_TRIALS_PRE_JOIN, nameof(Load_SkyTrialsPreJoin));

    [Category(DebuggerTitles.SAVE_FILES)]
    public void Load_ReleaseV1_2() => LoadCheatAndLog(CheatFolderNames.RELEASE_1_2_FULL, nameof(Load_ReleaseV1_2));

    [Category(DebuggerTitles.SAVE_FILES)]
    public void Load_Pre_Toy() => LoadCheatAndLog(CheatFolderNames.PRE_TOY, nameof(Load_Pre_Toy));

    [Category(DebuggerTitles.REPLAY_DATA)]
    public void LoadReplayFromClipboard()
    {
        // Text that is no replay throws here, before the level, the progression or the game state
        // is touched, and the console stays open.
        var replay = ReplayClipboardFormat.Read(_services.Clipboard.Text);
        PlayReplay(replay);
        Hide();
        Breadcrumbs.Used(nameof(LoadReplayFromClipboard));
    }

    [Category(DebuggerTitles.REPLAY_DATA)]
    public void LoadCrashlogReplayFromClipboard()
    {
        // Unlike the plain replay option, this one catches a failure and logs it, so the console
        // is hidden and the breadcrumb left in either case.
        try
        {
            PlayReplay(BacktraceReplayDataParser.ParseReplay(_services.Clipboard.Text));
        }
        catch (Exception exception)
        {
            _services.Log.Error("Error loading crashlog format: " + exception);
        }
        Hide();
        Breadcrumbs.Used(nameof(LoadCrashlogReplayFromClipboard));
    }

    /// <summary>
    /// The three quality options pass the level indexes 0, 1 and 2, which must match the order of
    /// the levels in the quality service.
    /// </summary>
    [Category(DebuggerTitles.QUALITY)]
    public void SetLow() => SetQuality(0, nameof(SetLow));

    [Category(DebuggerTitles.QUALITY)]
    public void SetMedium() => SetQuality(1, nameof(SetMedium));

    [Category(DebuggerTitles.QUALITY)]
    public void SetHigh() => SetQuality(2, nameof(SetHigh));

    [Category(DebuggerTitles.CRASH)]
    public void ThrowException() => throw new InvalidOperationException("Test Exception");

    /// <summary>
    /// FailFast ends the process at once, without running finally blocks or finalizers, whereas the
    /// option above raises an exception that a caller can still catch.
    /// </summary>
    [Category(DebuggerTitles.CRASH)]
    public void ForceCrash() => System.Environment.FailFast("Debug console: forced crash");

    [Category(DebuggerTitles.LANGUAGE)]
    public void SwitchToGerman() => SwitchLanguage("de", nameof(SwitchToGerman));

    [Category(DebuggerTitles.LANGUAGE)]
    public void SwitchToFrench() => SwitchLanguage("fr", nameof(SwitchToFrench));

    [Category(DebuggerTitles.LANGUAGE)]
    public void SwitchToItalian() => SwitchLanguage("it", nameof(SwitchToItalian));

    [Category(DebuggerTitles.LANGUAGE)]
    public void SwitchToEnglish() => SwitchLanguage("en", nameof(SwitchToEnglish));

    [Category(DebuggerTitles.LANGUAGE)]
    public void SwitchToSpanish() => SwitchLanguage("es", nameof(SwitchToSpanish));

    private void Reload()
    {
        ReloadCurrentState();
        Breadcrumbs.Used(nameof(Reload));
    }

    private void ReloadCurrentState()
    {
        var states = _services.GameStates;
        // Queues the state that is current at this moment and returns without waiting, so callers
        // carry on before the reload has happened.
        states.EnqueueGameStateAsync(states.CurrentGameStateId).Forget();
    }

    private void Hide() => _services.Console.HidePanel();

    private void SetBalance(int balance, CurrencyType currency)
    {
        if (balance != Currency)
        {
            // The wallet receives the difference, which may be negative. With Currency at 1000, a
            // balance of 300 gives a deposit of 700 and a balance of 1500 gives -500; an equal
            // balance makes no transaction.
            _player.Wallet.Deposit(Currency - balance, currency, GoldTransactionId.Testing);
        }
    }

    private void GiveBoosters(int amount)
    {
        // This breadcrumb comes on top of the caller's own, so Give5Boosters leaves GiveBoosters
        // with 5 and then its own name.
        Breadcrumbs.UsedWithAmount(nameof(GiveBoosters), amount);
        foreach (var booster in Boosters)
        {
            _player.Inventory.AddBooster(booster, amount);
        }
    }

    private void GiveTimeBooster(BoosterType booster, string member)
    {
        // The 15 is the number of minutes promised by the names of the options that call this, so
        // the two must change together.
        _player.TimeLimitedBoosters.AddTimeLimitedBooster(booster, 15);
        Breadcrumbs.Used(member);
    }

    /// <summary>
    /// The caller passes its own name, so the breadcrumb shows the option that was pressed and not
    /// this helper.
    /// </summary>
    private void SkipTimeAndLog(TimeSpan span, string member)
    {
        SkipTime(span);
        Breadcrumbs.Used(member);
    }

    private void SkipTime(TimeSpan span)
    {
        // The clock moves first, so both the printed timestamp and the reloaded state see the new
        // time.
        _settings.TimeProvider.Add(span);
        PrintTime();
        if (ReloadGameState)
        {
            ReloadCurrentState();
        }
    }

    // The first shipped locale with the code; without one the texts stay in the language they are in.
    private void SwitchLanguage(string code, string member)
    {
        var localization = _settings.Localization;
        string? found = null;
        foreach (var locale in localization.AvailableLocales)
        {
            // The whole locale name must match, ignoring case: "DE" is found for "de", but a
            // regional name such as "de-AT" is not.
            if (string.Equals(locale, code, StringComparison.OrdinalIgnoreCase))
            {
                found = locale;
                break;
            }
        }
        if (found == null)
        {
            _logger.Warn("No shipped locale has the code \"" + code + "\"; the language stays " + localization.SelectedLocale.Name + ".");
        }
        else
        {
            localization.SelectLocale(System.Globalization.CultureInfo.GetCultureInfo(found));
        }
        // Left even when no locale was found, so it records the press and not a change of
        // language.
        Breadcrumbs.Used(member);
    }

    private void SetQuality(int level, string member)
    {
        _settings.Quality.SetQualityLevel(level);
        Breadcrumbs.Used(member);
    }

    private void PlayReplay(global::Switcher.Engine.Replays.ReplayData replay)
    {
        // The replay, its level and its progression are all set before the state is queued, so the
        // Switcher state starts with the three in agreement. The player's earlier level selection
        // is overwritten.
        _tools.Replays.ReplayToLoad = replay;
        _player.SelectedLevel.SelectedLevel = replay.MetaData.LevelOrdinal;
        _player.SelectedLevel.SelectedProgression = replay.MetaData.ProgressionId;
        _services.GameStates.EnqueueGameStateAsync(GameStateId.Switcher).Forget();
    }

    private void LoadCheatAndLog(string folderName, string member)
    {
        // If staging throws, the breadcrumb is not left.
        LoadCheat(folderName);
        Breadcrumbs.Used(member);
    }

    // Everything is checked and copied aside before the player's save is touched: a bad folder leaves it as it was.
    // The swap waits for the end of the shut-down, so that nothing the game still writes on its way out lands in it.
    private void LoadCheat(string folderName)
    {
        var source = Path.Combine(CheatSaveUtils.CheatFoldersProjectPath(_services.Application), folderName ?? string.Empty);
        _logger.Warn("Copying save from dir: " + source);
        // An exception here leaves the method before input is blocked or a quit requested, so the
        // game goes on running.
        var staging = CheatSaveUtils.StageSaveFiles(
            source, _services.Application.PersistentDataPath, _tools.Json.IncludeDefaultsSerializer(), _logger);
        // No release follows in this class, because the block is meant to last until the game has
        // quit.
        _tools.InputBlocker.AddInputBlock(this);
        // Locals for the handler below, which runs after this method has returned; it uses the
        // values taken now and does not read this page's fields later.
        var application = _services.Application;
        var logger = _logger;
        // Subscribed before the quit is requested, so the shut-down cannot begin without the swap
        // in place.
        _services.Loop.ShutDown += () => CheatSaveUtils.SwapInStagedSave(staging, application, logger);
        _services.Loop.RequestQuit();
    }
}
