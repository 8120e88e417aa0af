using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;

namespace VantorsMatch.Storage;

/// <summary>All synced parts of the player save.</summary>
public interface ISyncedStorages
{
    ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage { get; }

    ISyncedStorage<AbTestSaveData> AbTestSaveStorage { get; }
}
