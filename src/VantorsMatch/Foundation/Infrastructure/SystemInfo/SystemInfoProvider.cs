using System.Globalization;
using System.Runtime.InteropServices;
using Host.Device;
using Host.Loop;

namespace VantorsMatch.Foundation.Infrastructure.SystemInfo;

public sealed class SystemInfoProvider : ISystemInfoProvider
{
    public const string UNKNOWN = "Unknown";

    public SystemInfoProvider(ApplicationInfo application)
    {
        AppVersion = application.Version;
        OsVersion = RuntimeInformation.OSDescription;
        Platform = application.Platform;
        // The machine's name would identify the player's computer; the kind of machine is enough for support.
        DeviceModel = "Desktop " + RuntimeInformation.OSArchitecture;
        DeviceLocale = CultureInfo.CurrentCulture.Name;
        // The driver's own strings once a window is open; "Unknown" on a headless host.
        GraphicsDeviceName = GraphicsDevice.Name;
        GraphicsDeviceVersion = GraphicsDevice.Version;
        IsEditor = application.IsEditor;
    }

    public string AppVersion { get; }

    public string OsVersion { get; }

    public string Platform { get; }

    public string DeviceModel { get; }

    public string DeviceLocale { get; }

    public string GraphicsDeviceName { get; }

    public string GraphicsDeviceVersion { get; }

    public bool IsEditor { get; }
}
