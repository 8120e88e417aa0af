namespace VantorsMatch.Foundation.Infrastructure.Reachability;

/// <summary>The device's own report of its network state.</summary>
public interface INetworkStatus
{
    bool IsNetworkAvailable { get; }
}
