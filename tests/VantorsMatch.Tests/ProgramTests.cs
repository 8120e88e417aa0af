using Host.Loop;

namespace VantorsMatch.Tests;

public class ProgramTests
{
    [Fact]
    public void BootSceneLoadsAndTearsDownCleanly()
    {
        using var host = new HeadlessGameHost();
        Program.RegisterScenes(host.Scenes);

        var load = host.Scenes.LoadSceneAsync(Program.BOOT_SCENE);
        host.RunUntil(() => load.IsDone, 5);
        host.RunFrames(3);
        var title = Assert.Single(load.Scene!.RootObjects);
        host.Quit();

        Assert.Equal("BootTitle", title.Name);
        Assert.True(title.IsDestroyed);
        Assert.False(load.Scene.IsLoaded);
        Assert.DoesNotContain(host.LogLines, l => l.Level != HostLogLevel.Info);
    }
}
