/*
 * Runs purchases through LinearBuildService in a booted hub game and checks the wallet, the plot,
 * the stored world data, the queue and the sounds afterwards. Each test gets its game from Forest,
 * which can swap in an altered set piece, a sound recorder or a reachable network, and then calls
 * EnterBuildMode before it touches a card. Purchases are started inside Host.Invoke and carried on
 * by the frames that RunUntil or RunFrames runs, so starting one and seeing it end are separate
 * steps. A purchase that lacks scrap or gold stops at a dialog, which the test closes itself.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Sound;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Tests.Hub.World.Building;

/// <summary>
/// Purchases in the shipped forest at stage 0, where plot 01 is the normal offer and plot 00 the premium one: what a
/// purchase pays, builds and stores, and what it leaves untouched when it cannot build.
/// </summary>
public sealed class LinearBuildServiceTests
{
    /// <summary>
    /// Ids of the two plots on offer. The first test pins their order in the build list, normal
    /// before premium, so a change to the shipped forest that reorders or renames them fails there
    /// first.
    /// </summary>
    private const string NORMAL_PLOT = "0_4x4_3614";
    private const string PREMIUM_PLOT = "forest_plot_00";

    [Fact]
    public void APressPaysTheCostBuildsGrowsAndStoresThePieceAndARelaunchShowsItBuilt()
    {
        // Both games below are opened on this folder, which is what carries the purchase from the
        // first launch to the second.
        using var device = new TemporaryFolder();
        var sounds = new RecordingSounds();
        int cost;
        using (var game = Forest(device.Path, sounds: sounds))
        {
            var wallet = game.Container.Resolve<IPlayerWalletService>();
            // The later check for 100 - cost also relies on the returning player starting with no
            // scrap, so this deposit is the whole balance.
            Deposit(game, 100);
            var linear = EnterBuildMode(game);
            Assert.Equal([NORMAL_PLOT, PREMIUM_PLOT], linear.GetLinearBuildDataList().Select(c => c.Subgrid.GetId()));
            var plot = Plot(game, NORMAL_PLOT);
            // The cost comes from the same economy service and piece price as the game uses, so
            // the test survives a new price as long as it stays within the 100 deposited.
            cost = game.Hub.Resolve<VantorsMatch.Economy.Design.WorldEconomy.IWorldEconomyService>()
                .GetCost(game.Container.Resolve<IGameProgressionDataService>().GetSetPiece(plot.GetSetPieceId())!.Price);

            Task? purchase = null;
            game.Host.Invoke(() =>
            {
                // The second press of the same card, before the first has paid, is refused.
                purchase = linear.PurchaseAsync(NORMAL_PLOT);
                linear.OnBuildSetPieceClicked(NORMAL_PLOT);
            });
            Finish(game, purchase!);

            Assert.Contains(BuildingSounds.CARD, sounds.Played);
            // The reveal sound is played once per decoration, so the expected count follows the
            // plot's own list instead of a fixed number.
            Assert.Equal(plot.DecorationReveal!.Decorations.Count, sounds.Played.Count(name => name == BuildingSounds.REVEAL));
            // This also proves that the second press was refused: had it paid as well, 100 - 2 *
            // cost would be left.
            Assert.Equal(100 - cost, wallet.ScrapBalance);
            // No frame runs between the end of the purchase and these checks, so the task may
            // complete only after the placeholder cube is hidden and the building has grown to
            // full scale.
            Assert.True(plot.Occupied);
            Assert.False(plot.SpawnedCube!.ActiveSelf);
            Assert.Equal(1f, plot.BuildingGameObject!.Transform.LocalScale.X, 3);
            Assert.DoesNotContain(linear.GetLinearBuildDataList(), c => c.Subgrid.GetId() == NORMAL_PLOT);
            Assert.True(linear.BuildingScreen!.CanvasEnabled);
            // An entry left in the queue would mean the purchase had not cleaned up after itself,
            // even though the building stands.
            Assert.Equal(0, game.Hub.Resolve<IQueueService>().QueueCount);
            Assert.Contains(game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().WorldDataList.Single(w => w.WorldName == "forest").SubgridDataList,
                s => s.Id == NORMAL_PLOT);
        }
        // The first game has been disposed by the end of its block, so this one can know of the
        // building and the balance only from the folder. It boots straight into the hub, without
        // Forest, because making a returning player again would set up the world data anew.
        using (var again = new HubGame(device.Path).Boot(GameStateId.Hub))
        {
            again.WaitForHub();
            var plot = Plot(again, NORMAL_PLOT);
            Assert.True(plot.Occupied);
            Assert.Equal(100 - cost, again.Container.Resolve<IPlayerWalletService>().ScrapBalance);
        }
    }

    [Fact]
    public void AModelThatFailsToLoadIsRefundedStoresNothingAndLeavesThePlotBuildable()
    {
        // Only the model key is replaced, with one that leads to no model. Name and price stay as
        // shipped, so the purchase gets past the name check and fails at the loading step.
        using var game = Forest(alter: (piece, plotPiece) => piece.Id == plotPiece ? new AlteredSetPiece(piece, piece.Name, "setpiece/missing/model") : piece);
        Deposit(game, 100);
        var linear = EnterBuildMode(game);

        Purchase(game, linear, NORMAL_PLOT);

        Assert.Equal(100, game.Container.Resolve<IPlayerWalletService>().ScrapBalance);
        Assert.False(Plot(game, NORMAL_PLOT).Occupied);
        // Single throws when the forest has no entry at all, so the check needs the world to be
        // stored and only the plot to be missing from it.
        Assert.DoesNotContain(game.Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.GetOrDefault().WorldDataList.Single(w => w.WorldName == "forest").SubgridDataList,
            s => s.Id == NORMAL_PLOT);
        // Gives the build screen some frames to offer the card again before the list is read.
        game.RunFrames(10);
        Assert.Contains(linear.GetLinearBuildDataList(), c => c.Subgrid.GetId() == NORMAL_PLOT);
        Assert.True(linear.BuildingScreen!.CanvasEnabled);
        Assert.Equal(0, game.Hub.Resolve<IQueueService>().QueueCount);
    }

    [Fact]
    public void ANamelessPieceIsRefusedBeforeAnythingIsPaid()
    {
        // The model key stays valid here, so the empty name is the only thing that can stop the
        // purchase.
        using var game = Forest(alter: (piece, plotPiece) => piece.Id == plotPiece ? new AlteredSetPiece(piece, string.Empty, piece.ModelReferenceKey) : piece);
        Deposit(game, 100);
        var linear = EnterBuildMode(game);

        Purchase(game, linear, NORMAL_PLOT);

        Assert.Equal(100, game.Container.Resolve<IPlayerWalletService>().ScrapBalance);
        Assert.False(Plot(game, NORMAL_PLOT).Occupied);
        // The refusal must leave a line in the log. Without this check a purchase that quietly did
        // nothing for another reason would pass as well.
        Assert.Contains(game.Lines, line => line.Contains("has no name", StringComparison.Ordinal));
    }

    [Fact]
    public void ShortOfScrapTheDialogOpensNothingIsPaidAndItsOkAsksToPlayOnceNoDialogIsOpen()
    {
        var sounds = new RecordingSounds();
        using var game = Forest(sounds: sounds);
        var linear = EnterBuildMode(game);
        var ui = game.Container.Resolve<IUiService>();
        var scrap = game.Container.Resolve<IPlayerWalletService>().ScrapBalance;
        Task? purchase = null;
        // The wallet is emptied and the purchase started in one call, so no frame in between can
        // change the balance.
        game.Host.Invoke(() =>
        {
            Withdraw(game, scrap);
            purchase = linear.PurchaseAsync(NORMAL_PLOT);
        });
        // Stops on either outcome: a purchase that ends without opening the dialog finishes the
        // wait at once, and the next check then reports its exception and the last three log lines
        // instead of a bare timeout.
        game.RunUntil(() => ui.IsDialogOpen<UiBuildNotEnoughScrapDialog>() || purchase!.IsCompleted, 20000);
        Assert.True(ui.IsDialogOpen<UiBuildNotEnoughScrapDialog>(), purchase!.Exception?.ToString() + string.Join("\n", game.Lines.TakeLast(3)));
        Assert.True(ui.TryGetCurrentDialog(out var dialog));
        game.RunFrames(2);
        // Single also fails on a second play, so the warning sound must be heard exactly once
        // while the dialog is up.
        Assert.Single(sounds.Played, name => name == BuildingSounds.NOT_ENOUGH_SCRAP);
        var plays = 0;
        game.Container.Resolve<VantorsMatch.Foundation.Events.SharedUiEvents>().OnPlayButtonClicked += _ => plays++;

        // Closing with false declines the dialog. The purchase then has to end by itself, with the
        // plot free, no request to play and the card still on offer.
        game.Host.Invoke(() => ((UiBuildNotEnoughScrapDialog)dialog).CloseDialog(false));
        game.RunUntil(() => purchase!.IsCompleted);

        Assert.False(Plot(game, NORMAL_PLOT).Occupied);
        Assert.Equal(0, plays);
        Assert.Contains(linear.GetLinearBuildDataList(), c => c.Subgrid.GetId() == NORMAL_PLOT);
    }

    [Fact]
    public void ShortOfGoldTheShopOpensAndThePurchaseGoesOnOnceTheGoldIsBoughtThere()
    {
        using var game = Forest(online: true);
        // The shop has to stay open until this test has looked at it and closed it, so automatic
        // answers to dialogs are turned off.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        var linear = EnterBuildMode(game);
        var ui = game.Container.Resolve<IUiService>();
        var wallet = game.Container.Resolve<IPlayerWalletService>();
        var price = game.Container.Resolve<IGameProgressionDataService>().GetSetPiece(Plot(game, PREMIUM_PLOT).GetSetPieceId())!.Price;
        Assert.Equal(CurrencyType.Gold, price.CurrencyType);
        var cost = game.Hub.Resolve<VantorsMatch.Economy.Design.WorldEconomy.IWorldEconomyService>().GetCost(price);
        Task? purchase = null;
        game.Host.Invoke(() =>
        {
            // Takes out the whole gold balance, so the deposit made below is all the gold there is
            // and the final balance can be checked against zero.
            wallet.Withdraw(wallet.GoldBalance, CurrencyType.Gold, GoldTransactionId.ShopPurchase);
            purchase = linear.PurchaseAsync(PREMIUM_PLOT);
        });
        // Waits for whichever dialog comes first, and the next line checks that it is the gold
        // shop. An ended purchase stops the wait too, so a failure shows up with its exception.
        game.RunUntil(() => ui.TryGetCurrentDialog(out _) || purchase!.IsCompleted, 20_000);
        Assert.True(ui.IsDialogOpen<VantorsMatch.Ui.Common.Shop.UiGoldShopDialog>(), purchase!.Exception?.ToString() + string.Join("\n", game.Lines.TakeLast(3)));
        Assert.False(Plot(game, PREMIUM_PLOT).Occupied);

        // The shop's own purchase is its business; what matters here is the gold it leaves behind.
        Assert.True(ui.TryGetCurrentDialog(out var shop));
        // The gold goes in before the dialog is closed, because closing it lets the purchase go on
        // and the purchase then needs the money. Exactly the cost is deposited, so a balance of 0
        // at the end means it was charged once.
        game.Host.Invoke(() =>
        {
            wallet.Deposit(cost, CurrencyType.Gold, GoldTransactionId.ShopPurchase);
            ((VantorsMatch.Ui.Common.Shop.UiGoldShopDialog)shop).CloseDialog(true);
        });
        // Built and paid; its rewards then open the premium reward dialog, which is another test's business.
        game.RunUntil(() => Plot(game, PREMIUM_PLOT).Occupied || purchase!.IsCompleted, 20_000);
        // The task may still be waiting on the reward dialog, so it is only checked for a fault
        // and not awaited, which could block here.
        Assert.False(purchase!.IsFaulted, purchase.Exception?.ToString());
        Assert.True(Plot(game, PREMIUM_PLOT).Occupied);
        Assert.Equal(0, wallet.GoldBalance);
    }

    [Fact]
    public void APremiumCardsChestOpensThePiecesRewardsOverTheCardAndANormalCardsDoesNothing()
    {
        using var game = Forest();
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        var linear = EnterBuildMode(game);
        var ui = game.Container.Resolve<IUiService>();
        var cards = linear.GetLinearBuildDataList();

        // The click gets no event data, so the handlers behind the chest must not depend on it.
        game.Host.Invoke(() => cards.Single(c => c.Subgrid.GetId() == NORMAL_PLOT).BuildingInfoView.RewardButton!.OnPointerClick(null!));
        // Nothing can be waited for when nothing should happen, so a fixed 30 frames give a
        // wrongly opened dialog time to appear.
        game.RunFrames(30);
        Assert.False(ui.TryGetCurrentDialog(out _));

        // The chest sits on the full card; this one stands off screen, so it is shown full for the press.
        var premium = cards.Single(c => c.Subgrid.GetId() == PREMIUM_PLOT).BuildingInfoView;
        game.Host.Invoke(() => premium.UpdateUiPosition(System.Numerics.Vector2.Zero, BuildingInfoState.Full, 0f));
        game.Host.Invoke(() => premium.RewardButton!.OnPointerClick(null!));
        // An error line in the log also ends the wait, so a failed opening is reported from the
        // log without using up the full limit.
        game.RunUntil(() => ui.IsDialogOpen<VantorsMatch.Ui.Common.Rewards.Dialogs.UiChestTooltipPreviewDialog>() || game.Lines.Any(line => line.StartsWith("[ERROR]", StringComparison.Ordinal)), 20_000);
        Assert.True(ui.IsDialogOpen<VantorsMatch.Ui.Common.Rewards.Dialogs.UiChestTooltipPreviewDialog>(), string.Join("\n", game.Lines.TakeLast(3)));
    }

    /// <summary>
    /// Boots the game in the forest. The player's world data is made in the Switcher state, before
    /// EnterHub, so that the hub already finds it when it opens. Each optional argument replaces
    /// one service, and with none given the game runs on its own registrations.
    /// </summary>
    private static HubGame Forest(string? path = null, Func<ISetPiece, string, ISetPiece>? alter = null, RecordingSounds? sounds = null, bool online = false)
    {
        Action<ContainerBuilder>? install = null;
        if (alter != null || sounds != null || online)
        {
            install = builder =>
            {
                if (online)
                {
                    builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = true });
                }
                if (alter != null)
                {
                    // The inner service is constructed directly. Resolving
                    // IGameProgressionDataService here would ask for this same registration and
                    // never reach the real data.
                    builder.Register<IGameProgressionDataService>(
                        r => new AlteringProgression(new GameProgressionDataService(r.Resolve<IGameProgressionData>()), alter), Lifetime.Singleton);
                }
                if (sounds != null)
                {
                    // The recorder wraps a real player built over the game's audio system, so
                    // sounds are noted without changing how they are played.
                    builder.Register<ISoundGroupPlayer>(r => sounds.Over(r.Resolve<Host.Audio.AudioSystem>()), Lifetime.Singleton);
                }
            };
        }
        var game = new HubGame(path, install).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        return game;
    }

    private static void Deposit(HubGame game, int scrap) =>
        game.Host.Invoke(() => game.Container.Resolve<IPlayerWalletService>().Deposit(scrap, CurrencyType.Scrap, GoldTransactionId.ShopPurchase));

    /// <summary>
    /// Unlike Deposit this does not go through Host.Invoke, so it has to be called from inside one,
    /// as the scrap test does.
    /// </summary>
    private static void Withdraw(HubGame game, int scrap) =>
        game.Container.Resolve<IPlayerWalletService>().Withdraw(scrap, CurrencyType.Scrap, GoldTransactionId.ShopPurchase);

    /// <summary>
    /// Waits for the build screen to exist before asking for the available buildings, because the
    /// cards belong to that screen. It returns only once the showing has finished, so callers can
    /// read the list at once.
    /// </summary>
    private static LinearBuildService EnterBuildMode(HubGame game)
    {
        var linear = game.Hub.Resolve<LinearBuildService>();
        game.RunUntil(() => linear.BuildingScreen != null);
        Task? show = null;
        game.Host.Invoke(() => show = linear.ShowAvailableBuildings());
        game.RunUntil(() => show!.IsCompleted);
        show!.GetAwaiter().GetResult();
        return linear;
    }

    private static void Purchase(HubGame game, LinearBuildService linear, string plot)
    {
        Task? purchase = null;
        game.Host.Invoke(() => purchase = linear.PurchaseAsync(plot));
        Finish(game, purchase!);
    }

    /// <summary>
    /// Runs frames until the task has ended and only then takes its result. GetResult therefore
    /// does not block, and a failure is rethrown as the original exception, not wrapped in an
    /// AggregateException.
    /// </summary>
    private static void Finish(HubGame game, Task task)
    {
        game.RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The cast to Subgrid gives the tests the plot's state, such as Occupied and the spawned
    /// objects, and fails at once if the service hands out another type.
    /// </summary>
    private static Subgrid Plot(HubGame game, string id) => (Subgrid)game.Hub.Resolve<ISubgridService>().GetSubgrid(id);

    // The plot's piece is changed by the test; every other piece stays as shipped.
    private sealed class AlteringProgression : IGameProgressionDataService
    {
        private readonly IGameProgressionDataService _inner;
        private readonly Func<ISetPiece, string, ISetPiece> _alter;
        /// <summary>
        /// Id of the piece to alter, set on the first lookup and passed to the delegate, which
        /// compares it with each piece's id.
        /// </summary>
        private string? _target;

        public AlteringProgression(IGameProgressionDataService inner, Func<ISetPiece, string, ISetPiece> alter)
        {
            _inner = inner;
            _alter = alter;
        }

        public ISetPiece? GetSetPiece(string setPieceId)
        {
            var piece = _inner.GetSetPiece(setPieceId);
            // The alteration reaches the normal plot only while that plot holds this piece. If the
            // shipped plot gets another one, this id has to follow, or the failure tests will run
            // a normal purchase.
            _target ??= "forest_mossy_path";
            return piece == null ? null : _alter(piece, _target);
        }

        /// <summary>
        /// Worlds and lists are passed on unaltered, so a piece reached through them still has its
        /// shipped name and model. Only a lookup by id gives the altered one.
        /// </summary>
        public IWorld? GetWorld(string worldId) => _inner.GetWorld(worldId);

        public IReadOnlyList<IBuildable> GetAllUnlockableSetPieces() => _inner.GetAllUnlockableSetPieces();

        public IReadOnlyList<IBuildable> GetUnlockableSetPiecesByWorld(string worldId) => _inner.GetUnlockableSetPiecesByWorld(worldId);

        public IReadOnlyList<IWorld> GetWorldsInProgression(SharedModel.Levels.ProgressionId progressionId) => _inner.GetWorldsInProgression(progressionId);

        public IReadOnlyList<IWorld> GetAllWorlds() => _inner.GetAllWorlds();
    }

    /// <summary>
    /// Replaces the name and the model key and reads the rest from the wrapped piece. Keeping the
    /// id and the price means that lookups and costs match the shipped piece.
    /// </summary>
    private sealed class AlteredSetPiece(ISetPiece inner, string name, string modelKey) : ISetPiece
    {
        public string Id => inner.Id;

        public string Name => name;

        public string ModelReferenceKey => modelKey;

        public string IconReferenceKey => inner.IconReferenceKey;

        public SetPiecePrice Price => inner.Price;

        public WorldScoreTier Score => inner.Score;

        public IReadOnlyList<IReward> Rewards => inner.Rewards;

        public bool IsPremium => inner.IsPremium;

        public SetPieceType SetPieceType => inner.SetPieceType;
    }

    /// <summary>Notes each sound group played and plays it through the host's audio.</summary>
    private sealed class RecordingSounds
    {
        /// <summary>
        /// Names in the order of the calls, repeats included, so tests can count how often a group
        /// was played.
        /// </summary>
        public List<string> Played { get; } = new();

        public ISoundGroupPlayer Over(Host.Audio.AudioSystem audio) => new Player(this, new SoundGroupPlayer(audio));

        private sealed class Player(RecordingSounds owner, ISoundGroupPlayer inner) : ISoundGroupPlayer
        {
            public void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f)
            {
                // The name is noted at the call, before any delay has passed, so a sound that is
                // due later already counts.
                owner.Played.Add(soundGroupName);
                inner.PlaySoundGroup(soundGroupName, volume, pitch, delaySeconds);
            }
        }
    }
}
