using System.Net.NetworkInformation;

namespace VantorsMatch.Foundation.Infrastructure.Reachability;

/// <summary>A network is available when an interface other than loopback is up.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public bool IsNetworkAvailable => NetworkInterface.GetIsNetworkAvailable();
}
