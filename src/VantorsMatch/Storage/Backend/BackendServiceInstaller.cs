using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;
using SharedModel.Logging;

namespace VantorsMatch.Storage.Backend;

/// <summary>The endpoint provider and the paths of the current environment, and one backend connection per scope.</summary>
public sealed class BackendServiceInstaller : Installer<BackendServiceInstaller>
{
    /// <summary>The environment whose backend is used; the build's own unless the root scope targets another.</summary>
    public EnvironmentService Environment { get; init; } = EnvironmentService.ForThisBuild();

    public static void Configure(ContainerBuilder builder, EnvironmentService environment) =>
        new BackendServiceInstaller { Environment = environment }.Install(builder);

    public override void Install(ContainerBuilder builder)
    {
        var environment = Environment;
        builder.Register(resolver => new EnvironmentEndpointProvider(environment, resolver.Resolve<ILoggerFactory>()), Lifetime.Singleton);
        builder.Register(resolver => new BackendConfiguration { BaseUri = resolver.Resolve<EnvironmentEndpointProvider>().GetBaseUri() }, Lifetime.Singleton);
        builder.Register<IBackendConnection, BackendConnection>(Lifetime.Scoped);
    }
}
