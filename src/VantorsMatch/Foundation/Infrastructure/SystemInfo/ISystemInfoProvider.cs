namespace VantorsMatch.Foundation.Infrastructure.SystemInfo;

/// <summary>Device and app information, captured once (support tickets and settings show it).</summary>
public interface ISystemInfoProvider
{
    string AppVersion { get; }

    string OsVersion { get; }

    string Platform { get; }

    string DeviceModel { get; }

    /// <summary>The current culture's name, such as en-US.</summary>
    string DeviceLocale { get; }

    string GraphicsDeviceName { get; }

    string GraphicsDeviceVersion { get; }

    bool IsEditor { get; }
}
