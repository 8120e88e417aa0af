using Host.Container;
using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// The level services of the whole run: the selected level, the first state after the boot, the progression and
/// world holders, the level files under the shipped data folder, the backend's overrides of them and what
/// the hub reads of a level (the board's installer adds the cache of the next level).
/// </summary>
public sealed class LevelsInstaller : Installer<LevelsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<SelectedLevelService>(Lifetime.Singleton);
        builder.Register<SceneSelector>(Lifetime.Singleton);
        builder.Register<IProgressionIdProvider, ProgressionIdProvider>(Lifetime.Singleton);
        builder.Register<WorldProvider>(Lifetime.Singleton);
        builder.Register<ILevelAbTestingService, LevelAbTestingService>(Lifetime.Singleton);
        builder.Register<IRuntimeLevelLoadService>(
            resolver => new RuntimeLevelLoadService(
                resolver.Resolve<ApplicationInfo>().ShippedDataPath,
                resolver.Resolve<ILevelAbTestingService>(),
                resolver.Resolve<VantorsMatch.Analytics.Tracker.ITracker>(),
                resolver.Resolve<ILoggerFactory>()),
            Lifetime.Singleton);
        builder.Register<ILevelOverrideService, LevelOverrideService>(Lifetime.Singleton);
        builder.Register<ILoadedLevelMetadataService, LoadedLevelMetadataService>(Lifetime.Singleton);
    }
}
