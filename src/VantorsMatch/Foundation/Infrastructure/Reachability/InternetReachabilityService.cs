/*
 * Passes on the device's network report, read afresh at each call, so a lost or regained network
 * shows at once.
 */
namespace VantorsMatch.Foundation.Infrastructure.Reachability;

public sealed class InternetReachabilityService : IInternetReachabilityService
{
    private readonly INetworkStatus _networkStatus;

    public InternetReachabilityService(INetworkStatus networkStatus)
    {
        this._networkStatus = networkStatus;
    }

    public bool IsInternetReachable() => _networkStatus.IsNetworkAvailable;
}
