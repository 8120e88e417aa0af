using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Config;

/// <summary>The default configuration values, the debug overrides and the stored setting they are kept in.</summary>
public sealed class FirebaseInstaller : Installer<FirebaseInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.RegisterInstance<IDefaultConfigProvider>(new DefaultConfigProviderImpl());
        builder.RegisterEntryPoint<OverrideConfigProvider>().AsSelf();
        builder.Register<IOverrideConfigLoader, StoredSettingsConfigLoader>(Lifetime.Singleton);
    }
}
