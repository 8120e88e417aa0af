/*
 * Registers the system network status and, on top of it, one of two reachability services, chosen
 * by the environment's debugging flag.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.Reachability;

/// <summary>The reachability query: with a stored debug switch where the environment enables debugging features.</summary>
public sealed class ReachabilityInstaller : Installer<ReachabilityInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        builder.Register<INetworkStatus, SystemNetworkStatus>(Lifetime.Singleton);
        // The factory runs once for the singleton, so the flag is read at first resolve and a
        // later change does not swap the service. The storage is resolved only for the debug
        // variant.
        builder.Register<IInternetReachabilityService>(resolver =>
        {
            var network = resolver.Resolve<INetworkStatus>();
            return resolver.Resolve<EnvironmentService>().IsDebuggingFeaturesEnabled
                ? new DebugInternetReachabilityService(network, resolver.Resolve<IStorageService>())
                : new InternetReachabilityService(network);
        }, Lifetime.Singleton);
    }
}
