/*
 * Checks when a feature counts as unlocked, enabled and available. The gate combines two answers:
 * whether the player's level has reached the feature's unlock level, and whether configuration or
 * an A/B test case switches the feature on. Tests change the player level and the overrides on one
 * started fixture, ask the gate again, and look at the tracker to see whether a test's first use
 * was reported. Overrides that belong to an A/B test are followed by a forced update of the test
 * service before the gate is asked.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Features;

public class FeatureAvailabilityServiceTests
{
    private readonly AbTestingFixture _ab = new AbTestingFixture().Started();

    /// <summary>
    /// The fixture starts in the field initialiser, before this body runs. Clearing here drops
    /// whatever the start tracked, so later checks see just the events of the test itself.
    /// </summary>
    public FeatureAvailabilityServiceTests() => _ab.Tracker.Tracked.Clear();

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
        Assert.Equal(unlockLevel, new FeatureUnlockLevels(_ab.Configuration).GetUnlockLevelForFeature(feature));

        // Tries both sides of the limit: for level 8, a player at 7 is locked out and a player at
        // 8 is let in. Features with unlock level 0 are tried at -1 and 0.
        _ab.Player.GlobalOrdinalLevel = unlockLevel - 1;
        Assert.False(_ab.Gate.HasPassedUnlockLevelForFeature(feature));
        _ab.Player.GlobalOrdinalLevel = unlockLevel;
        Assert.True(_ab.Gate.HasPassedUnlockLevelForFeature(feature));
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
        // Level 1000 is above the unlock level of every feature listed, the highest being 100 for
        // the ads. Enabled and available must therefore agree, and a false can come only from the
        // switch.
        _ab.Player.GlobalOrdinalLevel = 1000;

        Assert.Equal(enabled, _ab.Gate.IsFeatureEnabled(feature));
        Assert.Equal(enabled, _ab.Gate.IsFeatureAvailable(feature));
        Assert.Empty(_ab.Tracker.Tracked);
    }

    [Fact]
    public void AToggleOverrideSwitchesAFeatureOffAtAnyLevel()
    {
        Assert.True(_ab.Gate.IsFeatureAvailable(FeatureType.HelpshiftSupport));

        // Takes effect on the next question to the gate, without the forced update that the A/B
        // test overrides get below.
        _ab.Overrides.SetKey("toggle_helpshift", false);

        Assert.False(_ab.Gate.IsFeatureAvailable(FeatureType.HelpshiftSupport));
    }

    [Fact]
    public void AnAdsStartLevelOfMinusOneKeepsTheAdsLockedForever()
    {
        // The value -1 is not used as a level, which every player would pass. It becomes
        // int.MaxValue, and the player set one below that is still locked out.
        _ab.Overrides.SetKey("int_ads_start_level", -1);
        _ab.Player.GlobalOrdinalLevel = int.MaxValue - 1;

        Assert.Equal(int.MaxValue, new FeatureUnlockLevels(_ab.Configuration).GetUnlockLevelForFeature(FeatureType.EgpAds));
        Assert.False(_ab.Gate.HasPassedUnlockLevelForFeature(FeatureType.EgpAds));
    }

    [Fact]
    public void TheAdsFollowTheirTestCaseAndReportItsFirstUseOnlyOnceTheLevelIsReached()
    {
        _ab.Overrides.SetKey("ab_egp_ads_running", true);
        _ab.Overrides.SetKey("ab_egp_ads_case", 2);
        // Makes the service take up the two overrides above; the gate is asked only after this.
        _ab.Service.UpdateValues(force: true);
        _ab.Player.GlobalOrdinalLevel = 99;

        // At level 99 the case already enables the ads, but they are not available and no use is
        // reported.
        Assert.False(_ab.Gate.IsFeatureAvailable(FeatureType.EgpAds));
        Assert.Empty(_ab.Tracker.Tracked);

        Assert.True(_ab.Gate.IsFeatureEnabled(FeatureType.EgpAds));
        _ab.Player.GlobalOrdinalLevel = 100;
        Assert.True(_ab.Gate.IsFeatureAvailable(FeatureType.EgpAds));
        // Exactly one event is expected after all the calls, carrying case 2, so reaching the
        // level must not report the test twice.
        Assert.Equal([new AbTestEnabled4("egp_ads", 0, 2)], _ab.Tracker.Tracked);
    }

    [Fact]
    public void ACaseOtherThanControlOpensTheAdsEvenWhenTheTestDoesNotRun()
    {
        // Sets the case without the running flag. The ads are enabled all the same, but nothing is
        // tracked for a test that is not running.
        _ab.Overrides.SetKey("ab_egp_ads_case", 3);
        _ab.Service.UpdateValues(force: true);

        Assert.True(_ab.Gate.IsFeatureEnabled(FeatureType.EgpAds));
        Assert.Empty(_ab.Tracker.Tracked);
    }
}
