/*
 * Opens the offer dialog's view and presenter by hand, without the handler that normally queues
 * offers, and checks what the presenter lays out. Open builds the view under the fixture's dialog
 * root, makes a new handle and initializes a presenter on the fixture's services. The handle's
 * task carries the dialog's answer: true for bought or OK, false for closed unbought. The handle
 * and presenter are also kept on the class, because initializing can throw before Open returns
 * them. xUnit makes a new instance for each test case, so none of this state passes between cases.
 */
using Host.Container;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.TimeLimitedOffers;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Shop;
using static VantorsMatch.Tests.Hub.Events.TimeLimitedOffers.OfferPopupFixture;
using TloType = VantorsMatch.LiveEvents.Services.TimeLimitedOffers.TloType;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.Events.TimeLimitedOffers;

/// <summary>The offer dialog's layouts and bundle, laid out by its presenter as the dialog's scope would.</summary>
public sealed class UiTimeLimitedOfferDialogTests : IDisposable
{
    private readonly OfferPopupFixture _offers = new();
    /// <summary>
    /// The presenter opened last. A test that opens a second one has to dispose the first itself,
    /// as Dispose reaches only this one.
    /// </summary>
    private UiTimeLimitedOfferDialogPresenter? _presenter;

    public void Dispose()
    {
        // The presenter goes first, while the fixture's services it was given still exist. After
        // the failed-layout test this is a second Dispose on the same presenter, which it has to
        // bear.
        _presenter?.Dispose();
        _offers.Dispose();
    }

    /// <summary>
    /// The last value says whether the top row is expected. The booster decides it, not whether it
    /// is time-limited: a timed Shuffle goes to the top and a timed Bomb to the bottom.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Booster, BoosterType.VerticalBlast, true)]
    [InlineData(RewardType.Booster, BoosterType.HorizontalBlast, true)]
    [InlineData(RewardType.TimeLimitedBooster, BoosterType.Shuffle, true)]
    [InlineData(RewardType.Booster, BoosterType.Hammer, true)]
    [InlineData(RewardType.Booster, BoosterType.LineBlast, false)]
    [InlineData(RewardType.TimeLimitedBooster, BoosterType.Bomb, false)]
    [InlineData(RewardType.Booster, BoosterType.Vantors, false)]
    [InlineData(RewardType.TimeUnlimitedLife, BoosterType.None, false)]
    public void Each_reward_takes_the_first_slot_of_its_row_and_shows_that_row_alone(RewardType kind, BoosterType booster, bool top)
    {
        var (view, _) = Open([Reward(kind, booster)]);
        var bundle = view.ActiveSubDialog!.ShopPanelBundle!;

        Assert.Equal(top, bundle.TopRewardContainer!.ActiveSelf);
        Assert.Equal(!top, bundle.BottomRewardContainer!.ActiveSelf);
        var row = top ? bundle.TopRewards : bundle.BottomRewards;
        // A row has four slots, filled from the left, and the unused ones are hidden.
        Assert.Equal([true, false, false, false], row.Select(slot => slot.GameObject.ActiveSelf));
        // A bundle without gold leaves the label empty instead of writing a zero.
        Assert.Equal(string.Empty, bundle.GoldText!.Text);
    }

    [Fact]
    public void A_full_bundle_writes_its_gold_with_group_separators_fills_both_rows_and_drops_a_reward_beyond_the_slots()
    {
        // Ten rewards for eight slots: the gold goes to its label, four boosters fill the top row,
        // and three boosters and the first unlimited life fill the bottom one. The second
        // unlimited life finds its row full and is dropped without an error.
        var (view, _) = Open([
            new CurrencyReward(CurrencyType.Gold, 12_500),
            new BoosterReward(BoosterType.VerticalBlast, 1), new BoosterReward(BoosterType.HorizontalBlast, 1),
            new BoosterReward(BoosterType.Shuffle, 2), new BoosterReward(BoosterType.Hammer, 3),
            new TimeLimitedBoosterReward(BoosterType.LineBlast, 30), new BoosterReward(BoosterType.Bomb, 1), new BoosterReward(BoosterType.Vantors, 1),
            new TimedUnlimitedLifeReward(60), new TimedUnlimitedLifeReward(120),
        ]);
        var bundle = view.ActiveSubDialog!.ShopPanelBundle!;

        Assert.Equal("12,500", bundle.GoldText!.Text);
        Assert.All(bundle.TopRewards.Concat(bundle.BottomRewards), slot => Assert.True(slot.GameObject.ActiveSelf));
        // Slots follow the order of the list: Hammer is the fourth top reward, so its amount of 3
        // stands at index 3. LineBlast is the first bottom one, and its 30 minutes go to the
        // banner text instead of the amount text.
        Assert.Equal("x3", bundle.TopRewards[3].RewardStandaloneAmountText!.Text);
        Assert.Equal("30m", bundle.BottomRewards[0].RewardBannerAmountText!.Text);
    }

