/*
 * Checks the handler that opens due offers on entering the hub and answers taps on offer icons.
 * StartHandler returns the handler with the task of its automatic pass; a test runs frames, taps
 * the dialogs and waits for that task. The shared fixture supplies the queue, the store, the
 * tracker and a clock that stands still unless a test moves it, so the minutes in the records are
 * exact. Several tests end by checking that the queue is free, since a turn left held would block
 * later popups.
 */
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Hub.Events.TimeLimitedOffers;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Common.Shop;
using VantorsMatch.Ui.Framework.Queue;
using static VantorsMatch.Tests.Hub.Events.TimeLimitedOffers.OfferPopupFixture;
using TloOpenReason = VantorsMatch.Analytics.Events.TloOpenReason;

namespace VantorsMatch.Tests.Hub.Events.TimeLimitedOffers;

/// <summary>The hub screen's offer popups and the offer icon's tap, headless, on the simulated store.</summary>
public sealed class TimeLimitedOfferPopupHandlerTests : IDisposable
{
    private readonly OfferPopupFixture _offers = new();

    public void Dispose() => _offers.Dispose();

    [Fact]
    public async Task Two_due_offers_open_one_after_the_other_inside_one_turn_each_after_its_own_opening_record()
    {
        var (_, pass) = _offers.StartHandler();
        // This lower-priority turn is queued behind the offers and acts as a probe: it can start
        // only when the pass gives its own turn back.
        var lower = _offers.Shop.Dialogs.Ui.Start(() => _offers.Queue.Queue((int)QueuePriorityType.SkyTrialsRetryLevelDialog));

        var first = _offers.OfferDialog();
        Assert.Equal([STARTER], _offers.Opened.Select(o => o.TloName));
        var opened = _offers.Opened.Single();
        // The offer lasts 90 minutes and the clock has not moved since it started, so the full 90
        // are left.
        Assert.Equal((TloOpenReason.AutomaticDaily, LEVEL, 1, 90L), (opened.Reason, opened.LevelOrdinal, opened.ProgressionId, opened.TimeLeftInMinutes));
        Assert.Equal(VantorsMatch.Analytics.Events.TloType.Starter, opened.TloType);
        _offers.Shop.Dialogs.Ui.Tap(View(first).ActiveSubDialog!.CloseButton!.RectTransform.WorldRect.Center);

        // Waiting for the second opening record first keeps OfferDialog from returning the first
        // dialog while it is still the current one.
        _offers.Shop.Dialogs.RunUntil(() => _offers.Opened.Count() == 2);
        var second = _offers.OfferDialog();
        Assert.NotSame(first, second);
        Assert.Equal(VantorsMatch.LiveEvents.Services.TimeLimitedOffers.TimeLimitedOfferDialogStyle.Winter, View(second).ActiveStyle);
        // The order matters here: the first offer's closing is recorded before the second one's
        // opening.
        Assert.Equal(["tlo_opened2:" + STARTER, "tlo_closed2:" + STARTER, "tlo_opened2:" + WINTER],
            _offers.Tracker.Tracked.OfType<GeneratedRecord>().Select(r => r.GetEventName() + ":" + Name(r)));
        Assert.False(lower.IsCompleted, "a lower turn started while the offers still held theirs");
        _offers.Shop.Dialogs.Ui.Tap(View(second).ActiveSubDialog!.CloseButton!.RectTransform.WorldRect.Center);

        // With the last offer closed the pass ends and the probe gets its turn, which then has to
        // be completed in the same way to free the queue.
        _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted && lower.IsCompleted);
        (await lower).TrySetResult();
        Assert.True(pass.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task Seen_today_no_popup_comes_but_a_tap_opens_it_for_the_user_and_marks_it_seen_again()
    {
        var (_, firstPass) = _offers.StartHandler();
        CloseEachOfferDialog(firstPass);
        // One hour on, it is still the same day and the 90-minute offers are still running, with
        // 30 minutes left.
        _offers.Clock.UnixTimestampUtc += 3600;
        var before = _offers.Tracker.Tracked.Count;

        var (handler, pass) = _offers.StartHandler();
        _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted);
        // The second pass must neither open a dialog nor track anything, as both offers were
        // already seen.
        Assert.Equal(before, _offers.Tracker.Tracked.Count);
        Assert.Null(_offers.Shop.Current);

        _ = _offers.Shop.Dialogs.Ui.Start(() =>
        {
            // The click travels from the side icon through the fixture's tap relay to the handler,
            // as it does for a player.
            _offers.Icons.GetIconView(WINTER)!.Click();
            return Task.CompletedTask;
        });
        var dialog = _offers.OfferDialog();
        var opened = _offers.Opened.Last();
        Assert.Equal((WINTER, TloOpenReason.UserTap, 30L), (opened.TloName, opened.Reason, opened.TimeLeftInMinutes));
        _offers.Shop.Dialogs.Ui.Tap(View(dialog).ActiveSubDialog!.CloseButton!.RectTransform.WorldRect.Center);
        _offers.Shop.Dialogs.RunUntil(() => handler.CurrentTap!.IsCompleted);
        // False means that the dialog was closed without a purchase.
        Assert.False(await handler.CurrentTap!);
        // The saved time is that of the tap, an hour after the first pass, so an opening by tap
        // counts as seen too.
        Assert.Equal(OfferPopupFixture.NOW + 3600, Record(WINTER).LastSeenPopupTime);
    }

