/*
 * Supplies the services that the board expects from the game's root container, as a mix of real
 * classes and small in-memory replacements. A test sets up the public properties, and Register
 * then hands those same objects to the container, so the test can go on steering and reading what
 * the board uses. Replaceable values such as Tournaments must be assigned before Register, which
 * captures the current instance. The nested classes hold just enough state for lives, gold and
 * configuration, and answer the rest with fixed values.
 */
using Host.Container;
using Host.Loop;
using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.DynamicLuck;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Switcher.Play.Replays;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The root services of the board's runner and presenter, as a small scope gives them: the player at level 1 with
/// five lives and the gold a test sets, rewards and analytics recorded, no tournament, the replay log in memory.
/// </summary>
internal sealed class BoardRootStandIns
{
    public PlayerAtLevel Player { get; } = new();

    public LifeCounter Lives { get; } = new();

    public GoldWallet Wallet { get; } = new();

    public LiveEventsFixture.RecordingRewardsApplier Rewards { get; } = new();

    public RecordingTracker Tracker { get; } = new();

    public LevelEvents LevelEvents { get; } = new();

    public ScriptedGameStateService States { get; } = new();

    public InMemoryFileOperations Files { get; } = new();

    /// <summary>Configuration values over the defaults in code, set by a test before the board is built.</summary>
    public Dictionary<string, string> ConfigOverrides { get; } = new(StringComparer.Ordinal);

    public VantorsMatch.Economy.Levels.SelectedLevelService Selected { get; } = new();

    /// <summary>From 2 failures of any level at any difficulty: 10, and 5 more per further failure.</summary>
    public DynamicLuckConfigSo Luck { get; } = new()
    {
        Config = new DynamicLuckConfig
        {
            Entries =
            [
                new VantorsMatch.Economy.DynamicLuck.Entry
                {
                    // The entry applies from level 1, and its list is built from the enum, so a
                    // newly added difficulty also gets the threshold of 2 failures.
                    LevelStart = 1,
                    FailsPerDifficulty = [.. Enum.GetValues<SwitcherLevelDifficulty>().Select(d => new DifficultyFails { Difficulty = d, Fails = 2 })],
                },
            ],
            InitialLuckIncreaseStartingLevels = 10,
            InitialLuckIncreaseOtherLevels = 10,
            FurtherLuckIncrease = 5,
        },
    };

    /// <summary>
    /// Settable so that a test can swap in its own instance; a swap after Register does not reach
    /// the container.
    /// </summary>
    public NoTournaments Tournaments { get; set; } = new();

    public LoadReplayService Replays { get; } = new();

    public DynamicEgpRewardsConfigSo EgpConfig { get; } = new();

    /// <summary>
    /// Kept after the first LuckService call, so that failures a test counts beforehand are in the
    /// very instance that Register hands to the board.
    /// </summary>
    private DynamicLuckService? _luck;

    /// <summary>The dynamic luck over its own storage; a test may count failures before the board loads.</summary>
    public DynamicLuckService LuckService(ILoggerFactory loggers)
    {
        // Only the first call builds the service, so its logger factory is the one in use and
        // later calls' argument is ignored.
        if (_luck == null)
        {
            _luck = new DynamicLuckService(FileStorageService.StorageServiceForTesting("/luck"), new NoBreadcrumbs(), Luck, loggers);
            _luck.Initialize();
        }
        return _luck;
    }

