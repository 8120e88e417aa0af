/*
 * Checks the rules that settle a difference between the device's record and the backend's, one
 * rule for each kind of save part. Rules take the device's record first and the backend's second.
 * Some build a result from both sides, such as the wallet with its larger balances; others pick
 * one whole record by comparing fields in a fixed order, and Assert.Same then proves that nothing
 * was mixed. Who wins a tie differs from rule to rule, so the tie rows matter as much as the
 * others. Small builders at the end turn the numbers of a row into records.
 */
using SharedModel.DailyMissions;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class SyncedStorageMergeRulesTests
{
    /// <summary>
    /// Gold, scrap and timestamp are each taken at their larger value, so the result can match
    /// neither side: 50 gold and 10 scrap against 80 and 5 give 80 and 10. Purchase ids are united
    /// with the device's first, so "a" and "b,a" give "a,b".
    /// </summary>
    [Theory]
    // local gold, scrap, stamp, ids | remote gold, scrap, stamp, ids | merged
    [InlineData(50, 10, 0, "a", 80, 5, 0, "b,a", 80, 10, 0, "a,b")]
    [InlineData(80, 5, 300, "", 80, 5, 200, "c", 80, 5, 300, "c")]
    [InlineData(0, 0, 0, "", 0, 0, 0, "", 0, 0, 0, "")]
    public void WalletsKeepTheLargerBalancesAndEveryPurchaseOnce(
        int localGold, int localScrap, long localStamp, string localIds,
        int remoteGold, int remoteScrap, long remoteStamp, string remoteIds,
        int gold, int scrap, long stamp, string ids)
    {
        var merged = SyncedStorageMergeRules.MergeWallet(WalletOf(localGold, localScrap, localStamp, localIds), WalletOf(remoteGold, remoteScrap, remoteStamp, remoteIds));
        Assert.Equal((gold, scrap, stamp, ids), (merged.Gold, merged.Scrap, merged.PreviousPurchaseTimestamp, string.Join(",", merged.PreviousPurchaseIds)));
    }

    /// <summary>
    /// Level and streak are chosen independently: level 3 with 2 wins against level 5 with 1 win
    /// gives level 5 with 2 wins.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 5, 1, 5, 2)]
    [InlineData(9, 0, 1, 4, 9, 4)]
    public void LevelsKeepTheFurthestLevelAndTheLongestStreak(int localLevel, int localWins, int remoteLevel, int remoteWins, int level, int wins)
    {
        var merged = SyncedStorageMergeRules.MergeLevelData(
            new BackendLevelData { GlobalOrdinalLevel = localLevel, ConsecutiveWins = localWins },
            new BackendLevelData { GlobalOrdinalLevel = remoteLevel, ConsecutiveWins = remoteWins });
        Assert.Equal((level, wins), (merged.GlobalOrdinalLevel, merged.ConsecutiveWins));
    }

    [Fact]
    public void InventoriesKeepTheLargerCountOfEachBooster()
    {
        var local = new InventoryData { Hammer = 9, Bomb = 0 };
        var remote = new InventoryData { Hammer = 1, Bomb = 4 };
        var merged = SyncedStorageMergeRules.MergeInventory(local, remote);
        // Shuffle was set on neither side, so both hold the default 3 and the merge must keep 3
        // rather than add them up to 6.
        Assert.Equal((9, 4, 3), (merged.Hammer, merged.Bomb, merged.Shuffle));
    }

    /// <summary>
    /// The first difference decides: a running test at version 1 beats a stopped one at version 5,
    /// then the higher version wins, then the earlier enable time. A running test without an enable
    /// time loses to one that has it, so null does not count as earliest.
    /// </summary>
    [Theory]
    // local running, version, enable time | remote running, version, enable time | local wins
    [InlineData(true, 1, 100L, false, 5, 100L, true)]
    [InlineData(false, 2, null, false, 3, null, false)]
    [InlineData(false, 3, null, false, 2, null, true)]
    [InlineData(true, 2, 100L, true, 2, 200L, true)]
    [InlineData(true, 2, null, true, 2, 200L, false)]
    [InlineData(true, 2, 200L, true, 2, 100L, false)]
    public void AbTestsOfTheSameNamePreferRunningThenNewerThenEarlierEnabled(
        bool localRunning, int localVersion, long? localEnabled, bool remoteRunning, int remoteVersion, long? remoteEnabled, bool localWins)
    {
        var local = AbTests(new AbTestData { Name = "t", Running = localRunning, Version = localVersion, EnableTimeStamp = localEnabled });
        var remote = AbTests(new AbTestData { Name = "t", Running = remoteRunning, Version = remoteVersion, EnableTimeStamp = remoteEnabled });
        var merged = SyncedStorageMergeRules.MergeAbTests(local, remote);
        // The winner is taken as a whole, the same instance, with no fields from the other side.
        Assert.Same(localWins ? local.TestDatas[0] : remote.TestDatas[0], Assert.Single(merged.TestDatas));
    }

    [Fact]
    public void AbTestsKnownOnOneSideAreKeptAndTheEnabledHistoriesAreUnitedWithTheRunningTests()
    {
        var local = AbTests(new AbTestData { Name = "a", Running = true });
        local.HasBeenEnabled.Add("old");
        // "b" is not running but stands in the backend's history, while "c" is running and in
        // neither history. Both must end up in the merged history, which lists the device's
        // entries, then the backend's new ones, then the running tests not yet in it. "old" is on
        // both sides and appears once.
        var remote = AbTests(new AbTestData { Name = "b" }, new AbTestData { Name = "c", Running = true });
        remote.HasBeenEnabled.Add("b");
        remote.HasBeenEnabled.Add("old");
        var merged = SyncedStorageMergeRules.MergeAbTests(local, remote);
        Assert.Equal(["a", "b", "c"], merged.TestDatas.Select(test => test.Name));
        // A test enabled once stays enabled in the history, so its first use is never reported again.
        Assert.Equal(["old", "b", "a", "c"], merged.HasBeenEnabled);
    }

    /// <summary>
    /// End time is compared first, then the next start, then progress. An end of 200 with progress
    /// 0 beats an end of 100 with progress 9, and at equal ends a next start of 50 beats 40
    /// whatever the progress. A full tie goes to the backend's record.
    /// </summary>
    [Theory]
    // local end, next start, progress | remote end, next start, progress | local wins
    [InlineData(200, 0, 0, 100, 0, 9, true)]
    [InlineData(100, 0, 9, 200, 0, 0, false)]
    [InlineData(100, 50, 0, 100, 40, 9, true)]
    [InlineData(100, 50, 3, 100, 50, 2, true)]
    [InlineData(100, 50, 3, 100, 50, 3, false)]
    public void EventRunsPreferTheLaterEventThenTheFurtherProgressAndEqualOnesTakeTheBackends(
        long localEnd, long localNext, int localProgress, long remoteEnd, long remoteNext, int remoteProgress, bool localWins)
    {
        var local = new SkyTrialsData { EndTimestampSeconds = localEnd, NextEventStartTime = localNext, Progress = localProgress };
        var remote = new SkyTrialsData { EndTimestampSeconds = remoteEnd, NextEventStartTime = remoteNext, Progress = remoteProgress };
        Assert.Same(localWins ? local : remote, SyncedStorageMergeRules.MergeSkyTrials(local, remote));
        // Without a backend record there is nothing to compare, and the device's run stands.
        Assert.Same(local, SyncedStorageMergeRules.MergeSkyTrials(local, null));

        // The challenge run follows the same order of comparison, so the same row is put through
        // both rules.
        var localRun = new OstrelsChallengeData(0, localEnd, localNext, localProgress, true);
        var remoteRun = new OstrelsChallengeData(0, remoteEnd, remoteNext, remoteProgress, true);
        Assert.Same(localWins ? localRun : remoteRun, SyncedStorageMergeRules.MergeOstrelsChallenge(localRun, remoteRun));
        Assert.Same(localRun, SyncedStorageMergeRules.MergeOstrelsChallenge(localRun, null));
    }

    /// <summary>
    /// A tie in one tournament passes the decision to the next: 3 against 3, then 2 against 4,
    /// takes the backend's record. At equal levels a claimed reward counts as further. A full tie
    /// keeps the device's record, the reverse of the event runs. When the backend lacks a
    /// tournament that the device holds, the device's record stands, even with level 2 against 9 in
    /// the other one.
    /// </summary>
    [Theory]
    // local level, claimed of the two tournaments | remote level, claimed of the two (-1: not held) | local wins
    [InlineData(3, false, 2, false, 3, false, 4, false, false)]
    [InlineData(3, false, 2, false, 3, true, 2, false, false)]
    [InlineData(3, false, 2, false, -1, false, 9, false, true)]
    [InlineData(3, false, 2, false, 3, false, 2, false, true)]
    [InlineData(3, true, 2, false, 1, false, 1, false, true)]
    public void TournamentsTakeTheBackendsRecordWhenItIsFurtherInTheFirstTournamentBothKnow(
        int localFirst, bool localFirstClaimed, int localSecond, bool localSecondClaimed,
        int remoteFirst, bool remoteFirstClaimed, int remoteSecond, bool remoteSecondClaimed, bool localWins)
    {
        var local = Tournaments((localFirst, localFirstClaimed), (localSecond, localSecondClaimed));
        var remote = Tournaments((remoteFirst, remoteFirstClaimed), (remoteSecond, remoteSecondClaimed));
        Assert.Same(localWins ? local : remote, SyncedStorageMergeRules.MergeTournaments(local, remote));
    }

    [Fact]
    public void TournamentsKeepTheDevicesRecordWithoutABackendMapAndTakeTheBackendsWhenItKnowsMore()
    {
        var local = Tournaments((5, false));
        Assert.Same(local, SyncedStorageMergeRules.MergeTournaments(local, null));
        // A backend record whose map is null is treated like no record at all.
        Assert.Same(local, SyncedStorageMergeRules.MergeTournaments(local, new TournamentsData { Tournaments = null! }));
        // The number of known tournaments outweighs the levels: two at level 1 beat one at level
        // 5.
        var remote = Tournaments((1, false), (1, false));
        Assert.Same(remote, SyncedStorageMergeRules.MergeTournaments(local, remote));
    }

    /// <summary>
    /// The streak decides before the completed missions, so 3 with none completed beats 2 with
    /// three completed. At equal streaks the backend needs strictly more completed missions to win;
    /// 2 against 2 keeps the device's record.
    /// </summary>
    [Theory]
    // local streak, completed | remote streak, completed | local wins
    [InlineData(3, 0, 2, 3, true)]
    [InlineData(2, 3, 3, 0, false)]
    [InlineData(2, 2, 2, 2, true)]
    [InlineData(2, 1, 2, 2, false)]
    public void DailyMissionsPreferTheLongerStreakThenTheDevicesUnlessTheBackendCompletedMore(
        int localStreak, int localCompleted, int remoteStreak, int remoteCompleted, bool localWins)
    {
        var local = Missions(localStreak, localCompleted);
        var remote = Missions(remoteStreak, remoteCompleted);
        Assert.Same(localWins ? local : remote, SyncedStorageMergeRules.MergeDailyMissions(local, remote));
    }

    /// <summary>
    /// Seen progress is compared only when end time and target item agree, and then the device must
    /// be strictly ahead: 5 beats 4, but 4 against 4 takes the backend's. For different events only
    /// the end time counts, so at equal ends with another target the backend wins even against a
    /// seen progress of 9.
    /// </summary>
    [Theory]
    // local end, target, last seen | remote end, target, last seen | local wins
    [InlineData(100, SwitcherElementType.MatchableRed, 5, 100, SwitcherElementType.MatchableRed, 4, true)]
    [InlineData(100, SwitcherElementType.MatchableRed, 4, 100, SwitcherElementType.MatchableRed, 4, false)]
    [InlineData(200, SwitcherElementType.MatchableRed, 0, 100, SwitcherElementType.MatchableRed, 9, true)]
    [InlineData(100, SwitcherElementType.MatchableRed, 9, 100, SwitcherElementType.MatchableBlue, 0, false)]
    public void CollectionsKeepTheFurtherSeenProgressOfOneEventOrTheLaterEvent(
        long localEnd, SwitcherElementType localTarget, int localSeen, long remoteEnd, SwitcherElementType remoteTarget, int remoteSeen, bool localWins)
    {
        var local = new CollectionsData { EndTimestampSeconds = localEnd, TargetItem = localTarget, LastSeenProgress = localSeen };
        var remote = new CollectionsData { EndTimestampSeconds = remoteEnd, TargetItem = remoteTarget, LastSeenProgress = remoteSeen };
        Assert.Same(localWins ? local : remote, SyncedStorageMergeRules.MergeCollections(local, remote));
    }

    [Fact]
    public void AttributionIdsAddTheBackendsNewOnesToTheDevicesListAndLogTheResult()
    {
        var local = new AttributionIdsData([new AttributionIdPlatform("a", "android")]);
        // An entry is the same only when id and platform both match: "a android" is already known,
        // while "a ios" counts as new.
        var remote = new AttributionIdsData([new AttributionIdPlatform("b", "ios"), new AttributionIdPlatform("a", "android"), new AttributionIdPlatform("a", "ios")]);
        var logs = new RecordingLoggerFactory();

        var merged = SyncedStorageMergeRules.MergeAttributionIds(local, remote, logs.Create("merge"));

        Assert.NotSame(local, merged);
        // The merged record is new but holds the device's own list, to which the new entries were
        // added. The local record therefore changes with the merge, so a caller cannot use it
        // afterwards as a picture of the state before.
        Assert.Same(local.Ids, merged.Ids);
        Assert.Equal(["a android", "b ios", "a ios"], merged.Ids.Select(entry => entry.Id + " " + entry.Platform));
        Assert.Contains(logs.Lines, line => line.EndsWith("Merged AttributionIdsData: Id: a, Platform: android,Id: b, Platform: ios,Id: a, Platform: ios", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stages come first, so stage 3 with nothing placed beats stage 2 with 9 placed. At equal
    /// stages more placed buildings win, and a full tie keeps the device's record.
    /// </summary>
    [Theory]
    // local stages, placed | remote stages, placed | local wins
    [InlineData(3, 0, 2, 9, true)]
    [InlineData(2, 9, 3, 0, false)]
    [InlineData(2, 4, 2, 4, true)]
    [InlineData(2, 4, 2, 5, false)]
    public void BuildingsPreferMoreStagesThenMorePlacedBuildings(int localStages, int localPlaced, int remoteStages, int remotePlaced, bool localWins)
    {
        var local = Buildings(localStages, localPlaced);
        var remote = Buildings(remoteStages, remotePlaced);
        Assert.Same(localWins ? local : remote, SyncedStorageMergeRules.MergeBuildingData(local, remote));
        // A backend record without a world list cannot be compared, so the device's is kept.
        Assert.Same(local, SyncedStorageMergeRules.MergeBuildingData(local, new BackendBuildingData { WorldDataList = null! }));
    }

    [Fact]
    public void TutorialsFinishedOnEitherSideStayFinishedInANewRecordWhenTheBackendAddsOne()
    {
        var local = new TutorialSaveData();
        local.TutorialFinished["a"] = true;
        var remote = new TutorialSaveData();
        // The backend's false must not undo the device's true.
        remote.TutorialFinished["a"] = false;
        remote.TutorialFinished["b"] = true;
        var merged = SyncedStorageMergeRules.MergeTutorials(local, remote);
        Assert.Equal([("a", true), ("b", true)], merged.TutorialFinished.Select(entry => (entry.Key, entry.Value)));
        // A new record, so the device stores it; the device's own record is left as it was.
        Assert.NotSame(local, merged);
        Assert.Equal(["a"], local.TutorialFinished.Keys);
        // When the backend adds nothing, the device's own instance comes back instead of a copy.
        Assert.Same(local, SyncedStorageMergeRules.MergeTutorials(local, local));
    }

    /// <summary>
    /// Name and avatar travel as a pair: when the backend has no name, its avatar is ignored too
    /// and the device's avatar 1 stays with "me".
    /// </summary>
    [Theory]
    [InlineData("them", 2, "them", 2)]
    [InlineData(null, 0, "me", 1)]
    [InlineData("", 3, "me", 1)]
    public void TheProfileTakesTheBackendsNameUnlessTheBackendHasNone(string? remoteName, int remoteAvatar, string name, int avatar)
    {
        var profile = SyncedStorageMergeRules.MergeProfile(new PlayerProfileData("me", 1), new PlayerProfileData(remoteName, remoteAvatar));
        Assert.Equal((name, avatar), (profile.PlayerName, profile.AvatarId));
    }

    /// <summary>
    /// No ids must become an empty list here, because splitting an empty text would give a list
    /// with one empty id.
    /// </summary>
    private static WalletData WalletOf(int gold, int scrap, long stamp, string ids) => new(gold, scrap)
    {
        PreviousPurchaseTimestamp = stamp,
        PreviousPurchaseIds = ids.Length == 0 ? [] : ids.Split(',').ToList(),
    };

    // Each pair is one tournament's (level, claimed), in the same tournaments on both sides; a level of -1 leaves it out.
    private static TournamentsData Tournaments(params (int Level, bool Claimed)[] tournaments)
    {
        var data = new TournamentsData();
        for (var i = 0; i < tournaments.Length; i++)
        {
            if (tournaments[i].Level >= 0)
            {
                // The key comes from the position, so the same position is the same tournament on
                // both sides. A tournament that is left out does not shift the next one: the
                // second still gets the key made from 2.
                data.Tournaments[new Guid(i + 1, 0, 0, new byte[8])] = new TournamentSaveData(tournaments[i].Level, tournaments[i].Claimed);
            }
        }

        return data;
    }

    /// <summary>
    /// Both sides get three missions, so records built here differ only in the streak and in how
    /// many of the missions are completed.
    /// </summary>
    private static DailyMissionsData Missions(int streak, int completed)
    {
        var data = new DailyMissionsData { CurrentStreak = streak };
        for (var i = 0; i < 3; i++)
        {
            var mission = new SwitcherCombineSpecialsMission(1);
            if (i < completed)
            {
                // The first missions, as many as asked for, get a combination and then a finished
                // level, and the rule must count them as completed; the rest stay untouched.
                mission.OnSpecialsCombined();
                mission.OnLevelCompleted(SharedModel.Levels.SwitcherLevelDifficulty.Regular);
            }

            data.DailyMissions.Add(mission);
        }

        return data;
    }

    /// <summary>
    /// Fills only the tests; the history of enabled names is left for the caller to add.
    /// </summary>
    private static AbTestSaveData AbTests(params AbTestData[] tests)
    {
        var data = new AbTestSaveData();
        data.TestDatas.AddRange(tests);
        return data;
    }

    /// <summary>
    /// One world in which the count of placed buildings is the number of subgrid entries; their
    /// content plays no part in the rows.
    /// </summary>
    private static BackendBuildingData Buildings(int stages, int placed) => new()
    {
        WorldDataList = [new WorldData { StageLevel = stages, SubgridDataList = Enumerable.Range(0, placed).Select(_ => new SubgridData()).ToList() }],
    };
}
