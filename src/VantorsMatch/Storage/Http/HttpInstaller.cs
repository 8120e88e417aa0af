/*
 * Registers the client factory as a singleton, so the clients it creates share one transport.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Storage.Http;

public sealed class HttpInstaller : Installer<HttpInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<IHttpClientFactory, HttpClientFactory>(Lifetime.Singleton);
    }
}
