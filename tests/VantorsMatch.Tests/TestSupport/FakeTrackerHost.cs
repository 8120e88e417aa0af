using VantorsMatch.Analytics.Tracker;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A host for the tracker whose focus and quit the test raises.</summary>
internal sealed class FakeTrackerHost(string persistentDataPath, string? deviceIdentifier = "device-1") : ITrackerHost
{
    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    public string AppVersion => "1.0";

    public string PersistentDataPath => persistentDataPath;

    public string? GetSystemUniqueIdentifier() => deviceIdentifier;

    public void Focus(bool hasFocus) => FocusChanged?.Invoke(hasFocus);

    public void Quit() => Quitting?.Invoke();
}
