/*
 * Checks how many rewarded ads a player may watch in a UTC day: how many game rounds may use ads,
 * how many ads one round may use, and what happens when the day changes. The constructor builds
 * the service over a test storage, a settable day, a wallet and fixed limits of five rounds, or
 * two for a payer. The tests alternate RewardedAdUsed, which records a watched ad, with
 * IsAdAvailable, which reads the record back. They steer the outcome by changing the shared day
 * and wallet fields after the service is built, so the service must read both anew on later calls.
 */
using VantorsMatch.Economy.Ads;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Ads;

public sealed class AdAvailabilityServiceTests
{
    private const long DAY = 86_400;
    /// <summary>
    /// An exact multiple of DAY (20,454 × 86,400), so it is a UTC midnight in Unix seconds.
    /// </summary>
    private const long MONDAY = 1_767_225_600;

    private readonly IStorageService _storage = FileStorageService.StorageServiceForTesting("/ads");
    private readonly UtcDay _day = new() { Midnight = MONDAY };
    private readonly PayerWallet _wallet = new();
    private readonly AdAvailabilityService _ads;

    public AdAvailabilityServiceTests()
    {
        _ads = new AdAvailabilityService(_storage, new FixedFeatures(FeatureType.EgpAds), new Limits(5, 2), _wallet, _day);
    }

    [Fact]
    public void FiveGameRoundsADayGetAdsEachUpToThreeAndASixthGetsNone()
    {
        for (var round = 1; round <= 5; round++)
        {
            Assert.True(_ads.IsAdAvailable(round));
            _ads.RewardedAdUsed(round);
        }

        // Five rounds have used an ad, so a sixth is refused while those five may go on: after the
        // second ad a round still has one left, after the third none.
        Assert.False(_ads.IsAdAvailable(6));
        for (var round = 1; round <= 5; round++)
        {
            _ads.RewardedAdUsed(round);
            Assert.True(_ads.IsAdAvailable(round));
            _ads.RewardedAdUsed(round);
            Assert.False(_ads.IsAdAvailable(round));
        }
    }

    [Fact]
    public void APayerIsCappedByThePayersLimit()
    {
        _wallet.Paid = true;
        _ads.RewardedAdUsed(1);
        _ads.RewardedAdUsed(2);

        Assert.False(_ads.IsAdAvailable(3));
        // Round 2 already counts among the payer's two, so the cap on rounds does not shut it out
        // of its remaining ads.
        Assert.True(_ads.IsAdAvailable(2));
    }

    [Fact]
    public void AtUtcMidnightTheCountsStartAgainAndYesterdaysRecordIsGone()
    {
        for (var round = 1; round <= 5; round++)
        {
            _ads.RewardedAdUsed(round);
        }
        // Taken before the day moves, because afterwards DayKey would no longer lead to the old
        // record.
        var yesterday = _ads.DayKey();
        Assert.True(_storage.HasKey(yesterday));

        _day.Midnight += DAY;

        // This query is the only service call after midnight, so asking is enough to drop the old
        // record; no ad has to be watched first.
        Assert.True(_ads.IsAdAvailable(6));
        Assert.False(_storage.HasKey(yesterday));
        Assert.Equal((MONDAY + DAY) + "LevelFailEgp", _storage.Load<LastRecordDateData>(AdAvailabilityService.LAST_RECORD_DATE_KEY).Value);
    }

    [Fact]
    public void WithoutTheFeatureThereIsNoAd()
    {
        var locked = new AdAvailabilityService(_storage, FixedFeatures.NothingUnlocked, new Limits(5, 5), _wallet, _day);

        Assert.False(locked.IsAdAvailable(1));
    }

    private sealed class UtcDay : ITimeProvider
    {
        public long Midnight { get; set; }

        public float ElapsedTimeSinceAppStart => 0f;

        /// <summary>
        /// One hour past midnight keeps the two timestamps apart, so a record dated by the current
        /// time instead of the day's start would fail the midnight test.
        /// </summary>
        public long UnixTimestampUtc => Midnight + 3600;

        public long UnixTimestampUtcFromDate => Midnight;

        public void Add(TimeSpan span) => Midnight += (long)span.TotalSeconds;
    }

    private sealed class Limits(long perDay, long perDayPayer) : IConfigurationService
    {
        public IValue GetValue(string key) => new DefaultValue((key == AdAvailabilityService.LEVELS_PER_DAY_PAYER_KEY ? perDayPayer : perDay)
            .ToString(System.Globalization.CultureInfo.InvariantCulture));

        public bool IsRemoteConfigAvailable() => false;
    }
}
