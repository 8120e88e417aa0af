/*
 * Checks how AdsService decides whether an ad can be shown and what the player meets when none
 * can. Service builds the object under test around a network chosen by the test, while the caps
 * and dialogs are fields, so their counts can be read afterwards. The nested fakes at the end
 * replace the caps, the tracker and the breadcrumbs with counters or empty methods.
 */
using SharedModel.Logging;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Ads;

public sealed class AdsServiceTests
{
    private readonly NoAds _dialogs = new();
    private readonly CountingCaps _caps = new();
    private readonly NoAttribution _attribution = new();

    [Fact]
    public async Task TheShippedAdapterNeverHasAnAdAndAForcedAdShowsNoInternetThenFails()
    {
        var network = new IronSourceRewardedAdsService(new ConsoleLoggerFactory(), InterfaceStub<IUserPreferences>.With(), new FakeBreadcrumbs());
        var ads = Service(network);
        var failed = 0;
        // Subscribed before ShowAd, because the failure is raised while that call is running and
        // would otherwise be missed.
        ads.OnFail += () => failed++;

        Assert.False(ads.IsAdAvailable());
        await ads.ShowAd(AdPlacement.Egp);

        Assert.Equal(["no internet"], _dialogs.Shown);
        Assert.Equal(1, failed);
        // A forced ad that failed must not use up one of the player's daily ads.
        Assert.Equal(0, _caps.Used);
    }

    [Fact]
    public void WithTheCapsReachedTheNetworkIsNotAsked()
    {
        // The caps alone must settle the answer here: the network stub is given no answers at all.
        _caps.Available = false;
        var ads = Service(InterfaceStub<IRewardedAdsService>.With());

        Assert.False(ads.IsAdAvailable());
    }

    [Fact]
    public void ThePlacementHasTheNetworksNameAndNoOther() =>
        Assert.Equal("Game_Over", AdPlacementHelper.ToIronSourcePlacement(AdPlacement.Egp));

    /// <summary>
    /// The stubbed metadata reports round 7, the id the service can hand to the caps; CountingCaps
    /// ignores it.
    /// </summary>
    private AdsService Service(IRewardedAdsService network)
    {
        var ads = new AdsService(network, _caps, _dialogs, InterfaceStub<VantorsMatch.Economy.Levels.ILoadedLevelMetadataService>.With(
            (nameof(VantorsMatch.Economy.Levels.ILoadedLevelMetadataService.GetGameRoundId), _ => 7L)), _attribution, new SilentAdTracker());
        return ads;
    }

    internal sealed class CountingCaps : IAdAvailabilityService
    {
        public bool Available { get; set; } = true;

        public int Used { get; private set; }

        /// <summary>
        /// One flag answers for whatever round is asked, so a test switches the caps as a whole.
        /// </summary>
        public bool IsAdAvailable(long gameRoundId) => Available;

        public void RewardedAdUsed(long gameRoundId) => Used++;
    }

    internal sealed class SilentAdTracker : IAdTracker
    {
        public int Watched { get; private set; }

        public void AdEgpUsed(AdEgpUsedEventArgs args) => Watched++;

        public void AdFailed(AdFailedEventArgs args)
        {
        }

        public void AdClicked()
        {
        }
    }

    private sealed class FakeBreadcrumbs : VantorsMatch.Foundation.Breadcrumbs.IBreadcrumbService
    {
        public void LogBreadcrumb(string message)
        {
        }
    }
}
