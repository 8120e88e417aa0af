/*
 * Exercises the top bar's service and view against a running headless UI: a stack of states
 * decides which counters show and which take taps, while wallet, lives and rewards feed the
 * numbers. Each test gets a new fixture from xUnit, drives the bar through the service or through
 * simulated clicks, and reads the result from the view's objects. The fixture's lives, wallet and
 * shop stand in for the game's data, so a test sets them first where the bar reads them only as a
 * state is applied or as the bar is built.
 */
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common.TopBar;

public sealed class TopBarServiceTests : IDisposable
{
    /// <summary>
    /// A hides scrap and locks gold; B hides lives, locks scrap and turns on the gold order
    /// override. Flags left unset show their counter and let it take taps, so whatever one state
    /// leaves behind in the other can be seen.
    /// </summary>
    private static readonly TopBarState A = new() { ShowScrap = false, GoldClickable = false };
    private static readonly TopBarState B = new() { ShowLife = false, ShowGoldOverride = true, ScrapClickable = false };

    private readonly TopBarFixture _bar = new();

    public void Dispose() => _bar.Dispose();

    private TopBarService Service => _bar.Service;

    private UiTopBarScreenView View => _bar.View;

    [Fact]
    public void NothingShowsUntilAStateAndPoppingBacksThroughTheStackToHidden()
    {
        Assert.False(View.GoldCounter.GameObject.ActiveSelf || View.ScrapCounter.GameObject.ActiveSelf || View.LifeView.GameObject.ActiveSelf);

        Service.PushState(A);
        Service.PushState(B);
        Assert.Equal((true, true, false), Shown());
        Assert.True(View.GoldCounter.GetComponent<UiTopBarOrderOverride>()!.IsOverriding);
        Assert.False(View.ScrapCounter.Button!.Interactable);

        // Popping applies A again in full: lives come back, scrap takes taps again and goes away,
        // and the gold counter loses B's override but regains A's lock.
        Service.PopState();
        Assert.Equal((true, false, true), Shown());
        Assert.False(View.GoldCounter.GetComponent<UiTopBarOrderOverride>()!.IsOverriding);
        Assert.False(View.GoldCounter.Button!.Interactable);
        Assert.True(View.ScrapCounter.Button!.Interactable);
        Assert.True(Service.IsShowing());

        Service.PopState();
        Assert.False(Service.IsShowing());
        Assert.False(View.GameObject.ActiveSelf);
        // Both pushes have been undone, so a further pop has no state to remove and throws instead
        // of being ignored.
        Assert.Throws<InvalidOperationException>(Service.PopState);
    }

    /// <summary>
    /// Visibility and the stack are separate: hiding keeps the pushed state, so the count is still
    /// 1 when the bar is shown again without one.
    /// </summary>
    [Fact]
    public void ShowWithAStatePushesItAndShowAloneOnlyMakesTheBarVisible()
    {
        Service.Show(A);
        Assert.Equal(1, Service.StateCount);
        Service.Hide();
        Assert.False(View.GameObject.ActiveSelf);

        Service.Show();

        Assert.Equal(1, Service.StateCount);
        Assert.True(Service.IsShowing());
        Assert.True(View.GameObject.ActiveSelf);
        // States compare by value, so a copy equals its source.
        Assert.Equal(new TopBarState(A), A);
        Assert.NotEqual(A, B);
    }

