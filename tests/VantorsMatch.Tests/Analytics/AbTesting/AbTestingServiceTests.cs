/*
 * Checks how the A/B testing service assigns each configured test a case, saves it and reports it.
 * A fixture supplies the service with a clock, game states, saved data, a tracker and loggers, and
 * the tests steer it through debug overrides or remote configuration values. New values reach an
 * assignment when the service starts, when UpdateValues is forced, or when the hub is entered long
 * enough after the last check. The tests then compare the stored data with the tracked events.
 */
using VantorsMatch.Analytics.AbTesting;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Tests.TestSupport;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Analytics.AbTesting;

public class AbTestingServiceTests
{
    /// <summary>
    /// In the order in which the service reports and saves them: the first test compares whole
    /// sequences, so the order counts.
    /// </summary>
    private static readonly string[] TestNames = ["egp_ads", "ostrels_challenge", "egp_offers"];

    [Fact]
    public void TheFirstStartAssignsAndReportsTheDefaultsOfEachTestOnceAndLaterStartsKeepThem()
    {
        var first = new AbTestingFixture().Started();

        Assert.Equal(TestNames.Select(name => new AbTestDefaultValueAssigned2(name)), first.Tracker.Tracked);
        Assert.Equal(
            TestNames.Select(name => new AbTestData { Name = name, AssignmentSource = AbAssignmentSource.Local }),
            first.Saved.TestDatas);
        Assert.Equal(
            [
                "[INFO] AbTestingService: AbTestConfig added: Name: \"egp_ads\", RunningKey: \"ab_egp_ads_running\", TestCaseKey: \"ab_egp_ads_case\", VersionKey: \"ab_egp_ads_version\", TestCaseType: AbTestCaseAbcd",
                "[INFO] AbTestingService: AbTestConfig added: Name: \"ostrels_challenge\", RunningKey: \"ab_ostrels_challenge_running\", TestCaseKey: \"ab_ostrels_challenge_case\", VersionKey: \"ab_ostrels_challenge_version\", TestCaseType: AbTestCase",
                "[INFO] AbTestingService: AbTestConfig added: Name: \"egp_offers\", RunningKey: \"ab_egp_offers_running\", TestCaseKey: \"ab_egp_offers_case\", VersionKey: \"ab_egp_offers_version\", TestCaseType: AbTestCase",
                "[INFO] AbTestingService: Assigned Default A/B test values.",
                "[INFO] AbTestingService: Assigned Default A/B test values.",
                "[INFO] AbTestingService: Assigned Default A/B test values.",
            ],
            first.Loggers.Lines);

        // The second run must find what the first one saved. Entering the hub straight after the
        // start adds no event either.
        var later = first.NextRun().Started();
        later.GameStates.Enter(GameStateId.Hub);

        Assert.Empty(later.Tracker.Tracked);
        Assert.Equal(first.Saved.TestDatas, later.Saved.TestDatas);
        // A test that is not running still answers, with false and the control case.
        Assert.Equal(new AbTestCaseResult<AbTestCaseAbcd>(false, AbTestCaseAbcd.Control), later.Service.GetTestCase<AbTestCaseAbcd>("egp_ads"));
    }

    /// <summary>
    /// The limit is inclusive: 599 seconds after the start is too early, 600 is enough. Entering
    /// Switcher triggers no check, even after an hour.
    /// </summary>
    [Theory]
    [InlineData(GameStateId.Hub, 599, false)]
    [InlineData(GameStateId.Hub, 600, true)]
    [InlineData(GameStateId.Switcher, 3600, false)]
    public void EnteringTheHubRechecksAtMostOnceInTenMinutes(GameStateId entered, long secondsLater, bool rechecked)
    {
        var ab = new AbTestingFixture().Started();
        // Set after the start, so the assignment made there cannot contain them. Only a recheck
        // can turn Control into Variation.
        ab.Overrides.SetKey("ab_egp_offers_running", true);
        ab.Overrides.SetKey("ab_egp_offers_case", 1);

        ab.Clock.AddTime(secondsLater);
        ab.GameStates.Enter(entered);

        Assert.Equal(
            new AbTestCaseResult<AbTestCase>(rechecked, rechecked ? AbTestCase.Variation : AbTestCase.Control),
            ab.Service.GetTestCase<AbTestCase>("egp_offers"));
    }

