using System.Security.Cryptography;
using Host.Loop;

namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker on the game host: the main loop's focus and quit, and the machine's own id as the device's identifier.</summary>
public sealed class MainLoopTrackerHost : ITrackerHost
{
    public const string MachineIdPath = "/etc/machine-id";

    /// <summary>The stored setting that holds this installation's own identifier on a machine that has none.</summary>
    public const string INSTALLATION_ID_KEY = "tlf-installation-id";

    /// <summary>Hexadecimal digits of a made installation id: 128 random bits.</summary>
    public const int INSTALLATION_ID_DIGITS = 32;

    private readonly MainLoop _loop;
    private readonly ApplicationInfo _application;
    private readonly string _machineIdPath;

    public MainLoopTrackerHost(MainLoop loop, ApplicationInfo application)
        : this(loop, application, MachineIdPath)
    {
    }

    internal MainLoopTrackerHost(MainLoop loop, ApplicationInfo application, string machineIdPath)
    {
        this._loop = loop;
        this._application = application;
        _machineIdPath = machineIdPath;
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

    /// <summary>
    /// The desktop's stand-in for the phone's secure device setting; only its hash ever leaves the tracker. A machine
    /// without one gets a random id, made once and kept in the stored settings: every such machine hashing the same
    /// empty text would make them all one device to the collector, the crash reports and the save sync.
    /// </summary>
    public string? GetSystemUniqueIdentifier() => ReadMachineId() ?? InstallationId();

    private string? ReadMachineId()
    {
        try
        {
            var id = File.Exists(_machineIdPath) ? File.ReadAllText(_machineIdPath).Trim() : string.Empty;
            return id.Length > 0 ? id : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string InstallationId()
    {
        var settings = _loop.Settings;
        var stored = settings.GetString(INSTALLATION_ID_KEY);
        if (stored.Length > 0)
        {
            return stored;
        }

        var made = RandomNumberGenerator.GetHexString(INSTALLATION_ID_DIGITS, lowercase: true);
        settings.SetString(INSTALLATION_ID_KEY, made);
        settings.Save();
        return made;
    }
}