    /// <summary>
    /// Registers every service on the builder. It also calls LuckService, so changes to the Luck
    /// config are best made before this point.
    /// </summary>
    public void Register(ContainerBuilder builder, ILoggerFactory loggers)
    {
        // The folder must exist in the in-memory files because ApplicationInfo below names the
        // same path as the data path.
        Files.CreateDirectory("/data");
        builder.RegisterInstance<IPlayerDataService>(Player);
        builder.RegisterInstance(Lives).As<ILifeManager>();
        builder.RegisterInstance<IPlayerWalletService>(Wallet);
        builder.RegisterInstance<IRewardsApplier>(Rewards);
        builder.RegisterInstance<ITracker>(Tracker);
        builder.RegisterInstance(LevelEvents);
        builder.RegisterInstance<IGameStateService>(States);
        builder.RegisterInstance<ITournamentService>(Tournaments);
        builder.RegisterInstance(Selected);
        builder.RegisterInstance<ITournamentSo>(new FlatTournament());
        builder.RegisterInstance<IRandomProvider>(new XorShiftRandomProvider());
        builder.RegisterInstance<IFeatureAvailabilityService>(FixedFeatures.NothingUnlocked);
        // The real booster service, over the same player and feature gate as registered above; its
        // inventory stores nothing.
        builder.RegisterInstance<IBoosterService>(new BoosterService(FixedFeatures.NothingUnlocked, Player, new NoInventory(), loggers));
        builder.RegisterInstance(Replays);
        builder.RegisterInstance(new JsonSerializerFactory(loggers));
        // The real configuration service over the code's defaults. Overrides keeps a reference to
        // ConfigOverrides and not a copy, so it looks values up in the test's own dictionary.
        builder.RegisterInstance<IConfigurationService>(new ConfigurationService(new DefaultConfigProviderImpl(), new Overrides(ConfigOverrides)));
        builder.RegisterInstance<ITimeProvider>(new MockTimeProvider());
        // One instance answers for both interfaces, so failures counted through IFailedAttempts
        // reach the luck that IDynamicLuckService reports.
        builder.RegisterInstance(LuckService(loggers)).As<IDynamicLuckService, IFailedAttempts>();
        builder.RegisterInstance(EgpConfig);
        builder.RegisterInstance<IFileOperations>(Files);
        builder.RegisterInstance(new ApplicationInfo("/data", "/shipped", "1"));
        // The board's rewarded ads: no network, and their day counts in memory.
        builder.RegisterInstance(Ads).As<VantorsMatch.Economy.Ads.IRewardedAdsService, VantorsMatch.Economy.Ads.IAdsDialogs>();
        builder.RegisterInstance<VantorsMatch.Analytics.Attribution.IAttributionService>(new NoAttribution());
        // Uses its own path, "/ads", apart from the "/luck" storage of the dynamic luck service.
        builder.RegisterInstance<VantorsMatch.Storage.Files.IStorageService>(VantorsMatch.Storage.Files.FileStorageService.StorageServiceForTesting("/ads"));
        // Registered by type, so the container builds this one itself and shares a single
        // instance.
        builder.Register<VantorsMatch.Economy.Levels.ILoadedLevelMetadataService, VantorsMatch.Economy.Levels.LoadedLevelMetadataService>(Lifetime.Singleton);
        // The board's flying pieces sound through the UI's player, which the game's root registers.
        builder.RegisterInstance<VantorsMatch.Ui.Framework.Dialog.IUiSoundPlayer>(new SilentUiSounds());
    }

    /// <summary>
    /// Accepts every sound request and plays nothing, so flying pieces can ask for sounds without
    /// an audio player.
    /// </summary>
    private sealed class SilentUiSounds : VantorsMatch.Ui.Framework.Dialog.IUiSoundPlayer
    {
        public void PlaySoundGroup(string soundGroup, float volumeFactor, float pitchShift, float delaySeconds)
        {
        }
    }

    public NoAds Ads { get; } = new();

    /// <summary>
    /// Lives held as a plain count and a flag, with no clock: nothing regenerates, and all
    /// timestamps and waiting times are 0. A test sets LifeCount or Infinite directly, which raises
    /// no event.
    /// </summary>
    public sealed class LifeCounter : ILifeManager
    {
        public int LifeCount { get; set; } = 5;

        public int MaxLives => 5;

        public event LifeCountUpdated? OnLifeCountUpdated;

        public long LastGenerationTimestamp => 0;

        // As the life manager answers it: true when out of lives (none held and none unlimited).
        public bool HasLivesOrInfiniteLives() => LifeCount == 0 && !HasInfiniteLives();

        /// <summary>Whether unlimited lives run.</summary>
        public bool Infinite { get; set; }

        public bool HasInfiniteLives() => Infinite;

        /// <summary>
        /// The number of minutes is ignored: unlimited lives run until a test sets Infinite back to
        /// false.
        /// </summary>
        public void AddMinutesOfInfiniteLives(int minutes) => Infinite = true;

        public long GetSecondsUntilLivesFull() => 0;

        public void RefillLives() => LifeCount = MaxLives;

        /// <summary>
        /// Uses at least and not equal, because a test can set LifeCount above MaxLives.
        /// </summary>
        public bool AreLivesFull() => LifeCount >= MaxLives;

        public long GetSecondsUntilNextLife() => 0;

        public long GetSecondsUntilInfiniteLivesEnds() => 0;