    [Fact]
    public void ADebugOverrideWinsUntilItIsRemovedAndItsFirstUseIsReportedOnce()
    {
        var ab = new AbTestingFixture().Started();
        // The start has already reported the defaults. Clearing them lets the check below compare
        // the complete list of later events.
        ab.Tracker.Tracked.Clear();
        ab.Overrides.SetKey("ab_egp_ads_running", true);
        ab.Overrides.SetKey("ab_egp_ads_case", 2);

        // No time has passed on the clock, so the update is forced instead of waiting out the ten
        // minutes.
        ab.Service.UpdateValues(force: true);
        ab.Service.TrackAbTestAsEnabled("egp_ads");
        ab.Service.TrackAbTestAsEnabled("egp_ads");

        Assert.Equal(
            new AbTestData { Name = "egp_ads", Running = true, Value = 2, EnableTimeStamp = ab.Clock.UnixTimestampUtc, AssignmentSource = AbAssignmentSource.Override },
            ab.Service.GetAbTestData("egp_ads"));
        Assert.Equal(new AbTestCaseResult<AbTestCaseAbcd>(true, AbTestCaseAbcd.B), ab.Service.GetTestCase<AbTestCaseAbcd>("egp_ads"));
        // Two calls give one event, with version 0, as no version was overridden, and case 2,
        // which is B. The override itself is not reported as an assignment.
        Assert.Equal([new AbTestEnabled4("egp_ads", 0, 2)], ab.Tracker.Tracked);
        Assert.Equal(["egp_ads"], ab.Saved.HasBeenEnabled);
        Assert.Contains(ab.Service.GetAbTestData("egp_ads"), ab.Saved.TestDatas);

        ab.Overrides.RemoveKey("ab_egp_ads_running");
        ab.Overrides.RemoveKey("ab_egp_ads_case");
        ab.Service.UpdateValues(force: true);

        // Nothing of the override remains: running, value and time stamp are back at their
        // defaults, and the default assignment is reported again as the newest event.
        Assert.Equal(new AbTestData { Name = "egp_ads", AssignmentSource = AbAssignmentSource.Local }, ab.Service.GetAbTestData("egp_ads"));
        Assert.Equal(new AbTestDefaultValueAssigned2("egp_ads"), ab.Tracker.Tracked[^1]);
    }

    /// <summary>
    /// A flag counts as case 1 or 0, also when written as text. A version may be numeric text, but
    /// "next" and 3.5 both give 0; the fraction is not cut to 3.
    /// </summary>
    [Theory]
    [InlineData(2L, "7", 2, 7)]
    [InlineData("true", "next", 1, 0)]
    [InlineData(false, 3.5, 0, 0)]
    public void CasesAreNumbersOrFlagsAndVersionsAreNumbersOrZero(object testCase, object version, int expectedCase, int expectedVersion)
    {
        var ab = new AbTestingFixture().Started();
        // The text "on" must count as running, since each row expects Running to be true.
        ab.Overrides.SetKey("ab_ostrels_challenge_running", "on");
        ab.Overrides.SetKey("ab_ostrels_challenge_case", testCase);
        ab.Overrides.SetKey("ab_ostrels_challenge_version", version);

        ab.Service.UpdateValues(force: true);

        var data = ab.Service.GetAbTestData("ostrels_challenge")!;
        Assert.Equal((true, expectedCase, expectedVersion), (data.Running, data.Value, data.Version));
    }

    [Fact]
    public void ATestIsReadOnlyThroughItsOwnCaseType()
    {
        var ab = new AbTestingFixture().Started();

        var wrongType = Assert.Throws<InvalidCastException>(() => ab.Service.GetTestCase<AbTestCaseAbcd>("egp_offers"));
        // The message carries the full type name, so moving AbTestCase to another namespace breaks
        // this line.
        Assert.Equal("AbTest egp_offers is configured with TestCase type VantorsMatch.Foundation.AbTesting.AbTestCase", wrongType.Message);
        // A name that is not configured throws instead of answering with the control case.
        Assert.Throws<KeyNotFoundException>(() => ab.Service.GetTestCase<AbTestCase>("sky_trials"));
    }

