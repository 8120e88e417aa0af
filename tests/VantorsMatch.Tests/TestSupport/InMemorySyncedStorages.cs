using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage;

namespace VantorsMatch.Tests.TestSupport;

public sealed class InMemorySyncedStorages : ISyncedStorages
{
    public InMemorySyncedStorage<TutorialSaveData> Tutorials { get; } = new();

    public InMemorySyncedStorage<AbTestSaveData> AbTests { get; } = new();

    public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage => Tutorials;

    public ISyncedStorage<AbTestSaveData> AbTestSaveStorage => AbTests;
}
