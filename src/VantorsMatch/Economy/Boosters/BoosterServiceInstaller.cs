using Host.Container;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Boosters;

/// <summary>The boosters of the whole run: one service, its booster models and their selections, for every scope.</summary>
public sealed class BoosterServiceInstaller : Installer<BoosterServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<BoosterService>(Lifetime.Singleton).As<IBoosterService>().As<ISelectedBoosters>().AsSelf();
    }
}
