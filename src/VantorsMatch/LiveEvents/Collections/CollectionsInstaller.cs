using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>The collections event's service, its tracker and its definitions, for the root scope.</summary>
public sealed class CollectionsInstaller : Installer<CollectionsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterEntryPoint<CollectionsService>().As<ICollectionsService>();
        builder.Register<CollectionEventConfigWrapper>(Lifetime.Singleton).As<ICollectionEventConfigWrapper>();
        builder.RegisterEntryPoint<CollectionsTracker>().As<ICollectionsTracker>();
    }
}