    /// <summary>
    /// Five lives count as full, so only the row with three lives and a state that permits the tap
    /// gives a live button. The lives are set before the push because the state is applied there.
    /// </summary>
    [Theory]
    [InlineData(true, 5, false)]
    [InlineData(true, 3, true)]
    [InlineData(false, 3, false)]
    public void LivesTakeTapsOnlyWhileTheyAreNotFullWhenTheStateIsApplied(bool lifeClickable, int lives, bool clickable)
    {
        _bar.Lives.Set(lives);

        Service.PushState(new TopBarState { LifeClickable = lifeClickable });

        Assert.Equal(clickable, View.LifeView.PurchaseLivesBtn!.Interactable);
        Assert.Equal(clickable, View.LifeView.BuyLivesIcon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TapsOpenTheShopAndTheDialogsAndATutorialOnTheScrapSwallowsItsTap()
    {
        // Four lives are below full, which keeps the purchase button live for its tap below.
        _bar.Lives.Set(4);
        var opened = new List<string>();
        _bar.Ui.Ui.DialogOpened += dialog => opened.Add(dialog.GetType().Name);
        Service.PushState(new TopBarState());
        // On the main loop, as the player's taps come: the dialogs they open go on there.
        _bar.Ui.Host.Invoke(() =>
        {
            View.GoldCounter.Button!.OnPointerClick(null!);
            View.ScrapCounter.Button!.OnPointerClick(null!);
            View.LifeView.PurchaseLivesBtn!.OnPointerClick(null!);
            // From here the taps must be swallowed: the scrap one by tutorial mode, the gold one
            // by its override flag. The shop therefore ends with one request, and the scrap dialog
            // opens once.
            View.SetTutorialModeFragment();
            View.ScrapClicked();
            View.TutorialOverrideGoldClick = true;
            View.GoldClicked();
        });
        _bar.Ui.RunUntil(() => opened.Count == 2);
        // The extra frames give an unwanted third dialog time to open before the list is compared.
        _bar.Ui.Host.RunFrames(30);

        Assert.Equal([EntryPoint.TopBar], _bar.Shop.Requests);
        // Each tap that reached its dialog opened it once.
        Assert.Equal(["UiEarnScrapDialog", "UiLifePurchasePopup"], opened.Order(StringComparer.Ordinal));
        Assert.False(View.ScrapCounter.Button!.Interactable);
        View.ResetTutorialModeFragment();
        Assert.True(View.ScrapCounter.Button.Interactable);
        Assert.Throws<ArgumentException>(() => View.SetClickable((TopBarItem)7, true));
    }

    [Fact]
    public void TheCountersFollowTheWalletAndTheLivesTheirCountAndTimer()
    {
        Service.PushState(new TopBarState());
        _bar.Wallet.Raise(1234, 56789);
        _bar.Lives.Set(3);

        Assert.Equal("1,234", View.GoldCounter.AmountText!.Text);
        Assert.Equal("56,789", View.ScrapCounter.AmountText!.Text);
        Assert.Equal("3", View.LifeView.LifeCounterText!.Text);
        Assert.True(View.LifeView.TimerText!.GameObject.ActiveSelf);
        Assert.False(View.LifeView.FullText!.GameObject.ActiveSelf);
        Assert.NotEqual(string.Empty, View.LifeView.TimerText.Text);
        Assert.Equal(View.GoldCounter.Icon!.Transform.Position, Service.GetCurrencyViewPosition(CurrencyType.Gold));
    }

    /// <summary>
    /// The expected texts are balance less reward: 1250 - 50 = 1,200 gold and 700 - 200 = 500
    /// scrap. The rewards are then added back by IncreaseCurrencyValue.
    /// </summary>
    [Fact]
    public void AfterAWonLevelTheCountersShowTheBalanceFromBeforeItsRewards()
    {
        // Wallet and rewards must be filled before the bar is built, so this test makes a fixture
        // of its own rather than using the shared field.
        using var bar = new TopBarFixture(before: fixture =>
        {
            fixture.Wallet.GoldBalance = 1250;
            fixture.Wallet.ScrapBalance = 700;
            fixture.Rewards.SetRewards([new CurrencyReward(CurrencyType.Gold, 50), new CurrencyReward(CurrencyType.Scrap, 200)]);
        });

        Assert.Equal("1,200", bar.View.GoldCounter.AmountText!.Text);
        Assert.Equal("500", bar.View.ScrapCounter.AmountText!.Text);

        bar.Service.PushState(new TopBarState());
        bar.Service.IncreaseCurrencyValue(CurrencyType.Gold, 50, animate: true);
        // A quarter of a second in, the count is still on its way from 1200 to 1250; after 0.55
        // seconds in all it has arrived.
        bar.Ui.Host.RunFor(0.25);
        Assert.InRange(bar.View.GoldCounter.CurrentAmount, 1210, 1240);
        bar.Ui.Host.RunFor(0.3);
        Assert.Equal("1,250", bar.View.GoldCounter.AmountText.Text);
    }

    private (bool Gold, bool Scrap, bool Life) Shown() =>
        (View.GoldCounter.GameObject.ActiveSelf, View.ScrapCounter.GameObject.ActiveSelf, View.LifeView.GameObject.ActiveSelf);
}
