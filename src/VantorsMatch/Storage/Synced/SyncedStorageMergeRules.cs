using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Backend;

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

    /// <summary>The name and avatar set on the backend always win.</summary>
    public static PlayerProfileData MergeProfile(PlayerProfileData local, PlayerProfileData remote) => new(remote.PlayerName, remote.AvatarId);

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

        foreach (var test in merged.TestDatas)
        {
            if (test.Running)
            {
                merged.HasBeenEnabled.Add(test.Name);
            }
        }

        return merged;
    }

    /// <summary>Tutorials finished on either side stay finished; a tutorial known on both keeps the device's answer.</summary>
    public static TutorialSaveData MergeTutorials(TutorialSaveData? local, TutorialSaveData? remote)
    {
        local ??= new TutorialSaveData();
        if (remote?.TutorialFinished is null)
        {
            return local;
        }

        foreach (var entry in remote.TutorialFinished)
        {
            local.TutorialFinished.TryAdd(entry.Key, entry.Value);
        }

        return local;
    }

    public static SkyTrialsData MergeSkyTrials(SkyTrialsData local, SkyTrialsData? remote)
    {
        if (remote is null)
        {
            return local;
        }

        if (local.EndTimestampSeconds != remote.EndTimestampSeconds)
        {
            return local.EndTimestampSeconds > remote.EndTimestampSeconds ? local : remote;
        }

        if (local.NextEventStartTime != remote.NextEventStartTime)
        {
            return local.NextEventStartTime > remote.NextEventStartTime ? local : remote;
        }

        return local.Progress > remote.Progress ? local : remote;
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
