namespace VantorsMatch.Ui.Common.QualitySettings;

/// <summary>What the detector knows of the machine: its model, its graphics chip, its memory and what kind of device it is.</summary>
public sealed record QualityLevelDevice(string DeviceModel, string GraphicsDeviceName, int SystemMemoryMb, bool IsHandheld, bool IsEditor)
{
    /// <summary>The memory the process may use, in megabytes, as the runtime reports it.</summary>
    public static int CurrentSystemMemoryMb() => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