        // As the life manager spends one: nothing while unlimited lives run or none is left.
        public bool TakeLife()
        {
            // A refused life changes nothing and raises no event, so listeners hear only of lives
            // really spent.
            if (Infinite || LifeCount == 0)
            {
                return false;
            }
            LifeCount--;
            // Passes the new count and then the old one: spending the first of five lives reports
            // 4 and 5.
            OnLifeCountUpdated?.Invoke(LifeCount, LifeCount + 1);
            return true;
        }

        public void GrantLife()
        {
            // Capped at MaxLives, so granting a life at 5 leaves 5; the event is raised in that
            // case too.
            LifeCount = Math.Min(LifeCount + 1, MaxLives);
            OnLifeCountUpdated?.Invoke(LifeCount, LifeCount);
        }
    }

    /// <summary>
    /// Balances that a test sets directly, plus a record of withdrawals, so that a test can check
    /// both what was charged and why.
    /// </summary>
    public sealed class GoldWallet : IPlayerWalletService
    {
        public event Action<VantorsMatch.Storage.Synced.Wallet>? OnWalletUpdated;

        public int GoldBalance { get; set; }

        public int ScrapBalance { get; set; }

        /// <summary>
        /// Every withdrawal in call order, with the amount asked for and its transaction id.
        /// </summary>
        public List<(int Amount, GoldTransactionId Source)> Withdrawals { get; } = new();

        /// <summary>
        /// Gold is checked against GoldBalance and any other currency against ScrapBalance; a
        /// balance equal to the price is enough.
        /// </summary>
        public bool CanAfford(int amount, CurrencyType currencyType) => currencyType == CurrencyType.Gold ? GoldBalance >= amount : ScrapBalance >= amount;

        /// <summary>
        /// Passes on to the longer overload with zeros for the round's details, so both forms are
        /// recorded and reported alike.
        /// </summary>
        public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId) => Withdraw(amount, currencyType, transactionId, 0, 0, 0);

        public void Withdraw(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId)
        {
            Withdrawals.Add((amount, transactionId));
            // The balance stops at zero: withdrawing 100 from 60 leaves 0, while Withdrawals still
            // shows 100. Callers are expected to ask CanAfford first.
            GoldBalance = Math.Max(GoldBalance - amount, 0);
            OnWalletUpdated?.Invoke(new VantorsMatch.Storage.Synced.Wallet(GoldBalance, ScrapBalance));
        }

        /// <summary>
        /// Only the balance changes here; no wallet event is raised, so a test reads the result
        /// from GoldBalance.
        /// </summary>
        public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId) => GoldBalance += amount;

        public void Deposit(int amount, CurrencyType currencyType, GoldTransactionId transactionId, int progressionId, int levelOrdinal, long gameRoundId) =>
            GoldBalance += amount;

        public bool HasPurchasedProductBefore(string productId) => false;

        public bool HasPlayerMadeRealMoneyPurchase() => false;

        public void AddPurchaseData(string productDefinitionId)
        {
        }
    }

    /// <summary>
    /// Keeps no boosters; adding or removing merely tells the listeners that the inventory changed.
    /// </summary>
    private sealed class NoInventory : IPlayerInventoryService
    {
        public event Action? OnInventoryUpdated;

        public void AddBooster(BoosterType boosterType, int amount) => OnInventoryUpdated?.Invoke();

        public void RemoveBooster(BoosterType boosterType, int amount) => OnInventoryUpdated?.Invoke();
    }

    private sealed class Overrides(Dictionary<string, string> values) : IOverrideConfigProvider
    {
        /// <summary>
        /// Throws KeyNotFoundException for a key that was not set, so HasKey has to be asked first.
        /// </summary>
        public OverrideValue GetValue(string key) => new(values[key]);

        public bool HasKey(string key) => values.ContainsKey(key);
    }

    private sealed class NoBreadcrumbs : IBreadcrumbService
    {
        public void LogBreadcrumb(string message)
        {
        }
    }

    /// <summary>
    /// Gives the same level reward of 10 at every difficulty, so a test's expected amount does not
    /// depend on the level it loads.
    /// </summary>
    private sealed class FlatTournament : ITournamentSo
    {
        public ITournamentReward GetLevelReward(SwitcherLevelDifficulty levelDifficulty) => new EndOfContentReward { Amount = 10 };

        /// <summary>
        /// No placement earns a reward, for early joiners or others.
        /// </summary>
        public ITournamentRewardData? GetReward(bool isEarlyJoiner, int placement) => null;
    }
}
