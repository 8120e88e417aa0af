using SharedModel.Logging;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Storage.Synced;

/// <summary>How the device's copy and the backend's copy of each synced part become one record.</summary>
/// <remarks>Progress only ever moves forward: where both sides counted something, the larger count wins.</remarks>
public static class SyncedStorageMergeRules
{
    public static BackendLevelData MergeLevelData(BackendLevelData local, BackendLevelData remote) => new()
    {
        ConsecutiveWins = Math.Max(local.ConsecutiveWins, remote.ConsecutiveWins),
        GlobalOrdinalLevel = Math.Max(local.GlobalOrdinalLevel, remote.GlobalOrdinalLevel),
    };

    public static WalletData MergeWallet(WalletData local, WalletData remote)
    {
        var merged = new WalletData(Math.Max(local.Gold, remote.Gold), Math.Max(local.Scrap, remote.Scrap))
        {
            PreviousPurchaseTimestamp = Math.Max(local.PreviousPurchaseTimestamp, remote.PreviousPurchaseTimestamp),
        };
        AddMissing(merged.PreviousPurchaseIds, local.PreviousPurchaseIds);
        AddMissing(merged.PreviousPurchaseIds, remote.PreviousPurchaseIds);
        return merged;
    }

    public static InventoryData MergeInventory(InventoryData local, InventoryData remote) => new()
    {
        VerticalBlast = Math.Max(local.VerticalBlast, remote.VerticalBlast),
        HorizontalBlast = Math.Max(local.HorizontalBlast, remote.HorizontalBlast),
        Shuffle = Math.Max(local.Shuffle, remote.Shuffle),
        Hammer = Math.Max(local.Hammer, remote.Hammer),
        LineBlast = Math.Max(local.LineBlast, remote.LineBlast),
        Bomb = Math.Max(local.Bomb, remote.Bomb),
        Vantors = Math.Max(local.Vantors, remote.Vantors),
    };

    /// <summary>Every id recorded on either side, the device's first; the merged record shares the device's list.</summary>
    public static AttributionIdsData MergeAttributionIds(AttributionIdsData local, AttributionIdsData remote, ILogger logger)
    {
        var merged = new AttributionIdsData(local.Ids);
        foreach (var entry in remote.Ids ?? [])
        {
            if (!merged.Contains(entry))
            {
                merged.Ids.Add(entry);
            }
        }

        logger.Info("Merged AttributionIdsData: " + string.Join(",", merged.Ids));
        return merged;
    }

    public static BackendBuildingData MergeBuildingData(BackendBuildingData local, BackendBuildingData? remote)
    {
        if (remote?.WorldDataList is null)
        {
            return local;
        }

        var localStages = local.GetTotalStageLevel();
        var remoteStages = remote.GetTotalStageLevel();
        if (localStages != remoteStages)
        {
            return localStages > remoteStages ? local : remote;
        }

        var localPlaced = local.GetNumberOfPlacedBuildings();
        var remotePlaced = remote.GetNumberOfPlacedBuildings();
        return localPlaced >= remotePlaced ? local : remote;
    }

    /// <summary>The same event keeps the further progress the player saw; of two events, the later one.</summary>
    public static CollectionsData MergeCollections(CollectionsData local, CollectionsData remote)
    {
        if (local.EndTimestampSeconds == remote.EndTimestampSeconds && local.TargetItem == remote.TargetItem)
        {
            return local.LastSeenProgress > remote.LastSeenProgress ? local : remote;
        }

        return local.EndTimestampSeconds > remote.EndTimestampSeconds ? local : remote;
    }

    /// <summary>
    /// The backend's record wins when it knows more tournaments, or is further on (a higher level, or rewards
    /// claimed) in the first tournament both know; a tournament the backend lacks keeps the device's record.
    /// </summary>
    public static TournamentsData MergeTournaments(TournamentsData local, TournamentsData? remote)
    {
        if (remote?.Tournaments is null)
        {
            return local;
        }

        var localTournaments = local.Tournaments ?? new Tournaments();
        if (localTournaments.Count < remote.Tournaments.Count)
        {
            return remote;
        }

        foreach (var (id, localTournament) in localTournaments)
        {
            if (!remote.Tournaments.TryGetValue(id, out var remoteTournament))
            {
                return local;
            }

            if ((remoteTournament.RewardsClaimed && !localTournament.RewardsClaimed) || remoteTournament.LevelOrdinal > localTournament.LevelOrdinal)
            {
                return remote;
            }
        }

        return local;
    }

