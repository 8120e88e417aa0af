/*
 * Builds one root container from the foundation's installers and checks that the listed services
 * can be resolved from it together. The harness runs the registration lambda, and the test then
 * asks its container for each type in turn. Two dependencies that these installers do not bring
 * are registered by hand with fakes. The last assertions look at which object or class the
 * container hands out.
 */
using Host.Container;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Json;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Composition;

public sealed class FoundationInstallersTests
{
    [Fact]
    public void EveryServiceResolvesFromTheInstallersTogether()
    {
        using var harness = new RootScopeHarness(builder =>
        {
            LoggerInstaller.Configure(builder);
            ContainerInstaller.Configure(builder);
            BreadcrumbInstaller.Configure(builder);
            TrackerInstaller.Configure(builder);
            // The tracker follows the player's identity, which the storage's installers bring in the game.
            builder.RegisterInstance<VantorsMatch.Storage.PlayerIdentity.IPlayerIdentityService>(new FakePlayerIdentity());
            TimeInstaller.Configure(builder);
            JsonInstaller.Configure(builder);
            StorageServiceInstaller.Configure(builder);
            // The storage tells the player of saves that keep failing through the UI, which the game's root brings.
            builder.RegisterInstance<ISaveFailureHandler>(new UntoldSaveFailures());
            AssetInstaller.Configure(builder);
            GameStateServiceInstaller.Configure(builder);
            FirebaseInstaller.Configure(builder);
            ConfigServiceInstaller.Configure(builder);
            ReachabilityInstaller.Configure(builder);
            SystemInfoInstaller.Configure(builder);
            LocalizationInstaller.Configure(builder);
        });
        // Interfaces and concrete classes are both listed, since a class such as PeriodicUpdater
        // has to be resolvable under its own type. A service added to an installer is covered only
        // once it is added here too.
        var services = new[]
        {
            typeof(ILoggerFactory), typeof(IContainerProvider), typeof(IBreadcrumbService), typeof(ITracker), typeof(PeriodicUpdater),
            typeof(ITimeProvider), typeof(TimeStringService), typeof(JsonSerializerFactory), typeof(IStorageService), typeof(IFileOperations),
            typeof(IAssetProvider), typeof(IAssetService), typeof(IGameStateService), typeof(IConfigurationService), typeof(OverrideConfigProvider),
            typeof(DebugRemoteConfigEvents), typeof(IInternetReachabilityService), typeof(ISystemInfoProvider), typeof(ILocalizationService),
        };

        foreach (var service in services)
        {
            // The container has to build the service here, so a dependency that no installer
            // registers comes to light at this call.
            Assert.NotNull(harness.Container.Resolve(service));
        }
        // Both types must lead to one object. With two, an override set through the class would be
        // missing for callers that hold the interface.
        Assert.Same(harness.Resolve<IOverrideConfigProvider>(), harness.Resolve<OverrideConfigProvider>());
        // The loop above accepts any implementation, so this pins the one that the time installer
        // chooses.
        Assert.IsType<EngineTimeProvider>(harness.Resolve<ITimeProvider>());
    }

    private sealed class UntoldSaveFailures : ISaveFailureHandler
    {
        /// <summary>
        /// Answers false at once and shows nothing. It only fills the storage's dependency, as this
        /// test saves nothing.
        /// </summary>
        public Task<bool> OnSavesFailingAsync(SaveFailureReason reason, CancellationToken cancellationToken) => Task.FromResult(false);
    }
}
