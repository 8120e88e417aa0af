namespace VantorsMatch.Analytics.Events;

/// <summary>The quality detection has no benchmark entry for this device.</summary>
public sealed record DeviceQualityNotDetected : GeneratedRecord
{
    public const string EventName = "device_quality_not_detected";
    public const string paramDeviceModel = "device_model";
    public const string paramGraphicsDeviceName = "graphics_device_name";

    private static readonly RecordSchema<DeviceQualityNotDetected> Members = new RecordSchema<DeviceQualityNotDetected>()
        .String(paramDeviceModel, static r => r.DeviceModel, static (r, v) => r.DeviceModel = v)
        .String(paramGraphicsDeviceName, static r => r.GraphicsDeviceName, static (r, v) => r.GraphicsDeviceName = v);

    public DeviceQualityNotDetected(string deviceModel, string graphicsDeviceName)
    {
        DeviceModel = Required(deviceModel, nameof(deviceModel));
        GraphicsDeviceName = Required(graphicsDeviceName, nameof(graphicsDeviceName));
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public DeviceQualityNotDetected()
    {
    }

    public string DeviceModel { get; private set; } = null!;

    public string GraphicsDeviceName { get; private set; } = null!;

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}
