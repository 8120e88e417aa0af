using Host.Container;
using Host.Loop;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Storage.SaveMigration.Versioned.Version1;
using VantorsMatch.Storage.SaveMigration.Versioned.Version2;
using VantorsMatch.Storage.SaveMigration.Versioned.Version3;
using VantorsMatch.Storage.SaveMigration.Versioned.Version4;
using VantorsMatch.Storage.SaveMigration.Versioned.Version5;

namespace VantorsMatch.Storage.SaveMigration;

/// <summary>
/// The migration's types in the container, over the device's folders. The start-up's migration itself is built by
/// hand before the container exists (<see cref="SaveFileMigration"/>); these are for tools that run it again.
/// </summary>
public sealed class SaveMigrationInstaller : Installer<SaveMigrationInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register(resolver => SaveFileMigratorConfig.ForPersistentDataPath(resolver.Resolve<ApplicationInfo>().PersistentDataPath), Lifetime.Singleton);
        builder.Register<SaveFileMigrator>(Lifetime.Singleton);
        builder.Register<SaveFileMigratorMap>(Lifetime.Singleton);
        builder.Register<VersionMigratorFrom1To2>(Lifetime.Singleton);
        builder.Register<VersionMigratorFrom2To3>(Lifetime.Singleton);
        builder.Register<VersionMigratorFrom3To4>(Lifetime.Singleton);
        builder.Register<VersionMigratorFrom4To5>(Lifetime.Singleton);
        builder.Register<VersionMigratorFrom5To6>(Lifetime.Singleton);
    }
}
