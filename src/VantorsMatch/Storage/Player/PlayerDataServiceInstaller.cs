/*
 * Wires the player's save into one container scope. Everything here is a singleton, so the wallet,
 * inventory and sync services work on the same synced parts instead of separate copies.
 * Registering the sync service starts nothing: it reacts to triggers only after its Initialize has
 * been called.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.Player;

/// <summary>The synced player save and the services that keep its parts, for the root scope.</summary>
public sealed class PlayerDataServiceInstaller : Installer<PlayerDataServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<SyncedStorageFactory>(Lifetime.Singleton);
        builder.Register<SyncedStorages>(Lifetime.Singleton).As<ISyncedStorages>();
        builder.Register<PlayerDataService>(Lifetime.Singleton).As<IPlayerDataService>();
        // Both registrations lead to the one singleton, so a change made through the concrete type
        // raises the event that interface users listen to.
        builder.Register<PlayerWalletService>(Lifetime.Singleton).As<IPlayerWalletService>().AsSelf();
        builder.Register<PlayerInventoryService>(Lifetime.Singleton).As<IPlayerInventoryService>().AsSelf();
        builder.RegisterEntryPoint<PlayerLevelService>().AsSelf();
        builder.Register<PlayerDataSyncService>(Lifetime.Singleton);
    }
}