    [Fact]
    public void Taps_on_the_race_and_the_challenge_icons_and_on_an_ended_offer_open_nothing()
    {
        var (_, pass) = _offers.StartHandler();
        CloseEachOfferDialog(pass);
        var before = _offers.Tracker.Tracked.Count;

        _offers.Taps.Tap("skyTrials");
        _offers.Taps.Tap("ostrelsChallenge");
        // 91 minutes is one more than the offer's duration, so the tap that follows names an offer
        // that has ended.
        _offers.Clock.UnixTimestampUtc += 91 * 60;
        _offers.Taps.Tap(STARTER);
        // There is no dialog or task to wait for when nothing should happen, so a fixed number of
        // frames gives a wrong opening time to show.
        for (var frame = 0; frame < 60; frame++)
        {
            _offers.Shop.Dialogs.Ui.RunFrame();
        }

        Assert.Null(_offers.Shop.Current);
        Assert.Equal(before, _offers.Tracker.Tracked.Count);
    }

    [Theory]
    [InlineData(false, true, typeof(UiNoInternetErrorDialog))]
    [InlineData(true, false, typeof(UiUnknownErrorDialog))]
    public void Offline_or_without_the_store_the_pass_shows_nothing_and_a_tap_shows_the_error(bool online, bool storeReady, Type errorDialog)
    {
        // Set before the handler starts, because the pass checks the conditions on its own as soon
        // as it runs.
        _offers.Shop.Reachability.Reachable = online;
        // The handler gets this store in place of the fixture's, so its readiness can be chosen
        // per case.
        var (_, pass) = _offers.StartHandler(new StoreEvents { IsInitialized = storeReady });
        _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted);
        Assert.Empty(_offers.Opened);
        // The pass has to leave the queue free even when it shows nothing.
        Assert.True(_offers.QueueIsFree());

