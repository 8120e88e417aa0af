using Host.Loop;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker on the game host: the main loop's focus and quit, and the machine's own id as the device's identifier.</summary>
public sealed class MainLoopTrackerHost : ITrackerHost
{
    public const string MachineIdPath = "/etc/machine-id";

    private readonly MainLoop _loop;
    private readonly ApplicationInfo _application;

    public MainLoopTrackerHost(MainLoop loop, ApplicationInfo application)
    {
        this._loop = loop;
        this._application = application;
    }

    public event Action<bool>? FocusChanged
    {
        add => _loop.FocusChanged += value;
        remove => _loop.FocusChanged -= value;
    }

    public event Action? Quitting
    {
        add => _loop.Quitting += value;
        remove => _loop.Quitting -= value;
    }

    public string AppVersion => _application.Version;

    public string PersistentDataPath => _application.PersistentDataPath;

    /// <summary>The desktop's stand-in for the phone's secure device setting; only its hash ever leaves the tracker.</summary>
    public string? GetSystemUniqueIdentifier()
    {
        try
        {
            var id = File.Exists(MachineIdPath) ? File.ReadAllText(MachineIdPath).Trim() : string.Empty;
            return id.Length > 0 ? id : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
