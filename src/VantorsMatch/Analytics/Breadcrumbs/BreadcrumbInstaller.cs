using Host.Container;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Analytics.Breadcrumbs;

/// <summary>Breadcrumbs to the log, until a crash-reporting client takes them.</summary>
public sealed class BreadcrumbInstaller : Installer<BreadcrumbInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IBreadcrumbService, DebugBreadcrumbService>(Lifetime.Singleton);
    }
}
