using Host.Container;
using Host.Loop;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Economy.Player;

/// <summary>The synced player save and the services that keep its parts, for the root scope.</summary>
public sealed class PlayerDataServiceInstaller : Installer<PlayerDataServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<SyncedStorageFactory>(Lifetime.Singleton);
        builder.Register<SyncedStorages>(Lifetime.Singleton).As<ISyncedStorages>();
        builder.RegisterEntryPoint<PlayerLevelService>().AsSelf();
        builder.RegisterEntryPoint<PlayerInventoryService>().As<IPlayerInventoryService>().AsSelf();
        builder.RegisterEntryPoint<PlayerWalletService>().As<IPlayerWalletService>().AsSelf();
        builder.RegisterEntryPoint<PlayerDataSyncService>().AsSelf();
        builder.Register<PlayerDataService>(Lifetime.Singleton).As<IPlayerDataService>();
        builder.RegisterEntryPoint<PlayerProfileService>().As<IPlayerProfileService>().AsSelf();

        // What the player services need of features that are not built yet, in their least form until those land.
        builder.Register<IDeviceIdProvider>(
            resolver => new DeviceIdProvider(new MainLoopTrackerHost(resolver.Resolve<MainLoop>(), resolver.Resolve<ApplicationInfo>())),
            Lifetime.Singleton);
        builder.Register(resolver => ProfileSo.Load(resolver.Resolve<ApplicationInfo>().ShippedDataPath), Lifetime.Singleton);
        builder.Register<IPreviousForceQuitDetectionService>(resolver => resolver.Resolve<LevelEndPersistenceService>(), Lifetime.Singleton);
    }
}
