/*
 * Opens the life purchase popup with a fake life manager and the shop fixture's wallet, and checks
 * the gold, the lives and the popup's boolean result. Lives and gold are set, where a test needs
 * them, before the popup is shown. The test then taps a button and runs frames until the popup's
 * task completes or the shop opens.
 */
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.Ui.Common.Shop;
using VantorsMatch.Tests.Ui.Common.TopBar;
using VantorsMatch.Ui.Common.Lives;
using VantorsMatch.Ui.Common.Shop;

namespace VantorsMatch.Tests.Ui.Common.Lives;

public sealed class UiLifePurchasePopupTests : IDisposable
{
    private readonly TopBarFixture.FakeLives _lives = new();
    private readonly ShopFixture _shop;

    public UiLifePurchasePopupTests()
    {
        _shop = new ShopFixture(install: builder =>
        {
            // One fake serves both interfaces, so a change made through Set is seen by code that
            // reads the lives and by code that listens for changes.
            builder.RegisterInstance(_lives).As<ILifeManager, ILifeEvents>();
            builder.Register<LifePurchaseCost>(Lifetime.Singleton).As<ILifePurchaseCost>();
        });
    }

    public void Dispose() => _shop.Dispose();

    [Fact]
    public async Task NineHundredGoldRefillsTheLivesAndClosesWithTrue()
    {
        _lives.Set(0);
        _shop.Wallet.GoldBalance = 900;
        var shown = _shop.Dialogs.Show<UiLifePurchasePopup>();
        Assert.False(_shop.Dialogs.Part("ContinueButton").ActiveSelf);

        _shop.Dialogs.TapOn("RefillLivesButton");
        _shop.Dialogs.RunUntil(() => shown.IsCompleted);

        Assert.True(await shown);
        // The price is exactly 900, so the wallet ends at 0 while the lives go from 0 to 5.
        Assert.Equal((0, 5), (_shop.Wallet.GoldBalance, _lives.LifeCount));
        Assert.Equal([(900, GoldTransactionId.LivesPurchase)], _shop.Wallet.Withdrawals);
    }

    [Fact]
    public void WithOneGoldShortTheRefillOpensTheShopAndThePopupStays()
    {
        _lives.Set(1);
        // One below the price of 900, the largest balance that must not buy.
        _shop.Wallet.GoldBalance = 899;
        var shown = _shop.Dialogs.Show<UiLifePurchasePopup>();

        _shop.Dialogs.TapOn("RefillLivesButton");
        _shop.WaitForDialog<UiGoldShopDialog>();

        Assert.Equal(EntryPoint.OutOfLivesDialog, Assert.Single(_shop.Tracker.Tracked.OfType<ShopOpened>()).EntryPoint);
        Assert.Empty(_shop.Wallet.Withdrawals);
        // The task completes when the popup closes, so an unfinished task means it is still there
        // beneath the shop.
        Assert.False(shown.IsCompleted);
    }

    [Fact]
    public async Task AtFullLivesOnlyContinueIsOfferedAndItClosesWithFalse()
    {
        // No lives are set here: the test relies on the fake starting full.
        var shown = _shop.Dialogs.Show<UiLifePurchasePopup>();
        Assert.False(_shop.Dialogs.Part("RefillLivesButton").ActiveSelf);

        _shop.Dialogs.TapOn("ContinueButton");
        _shop.Dialogs.RunUntil(() => shown.IsCompleted);

        Assert.False(await shown);
        Assert.Empty(_shop.Wallet.Withdrawals);
    }

    [Fact]
    public async Task LivesThatFilledUpWhileThePopupStoodOpenCostNothing()
    {
        _lives.Set(4);
        _shop.Wallet.GoldBalance = 900;
        var shown = _shop.Dialogs.Show<UiLifePurchasePopup>();
        // The lives fill up after the popup has drawn its refill button, and the count label must
        // follow without the popup being shown again.
        _lives.Set(5);
        Assert.Equal("5", ((LifePurchasePopupView)_shop.Current!.View).LivesCountText!.Text);

        _shop.Dialogs.TapOn("RefillLivesButton");
        _shop.Dialogs.RunUntil(() => shown.IsCompleted);

        // The refill button gives true even though nothing was bought, unlike ContinueButton at
        // full lives, which gives false.
        Assert.True(await shown);
        Assert.Equal(900, _shop.Wallet.GoldBalance);
    }
}
