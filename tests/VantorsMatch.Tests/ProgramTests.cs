/*
 * Loads the boot scene in a headless host, lets it run a few frames and quits, checking that the
 * entry point is there and is torn down.
 */
using Host.Loop;
using VantorsMatch.Root;

namespace VantorsMatch.Tests;

public class ProgramTests
{
    [Fact]
    public void TheBootSceneHoldsTheEntryPointAndTearsDownCleanly()
    {
        using var host = new HeadlessGameHost();
        Program.RegisterScenes(host.Scenes);

        var load = host.Scenes.LoadSceneAsync(Program.BOOT_SCENE);
        host.RunUntil(() => load.IsDone, 5);
        host.RunFrames(3);
        var canvas = Assert.Single(load.Scene!.RootObjects);
        Assert.NotNull(canvas.GetComponent<VantorsMatchEntryPoint>());
        // Quit comes before the remaining checks because they are about what it leaves behind.
        host.Quit();

        Assert.True(canvas.IsDestroyed);
        Assert.False(load.Scene.IsLoaded);
        Assert.DoesNotContain(host.LogLines, l => l.Level != HostLogLevel.Info);
    }
}
