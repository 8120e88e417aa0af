/*
 * Keeps finished tutorials as name-to-true marks in synced storage; each change reads the record,
 * edits it and sets it back.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Tutorials;

public sealed class TutorialSaveService : ITutorialSaveService
{
    private readonly ISyncedStorage<TutorialSaveData> _storage;
    private readonly IFeatureUnlockLevels _featureUnlockLevels;

    public TutorialSaveService(ISyncedStorages syncedStorages, IFeatureUnlockLevels featureUnlockLevels)
    {
        _storage = syncedStorages.TutorialSaveDataStorage;
        this._featureUnlockLevels = featureUnlockLevels;
    }

    public void Complete(TutorialName tutorial)
    {
        var record = _storage.GetOrDefault();
        record.TutorialFinished[Key(tutorial)] = true;
        _storage.Set(record);
    }

    /// <summary>
    /// A missing key and a stored false both count as not completed.
    /// </summary>
    public bool IsCompleted(TutorialName tutorial) =>
        _storage.GetOrDefault().TutorialFinished.TryGetValue(Key(tutorial), out var finished) && finished;

    public void SetTutorialSaveDataOnGoogleLogin(PlayerData playerData)
    {
        var record = _storage.GetOrDefault();
        // Strictly below: with an unlock level of 20, ordinal level 20 adds no mark and 21 does.
        if (_featureUnlockLevels.GetUnlockLevelForFeature(FeatureType.DailyMission) < playerData.BackendLevelData.GlobalOrdinalLevel)
        {
            // TryAdd leaves an existing entry untouched, whatever its value.
            record.TutorialFinished.TryAdd(Key(TutorialName.DailyMissions), true);
        }

        if (playerData.BackendBuildingData.GetNumberOfPlacedBuildings() > 0)
        {
            record.TutorialFinished.TryAdd(Key(TutorialName.EnterWorldPlaceBuilding), true);
        }

        _storage.Set(record);
    }

    /// <summary>
    /// The enum member's name is the saved key, so renaming a member loses the marks stored under
    /// its old name.
    /// </summary>
    private static string Key(TutorialName tutorial) => tutorial.ToString();
}
