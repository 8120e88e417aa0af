namespace VantorsMatch.Foundation.Infrastructure.Reachability;

/// <summary>Whether the device has a network; asked before every backend request. No request is made to find out.</summary>
public interface IInternetReachabilityService
{
    bool IsInternetReachable();
}
