/*
 * Checks how ad callbacks become analytics events, by feeding an AdTracker and comparing what the
 * recording tracker received. LoadedLevel is passed to it twice, once as the source of level
 * metadata and once as the count of offers already used, so one object decides the level half of
 * the expected events. The other half comes from the event arguments.
 */
using SharedModel.Levels;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Ads;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Ads;

public class AdTrackerTests
{
    private readonly RecordingTracker _tracker = new();
    private readonly LoadedLevel _level = new();
    private readonly AdTracker _ads;

    public AdTrackerTests()
    {
        _ads = new AdTracker(_tracker, _level, _level);
    }

    [Fact]
    public void AWatchedAdCountsAfterTheAdOffersAlreadyUsedInTheRound()
    {
        _level.AdOffersUsed = 2;

        _ads.AdEgpUsed(new AdEgpUsedEventArgs("net", "egp", "GB", 0.02, "exact", 1.5, "B", null!));

        // The 3 is the two offers already used plus this ad; 42, 7 and the round id come from
        // LoadedLevel, the rest from the arguments.
        Assert.Equal(
            [new AdEgpUsed2(1714638645, 42, 1, 7, 1, 3, "net", 0.02, "exact", "GB", 1.5, abTest: "B")],
            _tracker.Tracked);
    }

    [Fact]
    public void TextsTheAdapterLeftOutAreReportedEmptyInsteadOfFailingTheAdsSuccess()
    {
        // Network, precision and country turn from null into empty text, while the A/B test stays
        // null, so a reader of the event can still tell that there was none.
        _ads.AdEgpUsed(new AdEgpUsedEventArgs(null!, null!, null!, 0, null!, 0, null!, null!));
        _ads.AdFailed(new AdFailedEventArgs(null!, 3));

        var used = Assert.IsType<AdEgpUsed2>(_tracker.Tracked[0]);
        Assert.Equal((string.Empty, string.Empty, string.Empty), (used.AdNetwork, used.RevenuePrecision, used.Country));
        Assert.Null(used.AbTest);
        Assert.Equal(new AdFailed(string.Empty, 3), _tracker.Tracked[1]);
    }

    [Fact]
    public void ATapInsideAnAdIsAnInterfaceInteraction()
    {
        _ads.AdClicked();

        Assert.Equal([new GuiInteraction(UiElement.EgpAd)], _tracker.Tracked);
    }

    private sealed class LoadedLevel : ILoadedLevelMetadataService, IEgpUseProvider
    {
        /// <summary>
        /// Set by a test before it reports the ad, since the tracker reads it at that moment.
        /// </summary>
        public int AdOffersUsed { get; set; }

        public bool HasLoadedLevel() => true;

        public LevelMetaData GetMetaData() => new() { ProgressionId = 1, LevelOrdinal = 42, Version = 7, MappingId = 1 };

        public long GetGameRoundId() => 1714638645;

        public int NumberOfEgpsUsedThisGameround() => AdOffersUsed;
    }
}
