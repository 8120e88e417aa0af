/*
 * Checks the debug switch that can report the internet as unreachable, and the choice between the
 * plain and the debug service by environment. Both tests use the same kind of in-memory storage:
 * the first keeps the switch in it, and the second registers it for the debug variant to resolve.
 */
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Reachability;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Storage.Reachability;

public sealed class DebugInternetReachabilityServiceTests
{
    private readonly FileStorageService _storage = FileStorageService.StorageServiceForTesting("/data");
    private readonly Network _network = new();

    [Fact]
    public void TheStoredSwitchCanTakeTheNetworkAwayAndIsKept()
    {
        var service = new DebugInternetReachabilityService(_network, _storage);
        // The constructor alone already stores the switch under its key.
        Assert.True(_storage.HasKey(DebugInternetReachabilityService.STORAGE_KEY));
        Assert.True(service.IsInternetReachable());

        service.SetBehaviour(DebugInternetReachabilityService.Behaviour.NotReachable);

        Assert.False(service.IsInternetReachable());
        // A new instance on the same storage stands for a restart and must read the saved choice.
        Assert.False(new DebugInternetReachabilityService(_network, _storage).IsInternetReachable());
        // Default passes on the real network state, so with the network gone the answer stays
        // false. The switch can take a connection away but cannot pretend there is one.
        _network.IsNetworkAvailable = false;
        service.SetBehaviour(DebugInternetReachabilityService.Behaviour.Default);
        Assert.False(service.IsInternetReachable());
    }

    /// <summary>
    /// Only the environment differs between the rows, so it alone decides the type resolved.
    /// </summary>
    [Theory]
    [InlineData(Environment.PROD, typeof(InternetReachabilityService))]
    [InlineData(Environment.STAGE, typeof(DebugInternetReachabilityService))]
    public void TheInstallerPicksTheVariantByTheEnvironment(Environment environment, Type expected)
    {
        using var harness = new RootScopeHarness(builder =>
        {
            ReachabilityInstaller.Configure(builder);
            builder.RegisterInstance<IStorageService>(_storage);
        }, FixedEnvironmentProvider.Service(environment));

        Assert.IsType(expected, harness.Resolve<IInternetReachabilityService>());
    }

    private sealed class Network : INetworkStatus
    {
        public bool IsNetworkAvailable { get; set; } = true;
    }
}
