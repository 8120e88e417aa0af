using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Storage.Files;

/// <summary>The device's record storage over the real file system, and the watch on its saves that tells the player when they fail.</summary>
public sealed class StorageServiceInstaller : Installer<StorageServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IStorageService, FileStorageService>(Lifetime.Singleton);
        builder.Register<IFileOperations, EngineFileOperations>(Lifetime.Singleton);
        builder.RegisterEntryPoint<SaveFailureMonitor>().AsSelf();
    }
}
