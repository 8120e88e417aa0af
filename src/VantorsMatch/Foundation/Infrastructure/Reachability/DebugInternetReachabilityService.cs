/*
 * Answers from the real network status unless the stored switch forces offline; the switch is read
 * once at construction and afterwards changed through SetBehaviour.
 */
using VantorsMatch.Storage;

namespace VantorsMatch.Foundation.Infrastructure.Reachability;

/// <summary>Reachability with a debug switch stored on the device, so a test build can play as if offline.</summary>
public sealed class DebugInternetReachabilityService : IInternetReachabilityService
{
    public const string STORAGE_KEY = "debug_internet_reachability";

    private readonly INetworkStatus networkStatus;
    private readonly IStorageService storageService;
    private Behaviour behaviour;

    public DebugInternetReachabilityService(INetworkStatus networkStatus, IStorageService storageService)
    {
        this.networkStatus = networkStatus;
        this.storageService = storageService;
        behaviour = storageService.Load(STORAGE_KEY, Behaviour.Default);
    }

    public enum Behaviour
    {
        Default = 0,
        NotReachable = 1,
    }

    /// <summary>
    /// The switch can only take the network away: Default still needs a real network, and
    /// NotReachable gives false without asking networkStatus.
    /// </summary>
    public bool IsInternetReachable() => behaviour == Behaviour.Default && networkStatus.IsNetworkAvailable;

    public void SetBehaviour(Behaviour newBehaviour)
    {
        // Takes effect at the next query, and the save carries it over to later instances.
        behaviour = newBehaviour;
        storageService.Save(STORAGE_KEY, newBehaviour);
    }
}
