using Host.Loop;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker on the game host: the main loop's focus and quit, and the machine's own id as the device's identifier.</summary>
public sealed class MainLoopTrackerHost : ITrackerHost
{
    public const string MachineIdPath = "/etc/machine-id";

    private readonly MainLoop loop;
    private readonly ApplicationInfo application;

    public MainLoopTrackerHost(MainLoop loop, ApplicationInfo application)
    {
        this.loop = loop;
        this.application = application;
    }

    public event Action<bool>? FocusChanged
    {
        add => loop.FocusChanged += value;
        remove => loop.FocusChanged -= value;
    }

    public event Action? Quitting
    {
        add => loop.Quitting += value;
        remove => loop.Quitting -= value;
    }

    public string AppVersion => application.Version;

    public string PersistentDataPath => application.PersistentDataPath;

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
