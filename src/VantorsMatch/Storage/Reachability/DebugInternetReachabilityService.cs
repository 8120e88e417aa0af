/*
 * Answers reachability from a stored switch combined with the system's network status; the switch
 * is read once in the constructor and then kept in memory.
 */
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.Reachability;

/// <summary>Reachability with a debug switch stored on the device, so a test build can play as if offline.</summary>
public sealed class DebugInternetReachabilityService : IInternetReachabilityService
{
    public const string STORAGE_KEY = "debug_internet_reachability";

    private readonly INetworkStatus _networkStatus;
    private readonly IStorageService _storageService;
    private Behaviour _behaviour;

    public DebugInternetReachabilityService(INetworkStatus networkStatus, IStorageService storageService)
    {
        this._networkStatus = networkStatus;
        this._storageService = storageService;
        _behaviour = storageService.Load(STORAGE_KEY, Behaviour.Default);
    }

    public enum Behaviour
    {
        Default = 0,
        NotReachable = 1,
    }

    /// <summary>
    /// The switch can only take the connection away: NotReachable gives false without asking the
    /// network, while Default passes on the real status.
    /// </summary>
    public bool IsInternetReachable() => _behaviour == Behaviour.Default && _networkStatus.IsNetworkAvailable;

    public void SetBehaviour(Behaviour newBehaviour)
    {
        // Takes effect for the next query at once, and is saved so that it also holds after a
        // restart.
        _behaviour = newBehaviour;
        _storageService.Save(STORAGE_KEY, newBehaviour);
    }
}
