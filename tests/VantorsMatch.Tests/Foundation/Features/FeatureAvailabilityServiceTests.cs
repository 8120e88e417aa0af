/*
 * Checks when a feature is open to the player, which takes both a reached unlock level and a
 * switched-on feature. The tests set the player's level and configuration overrides on a shared
 * AbTestingFixture, then question its gate. The fixture's tracker shows whether a question was
 * reported as the first use of an A/B test.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Features;

public class FeatureAvailabilityServiceTests
{
    private readonly AbTestingFixture ab = new AbTestingFixture().Started();

    /// <summary>
    /// Events tracked while the fixture started are dropped, so the assertions below see only what
    /// the test itself causes. xUnit builds a new instance for each case, so levels and overrides
    /// do not leak between cases.
    /// </summary>
    public FeatureAvailabilityServiceTests() => ab.Tracker.Tracked.Clear();

    [Theory]
    [InlineData(FeatureType.BoosterHammer, 8)]
    [InlineData(FeatureType.BoosterShuffle, 20)]
    [InlineData(FeatureType.BoosterVertical, 14)]
    [InlineData(FeatureType.BoosterHorizontal, 17)]
    [InlineData(FeatureType.BoosterLineBlast, 3)]
    [InlineData(FeatureType.BoosterBomb, 3)]
    [InlineData(FeatureType.BoosterVantors, 3)]
    [InlineData(FeatureType.Streak, 32)]
    [InlineData(FeatureType.DailyMission, 5)]
    [InlineData(FeatureType.MetaFlows, 0)]
    [InlineData(FeatureType.EndOfContent, 0)]
    [InlineData(FeatureType.Collections, 10)]
    [InlineData(FeatureType.Narrative, 0)]
    [InlineData(FeatureType.EgpAds, 100)]
    [InlineData(FeatureType.HelpshiftSupport, 0)]
    [InlineData(FeatureType.TimeLimitedOffers, 0)]
    [InlineData(FeatureType.SkyTrials, 26)]
    [InlineData(FeatureType.NotificationPermission, 10)]
    [InlineData(FeatureType.SkyTrialsPlayerInfo, 0)]
    [InlineData(FeatureType.OstrelsChallenge, 13)]
    [InlineData(FeatureType.RateUs, 0)]
    public void EachFeatureUnlocksAtItsLevel(FeatureType feature, int unlockLevel)
    {
        Assert.Equal(unlockLevel, new FeatureUnlockLevels(ab.Configuration).GetUnlockLevelForFeature(feature));

        // Both sides of the boundary are tried: BoosterHammer is locked at 7 and open at 8. For
        // features that unlock at 0 the locked side is level -1.
        ab.Player.GlobalOrdinalLevel = unlockLevel - 1;
        Assert.False(ab.Gate.HasPassedUnlockLevelForFeature(feature));
        ab.Player.GlobalOrdinalLevel = unlockLevel;
        Assert.True(ab.Gate.HasPassedUnlockLevelForFeature(feature));
    }

    [Theory]
    [InlineData(FeatureType.EndOfContent, false)]
    [InlineData(FeatureType.TimeLimitedOffers, false)]
    [InlineData(FeatureType.SkyTrials, false)]
    [InlineData(FeatureType.SkyTrialsPlayerInfo, false)]
    [InlineData(FeatureType.RateUs, false)]
    [InlineData(FeatureType.EgpAds, false)]
    [InlineData(FeatureType.HelpshiftSupport, true)]
    [InlineData(FeatureType.OstrelsChallenge, true)]
    [InlineData(FeatureType.BoosterBomb, true)]
    public void TheShippedDefaultsSwitchFeaturesAsConfigured(FeatureType feature, bool enabled)
    {
        // Level 1000 lies above the unlock levels listed in the previous test, the highest being
        // 100, so availability depends on the switch alone and both questions must agree.
        ab.Player.GlobalOrdinalLevel = 1000;

        Assert.Equal(enabled, ab.Gate.IsFeatureEnabled(feature));
        Assert.Equal(enabled, ab.Gate.IsFeatureAvailable(feature));
        Assert.Empty(ab.Tracker.Tracked);
    }

    [Fact]
    public void AToggleOverrideSwitchesAFeatureOffAtAnyLevel()
    {
        Assert.True(ab.Gate.IsFeatureAvailable(FeatureType.HelpshiftSupport));

        // The toggle works on the next question, without a call to UpdateValues.
        ab.Overrides.SetKey("toggle_helpshift", false);

        Assert.False(ab.Gate.IsFeatureAvailable(FeatureType.HelpshiftSupport));
    }

    [Fact]
    public void AnAdsStartLevelOfMinusOneKeepsTheAdsLockedForever()
    {
        ab.Overrides.SetKey("int_ads_start_level", -1);
        // A level equal to the unlock level counts as passed, so the player stands one below
        // int.MaxValue, the value that -1 is turned into.
        ab.Player.GlobalOrdinalLevel = int.MaxValue - 1;

        Assert.Equal(int.MaxValue, new FeatureUnlockLevels(ab.Configuration).GetUnlockLevelForFeature(FeatureType.EgpAds));
        Assert.False(ab.Gate.HasPassedUnlockLevelForFeature(FeatureType.EgpAds));
    }

    [Fact]
    public void TheAdsFollowTheirTestCaseAndReportItsFirstUseOnlyOnceTheLevelIsReached()
    {
        ab.Overrides.SetKey("ab_egp_ads_running", true);
        ab.Overrides.SetKey("ab_egp_ads_case", 2);
        // The refresh comes after both overrides, so that the updated values include them.
        ab.Service.UpdateValues(force: true);
        ab.Player.GlobalOrdinalLevel = 99;

        Assert.False(ab.Gate.IsFeatureAvailable(FeatureType.EgpAds));
        // A question asked at level 99 must not count as a use of the test.
        Assert.Empty(ab.Tracker.Tracked);

        // IsFeatureEnabled ignores the level and is already true at 99. The tracker is read after
        // both calls, which together may report the first use just once.
        Assert.True(ab.Gate.IsFeatureEnabled(FeatureType.EgpAds));
        ab.Player.GlobalOrdinalLevel = 100;
        Assert.True(ab.Gate.IsFeatureAvailable(FeatureType.EgpAds));
        Assert.Equal([new AbTestEnabled4("egp_ads", 0, 2)], ab.Tracker.Tracked);
    }

    [Fact]
    public void ACaseOtherThanControlOpensTheAdsEvenWhenTheTestDoesNotRun()
    {
        // The running flag is left alone: case 3 opens the ads, which are off by default, yet no
        // use is reported.
        ab.Overrides.SetKey("ab_egp_ads_case", 3);
        ab.Service.UpdateValues(force: true);

        Assert.True(ab.Gate.IsFeatureEnabled(FeatureType.EgpAds));
        Assert.Empty(ab.Tracker.Tracked);
    }
}
