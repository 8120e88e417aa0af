/*
 * Checks how RewardsApplier passes each reward in a list to the applier for its kind, and what
 * happens when one is missing or fails. Real wallet and inventory services sit behind the currency
 * and booster appliers, while lives, timed boosters and tournaments are fakes. Results are read
 * from balances, tracked records, log lines and the order of entries in _calls. Rewards are tried
 * one after another, and failures are thrown after the last.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Player;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.TopBar;

namespace VantorsMatch.Tests.Economy.Rewards;

public sealed class RewardsApplierTests
{
    private readonly InMemorySyncedStorages _storages = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly RecordingTracker _tracker = new();
    private readonly PlayerWalletService _wallet;
    private readonly PlayerInventoryService _inventory;
    private readonly TopBarFixture.FakeLives _lives = new();
    private readonly RecordingTimeLimitedBoosters _timeLimited = new();
    /// <summary>
    /// Filled by the wallet's and inventory's update events, so it shows the order in which rewards
    /// really took effect.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly RewardsApplier _applier;

    public RewardsApplierTests()
    {
        _wallet = new PlayerWalletService(_storages, _tracker, new TransactionContextProvider(new PlayerAtLevel(), new NoTournaments(), _logs), new BackendFixture.StoppedClock(), _logs);
        _inventory = new PlayerInventoryService(_storages, _logs);
        _wallet.OnWalletUpdated += _ => _calls.Add("deposit");
        _inventory.OnInventoryUpdated += () => _calls.Add("booster");
        // None of these takes a SetPieceReward, which the test of the skipped kind depends on.
        _applier = new RewardsApplier(
            [
                new TimedUnlimitedLifeRewardApplier(_lives),
                new CurrencyRewardApplier(_wallet, _logs),
                new BoosterRewardApplier(_inventory, _logs),
                new TimeLimitedBoosterRewardApplier(_timeLimited, _logs),
                new TournamentRewardApplier(new NoTournaments()),
            ],
            _logs);
    }

    private static SetPieceReward SetPiece() =>
        new(new SetPiece("statue", "Statue", "model", "icon", new SetPiecePrice(CurrencyType.Scrap, WorldPriceTier.Tier1), WorldScoreTier.Tier1, SetPieceType.Building, []));

    [Fact]
    public void Rewards_won_on_the_board_reach_the_wallet_with_the_level_in_order_and_a_kind_without_an_applier_is_skipped()
    {
        // Gold and bombs are noted first because the storages may start with some, so the checks
        // below compare differences. Scrap is checked as a plain 100 and so has to start at 0.
        var gold = _wallet.GoldBalance;
        var bombs = _storages.Inventories.GetOrDefault().AsImmutable().Bomb;

        // The set piece stands between two currency rewards, so the gold and the bombs arrive only
        // if skipping it does not end the run.
        _applier.HandleRewardsInSwitcher(
            [new CurrencyReward(CurrencyType.Scrap, 100), SetPiece(), new CurrencyReward(CurrencyType.Gold, 20), new BoosterReward(BoosterType.Bomb, 2)],
            GoldTransactionId.LevelEndReward, new LevelMetaData { ProgressionId = 1, LevelOrdinal = 42 }, 7);

        // Four rewards leave three entries: scrap, gold and bombs in list order, with nothing for
        // the set piece.
        Assert.Equal(["deposit", "deposit", "booster"], _calls);
        Assert.Equal((100, gold + 20), (_wallet.ScrapBalance, _wallet.GoldBalance));
        Assert.Equal(bombs + 2, _storages.Inventories.GetOrDefault().AsImmutable().Bomb);
        var scrap = _tracker.Tracked.OfType<ScTransaction>().Single();
        var goldRecord = _tracker.Tracked.OfType<HcTransaction5>().Single();
        Assert.Equal((GoldTransactionId.LevelEndReward, 1, 42), (scrap.ScTransactionSource, scrap.ProgressionId, scrap.LevelOrdinal));
        // The final argument, 7, ends up as the game round of the gold record, next to the level
        // ordinal 42.
        Assert.Equal((42, 7L), (goldRecord.LevelOrdinal, goldRecord.GameRoundId));
        // A missing applier is reported as one logged error and not as an exception, so the caller
        // never hears of it.
        Assert.Contains("Missing applier for: SetPieceReward", Assert.Single(_logs.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Unlimited_lives_and_time_limited_boosters_reach_their_timers()
    {
        _applier.HandleRewards([new TimedUnlimitedLifeReward(30), new TimeLimitedBoosterReward(BoosterType.Vantors, 15)], GoldTransactionId.ShopPurchase);

        Assert.True(_lives.Infinite);
        Assert.Equal([(BoosterType.Vantors, 15)], _timeLimited.Added);
        Assert.Contains(_logs.Lines, line => line.Contains("Handing out time limited booster: Vantors for 15 minutes", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_applier_loses_no_reward_after_it_and_its_failure_reaches_the_caller_once_all_are_tried()
    {
        _timeLimited.Failure = new InvalidOperationException("the booster store is gone");

        // The 10 scrap before the failure and the 5 after it both arrive, giving 15. A single
        // failure comes out as its own type and not wrapped, because Assert.Throws accepts no
        // other type.
        var thrown = Assert.Throws<InvalidOperationException>(() => _applier.HandleRewards(
            [new CurrencyReward(CurrencyType.Scrap, 10), new TimeLimitedBoosterReward(BoosterType.Bomb, 5), new CurrencyReward(CurrencyType.Scrap, 5)],
            GoldTransactionId.MissionDailyReward));

        Assert.Equal("the booster store is gone", thrown.Message);
        Assert.Equal(15, _wallet.ScrapBalance);
        Assert.Contains("Applying TimeLimitedBoosterReward failed: the booster store is gone", Assert.Single(_logs.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_failing_appliers_are_both_reported()
    {
        _timeLimited.Failure = new InvalidOperationException("down");

        // The fake throws on each call, so both boosters fail. One exception can't stand for two,
        // so they arrive together in an AggregateException.
        var thrown = Assert.Throws<AggregateException>(() => _applier.HandleRewards(
            [new TimeLimitedBoosterReward(BoosterType.Bomb, 5), new TimeLimitedBoosterReward(BoosterType.LineBlast, 5)], GoldTransactionId.ShopPurchase));

        Assert.Equal(2, thrown.InnerExceptions.Count);
    }

    [Fact]
    public void An_empty_list_does_nothing()
    {
        _applier.HandleRewards([], GoldTransactionId.OstrelsChallenge);

        Assert.Empty(_tracker.Tracked);
        // Not even an information line is logged for an empty list.
        Assert.Empty(_logs.Lines);
    }

    /// <summary>
    /// Notes the boosters handed out, or throws Failure for as long as a test has it set. The two
    /// queries give fixed answers, meaning that no booster is running.
    /// </summary>
    private sealed class RecordingTimeLimitedBoosters : ITimeLimitedBoosterService
    {
        public List<(BoosterType, int)> Added { get; } = new();

        public Exception? Failure { get; set; }

        public void AddTimeLimitedBooster(BoosterType boosterType, int timeInMinutes)
        {
            // Checked before the booster is noted, so a failed call leaves nothing in Added.
            if (Failure != null)
            {
                throw Failure;
            }
            Added.Add((boosterType, timeInMinutes));
        }

        public bool HasActiveTimeLimitedBooster(BoosterType boosterType) => false;

        public long GetTimeLimitedBoosterEndTime(BoosterType boosterType) => 0;
    }
}