    [Fact]
    public async Task A_reward_no_bundle_can_hold_fails_the_layout_and_closes_the_dialog_unbought()
    {
        // The exception leaves Initialize and so Open itself. The tuple is never returned, and the
        // asserts below read the handle from the property.
        var scrap = Assert.Throws<InvalidOperationException>(() => Open([new CurrencyReward(CurrencyType.Scrap, 5)]));
        Assert.Equal("Unknown reward type", scrap.Message);
        // The task is answered although the layout threw, so a caller waiting on the dialog is not
        // left hanging.
        Assert.False(await Handle.TaskCompletionSource.Task);
        _presenter!.Dispose();

        // Open replaces both the handle and the presenter, so the next two lines look at this
        // second dialog. A booster without a slot fails with another exception type than an
        // unknown currency.
        Assert.Throws<ArgumentOutOfRangeException>(() => Open([new BoosterReward(BoosterType.None, 1)]));
        Assert.False(await Handle.TaskCompletionSource.Task);
        _presenter!.Dispose();
        // Nothing is left listening on the long-lived services.
        Assert.Null(HubListeners.Of(_offers.Shop.Dialogs.Ui.Resolve<IapEvents>(), "OnRequestShowShopLoader"));
    }

    [Theory]
    [InlineData(TimeLimitedOfferDialogStyle.Default)]
    [InlineData(TimeLimitedOfferDialogStyle.Starter)]
    [InlineData(TimeLimitedOfferDialogStyle.Halloween)]
    [InlineData(TimeLimitedOfferDialogStyle.Harvest)]
    [InlineData(TimeLimitedOfferDialogStyle.Winter)]
    [InlineData(TimeLimitedOfferDialogStyle.NewYear)]
    public void Each_style_shows_its_own_layout_alone_with_the_buy_button_bound_to_the_main_screen(TimeLimitedOfferDialogStyle style)
    {
        var (view, _) = Open([new CurrencyReward(CurrencyType.Gold, 100)], style);

        Assert.Equal(style, view.ActiveStyle);
        // The style's number is also its index in SubDialogs, so the enum and the array must keep
        // the same order.
        Assert.Equal([(int)style], Enumerable.Range(0, view.SubDialogs.Length).Where(i => view.SubDialogs[i].GameObject.ActiveSelf));
        var iap = view.ActiveSubDialog!.IapButton!;
        Assert.Equal((STARTER, PurchaseSourceType.MainScreen, "$0.99"), (iap.ProductId, iap.PurchaseSource, iap.PurchasePriceAmount!.Text));
        Assert.StartsWith("Ends in", view.ActiveSubDialog.Timer!.TimerText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_store_s_waiting_overlay_follows_the_purchase_flow_and_an_ok_answers_true()
    {
        var (view, handle) = Open([new CurrencyReward(CurrencyType.Gold, 100)]);
        var iapEvents = _offers.Shop.Dialogs.Ui.Resolve<IapEvents>();

        // The view is reached through the shared IapEvents, as the presenter listens on the same
        // instance that is resolved here.
        iapEvents.RequestShowShopLoader();
        Assert.True(view.ShopLoader!.ActiveSelf);
        iapEvents.RequestCloseShopLoader();
        Assert.False(view.ShopLoader.ActiveSelf);

        // No shipped layout shows its OK button; one that does answers as a purchase would.
        view.ActiveSubDialog!.OkButton!.GameObject.SetActive(true);
        // The click carries no pointer data, so the button's handler must not read it.
        view.ActiveSubDialog.OkButton.OnPointerClick(null!);
        Assert.True(await handle.TaskCompletionSource.Task);
        // The OK answer completes the handle but records no closed offer, unlike the close button
        // or a purchase.
        Assert.Empty(_offers.Closed);
    }

    /// <summary>
    /// Set by Open before the presenter is initialized, so it can be read even when Open throws.
    /// </summary>
    private UiTimeLimitedOfferDialog Handle { get; set; } = null!;

    /// <summary>
    /// Builds the dialog and returns it initialized, with the layout already done. The product is
    /// the starter's whatever the style, and the offer ends an hour after NOW.
    /// </summary>
    private (UiTimeLimitedOfferDialogView View, UiTimeLimitedOfferDialog Handle) Open(IReadOnlyList<IReward> rewards,
        TimeLimitedOfferDialogStyle style = TimeLimitedOfferDialogStyle.Starter)
    {
        var ui = _offers.Shop.Dialogs.Ui;
        var root = ui.Resolve<IObjectResolver>().Instantiate(UiTimeLimitedOfferDialogView.CreateTemplate(), _offers.Ui.UiStack!.DialogRoot.Transform);
        var view = root.GetComponent<UiTimeLimitedOfferDialogView>()!;
        Handle = new UiTimeLimitedOfferDialog();
        var parameters = new UiTimeLimitedOfferDialogParameters(style, rewards, TloType.Starter, STARTER, NOW + 3600, 60);
        // Stored before Initialize is called, so a presenter whose layout fails can still be
        // disposed.
        _presenter = new UiTimeLimitedOfferDialogPresenter(Handle, view, parameters, ui.Resolve<RewardUtils>(), _offers.Clock,
            ui.Resolve<ITimeLimitedOfferService>(), _offers.Tracker, ui.Resolve<TimeStringService>(), _offers.Player, ui.Resolve<IapEvents>(),
            ui.Resolve<PeriodicUpdater>());
        _presenter.Initialize();
        return (view, Handle);
    }

    /// <summary>
    /// Kinds other than the two booster ones become unlimited life and ignore the booster, which is
    /// why that case passes None.
    /// </summary>
    private static IReward Reward(RewardType kind, BoosterType booster) => kind switch
    {
        RewardType.Booster => new BoosterReward(booster, 1),
        RewardType.TimeLimitedBooster => new TimeLimitedBoosterReward(booster, 15),
        _ => new TimedUnlimitedLifeReward(30),
    };
}
