using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;
using SharedModel.Logging;

namespace VantorsMatch.Storage.Backend;

/// <summary>
/// The endpoint provider and the paths of the given environment (the build's own unless the root scope targets
/// another), and one backend connection per scope.
/// </summary>
public sealed class BackendServiceInstaller : IInstaller
{
    private readonly EnvironmentService _environment;

    public BackendServiceInstaller(EnvironmentService environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        _environment = environment;
    }

    public static void Configure(ContainerBuilder builder, EnvironmentService environment) =>
        new BackendServiceInstaller(environment).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var environment = _environment;
        builder.Register(resolver => new EnvironmentEndpointProvider(environment, resolver.Resolve<ILoggerFactory>()), Lifetime.Singleton);
        builder.Register(resolver => new BackendConfiguration { BaseUri = resolver.Resolve<EnvironmentEndpointProvider>().GetBaseUri() }, Lifetime.Singleton);
        builder.Register<IBackendConnection, BackendConnection>(Lifetime.Scoped);
    }
}
