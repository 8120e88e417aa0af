using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Design.WorldEconomy;

/// <summary>The app-wide world economy service; the hub scope registers its own copy over the same data.</summary>
public sealed class WorldEconomyServiceInstaller : Installer<WorldEconomyServiceInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IWorldEconomyService, WorldEconomyService>(Lifetime.Singleton);
    }
}
