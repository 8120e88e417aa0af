/*
 * Drives one complete purchase in a real window through simulated input, checking balances and
 * lives along the way. The popup's task is started first and stays pending while the shop, the
 * store's sheet and the result dialog come and go above it; it completes once the refill is paid.
 * Before each picture the test waits for the dialog, lets frames pass and then captures. All steps
 * depend on the ones before, so their order cannot change.
 */
using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.Ui;
using TestSupport;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.TopBar;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Common.Shop;

namespace VantorsMatch.Tests.Ui.Common.Shop;

/// <summary>
/// Out of lives and gold with a one-pack catalogue, in a 540 x 960 window: the refill offered (as the hub's play offers
/// it out of lives) opens the shop, the pack is bought on the simulated store's sheet, the gold comes in and the refill
/// is paid with it. The frames are kept beside the test binaries, under "screenshots", as "purchase-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class PurchaseWindowTests
{
    /// <summary>
    /// Frames run before most pictures, so that opening animations have time to end.
    /// </summary>
    private const int SETTLE_FRAMES = 75;

    [WindowFact]
    public void OutOfLivesTheRefillLeadsThroughTheShopAndTheStoresSheetToTheGoldAndTheLives()
    {
        // A folder of its own for each run, so no saved state carries over; it is deleted in the
        // finally block.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-purchase-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        var lives = new TopBarFixture.FakeLives();
        lives.Set(0);
        try
        {
            WindowPresentation.Attach(host.Loop);
            var input = Host.Input.InputSystem.Of(host.Loop);
            // Taps from the test drive the window instead of the real mouse and keyboard.
            input.Source = input.Simulated;
            host.Open();
            host.Loop.AddDrawer(capture);
            // The using declaration disposes the fixture on leaving the try block, before the
            // finally block closes the host it runs on.
            using var shop = new ShopFixture(host: host, install: builder =>
            {
                builder.RegisterInstance(lives).As<ILifeManager, ILifeEvents>();
                builder.Register<LifePurchaseCost>(Lifetime.Singleton).As<ILifePurchaseCost>();
                builder.RegisterInstance<IPlayerDataService>(new PlayerAtLevel { GlobalOrdinalLevel = 12 });
            });
            var ui = shop.Dialogs.Ui;
            // Kept as a task and not waited for here, because its answer depends on the purchase
            // made below.
            var refill = ui.Start(() => ui.Ui.ShowDialogAsync<UiLifePurchasePopup, bool>());
            shop.WaitForDialog<UiLifePurchasePopup>();
            Settle(ui, SETTLE_FRAMES);
            Take(capture, ui, "purchase-1-life-popup.png");

            shop.Dialogs.TapOn("RefillLivesButton");
            shop.WaitForDialog<UiGoldShopDialog>();
            Settle(ui, SETTLE_FRAMES);
            Take(capture, ui, "purchase-2-shop.png");
            var counter = ((UiGoldShopDialogView)shop.Current!.View).GoldCurrencyCounterView!;
            Assert.Equal(0, counter.TargetAmount);

            shop.Dialogs.TapOn("BuyButton");
            // Fewer frames than usual, to catch the loader while the store's sheet has not yet
            // taken its place.
            Settle(ui, 20);
            Assert.True(shop.Dialogs.Part("ShopLoader").ActiveSelf);
            Take(capture, ui, "purchase-3-loader.png");
            shop.WaitForDialog<UiSimulatedStoreSheet>();
            Settle(ui, SETTLE_FRAMES);
            Take(capture, ui, "purchase-4-sheet.png");

            // The sheet's button has the same name as the shop's, so this tap relies on the sheet
            // being on top.
            shop.Dialogs.TapOn("BuyButton");
            shop.WaitForDialog<UiIapResultDialog>();
            Settle(ui, SETTLE_FRAMES);
            Take(capture, ui, "purchase-5-success.png");
            Assert.Equal(ShopFixture.PACK_GOLD, shop.Wallet.GoldBalance);
            Assert.Equal(ShopFixture.PACK_GOLD, counter.TargetAmount);

            shop.Dialogs.TapOn("OkButton");
            shop.WaitForDialog<UiLifePurchasePopup>();
            shop.Dialogs.TapOn("RefillLivesButton");
            ui.RunUntil(() => refill.IsCompleted);

            Assert.True(refill.GetAwaiter().GetResult());
            // Gold goes from 0 to 1000 with the pack and then down by the refill's cost; lives go
            // from 0 to 5.
            Assert.Equal((5, ShopFixture.PACK_GOLD - LifePurchaseCost.GOLD_COST), (lives.LifeCount, shop.Wallet.GoldBalance));
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    /// <summary>
    /// The picture is taken while a frame is drawn, so frames run until its pixels exist; otherwise
    /// the next tap could change the screen first.
    /// </summary>
    private static void Take(FrameCapture capture, VantorsMatch.Tests.Ui.Framework.UiFixture ui, string name)
    {
        capture.CaptureNext(name);
        ui.RunUntil(() => capture.Pixels != null);
    }

    /// <summary>
    /// Runs a fixed number of frames without checking any condition.
    /// </summary>
    private static void Settle(VantorsMatch.Tests.Ui.Framework.UiFixture ui, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            ui.RunFrame();
        }
    }
}
