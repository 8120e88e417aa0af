/*
 * Boots the game's root scene on a headless host and checks that the analytics collectors are
 * started and report the load of the boot scene. The registration callback replaces the tracker,
 * reachability and language services; the test then runs frames until the scene is loaded and a
 * SceneLoadingTime2 record arrives, and finally resolves collectors from the captured scope.
 */
using Host.Container;
using Host.Loop;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Collectors;

public sealed class AnalyticsCollectorInstallerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RecordingTracker _tracker = new();
    /// <summary>
    /// Set by the callback given to GameScenes.Register, so it can be used only once the root scene
    /// has been loaded.
    /// </summary>
    private RootLifetimeScope _root = null!;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheRootScopeStartsTheCollectorsAndTheBootsSceneLoadIsReported()
    {
        GameScenes.Register(_host.Scenes, scope =>
        {
            _root = scope;
            scope.AddInstallation(builder =>
            {
                builder.RegisterInstance<ITracker>(_tracker);
                builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = false });
                builder.Register<ISystemLanguageProvider, EnglishAsIs>(Lifetime.Singleton);
            });
        });
        var load = _host.Scenes.LoadSceneAsync(VantorsMatchEntryPoint.ROOT_SCENE);
        _host.RunUntil(() => load.IsDone, 5);

        _host.RunUntil(() => _tracker.Tracked.OfType<SceneLoadingTime2>().Any(), 600);

        // Single also fails if more than one scene load has been reported by now.
        Assert.Equal("Boot", _tracker.Tracked.OfType<SceneLoadingTime2>().Single().Scene);
        // Two resolves returning the same object show that the collector is shared within the
        // scope, not created per request.
        Assert.Same(_root.Container.Resolve<DevicePerformanceCollector>(), _root.Container.Resolve<DevicePerformanceCollector>());
        Assert.NotNull(_root.Container.Resolve<FeaturesUnlockedTracker>());
        Assert.NotNull(_root.Container.Resolve<TransactionContextProvider>());
    }

    private sealed class EnglishAsIs : ISystemLanguageProvider
    {
        public SystemLanguage GetSystemLanguage() => SystemLanguage.English;

        public void SetCulture()
        {
        }
    }
}
