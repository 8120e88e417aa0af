/*
 * Keeps the finished tutorials in the synced save and answers whether one is finished. Both
 * writers fetch the record, change it and hand it back through Set; the service holds no record of
 * its own between calls.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage;

namespace VantorsMatch.Foundation.Tutorials;

public sealed class TutorialSaveService : ITutorialSaveService
{
    private readonly ISyncedStorage<TutorialSaveData> storage;
    private readonly IFeatureUnlockLevels featureUnlockLevels;

    public TutorialSaveService(ISyncedStorages syncedStorages, IFeatureUnlockLevels featureUnlockLevels)
    {
        storage = syncedStorages.TutorialSaveDataStorage;
        this.featureUnlockLevels = featureUnlockLevels;
    }

    public void Complete(TutorialName tutorial)
    {
        var record = storage.GetOrDefault();
        record.TutorialFinished[Key(tutorial)] = true;
        storage.Set(record);
    }

    public bool IsCompleted(TutorialName tutorial) =>
        storage.GetOrDefault().TutorialFinished.TryGetValue(Key(tutorial), out var finished) && finished;

    public void SetTutorialSaveDataOnGoogleLogin(PlayerData playerData)
    {
        var record = storage.GetOrDefault();
        // Strictly less: with an unlock level of 20, a player at level 20 gets no mark and one at
        // 21 does. TryAdd leaves an entry that is already there as it is.
        if (featureUnlockLevels.GetUnlockLevelForFeature(FeatureType.DailyMission) < playerData.BackendLevelData.GlobalOrdinalLevel)
        {
            record.TutorialFinished.TryAdd(Key(TutorialName.DailyMissions), true);
        }

        if (playerData.BackendBuildingData.GetNumberOfPlacedBuildings() > 0)
        {
            record.TutorialFinished.TryAdd(Key(TutorialName.EnterWorldPlaceBuilding), true);
        }

        storage.Set(record);
    }

    private static string Key(TutorialName tutorial) => tutorial.ToString();
}
