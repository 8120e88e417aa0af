using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.Storage.Synced;

public sealed class SyncedStorageMergeRulesTests
{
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
        Assert.Equal((9, 4, 3), (merged.Hammer, merged.Bomb, merged.Shuffle));
    }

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
        Assert.Same(localWins ? local.TestDatas[0] : remote.TestDatas[0], Assert.Single(merged.TestDatas));
    }

    [Fact]
    public void AbTestsKnownOnOneSideAreKeptAndTheEnabledHistoriesAreUnitedWithTheRunningTests()
    {
        var local = AbTests(new AbTestData { Name = "a", Running = true });
        local.HasBeenEnabled.Add("old");
        var remote = AbTests(new AbTestData { Name = "b" }, new AbTestData { Name = "c", Running = true });
        remote.HasBeenEnabled.Add("b");
        remote.HasBeenEnabled.Add("old");
        var merged = SyncedStorageMergeRules.MergeAbTests(local, remote);
        Assert.Equal(["a", "b", "c"], merged.TestDatas.Select(test => test.Name));
        // A test enabled once stays enabled in the history, so its first use is never reported again.
        Assert.Equal(["old", "b", "a", "c"], merged.HasBeenEnabled);
    }

    [Theory]
    // local end, next start, progress | remote end, next start, progress | local wins
    [InlineData(200, 0, 0, 100, 0, 9, true)]
    [InlineData(100, 0, 9, 200, 0, 0, false)]
    [InlineData(100, 50, 0, 100, 40, 9, true)]
    [InlineData(100, 50, 3, 100, 50, 2, true)]
    [InlineData(100, 50, 3, 100, 50, 3, false)]
    public void SkyTrialsPreferTheLaterEventThenTheFurtherProgress(
        long localEnd, long localNext, int localProgress, long remoteEnd, long remoteNext, int remoteProgress, bool localWins)
    {
        var local = new SkyTrialsData { EndTimestampSeconds = localEnd, NextEventStartTime = localNext, Progress = localProgress };
        var remote = new SkyTrialsData { EndTimestampSeconds = remoteEnd, NextEventStartTime = remoteNext, Progress = remoteProgress };
        Assert.Same(localWins ? local : remote, SyncedStorageMergeRules.MergeSkyTrials(local, remote));
        Assert.Same(local, SyncedStorageMergeRules.MergeSkyTrials(local, null));
    }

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
        Assert.Same(local, SyncedStorageMergeRules.MergeBuildingData(local, new BackendBuildingData { WorldDataList = null! }));
    }

    [Fact]
    public void TutorialsFinishedOnEitherSideStayFinishedAndTheProfileTakesTheBackendsName()
    {
        var local = new TutorialSaveData();
        local.TutorialFinished["a"] = true;
        var remote = new TutorialSaveData();
        remote.TutorialFinished["a"] = false;
        remote.TutorialFinished["b"] = true;
        var merged = SyncedStorageMergeRules.MergeTutorials(local, remote);
        Assert.Equal([("a", true), ("b", true)], merged.TutorialFinished.Select(entry => (entry.Key, entry.Value)));

        var profile = SyncedStorageMergeRules.MergeProfile(new PlayerProfileData("me", 1), new PlayerProfileData("them", 2));
        Assert.Equal(("them", 2), (profile.PlayerName, profile.AvatarId));
    }

    private static WalletData WalletOf(int gold, int scrap, long stamp, string ids) => new(gold, scrap)
    {
        PreviousPurchaseTimestamp = stamp,
        PreviousPurchaseIds = ids.Length == 0 ? [] : ids.Split(',').ToList(),
    };

    private static AbTestSaveData AbTests(params AbTestData[] tests)
    {
        var data = new AbTestSaveData();
        data.TestDatas.AddRange(tests);
        return data;
    }

    private static BackendBuildingData Buildings(int stages, int placed) => new()
    {
        WorldDataList = [new WorldData { StageLevel = stages, SubgridDataList = Enumerable.Range(0, placed).Select(_ => new SubgridData()).ToList() }],
    };
}
