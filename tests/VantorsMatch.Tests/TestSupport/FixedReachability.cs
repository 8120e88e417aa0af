/*
 * Reports whatever Reachable holds at each call, so a test can switch mid-run.
 */
using VantorsMatch.Foundation.Infrastructure.Reachability;

namespace VantorsMatch.Tests.TestSupport;

public sealed class FixedReachability : IInternetReachabilityService
{
    public bool Reachable { get; set; } = true;

    public bool IsInternetReachable() => Reachable;
}
