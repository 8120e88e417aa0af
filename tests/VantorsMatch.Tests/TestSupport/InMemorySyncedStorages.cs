using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage;

namespace VantorsMatch.Tests.TestSupport;

public sealed class InMemorySyncedStorages : ISyncedStorages
{
    public InMemorySyncedStorage<TutorialSaveData> Tutorials { get; } = new();

    public ISyncedStorage<TutorialSaveData> TutorialSaveDataStorage => Tutorials;
}
