using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// What outlives a level's end in the root scope: its rewards kept for the hub, and the record that shows a level
/// that never ended.
/// </summary>
public sealed class LevelEndInstaller : Installer<LevelEndInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<SwitcherRewardsPropagator>().AsSelf();
        builder.Register<LevelEndPersistenceService>(Lifetime.Singleton).AsSelf();
    }
}
