using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>One propagator for the whole run, under its raise side and its listen side, and the purchase observer.</summary>
public sealed class PublicBoardEventsInstaller : Installer<PublicBoardEventsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<PublicBoardEventPropagator>(Lifetime.Singleton).As<IBoardEventsInvoker, IPublicBoardEvents>();
        builder.RegisterEntryPoint<PurchaseBoardEventsObserver>().AsSelf();
    }
}
