/*
 * Checks where the tracker host takes the device identifier from: the machine id file if there is
 * one, otherwise a random id kept in the stored settings. Restarting the headless host over the
 * same folder shows that the random id survives.
 */
using Host.Loop;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Analytics.Tracker;

public sealed class MainLoopTrackerHostTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AMachineWithoutAnIdGetsARandomOneKeptInTheStoredSettingsNotTheHashOfNothing()
    {
        var missing = Path.Combine(_folder.Path, "no-machine-id");
        string first;
        using (var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _folder.Path }))
        {
            first = new DeviceIdProvider(new MainLoopTrackerHost(host.Loop, host.Loop.Application, missing)).GetDeviceIdHashed();
            // A second provider and host must find the id that the first one stored, not draw
            // another.
            Assert.Equal(first, new DeviceIdProvider(new MainLoopTrackerHost(host.Loop, host.Loop.Application, missing)).GetDeviceIdHashed());
        }

        using var restarted = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _folder.Path });
        Assert.Equal(first, new DeviceIdProvider(new MainLoopTrackerHost(restarted.Loop, restarted.Loop.Application, missing)).GetDeviceIdHashed());
        Assert.NotEqual(VantorsMatch.Analytics.Tracker.Tracker.HexSHA256(string.Empty), first);
        // The stored value is the raw 32-digit id; the provider hashes it to 64 digits.
        Assert.Matches("^[0-9a-f]{32}$", restarted.Loop.Settings.GetString(MainLoopTrackerHost.INSTALLATION_ID_KEY));

        var machineId = Path.Combine(_folder.Path, "machine-id");
        File.WriteAllText(machineId, "abc\n");
        // The file wins over the installation id already stored, and its trailing newline is
        // trimmed before hashing.
        Assert.Equal(VantorsMatch.Analytics.Tracker.Tracker.HexSHA256("abc"),
            new DeviceIdProvider(new MainLoopTrackerHost(restarted.Loop, restarted.Loop.Application, machineId)).GetDeviceIdHashed());
    }
}
