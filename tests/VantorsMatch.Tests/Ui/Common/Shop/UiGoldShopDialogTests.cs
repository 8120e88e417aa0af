/*
 * Checks the gold shop from the request that opens it to the events tracked when it closes. The
 * first test drives GoldShopService against fakes and reads the journal they leave; the next two
 * show the dialog through a ShopFixture and compare its view with what reached the tracker. Those
 * two set the wallet balance before Show, since the opening event and the gold counter are
 * expected to carry it. Price trimming is tested on its own, without a screen.
 */
using Host.Ui;
using Newtonsoft.Json.Linq;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Common.Shop;

namespace VantorsMatch.Tests.Ui.Common.Shop;

public sealed class UiGoldShopDialogTests
{
    [Theory]
    [InlineData(false, true, nameof(UiNoInternetErrorDialog))]
    [InlineData(true, false, nameof(UiUnknownErrorDialog))]
    [InlineData(true, true, nameof(UiGoldShopDialog))]
    public async Task TheShopOpensOnlyOnlineWithTheStoreInitialised(bool online, bool initialised, string shown)
    {
        var ui = new RecordingUiService();
        var service = new GoldShopService(ui, new StoreEvents { IsInitialized = initialised }, new FixedReachability { Reachable = online });

        await service.RequestShopUi(EntryPoint.OutOfLivesDialog);

        // The "closed" entry is already in the journal here, so the awaited request lasts until
        // the chosen dialog has closed, error dialogs included.
        Assert.Equal(["dialog " + shown, "closed " + shown], ui.Journal);
    }

    [Fact]
    public void TheMiniShopShowsThreeOfSevenGoldPacksAndTheFullShopFillsRowsOfThreeThreeAndOne()
    {
        var packs = Enumerable.Range(1, 7).Select(i => "gold_pack_" + i).ToList();
        using var shop = new ShopFixture(packs);
        shop.Wallet.GoldBalance = 120;

        shop.Dialogs.Show<UiGoldShopDialog>(new UiGoldShopDialogParameters(EntryPoint.TopBar));
        var view = (UiGoldShopDialogView)shop.Current!.View;

        // The mini shop is one group of three panels, although seven packs are on offer.
        Assert.Equal([3], view.GoldPanelGroups.Select(group => group.Transform.ChildCount));
        Assert.Equal("1,000 Gold", shop.Dialogs.Part<Label>("Title").Text);
        Assert.Equal("$0.99", shop.Dialogs.Part<Label>("Label").Text);
        var opened = Assert.Single(shop.Tracker.Tracked.OfType<ShopOpened>());
        Assert.Equal((EntryPoint.TopBar, 120L), (opened.EntryPoint, opened.HcLeft));

        var presenter = (UiGoldShopDialogPresenter)shop.Current!.Presenter;
        shop.Dialogs.Ui.Await(() =>
        {
            presenter.MoreOffersButtonClicked();
            return Task.CompletedTask;
        });
        shop.Dialogs.Ui.RunFrame();

        // Unrolling keeps the rows at three panels: 7 packs give 3 + 3 + 1, with the remainder in
        // the last row.
        Assert.Equal([3, 3, 1], view.GoldPanelGroups.Select(group => group.Transform.ChildCount));
        Assert.Equal(7, view.PanelProductIds.Count);
        Assert.Single(shop.Tracker.Tracked.OfType<ShopUnrolled>());
    }

    [Fact]
    public void AnEmptyShopShowsTheGoldAloneAndClosingTracksTheCloseButtonAloneAndLeavesAPendingPurchasePending()
    {
        using var shop = new ShopFixture([]);
        shop.Wallet.GoldBalance = 42;
        var shown = shop.Dialogs.Show<UiGoldShopDialog>(new UiGoldShopDialogParameters(EntryPoint.TopBar));
        var view = (UiGoldShopDialogView)shop.Current!.View;
        Assert.Empty(view.PanelProductIds);
        Assert.Equal(42, view.GoldCurrencyCounterView!.TargetAmount);
        Assert.True(shop.Dialogs.Part("EmptyText").ActiveSelf);
        shop.Iap.HasPendingPurchase = true;

        shop.Dialogs.TapOn("CloseButton");
        // The tap only starts the close; frames must run until the Show task completes before the
        // closing event can be checked.
        shop.Dialogs.RunUntil(() => shown.IsCompleted);

        var closed = Assert.Single(shop.Tracker.Tracked.OfType<ShopClosed>());
        // The impressions are a JSON string whose list sits under "$values", so it is parsed
        // before its entries are compared.
        Assert.Equal(["CloseButton"], JObject.Parse(closed.UiImpressions!)["$values"]!.Select(value => (string)value!));
        Assert.Empty(JObject.Parse(closed.PurchaseImpression!)["$values"]!);
        Assert.True(shop.Iap.HasPendingPurchase);
    }

    /// <summary>
    /// Only a ".00" at the very end is cut: "$4.50" has other decimals and "4,00 €" uses a comma,
    /// so both stay whole, while ".00" alone leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("$4.00", "$4")]
    [InlineData("$4.50", "$4.50")]
    [InlineData("4,00 €", "4,00 €")]
    [InlineData(".00", "")]
    public void APriceLosesATrailingPointZeroZeroOnly(string price, string shown) => Assert.Equal(shown, IapButton.TrimPrice(price));
}