    /// <summary>The longer streak wins; with equal streaks, the device's record unless the backend completed more missions.</summary>
    public static DailyMissionsData MergeDailyMissions(DailyMissionsData local, DailyMissionsData remote)
    {
        if (local.CurrentStreak != remote.CurrentStreak)
        {
            return local.CurrentStreak > remote.CurrentStreak ? local : remote;
        }

        return local.CountCompletedMissions() >= remote.CountCompletedMissions() ? local : remote;
    }

    /// <summary>The name and avatar set on the backend win; a backend profile that was never named keeps the device's.</summary>
    public static PlayerProfileData MergeProfile(PlayerProfileData local, PlayerProfileData remote) =>
        string.IsNullOrEmpty(remote.PlayerName) ? local : new PlayerProfileData(remote.PlayerName, remote.AvatarId);

    public static AbTestSaveData MergeAbTests(AbTestSaveData local, AbTestSaveData remote)
    {
        var merged = new AbTestSaveData();
        var localNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var localTest in local.TestDatas)
        {
            localNames.Add(localTest.Name);
            var remoteTest = remote.TestDatas.Find(test => string.Equals(test.Name, localTest.Name, StringComparison.Ordinal));
            merged.TestDatas.Add(remoteTest is null ? localTest : PickAbTest(localTest, remoteTest));
        }

        foreach (var remoteTest in remote.TestDatas)
        {
            if (!localNames.Contains(remoteTest.Name))
            {
                merged.TestDatas.Add(remoteTest);
            }
        }

        // A test once enabled on either side stays reported as enabled, so its first use is never reported twice.
        AddMissing(merged.HasBeenEnabled, local.HasBeenEnabled);
        AddMissing(merged.HasBeenEnabled, remote.HasBeenEnabled);
        foreach (var test in merged.TestDatas)
        {
            if (test.Running && !merged.HasBeenEnabled.Contains(test.Name))
            {
                merged.HasBeenEnabled.Add(test.Name);
            }
        }

        return merged;
    }

    /// <summary>
    /// Tutorials finished on either side stay finished; a tutorial known on both keeps the device's answer. What the
    /// backend adds comes back as a new record, so the device stores it too.
    /// </summary>
    public static TutorialSaveData MergeTutorials(TutorialSaveData? local, TutorialSaveData? remote)
    {
        local ??= new TutorialSaveData();
        if (remote?.TutorialFinished is null)
        {
            return local;
        }

        TutorialSaveData? merged = null;
        foreach (var (tutorial, finished) in remote.TutorialFinished)
        {
            if (local.TutorialFinished.ContainsKey(tutorial))
            {
                continue;
            }

            if (merged is null)
            {
                merged = new TutorialSaveData();
                foreach (var (kept, keptFinished) in local.TutorialFinished)
                {
                    merged.TutorialFinished[kept] = keptFinished;
                }
            }

            merged.TutorialFinished[tutorial] = finished;
        }

        return merged ?? local;
    }

    public static SkyTrialsData MergeSkyTrials(SkyTrialsData local, SkyTrialsData? remote) =>
        remote is null ? local : LaterEvent(local, remote, local.EndTimestampSeconds, remote.EndTimestampSeconds, local.NextEventStartTime, remote.NextEventStartTime, local.Progress, remote.Progress);

    public static OstrelsChallengeData MergeOstrelsChallenge(OstrelsChallengeData local, OstrelsChallengeData? remote) =>
        remote is null ? local : LaterEvent(local, remote, local.EndTimestampSeconds, remote.EndTimestampSeconds, local.NextEventStartTime, remote.NextEventStartTime, local.Progress, remote.Progress);

    // Of two event records, the one of the later event, then of the later next event, then the further progress;
    // all equal, the backend's.
    private static T LaterEvent<T>(T local, T remote, long localEnd, long remoteEnd, long localNext, long remoteNext, int localProgress, int remoteProgress)
    {
        if (localEnd != remoteEnd)
        {
            return localEnd > remoteEnd ? local : remote;
        }

        if (localNext != remoteNext)
        {
            return localNext > remoteNext ? local : remote;
        }

        return localProgress > remoteProgress ? local : remote;
    }

    private static AbTestData PickAbTest(AbTestData local, AbTestData remote)
    {
        if (local.Running != remote.Running)
        {
            return local.Running ? local : remote;
        }

        if (local.Version != remote.Version)
        {
            return local.Version > remote.Version ? local : remote;
        }

        return local.EnableTimeStamp.HasValue && remote.EnableTimeStamp.HasValue && local.EnableTimeStamp < remote.EnableTimeStamp ? local : remote;
    }

    private static void AddMissing(List<string> into, List<string>? ids)
    {
        if (ids is null)
        {
            return;
        }

        foreach (var id in ids)
        {
            if (!into.Contains(id))
            {
                into.Add(id);
            }
        }
    }
}
