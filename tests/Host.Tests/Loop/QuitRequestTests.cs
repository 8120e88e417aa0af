/*
 * Has the game ask for its own end through RequestQuit and checks the order of what follows: the
 * Quitting listeners, the queued file and the settings, then ShutDown.
 */
using Host.Loop;

namespace Host.Tests.Loop;

public class QuitRequestTests
{
    [Fact]
    public void AQuitAskedByTheGameEndsTheHostAndTheShutDownComesAfterTheQueuedFilesAndTheSettings()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-quit-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dataPath, "late.json");
        string? seen = null;
        var settingsSaved = false;
        using (var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = dataPath }))
        {
            host.Loop.ShutDown += () =>
            {
                // Looks at the disk at the moment of ShutDown; a file written any later leaves
                // seen null and fails the test.
                seen = File.Exists(file) ? File.ReadAllText(file) : null;
                settingsSaved = File.Exists(Path.Combine(dataPath, global::Host.Settings.StoredSettings.FILE_NAME));
            };
            // The write is started and not awaited, so finishing it is left to the host.
            host.Loop.Quitting += () => _ = host.Loop.Files.WriteAsync(file, System.Text.Encoding.UTF8.GetBytes("{\"written\":true}"));
            // The test never saves this itself; the settings file has to come from quitting.
            host.Settings.SetString("key", "value");

            host.Invoke(host.Loop.RequestQuit);
            host.RunFrames(2);

            Assert.True(host.Loop.IsQuitRequested);
            Assert.True(host.HasQuit);
        }

        Assert.Equal("{\"written\":true}", seen);
        Assert.True(settingsSaved);
        Directory.Delete(dataPath, true);
    }
}
