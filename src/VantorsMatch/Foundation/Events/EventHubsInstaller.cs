using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Events;

/// <summary>The event hubs of the root scope, each one instance for the whole run, resolved by their own type.</summary>
public sealed class EventHubsInstaller : Installer<EventHubsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<SharedUiEvents>(Lifetime.Singleton);
        builder.Register<SwitcherTutorialEvents>(Lifetime.Singleton);
        builder.Register<HomeTutorialEvents>(Lifetime.Singleton);
        builder.Register<PopUpEvents>(Lifetime.Singleton);
        builder.Register<PurchaseEvents>(Lifetime.Singleton);
    }
}
