/*
 * Runs a real AdsService over the debug ad network, whose advert is a dialog, and checks the
 * counts that follow from the button pressed in it. The listeners for the outcome and for the
 * dialog opening are attached before the ad is shown; the test then waits for the opening, taps,
 * and waits for an outcome.
 */
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Tests.Economy.Ads;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.FakeAd;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common.FakeAd;

public sealed class DebugRewardedAdsServiceTests : IDisposable
{
    private readonly DialogFixture _dialogs = new(builder => builder.Register<TopBarService>(Lifetime.Singleton));

    public void Dispose() => _dialogs.Dispose();

    [Theory]
    [InlineData("OkButton", 1, 0)]
    [InlineData("CloseButton", 0, 1)]
    public void TheAdCountsAsItsDialogOpensAndItsAnswerIsTheAdsOutcome(string button, int succeeded, int failed)
    {
        var caps = new AdsServiceTests.CountingCaps();
        var attribution = new NoAttribution();
        var network = new DebugRewardedAdsService(_dialogs.Ui.Resolve<IUiService>(), new ConsoleLoggerFactory());
        var ads = new AdsService(network, caps, new NoAds(), InterfaceStub<VantorsMatch.Economy.Levels.ILoadedLevelMetadataService>.With(
            (nameof(VantorsMatch.Economy.Levels.ILoadedLevelMetadataService.GetGameRoundId), _ => 3L)), attribution, new AdsServiceTests.SilentAdTracker());
        ads.Start();
        // Minus one means no dialog has opened yet, so the wait below ends on whatever count is
        // seen, even zero, and the assertion judges it.
        var (successes, failures, countedAtOpen) = (0, 0, -1);
        ads.OnSuccess += () => successes++;
        ads.OnFail += () => failures++;
        _dialogs.Ui.Ui.DialogOpened += _ => countedAtOpen = caps.Used;

        Assert.True(ads.IsAdAvailable());
        _dialogs.Ui.Await(() => ads.ShowAd(AdPlacement.Egp));
        _dialogs.RunUntil(() => countedAtOpen >= 0);
        _dialogs.TapOn(button);
        _dialogs.RunUntil(() => successes + failures > 0);
        // One more frame runs before the totals are read, so a second outcome raised in it would
        // be counted.
        _dialogs.Ui.RunFrame();

        Assert.Equal(1, countedAtOpen);
        Assert.Equal((succeeded, failed), (successes, failures));
        // Revenue is attributed once for OkButton and not at all for CloseButton, although the cap
        // is used in both cases.
        Assert.Equal(succeeded, attribution.AdRevenue.Count);
        ads.Dispose();
    }
}
