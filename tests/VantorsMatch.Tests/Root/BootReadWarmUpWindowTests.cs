/*
 * Launches the game in a real window over an empty data folder and runs frames until the root
 * scope is built. Only then does it look at the scope's read-ahead, whose worker must have ended
 * with nothing left untaken.
 */
using Host.Loop;
using TestSupport;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Root;

/// <summary>In a window the boot's reading worker reads the root scope's design files, and the root scope takes them all.</summary>
[Collection(WindowCollection.NAME)]
public sealed class BootReadWarmUpWindowTests
{
    private const int MAX_FRAMES = 3_000;

    [WindowFact]
    public void TheRootScopeRegistersWithEveryFileTheBootReadAhead()
    {
        using var data = new TemporaryFolder();
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = data.Path, LogOutput = null, Width = 540, Height = 960 });
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, new FrameCapture(), scope => root = scope);
            // The root is null until the launch hands over its scope, so the pattern covers both a
            // missing and an unbuilt one.
            for (var frame = 0; root is not { IsBuilt: true }; frame++)
            {
                Assert.True(frame < MAX_FRAMES, "The root scope was not built in time");
                host.RunFrame();
            }

            var readAhead = root.DesignReadAhead!;
            Assert.True(readAhead.HasEnded, "The root scope registered before the reading worker ended");
            // Taking a file lowers the count, so zero means no file was read in vain.
            Assert.Equal(0, readAhead.Count);
        }
        finally
        {
            host.Close();
        }
    }
}
