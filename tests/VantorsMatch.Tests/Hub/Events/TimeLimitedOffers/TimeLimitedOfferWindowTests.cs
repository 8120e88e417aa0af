/*
 * Runs two offer popups through a desktop game host, from the first dialog to the end of the
 * handler's pass. OfferPopupFixture sits on the open host, and the pass it starts is left running
 * while the test pumps frames. Closing or buying one offer lets the pass move on, so the steps
 * must keep their order. Each picture is taken after a fixed settling run, before the dialog is
 * pressed.
 */
using Host.Drawing;
using Host.Loop;
using SharedModel.Rewards;
using SharedModel.Switcher;
using TestSupport;
using VantorsMatch.Hub.Events.TimeLimitedOffers;
using VantorsMatch.Tests.Ui.Common.Shop;
using VantorsMatch.Tests.Ui.Framework;
using VantorsMatch.Ui.Common.Shop;
using static VantorsMatch.Tests.Hub.Events.TimeLimitedOffers.OfferPopupFixture;

namespace VantorsMatch.Tests.Hub.Events.TimeLimitedOffers;

/// <summary>
/// The hub screen's offer pass in a 540 x 960 window: the starter offer, then the winter one, whose buy button buys it
/// on the simulated store's sheet and closes it. The frames are kept beside the test binaries, under "screenshots", as
/// "offer-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class TimeLimitedOfferWindowTests
{
    private const int SETTLE_FRAMES = 75;

    [WindowFact]
    public async Task The_offer_popups_show_their_bundle_and_countdown_and_the_buy_button_buys_on_the_store_and_closes()
    {
        // A fresh folder for each run, so no saved state from an earlier run can change which
        // offers come up.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-offers-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            var input = Host.Input.InputSystem.Of(host.Loop);
            // Input comes from the simulated source, so the real mouse and keyboard take no part
            // in the taps.
            input.Source = input.Simulated;
            host.Open();
            host.Loop.AddDrawer(capture);
            // Disposed at the end of the try block, before the finally block closes the host it
            // runs on.
            using var offers = new OfferPopupFixture(host, [
                new CurrencyReward(CurrencyType.Gold, ShopFixture.PACK_GOLD), new BoosterReward(BoosterType.VerticalBlast, 1),
                new BoosterReward(BoosterType.Hammer, 2), new TimeLimitedBoosterReward(BoosterType.Shuffle, 30), new BoosterReward(BoosterType.Bomb, 1),
                new BoosterReward(BoosterType.Vantors, 1), new TimedUnlimitedLifeReward(60),
            ]);
            var ui = offers.Shop.Dialogs.Ui;
            var (_, pass) = offers.StartHandler();

            var starter = offers.OfferDialog();
            Settle(ui, SETTLE_FRAMES);
            Take(capture, ui, "offer-1-starter.png");
            Assert.Equal("1,000", View(starter).ActiveSubDialog!.ShopPanelBundle!.GoldText!.Text);
            ui.Tap(View(starter).ActiveSubDialog!.CloseButton!.RectTransform.WorldRect.Center);

            // The starter may still be the current dialog just after the tap, so the type alone
            // would not prove that the next offer has come.
            ui.RunUntil(() => offers.Shop.Current is UiTimeLimitedOfferDialog next && next != starter);
            var winter = offers.OfferDialog();
            Settle(ui, SETTLE_FRAMES);
            Take(capture, ui, "offer-2-winter.png");

            offers.BuyOnTheSheet(winter);
            offers.Shop.WaitForDialog<UiIapResultDialog>();
            Assert.True(await winter.TaskCompletionSource.Task);
            Settle(ui, SETTLE_FRAMES);
            Take(capture, ui, "offer-3-bought.png");
            offers.Shop.Dialogs.TapOn("OkButton");
            ui.RunUntil(() => pass.IsCompleted);

            // Exactly one pack: closing the starter offer added no gold, and a double payment
            // would give twice the amount.
            Assert.Equal(ShopFixture.PACK_GOLD, offers.Shop.Wallet.GoldBalance);
            Assert.Equal(["close", "purchase"], offers.Closed.Select(c => c.Trigger));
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

    private static void Take(FrameCapture capture, UiFixture ui, string name)
    {
        // The capture is a drawer on the loop, so this call only asks for the picture and frames
        // must run to produce it.
        capture.CaptureNext(name);
        ui.RunUntil(() => capture.Pixels != null);
    }

    private static void Settle(UiFixture ui, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            ui.RunFrame();
        }
    }
}
