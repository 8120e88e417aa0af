using Host.Container;
using Host.Loop;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Analytics.Attribution;

/// <summary>Install attribution over the desktop's SDK stand-in, which keeps what it is told and sends nothing.</summary>
public sealed class AttributionInstaller : Installer<AttributionInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterInstance(new AttributionSettings());
        builder.Register<IAttributionSdk>(resolver => new LocalAttributionSdk(resolver.Resolve<MainLoop>().Settings, resolver.Resolve<SharedModel.Logging.ILoggerFactory>()), Lifetime.Singleton);
        builder.Register<IAttributionSdkWrapper, AttributionSdkWrapper>(Lifetime.Scoped);
        builder.Register<IAttributionService, AttributionService>(Lifetime.Singleton);
    }
}
