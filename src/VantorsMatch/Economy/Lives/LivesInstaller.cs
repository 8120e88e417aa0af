using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Economy.Lives;

/// <summary>The player's lives, their refill and what a refill costs, for the root scope.</summary>
public sealed class LivesInstaller : Installer<LivesInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<LifeManager>();
        builder.Register<LifePurchaseCost>(Lifetime.Singleton).As<ILifePurchaseCost>();
    }
}
