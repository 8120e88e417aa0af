namespace VantorsMatch.Analytics.Tracker;

/// <summary>What the tracker needs of the host: the app's version and data folder, the device's identifier, focus and quit.</summary>
public interface ITrackerHost
{
    string AppVersion { get; }

    string PersistentDataPath { get; }

    event Action<bool>? FocusChanged;

    event Action? Quitting;

    /// <summary>The platform's identifier of this device, or null when it has none.</summary>
    string? GetSystemUniqueIdentifier();
}
