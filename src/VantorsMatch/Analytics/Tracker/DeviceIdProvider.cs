using VantorsMatch.Storage.PlayerIdentity;
namespace VantorsMatch.Analytics.Tracker;

/// <summary>
/// Hashes the identifier the tracker's host reads, with the tracker's own hash, so the save sync and the analytics
/// envelope name the device alike. Nothing is cached: every call reads the identifier again.
/// </summary>
public sealed class DeviceIdProvider : IDeviceIdProvider
{
    private readonly ITrackerHost _host;

    public DeviceIdProvider(ITrackerHost host)
    {
        this._host = host;
    }

    // A host without an identifier gives the hash of the empty text, as the tracker's envelope does; the game's host always has one.
    public string GetDeviceIdHashed() => Tracker.HexSHA256(_host.GetSystemUniqueIdentifier() ?? string.Empty);
}
