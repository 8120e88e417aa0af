using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Rewards;

public sealed class RewardsApplierTests
{
    private readonly InMemorySyncedStorages _storages = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly RecordingTracker _tracker = new();
    private readonly PlayerWalletService _wallet;
    private readonly PlayerInventoryService _inventory;
    private readonly RewardsApplier _applier;

    public RewardsApplierTests()
    {
        _wallet = new PlayerWalletService(_storages, _tracker, new TransactionContextProvider(new PlayerAtLevel(), new NoTournaments(), _logs), new BackendFixture.StoppedClock(), _logs);
        _inventory = new PlayerInventoryService(_storages, _logs);
        _applier = new RewardsApplier([new CurrencyRewardApplier(_wallet, _logs), new BoosterRewardApplier(_inventory, _logs)], _logs);
    }

    [Fact]
    public void Rewards_won_on_the_board_reach_the_wallet_with_the_level_and_a_kind_without_an_applier_is_skipped()
    {
        var setPiece = new SetPieceReward(new SetPiece("statue", "Statue", "model", "icon", new SetPiecePrice(CurrencyType.Scrap, WorldPriceTier.Tier1), WorldScoreTier.Tier1, SetPieceType.Building, []));
        var gold = _wallet.GoldBalance;
        var bombs = _storages.Inventories.GetOrDefault().AsImmutable().Bomb;

        _applier.HandleRewardsInSwitcher(
            [new CurrencyReward(CurrencyType.Scrap, 100), setPiece, new CurrencyReward(CurrencyType.Gold, 20), new BoosterReward(BoosterType.Bomb, 2)],
            GoldTransactionId.LevelEndReward, new LevelMetaData { ProgressionId = 1, LevelOrdinal = 42 }, 7);

        Assert.Equal((100, gold + 20), (_wallet.ScrapBalance, _wallet.GoldBalance));
        Assert.Equal(bombs + 2, _storages.Inventories.GetOrDefault().AsImmutable().Bomb);
        var scrap = _tracker.Tracked.OfType<ScTransaction>().Single();
        var goldRecord = _tracker.Tracked.OfType<HcTransaction5>().Single();
        Assert.Equal((GoldTransactionId.LevelEndReward, 1, 42), (scrap.ScTransactionSource, scrap.ProgressionId, scrap.LevelOrdinal));
        Assert.Equal((42, 7L), (goldRecord.LevelOrdinal, goldRecord.GameRoundId));
        Assert.Contains("Missing applier for: SetPieceReward", Assert.Single(_logs.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_list_does_nothing()
    {
        _applier.HandleRewards([], GoldTransactionId.OstrelsChallenge);

        Assert.Empty(_tracker.Tracked);
        Assert.Empty(_logs.Lines);
    }
}
