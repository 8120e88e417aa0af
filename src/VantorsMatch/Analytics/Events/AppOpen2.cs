namespace VantorsMatch.Analytics.Events;

/// <summary>One start of the app, with a description of the device.</summary>
public sealed record AppOpen2 : GeneratedRecord
{
    public const string EventName = "app_open2";
    public const string paramOsVersion = "os_version";
    public const string paramDeviceModel = "device_model";
    public const string paramDeviceLocale = "device_locale";
    public const string paramGraphicsDeviceName = "graphics_device_name";
    public const string paramGraphicsDeviceVersion = "graphics_device_version";

    private static readonly RecordSchema<AppOpen2> Members = new RecordSchema<AppOpen2>()
        .String(paramOsVersion, static r => r.OsVersion, static (r, v) => r.OsVersion = v)
        .String(paramDeviceModel, static r => r.DeviceModel, static (r, v) => r.DeviceModel = v)
        .String(paramDeviceLocale, static r => r.DeviceLocale, static (r, v) => r.DeviceLocale = v)
        .String(paramGraphicsDeviceName, static r => r.GraphicsDeviceName, static (r, v) => r.GraphicsDeviceName = v)
        .String(paramGraphicsDeviceVersion, static r => r.GraphicsDeviceVersion, static (r, v) => r.GraphicsDeviceVersion = v);

    public AppOpen2(string osVersion, string deviceModel, string deviceLocale, string graphicsDeviceName, string graphicsDeviceVersion)
    {
        OsVersion = Required(osVersion, nameof(osVersion));
        DeviceModel = Required(deviceModel, nameof(deviceModel));
        DeviceLocale = Required(deviceLocale, nameof(deviceLocale));
        GraphicsDeviceName = Required(graphicsDeviceName, nameof(graphicsDeviceName));
        GraphicsDeviceVersion = Required(graphicsDeviceVersion, nameof(graphicsDeviceVersion));
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public AppOpen2()
    {
    }

    public string OsVersion { get; private set; } = null!;

    public string DeviceModel { get; private set; } = null!;

    public string DeviceLocale { get; private set; } = null!;

    public string GraphicsDeviceName { get; private set; } = null!;

    public string GraphicsDeviceVersion { get; private set; } = null!;

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
