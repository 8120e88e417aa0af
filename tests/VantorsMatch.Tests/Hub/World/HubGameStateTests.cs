/*
 * Drives whole simulated games through the hub state and looks at what the hub screen is told,
 * what leaving removes, and how often the in-app store is started. A game is booted to a state,
 * given a stored player and moved on by running frames until a condition holds. The store test
 * swaps in its own store, reachability and product list through the container. FailingStore holds
 * the start count, its wrapper reports failures or passes on to the simulated store, and
 * OpenGoldShop turns the outcome into the name of the dialog the player gets.
 */
using Host.Container;
using Host.Tasks;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.World;

public sealed class HubGameStateTests
{
    [Fact]
    public void AReturningPlayerBootsIntoTheForestAndTheHubScreenIsHandedTheBoot()
    {
        // Both games use this folder, so the second boots from what the first stored. The first is
        // disposed before the second opens the same files.
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        }
        using var game = new HubGame(device.Path).Boot(GameStateId.Hub);
        game.WaitForHub();

        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        // The second game never stops at the switcher, so the state handed to the screen is the
        // boot itself. The next test enters from the switcher and expects that id instead.
        Assert.Equal(GameStateId.Boot, HubScreen(game).PreviousGameStateId);
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHubScreenIsHandedTheBoardWhenThePlayerComesBackFromALevelAndLeavingUnloadsTheHub()
    {
        using var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        Assert.Equal(GameStateId.Switcher, HubScreen(game).PreviousGameStateId);

        // State changes are started inside the host and not awaited. They only progress while
        // RunUntil runs frames, so waiting here without frames would hang.
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Switcher);

        Assert.Null(game.Host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY));
        Assert.False(game.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out _));
    }

    // The store fails to start at the boot and again on the first hub entry (the gold shop then says something went
    // wrong); the next entry starts it once more, and the shop lists its products with the store's prices. (The
    // shipped shop configures no products; the test's configures three gold packs of the catalogue.)
    [Fact]
    public void AStoreThatFailedToStartIsStartedAgainOnEveryHubEntryUntilItRuns()
    {
        // Two failures cover the start at boot and the one at the first hub entry. The third start
        // is the first to succeed.
        var store = new FailingStore(failures: 2);
        // Reachability is off during the hub entries and turned on just before each request for
        // the shop, so the dialog that opens depends on the store and not on the network.
        var network = new FixedReachability { Reachable = false };
        using var game = new HubGame(install: builder =>
        {
            builder.Register<IStorePurchasingWrapper>(resolver => store.Over(resolver.Resolve<SimulatedStore>()), Lifetime.Scoped);
            builder.RegisterInstance<IInternetReachabilityService>(network);
            builder.RegisterInstance<IShopProductConfigsProvider>(VantorsMatch.Tests.Ui.Common.Shop.ShopFixture.ShopItems(["gold_pack_1", "gold_pack_2", "gold_pack_3"]));
        }).Boot(GameStateId.Boot);
        var iap = game.Container.Resolve<IIapService>();
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" });
        game.EnterHub();
        Assert.Equal(2, store.Starts);
        Assert.False(iap.IsInitialized);
        network.Reachable = true;
        Assert.Equal(nameof(UiUnknownErrorDialog), OpenGoldShop(game));

        network.Reachable = false;
        // The game is already in the hub when the hub is queued again, so waiting for the current
        // state id would succeed at once. Counting entries from here on detects the re-entry
        // itself.
        var entries = 0;
        game.States.GameStateEntered += state => entries += state == GameStateId.Hub ? 1 : 0;
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        game.RunUntil(() => entries == 1);
        game.WaitForHub();

        // The count goes from 2 to 3, and 3 is past the two allowed failures, so this start
        // reached the simulated store.
        Assert.Equal(3, store.Starts);
        Assert.True(iap.IsInitialized);
        network.Reachable = true;
        Assert.Equal(nameof(UiGoldShopDialog), OpenGoldShop(game));
        Assert.True(game.Container.Resolve<IUiService>().TryGetCurrentDialog(out var shop));
        var panels = ((UiGoldShopDialogView)shop!.View).PanelProductIds;
        Assert.Equal(["gold_pack_1", "gold_pack_2", "gold_pack_3"], panels.Select(panel => panel.ProductId));
        Assert.Equal(["$0.99", "$4.99", "$9.99"], panels.Select(panel => iap.GetLocalizedPrice(panel.ProductId)));
    }

    // The dialog the gold shop's door opens once the hub's arrival (its story, its windows) is over, left open for the
    // test to look at; the error dialog is closed, and the dialogs after it answered again.
    private static string OpenGoldShop(HubGame game)
    {
        var ui = game.Container.Resolve<UiService>();
        var quiet = 0;
        // The counter falls back to 0 whenever a dialog is up, so the wait ends only after 121
        // checks in a row without one. A short gap between two arrival dialogs is not mistaken for
        // the end.
        game.RunUntil(() => (quiet = ui.TryGetCurrentDialog(out _) ? 0 : quiet + 1) > 120);
        // Automatic answering has to stop before the request, or it could close the dialog this
        // method is meant to report.
        BootDialogAnswers.StopAnswering(ui);
        game.Host.Invoke(() => game.Container.Resolve<IGoldShopService>().RequestShopUi(VantorsMatch.Analytics.Events.EntryPoint.TopBar).Forget());
        IUiDialogHandle? open = null;
        game.RunUntil(() => ui.TryGetCurrentDialog(out open));
        game.RunFrames(60);
        var name = open!.GetType().Name;
        // Only the error dialog is closed here and answering resumed, because the test enters the
        // hub again after it. The gold shop stays open so the caller can read its panels.
        if (open is UiUnknownErrorDialog error)
        {
            game.Host.Invoke(() => error.CloseDialog());
            game.RunUntil(() => !ui.TryGetCurrentDialog(out _));
            BootDialogAnswers.AnswerEvery(ui);
        }
        return name;
    }

    /// <summary>A store that answers its first starts with a failure, and then starts as the simulated store does.</summary>
    private sealed class FailingStore(int failures)
    {
        public int Starts { get; private set; }

        /// <summary>
        /// Reading this property counts a start, so it must be read once per Initialize. With two
        /// failures it gives true, true, then false from the third read on.
        /// </summary>
        private bool Fails => ++Starts <= failures;

        /// <summary>
        /// The count is kept in the outer object and not in the wrapper, so it carries on if the
        /// container builds more than one wrapper.
        /// </summary>
        public IStorePurchasingWrapper Over(SimulatedStore store) => new Wrapper(this, store);

        private sealed class Wrapper(FailingStore owner, SimulatedStore store) : IStorePurchasingWrapper
        {
            public bool UsesSimulatedStore => true;

            public void Initialize(IStoreListener listener, PurchaseConfiguration configuration)
            {
                if (owner.Fails)
                {
                    // The failure goes through the listener, as a store reports it, and not as an
                    // exception. The simulated store is left untouched until a start is allowed
                    // through.
                    listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "no store in the test");
                    return;
                }
                store.Initialize(listener, configuration);
            }

            public void ClearTransactionLog() => store.ClearTransactionLog();
        }
    }

    private static UiHubScreenPresenter HubScreen(HubGame game)
    {
        // When the screen is missing, the last 15 log lines become the failure message, which
        // shows how far the hub got.
        Assert.True(game.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out var screen), string.Join("\n", game.Lines.TakeLast(15)));
        return (UiHubScreenPresenter)screen.Presenter;
    }
}
