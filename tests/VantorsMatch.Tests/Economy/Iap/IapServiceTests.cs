/*
 * Runs purchases end to end against a simulated store: tapping buy, the loader, the store's sheet,
 * the receipt check by the backend, the grant to the wallet and the result dialog. Each test
 * builds a ShopFixture, drives its interface frame by frame and then reads the recorded results,
 * payments, requests and tracked events. Fixtures built on the same storage stand for restarts of
 * the game. The central rule is that a paid purchase is granted once and stays pending with the
 * store until the grant is saved.
 */
using Host.Container;
using Host.Objects;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Iap.Store;
using VantorsMatch.Tests.Ui.Common.Shop;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Economy.Iap;

/// <summary>Purchases through the simulated store, from the buy button to the grant and the result dialog.</summary>
public sealed class IapServiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test case and disposes it afterwards, so each fixture a test
    /// opened is closed even when an assertion fails.
    /// </summary>
    private readonly List<ShopFixture> _fixtures = new();

    public void Dispose()
    {
        foreach (var fixture in _fixtures)
        {
            fixture.Dispose();
        }
    }

    [Fact]
    public async Task ABuyShowsTheLoaderForTwoSecondsThenTheSheetAndItsSuccessGrantsOnceAndClosesTheShopWithItsDialog()
    {
        var shop = Shop();
        var shown = shop.Dialogs.Show<UiGoldShopDialog>(new UiGoldShopDialogParameters(EntryPoint.TopBar));
        var loader = shop.Dialogs.Part("ShopLoader");

        shop.Dialogs.TapOn("BuyButton");
        var frames = 0;
        // Frames are run one at a time to check on each that the sheet has not come up early. A
        // loader that never showed would leave the count at 0 and fail the range below.
        while (loader.ActiveSelf)
        {
            Assert.IsNotType<UiSimulatedStoreSheet>(Current(shop));
            shop.Dialogs.Ui.RunFrame();
            frames++;
        }
        // Two seconds at 60 frames a second are 120 frames; the range leaves ten on either side.
        Assert.InRange(frames, 110, 130);
        shop.WaitForDialog<UiSimulatedStoreSheet>();
        Assert.True(shop.Iap.HasPendingPurchase);

        // The same name as the shop's button, but the sheet is on top now, so this tap confirms
        // the payment.
        shop.Dialogs.TapOn("BuyButton");
        shop.WaitForDialog<UiIapResultDialog>();

        Assert.Equal([IapResult.Successful], shop.Results);
        Assert.Equal(GoldTransactionId.ShopPurchase, Assert.Single(shop.Applier.Paid).Source);
        Assert.Equal(ShopFixture.PACK_GOLD, shop.Wallet.GoldBalance);
        Assert.Equal([ShopFixture.PACK], shop.Wallet.Purchases);
        Assert.False(shop.Iap.HasPendingPurchase);
        Assert.Equal(1f, ResultPictureScale(shop));
        var tracked = Assert.Single(shop.Tracker.Tracked.OfType<InAppPurchase4>());
        // The price is tracked in millionths: $0.99 becomes 990,000.
        Assert.Equal((990_000L, PurchaseSourceType.Shop), (tracked.FormattedBaselinePriceAmount, tracked.PurchaseSourceType));
        Assert.Equal("/player/receipt", Assert.Single(shop.Backend.Requests).Path);

        shop.Dialogs.TapOn("OkButton");
        // Confirming the result must also close the shop, which is what completes its handle. The
        // payments are counted again afterwards, as closing must not grant a second time.
        shop.Dialogs.RunUntil(() => shown.IsCompleted);
        await shown;
        Assert.Single(shop.Applier.Paid);
    }

    [Theory]
    [InlineData("CancelButton", IapResult.FailedUserCancelled)]
    [InlineData("DeclineButton", IapResult.FailedPaymentDeclined)]
    public void ACancelledOrDeclinedPaymentShowsItsResultSmallAndTheShopStays(string answer, IapResult expected)
    {
        var shop = Shop();
        var shown = shop.Dialogs.Show<UiGoldShopDialog>(new UiGoldShopDialogParameters(EntryPoint.TopBar));
        shop.Dialogs.TapOn("BuyButton");
        shop.WaitForDialog<UiSimulatedStoreSheet>();

        shop.Dialogs.TapOn(answer);
        shop.WaitForDialog<UiIapResultDialog>();
        // A failure shows its picture at the smaller cross scale, where a success uses 1.
        Assert.Equal(IapResultHandler.CROSS_SCALE, ResultPictureScale(shop));
        shop.Dialogs.TapOn("OkButton");
        // Unlike after a success, the shop is the current dialog again and its handle stays open,
        // so the player can try once more.
        shop.WaitForDialog<UiGoldShopDialog>();

        Assert.Equal([expected], shop.Results);
        Assert.False(shown.IsCompleted);
        Assert.Empty(shop.Applier.Paid);
        Assert.False(shop.Iap.HasPendingPurchase);
        Assert.Single(shop.Tracker.Tracked.OfType<InAppPurchaseFailed2>());
    }

    [Fact]
    public void OfflineABuyShowsNoLoaderButTheDialogWithImage()
    {
        var shop = Shop();
        shop.Dialogs.Show<UiGoldShopDialog>(new UiGoldShopDialogParameters(EntryPoint.TopBar));
        // The connection goes only after the shop is open, so it is the buy that meets the missing
        // network.
        shop.Reachability.Reachable = false;
        var loaderShown = false;
        shop.Dialogs.Ui.Resolve<VantorsMatch.Foundation.Events.IapEvents>().OnRequestShowShopLoader += () => loaderShown = true;

        shop.Dialogs.TapOn("BuyButton");
        shop.WaitForDialog<UiDialogWithImage>();

        Assert.Equal([IapResult.FailedNoInternetConnection], shop.Results);
        Assert.False(loaderShown);
        // Being offline gives a result but tracks no failed purchase, unlike a cancelled or
        // declined payment.
        Assert.Empty(shop.Tracker.Tracked.OfType<InAppPurchaseFailed2>());
    }

    [Fact]
    public void ABuyWhileOneIsPendingIsRefusedAndTheFirstStillCompletesOnce()
    {
        var shop = Shop();
        Buy(shop);
        shop.WaitForDialog<UiSimulatedStoreSheet>();

        // The second buy comes while the sheet of the first is open. Its refusal is shown over the
        // sheet and must leave the first purchase pending.
        Buy(shop);
        shop.WaitForDialog<UiIapResultDialog>();
        Assert.True(shop.Iap.HasPendingPurchase);
        shop.Dialogs.TapOn("OkButton");
        shop.WaitForDialog<UiSimulatedStoreSheet>();
        shop.Dialogs.TapOn("BuyButton");
        // Two results are due: the refusal comes first, and the success follows once the sheet is
        // confirmed.
        shop.Dialogs.RunUntil(() => shop.Results.Count == 2);

        Assert.Equal([IapResult.FailedExistingPurchasePending, IapResult.Successful], shop.Results);
        Assert.Single(shop.Applier.Paid);
    }

    [Fact]
    public void AReplayedTransactionOrAForgedOrMismatchedReceiptGrantsNothing()
    {
        var shop = Shop(packs: [ShopFixture.PACK, "gold_pack_2"]);
        var bought = BuyThroughTheSheet(shop)!;
        Assert.Single(shop.Applier.Paid);

        // The service is itself the store's listener, so purchases can be handed to it directly,
        // as the store would do.
        var listener = (IStoreListener)shop.Iap;
        Deliver(shop, listener, bought);
        // The id is new, so the duplicate check does not answer first, and the added 0 spoils the
        // signature.
        var forged = Copy(bought, bought.TransactionId + "x", bought.Receipt!.Replace("\"Signature\":\"", "\"Signature\":\"0", StringComparison.Ordinal));
        Deliver(shop, listener, forged);
        // The same transaction id under another product still counts as a duplicate: the id alone
        // decides, so one payment cannot be used for two packs.
        var otherProduct = new StoreProduct(shop.Store.Products.Single(p => p.Definition.Id == "gold_pack_2").Definition, bought.Metadata)
        {
            TransactionId = bought.TransactionId,
            Receipt = bought.Receipt,
        };
        Deliver(shop, listener, otherProduct);
        // Here the receipt is genuine but belongs to another transaction id. The id is unknown, so
        // the mismatch has to be caught by the receipt check.
        var otherTransaction = Copy(bought, "sim-other", bought.Receipt);
        Deliver(shop, listener, otherTransaction);

        Assert.Equal([IapResult.Successful, IapResult.FailedDuplicateTransaction, IapResult.FailedSignatureInvalid,
            IapResult.FailedDuplicateTransaction, IapResult.FailedSignatureInvalid], shop.Results);
        Assert.Single(shop.Applier.Paid);
    }

    [Fact]
    public void AReceiptTheBackendRefusesGrantsNothingAndStaysWithTheStore()
    {
        var shop = Shop();
        shop.Backend.Answer = System.Net.HttpStatusCode.BadRequest;

        BuyThroughTheSheet(shop);

        Assert.Equal([IapResult.FailedSignatureInvalid], shop.Results);
        Assert.Empty(shop.Applier.Paid);
        // The purchase stays pending, since telling the store it was delivered would end it
        // without any gold for the player.
        Assert.NotEmpty(shop.Storage.Load<SimulatedStoreRecord>(SimulatedStore.RECORD_KEY).Pending);
    }

    [Fact]
    public void AKillAfterTheStoresConfirmationGrantsOnceAtTheNextStart()
    {
        var first = Shop();
        // The backend's answer never comes, so the first game stops after the payment and before
        // the grant, as if it had been killed there.
        first.Backend.Hold = new TaskCompletionSource<VantorsMatch.Storage.Backend.BackendResult>();
        BuyThroughTheSheet(first, waitForResult: false);
        first.Dialogs.RunUntil(() => first.Backend.Requests.Count == 1);
        Assert.Empty(first.Applier.Paid);

        var second = Shop(storage: first.Storage);
        // The store hands the paid purchase over as it initialises, before a test could listen.
        second.Dialogs.RunUntil(() => second.Applier.Paid.Count == 1);
        // A third start on the same storage must find nothing left to grant. Two frames give a
        // wrong second grant the chance to show.
        var third = Shop(storage: first.Storage);
        third.Dialogs.Ui.RunFrame();
        third.Dialogs.Ui.RunFrame();

        Assert.Equal(ShopFixture.PACK_GOLD, second.Wallet.GoldBalance);
        Assert.Single(second.Applier.Paid);
        Assert.Empty(third.Applier.Paid);
        Assert.Empty(third.Storage.Load<SimulatedStoreRecord>(SimulatedStore.RECORD_KEY).Pending);
    }

    // Told sooner, a crash would lose the gold while the store no longer offers the purchase again.
    [Fact]
    public void TheStoreHearsOfTheDeliveryOnlyOnceTheGrantIsOnTheDisk()
    {
        // Writes wait for this task, which keeps the time between the grant in memory and the
        // grant on disk open for as long as the test needs.
        var written = new TaskCompletionSource();
        var storage = VantorsMatch.Storage.Files.FileStorageService.StorageServiceForTesting("/iap",
            new TestSupport.FailingFileOperations(new VantorsMatch.Storage.Files.InMemoryFileOperations(), (_, _) => false, written.Task));
        var shop = Shop(storage: storage);

        BuyThroughTheSheet(shop);

        Assert.Equal([IapResult.Successful], shop.Results);
        Assert.Equal(ShopFixture.PACK_GOLD, shop.Wallet.GoldBalance);
        // The player already sees the gold and the success, yet the store still holds the purchase
        // as pending. It is cleared only after the write is let through.
        Assert.Single(storage.Load<SimulatedStoreRecord>(SimulatedStore.RECORD_KEY).Pending);
        written.SetResult();
        shop.Dialogs.RunUntil(() => storage.Load<SimulatedStoreRecord>(SimulatedStore.RECORD_KEY).Pending.Count == 0);
    }

    [Fact]
    public void AProductWithoutRewardsIsNotConsumedAndAPurchaseBeforeTheStoreAnswersIsUnavailable()
    {
        // With no rewards configured the purchase is paid but has nothing to grant, so it stays
        // with the store instead of being used up.
        var shop = Shop(install: builder => builder.RegisterInstance<IProductRewards>(new ProductRewards(new ProductRewardConfigsSo())));
        BuyThroughTheSheet(shop);
        Assert.Equal([IapResult.FailedProductUnavailable], shop.Results);
        Assert.Empty(shop.Applier.Paid);
        Assert.Single(shop.Storage.Load<SimulatedStoreRecord>(SimulatedStore.RECORD_KEY).Pending);

        // This store never answers its start, so waiting for it in the fixture would not end.
        var silent = Shop(install: builder => builder.RegisterInstance<IStorePurchasingWrapper>(new SilentStore()), waitForStore: false);
        Buy(silent);
        silent.Dialogs.RunUntil(() => silent.Results.Count == 1);
        Assert.Equal([IapResult.FailedPurchasingUnavailable], silent.Results);
    }

    // A start the store has not answered is not asked for again (the store would hand its owed purchases over twice);
    // one it answered with a failure is, as is one that threw.
    [Fact]
    public void AStartIsAskedForAgainOnlyOnceTheStoreHasAnsweredWithAFailure()
    {
        var store = new SilentStore();
        var shop = Shop(install: builder => builder.RegisterInstance<IStorePurchasingWrapper>(store), waitForStore: false);
        // Building the fixture has already asked for the first start.
        Assert.Equal(1, store.Starts);

        shop.Dialogs.Ui.Await(shop.Iap.InitializeIfNeeded);
        Assert.Equal(1, store.Starts);

        store.Listener!.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
        shop.Dialogs.Ui.Await(shop.Iap.InitializeIfNeeded);
        Assert.Equal(2, store.Starts);

        store.Throws = true;
        // The failure answer allows a third start, which throws. The throw alone then allows the
        // fourth, without another answer from the store.
        store.Listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
        Assert.Throws<InvalidOperationException>(() => shop.Dialogs.Ui.Await(shop.Iap.InitializeIfNeeded));
        store.Throws = false;
        shop.Dialogs.Ui.Await(shop.Iap.InitializeIfNeeded);
        Assert.Equal(4, store.Starts);
        Assert.False(shop.Iap.IsInitialized);
    }

    [Fact]
    public void TheProductTextsComeFromTheStoreAndAnUnknownIdHasNoAmount()
    {
        var shop = Shop();

        // The space at the end is part of the store's title and is expected unchanged.
        Assert.Equal("1,000 Gold ", shop.Iap.GetTitle(ShopFixture.PACK));
        Assert.Equal("$0.99", shop.Iap.GetLocalizedPrice(ShopFixture.PACK));
        Assert.Equal(ShopFixture.PACK_GOLD, shop.Iap.GetAmount(ShopFixture.PACK));
        // An unknown id has the amount 0, but asking for its description throws.
        Assert.Equal(0d, shop.Iap.GetAmount("unknown"));
        Assert.Throws<InvalidOperationException>(() => shop.Iap.GetDescription("unknown"));
    }

    private ShopFixture Shop(IReadOnlyList<string>? packs = null, VantorsMatch.Storage.Files.IStorageService? storage = null,
        Action<ContainerBuilder>? install = null, bool waitForStore = true)
    {
        // Listening is attached after the fixture is built. With waitForStore true, results that
        // arrive during the start can therefore be missed, and a test about them has to look at
        // the payments instead.
        var fixture = new ShopFixture(packs, storage, install: install, waitForStore: waitForStore).Listening();
        _fixtures.Add(fixture);
        return fixture;
    }

    /// <summary>Buys the pack on the store's sheet; answers the purchase as the store handed it over (from the uploaded receipt).</summary>
    private static StoreProduct? BuyThroughTheSheet(ShopFixture shop, bool waitForResult = true)
    {
        Buy(shop);
        shop.WaitForDialog<UiSimulatedStoreSheet>();
        shop.Dialogs.TapOn("BuyButton");
        // Leaves without waiting, for tests in which the result is held back and would never come.
        if (!waitForResult)
        {
            return null;
        }
        shop.Dialogs.RunUntil(() => shop.Results.Count > 0);
        // Without an upload there is no receipt to rebuild the purchase from, so the answer is
        // null.
        if (shop.Backend.Requests.Count == 0)
        {
            return null;
        }
        // The last upload carries the receipt of this purchase; its product and transaction ids
        // are read from the receipt's own text.
        var receipt = ((BackendIapProduct)shop.Backend.Requests[^1].Body!).Receipt;
        var parsed = Newtonsoft.Json.JsonConvert.DeserializeObject<SimulatedReceipt>(receipt)!;
        return Copy(shop.Store.Products.Single(p => p.Definition.Id == parsed.ProductId), parsed.TransactionId, receipt);
    }

    private static StoreProduct Copy(StoreProduct product, string? transactionId, string? receipt) =>
        new(product.Definition, product.Metadata) { TransactionId = transactionId, Receipt = receipt };

    private static void Deliver(ShopFixture shop, IStoreListener listener, StoreProduct product)
    {
        // The wait below is for one more result than before, so several deliveries in one test do
        // not mistake an earlier result for their own.
        var before = shop.Results.Count;
        // Starts as Complete so that the check for Pending can pass only if ProcessPurchase
        // answered it. Refused deliveries answer Pending too; the verdict arrives later as a
        // result.
        var answer = PurchaseProcessingResult.Complete;
        shop.Dialogs.Ui.Await(() =>
        {
            answer = listener.ProcessPurchase(new PurchaseEventArgs(product));
            return Task.CompletedTask;
        });
        Assert.Equal(PurchaseProcessingResult.Pending, answer);
        shop.Dialogs.RunUntil(() => shop.Results.Count > before);
    }

    // On the main loop, as a buy button calls it.
    private static void Buy(ShopFixture shop) => shop.Dialogs.Ui.Await(() =>
    {
        shop.Iap.TryPurchaseProduct(ShopFixture.PACK, PurchaseSourceType.Shop);
        return Task.CompletedTask;
    });

    private static IUiDialogHandle? Current(ShopFixture shop) => shop.Current;

    private static float ResultPictureScale(ShopFixture shop) => shop.Dialogs.Part("MainImage").Transform.LocalScale.X;

    /// <summary>A store that never answers a start by itself: the test answers for it, through the listener it was given.</summary>
    private sealed class SilentStore : IStorePurchasingWrapper
    {
        public bool UsesSimulatedStore => true;

        public int Starts { get; private set; }

        public IStoreListener? Listener { get; private set; }

        public bool Throws { get; set; }

        public void Initialize(IStoreListener listener, PurchaseConfiguration configuration)
        {
            // Counted before the throw, so a start that fails this way is included in Starts.
            Starts++;
            Listener = listener;
            if (Throws)
            {
                throw new InvalidOperationException("The store is gone.");
            }
        }

        public void ClearTransactionLog()
        {
        }
    }
}
