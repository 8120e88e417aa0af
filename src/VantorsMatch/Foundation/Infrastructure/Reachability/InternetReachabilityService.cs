namespace VantorsMatch.Foundation.Infrastructure.Reachability;

public sealed class InternetReachabilityService : IInternetReachabilityService
{
    private readonly INetworkStatus networkStatus;

    public InternetReachabilityService(INetworkStatus networkStatus)
    {
        this.networkStatus = networkStatus;
    }

    public bool IsInternetReachable() => networkStatus.IsNetworkAvailable;
}