        _ = _offers.Shop.Dialogs.Ui.Start(() =>
        {
            _offers.Taps.Tap(STARTER);
            return Task.CompletedTask;
        });
        // The exact type is compared, so the no-internet and the unknown error cannot pass for one
        // another.
        _offers.Shop.Dialogs.RunUntil(() => _offers.Shop.Current?.GetType() == errorDialog);
        Assert.Empty(_offers.Opened);
    }

    [Fact]
    public void Past_the_offer_s_end_the_timer_reads_finished_and_the_close_record_keeps_the_minutes_of_the_opening()
    {
        var (_, pass) = _offers.StartHandler();
        var dialog = _offers.OfferDialog();
        var timer = View(dialog).ActiveSubDialog!.Timer!.TimerText!;
        Assert.StartsWith("Ends in 1h", timer.Text, StringComparison.Ordinal);

        // The jump stops one second short of the end, at 5399 of 5400 seconds; the two ticks after
        // it cross the end while frames run, which lets the timer refresh its text.
        _offers.Clock.UnixTimestampUtc += (90 * 60) - 1;
        _offers.Second(2);
        Assert.Equal("Finished", timer.Text);
        _offers.Shop.Dialogs.Ui.Tap(View(dialog).ActiveSubDialog!.CloseButton!.RectTransform.WorldRect.Center);

        _offers.Shop.Dialogs.RunUntil(() => _offers.Closed.Any());
        var closed = _offers.Closed.Single();
        // 90 is the time left at the opening, although nothing is left by the time of the close.
        Assert.Equal((STARTER, "close", 90L, LEVEL, (int?)1), (closed.TloName, closed.Trigger, closed.TimeLeftInMinutes, closed.LevelOrdinal, closed.ProgressionId));
        // The second offer ended with the first: it is not shown.
        _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted);
        Assert.Single(_offers.Opened);
    }

    [Fact]
    public async Task Another_product_s_purchase_leaves_it_open_its_own_closes_it_with_true_and_its_icon_goes_within_a_second()
    {
        // A fixture with the starter offer alone, so the pass ends with this one dialog.
        using var single = new OfferPopupFixture(null, null, STARTER);
        var (_, pass) = single.StartHandler();
        var dialog = single.OfferDialog();

        _ = single.Shop.Dialogs.Ui.Start(() =>
        {
            single.Shop.Iap.TryPurchaseProduct(GOLD_PACK, PurchaseSourceType.Shop);
            return Task.CompletedTask;
        });
        single.Shop.WaitForDialog<UiSimulatedStoreSheet>();
        single.Shop.Dialogs.TapOn("BuyButton");
        single.Shop.WaitForDialog<UiIapResultDialog>();
        single.Shop.Dialogs.TapOn("OkButton");
        // The offer dialog must be the very same instance once the store's dialogs are gone; the
        // other purchase neither closed it nor tracked a close.
        single.Shop.Dialogs.RunUntil(() => single.Shop.Current == dialog);
        Assert.Empty(single.Closed);

        single.BuyOnTheSheet(dialog);
        single.Shop.Dialogs.RunUntil(() => dialog.TaskCompletionSource.Task.IsCompleted);
        Assert.True(await dialog.TaskCompletionSource.Task);
        Assert.Single(single.Tracker.Tracked.OfType<TloPurchaseButtonClicked2>(), c => c.TloName == STARTER && c.TimeLeftInMinutes == 90);
        var closed = Assert.Single(single.Closed);
        Assert.Equal(("purchase", 90L), (closed.Trigger, closed.TimeLeftInMinutes));
        Assert.Contains(UiTimeLimitedOfferDialogView.PURCHASE_SUCCESS_SOUND, single.Shop.Dialogs.Sounds.Played);
        // The icon outlasts the purchase and is removed by the periodic update that the next
        // simulated second runs.
        Assert.NotNull(single.Icons.GetIconView(STARTER));

        single.Second();
        Assert.Null(single.Icons.GetIconView(STARTER));
        single.Shop.Dialogs.RunUntil(() => pass.IsCompleted);
    }

    [Fact]
    public async Task A_hub_screen_left_before_the_offers_turn_came_shows_nothing_and_still_ends_the_turn()
    {
        // Another feature takes the queue first, so the handler's pass is left waiting for its
        // turn.
        var holder = _offers.Shop.Dialogs.Ui.Start(() => _offers.Queue.Queue((int)QueuePriorityType.OstrelsChallenge));
        _offers.Shop.Dialogs.RunUntil(() => holder.IsCompleted);
        var (handler, pass) = _offers.StartHandler();
        // One frame lets the pass get as far as the queue before the hub screen goes away.
        _offers.Shop.Dialogs.Ui.RunFrame();

        handler.Dispose();
        (await holder).TrySetResult();
        // Disposal must not strand the pass: once the holder releases its turn, the pass still
        // gets its own, shows nothing and ends it.
        _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted);

        Assert.Empty(_offers.Opened);
        Assert.Null(_offers.Shop.Current);
        Assert.True(_offers.QueueIsFree());
    }

    [Fact]
    public void An_offer_that_cannot_be_laid_out_closes_unbought_and_the_next_one_still_shows()
    {
        // Scrap has no place in a bundle.
        using var broken = new OfferPopupFixture(null, [new CurrencyReward(CurrencyType.Gold, 10), new CurrencyReward(CurrencyType.Scrap, 5)]);
        var (_, pass) = broken.StartHandler();
        broken.Shop.Dialogs.RunUntil(() => pass.IsCompleted);

        Assert.True(pass.IsCompletedSuccessfully);
        // The opening is tracked before the layout fails, so both offers have an opening record,
        // but neither gets a closing one.
        Assert.Equal([STARTER, WINTER], broken.Opened.Select(o => o.TloName));
        Assert.Empty(broken.Closed);
        Assert.Null(broken.Shop.Current);
        Assert.True(broken.QueueIsFree());
    }

    [Fact]
    public async Task A_dialog_that_fails_still_ends_the_offers_turn()
    {
        // The dialog call returns a task that has already failed; the handler's other services are
        // the fixture's own.
        var failing = InterfaceStub<IUiService>.With((nameof(IUiService.ShowDialogAsync), _ => Task.FromException<bool>(new InvalidOperationException("no dialog"))));
        var handler = new TimeLimitedOfferPopupHandler(_offers.Queue, failing, _offers.Shop.Dialogs.Ui.Resolve<ITimeLimitedOfferService>(), _offers.Taps,
            _offers.Tracker, _offers.Player, _offers.Shop.Reachability, _offers.Shop.Iap);
        var pass = _offers.Shop.Dialogs.Ui.Start(() => handler.StartAsync(CancellationToken.None));
        // A failed task counts as completed too, so this wait ends normally and the exception
        // surfaces only at the await below.
        _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted);

        Assert.Equal("no dialog", (await Assert.ThrowsAsync<InvalidOperationException>(() => pass)).Message);
        Assert.True(_offers.QueueIsFree());
    }

    /// <summary>
    /// Closes offer dialogs as they come until the pass ends; a pass that shows none ends the loop
    /// without a tap.
    /// </summary>
    private void CloseEachOfferDialog(Task pass)
    {
        while (!pass.IsCompleted)
        {
            _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted || _offers.Shop.Current is UiTimeLimitedOfferDialog);
            if (_offers.Shop.Current is UiTimeLimitedOfferDialog dialog)
            {
                // A dialog can be current before it takes taps, so this waits until the close
                // button responds.
                _offers.Shop.WaitForDialog<UiTimeLimitedOfferDialog>();
                _offers.Shop.Dialogs.Ui.Tap(View(dialog).ActiveSubDialog!.CloseButton!.RectTransform.WorldRect.Center);
                // Waits until this dialog is gone, so that the next round does not tap it again.
                _offers.Shop.Dialogs.RunUntil(() => pass.IsCompleted || _offers.Shop.Current != dialog);
            }
        }
    }

    /// <summary>
    /// Reads from the same in-memory storages that the offer service was given, so what the handler
    /// marks as seen is visible here.
    /// </summary>
    private TimeLimitedOfferSaveData Record(string productId) => _offers.Storages.TimeLimitedOffersDataStorage.GetOrDefault().Offers[productId];

    /// <summary>
    /// Records of other kinds get an empty name but stay in the compared list, so an unexpected one
    /// makes the order check fail.
    /// </summary>
    private static string Name(GeneratedRecord record) => record switch
    {
        TloOpened2 opened => opened.TloName,
        TloClosed2 closed => closed.TloName,
        _ => string.Empty,
    };
}
