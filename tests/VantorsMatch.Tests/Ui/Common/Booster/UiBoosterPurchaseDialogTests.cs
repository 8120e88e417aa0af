/*
 * Drives the booster purchase and unlock dialogs with taps through the shop fixture, then looks at
 * what the wallet, inventory, tracker and top bar hold. The constructor adds a recording
 * inventory, a level stub and a top bar service to the fixture's container. The task from Show
 * stays pending while its dialog is open, so the tests tap first and then run frames until it
 * completes.
 */
using Host.Container;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.Shop;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Tests.Ui.Common.Booster;

public sealed class UiBoosterPurchaseDialogTests : IDisposable
{
    private readonly Inventory _inventory = new();
    private readonly ShopFixture _shop;

    public UiBoosterPurchaseDialogTests()
    {
        _shop = new ShopFixture(install: builder =>
        {
            builder.RegisterInstance<IPlayerInventoryService>(_inventory);
            // The stub reports that no level is loaded, which goes with the PreGameBomb
            // transaction id expected of the purchase.
            builder.RegisterInstance(InterfaceStub<ILoadedLevelMetadataService>.With((nameof(ILoadedLevelMetadataService.HasLoadedLevel), _ => false)));
            builder.Register<TopBarService>(Lifetime.Singleton);
        });
    }

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void APackAtTheExactPriceIsPaidUnderItsBoosterAndAdded()
    {
        var bomb = Bomb();
        // A balance equal to the price is the lowest that must buy the pack, and it leaves exactly
        // 0.
        _shop.Wallet.GoldBalance = bomb.BoosterPrice;
        var shown = _shop.Dialogs.Show<UiBoosterPurchaseDialog>(new BoosterPurchaseDialogParameters(bomb));
        Assert.Equal(bomb.BoosterPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), _shop.Dialogs.Part<Host.Ui.Label>("Price").Text);

        _shop.Dialogs.TapOn("PurchaseButton");
        _shop.Dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Equal(0, _shop.Wallet.GoldBalance);
        Assert.Equal([(bomb.BoosterPrice, GoldTransactionId.PreGameBomb)], _shop.Wallet.Withdrawals);
        Assert.Equal([(BoosterType.Bomb, bomb.Amount)], _inventory.Added);
    }

    [Fact]
    public void WithoutTheGoldTheShopOpensNothingChangesAndASecondPressAfterBuyingGoldCompletes()
    {
        var bomb = Bomb();
        // One gold short is the highest balance that must still be refused.
        _shop.Wallet.GoldBalance = bomb.BoosterPrice - 1;
        var shown = _shop.Dialogs.Show<UiBoosterPurchaseDialog>(new BoosterPurchaseDialogParameters(bomb));
        var topBar = _shop.Dialogs.Ui.Resolve<TopBarService>();

        _shop.Dialogs.TapOn("PurchaseButton");
        _shop.WaitForDialog<UiGoldShopDialog>();
        Assert.Empty(_inventory.Added);
        Assert.Equal(EntryPoint.BoosterPurchaseDialog, Assert.Single(_shop.Tracker.Tracked.OfType<ShopOpened>()).EntryPoint);
        // The shop is now on top, so this closes the shop and brings back the purchase dialog,
        // whose task must still be pending.
        _shop.Dialogs.TapOn("CloseButton");
        _shop.WaitForDialog<UiBoosterPurchaseDialog>();
        Assert.False(shown.IsCompleted);
        // The open purchase dialog holds one top bar state. It must be given back when the dialog
        // closes, hence the 0 at the end.
        Assert.Equal(1, topBar.StateCount);

        // Setting the balance takes the place of a purchase in the gold shop. The second press
        // acts on the same dialog, so the first task completes.
        _shop.Wallet.GoldBalance = bomb.BoosterPrice;
        _shop.Dialogs.TapOn("PurchaseButton");
        _shop.Dialogs.RunUntil(() => shown.IsCompleted);

        Assert.Equal([(BoosterType.Bomb, bomb.Amount)], _inventory.Added);
        Assert.Equal(0, topBar.StateCount);
    }

    [Fact]
    public async Task TheUnlockedDialogShowsTheBoostersTitlePictureAndAmount()
    {
        var bomb = Bomb();
        var shown = _shop.Dialogs.Show<UiUnlockedBoosterDialogDialog>(new UiUnlockedBoosterDialogDialogParameters(BoosterType.Bomb, 3));

        Assert.Equal("Bomb", _shop.Dialogs.Part<Host.Ui.Label>("Header").Text);
        Assert.Equal(bomb.BoosterSprite, _shop.Dialogs.Part<VantorsMatch.Ui.Common.Brand.DrawnPicture>("Image").Key);
        // The end alone is compared, which leaves the text in front of the number free.
        Assert.EndsWith("3", ((UiUnlockedBoosterDialogDialogView)_shop.Current!.View).AmountText!.Text, StringComparison.Ordinal);
        _shop.Dialogs.TapOn("OkButton");
        _shop.Dialogs.RunUntil(() => shown.IsCompleted);
        Assert.True(await shown);
        Assert.Equal("UiUnlockedBoosterDialogDialogParameters { BoosterType = Bomb, Amount = 3 }",
            new UiUnlockedBoosterDialogDialogParameters(BoosterType.Bomb, 3).ToString());
    }

    /// <summary>
    /// Price and amount come from the collection in the container, so the expectations follow the
    /// catalogue when its numbers change.
    /// </summary>
    private ISwitcherBoosterData Bomb() => _shop.Dialogs.Ui.Resolve<ISwitcherBoosterCollection>().GetBoosterByType(BoosterType.Bomb)!;

    private sealed class Inventory : IPlayerInventoryService
    {
        public event Action? OnInventoryUpdated;

        public List<(BoosterType, int)> Added { get; } = new();

        public void AddBooster(BoosterType boosterType, int amount)
        {
            // The entry is stored before the event is raised, so a handler already finds it in
            // Added.
            Added.Add((boosterType, amount));
            OnInventoryUpdated?.Invoke();
        }

        public void RemoveBooster(BoosterType boosterType, int amount)
        {
        }
    }
}