    [Fact]
    public void ARemoteSourceAssignsRunningTestsAndReportsChangesAndStops()
    {
        var ab = new AbTestingFixture();
        // Set before the start, so that the first assignment already reads the remote values.
        Remote(ab, running: "true", testCase: "1", version: "3");
        ab.Started();

        // Tests without remote values report their defaults at the start, so those events are
        // filtered out.
        Assert.Equal([new AbTestAssigned4("egp_offers", 3, 1)], ab.Tracker.Tracked.Where(e => e is not AbTestDefaultValueAssigned2));
        Assert.Equal(AbAssignmentSource.Remote, ab.Service.GetAbTestData("egp_offers")!.AssignmentSource);
        // Puts the name into HasBeenEnabled; without this call the check that it is empty at the
        // end would prove nothing.
        ab.Service.TrackAbTestAsEnabled("egp_offers");
        ab.Tracker.Tracked.Clear();

        // Two separate updates: the first changes the case from 1 to 0 while the test runs, the
        // second stops it. Each must give exactly one event.
        Remote(ab, running: "true", testCase: "0", version: "3");
        ab.Service.UpdateValues(force: true);
        Remote(ab, running: "false", testCase: "0", version: "3");
        ab.Service.UpdateValues(force: true);

        Assert.Equal([new AbTestAssigned4("egp_offers", 3, 0), new AbTestStopped4("egp_offers", 3, 0)], ab.Tracker.Tracked);
        Assert.Empty(ab.Saved.HasBeenEnabled);
        // After the stop the version and the remote source stay, while the time stamp is gone.
        Assert.Equal(new AbTestData { Name = "egp_offers", Version = 3, AssignmentSource = AbAssignmentSource.Remote }, ab.Service.GetAbTestData("egp_offers"));
        Assert.Contains("[INFO] AbTestingService: AbTest assigned: {Name: \"egp_offers\", Running: True, Version: 3, Value: 0, EnableTimeStamp: " + ab.Clock.UnixTimestampUtc, ab.Loggers.Lines);
        Assert.Contains("[INFO] AbTestingService: AbTest stopped: {Name: \"egp_offers\", Running: False, Version: 3, Value: 0, EnableTimeStamp: ", ab.Loggers.Lines);
    }

    [Fact]
    public void ALocalAssignmentTakesANewRunningRemoteVersionAndReportsARemoteStopWithItsOwnValues()
    {
        var ab = new AbTestingFixture().Started();
        ab.Tracker.Tracked.Clear();

        Remote(ab, running: "false", testCase: "1", version: "4");
        ab.Service.UpdateValues(force: true);
        // The event carries the local version 0 and case 0, not the remote 4 and 1, and the
        // assignment stays local.
        Assert.Equal([new AbTestStopped4("egp_offers", 0, 0)], ab.Tracker.Tracked);
        Assert.Equal(AbAssignmentSource.Local, ab.Service.GetAbTestData("egp_offers")!.AssignmentSource);

        // Only the running flag differs from the values above, and now version, case and source
        // are all taken over.
        Remote(ab, running: "true", testCase: "1", version: "4");
        ab.Service.UpdateValues(force: true);
        Assert.Equal(
            new AbTestData { Name = "egp_offers", Running = true, Version = 4, Value = 1, EnableTimeStamp = ab.Clock.UnixTimestampUtc, AssignmentSource = AbAssignmentSource.Remote },
            ab.Service.GetAbTestData("egp_offers"));
    }

    /// <summary>
    /// Sets the three remote values of egp_offers as text. They take effect at the next start or
    /// update, not at this call.
    /// </summary>
    private static void Remote(AbTestingFixture ab, string running, string testCase, string version)
    {
        ab.Configuration.SetRemote("ab_egp_offers_running", running);
        ab.Configuration.SetRemote("ab_egp_offers_case", testCase);
        ab.Configuration.SetRemote("ab_egp_offers_version", version);
    }
}
