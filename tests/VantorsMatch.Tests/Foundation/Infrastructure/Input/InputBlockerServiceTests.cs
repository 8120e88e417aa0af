using Host.Loop;
using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Input;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Input;

public sealed class InputBlockerServiceTests : IDisposable
{
    private readonly HeadlessGameHost host = new();
    private readonly InputBlockerService blocker;
    private readonly GameObject image;

    public InputBlockerServiceTests()
    {
        var scene = host.Scenes.CreateScene("Root");
        image = scene.CreateGameObject("InputBlockerImage");
        blocker = scene.CreateGameObject("InputBlocker").AddComponent<InputBlockerService>(b => b.BlockingImage = image);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneOwnerCountsOnceAndEveryOwnerMustLetGo()
    {
        var hub = new object();
        var dialog = new object();
        Assert.False(image.ActiveSelf);

        blocker.AddInputBlock(hub);
        blocker.AddInputBlock(hub);
        blocker.AddInputBlock(dialog);
        blocker.RemoveInputBlock(hub);
        Assert.True(blocker.InputIsBlocked());
        Assert.True(image.ActiveSelf);

        blocker.RemoveInputBlock(dialog);
        blocker.RemoveInputBlock(new object());
        Assert.False(blocker.InputIsBlocked());
        Assert.False(image.ActiveSelf);

        blocker.AddInputBlock(hub);
        blocker.AddInputBlock(dialog);
        blocker.RemoveAllInputBlocks();
        Assert.False(blocker.InputIsBlocked());
    }

    [Fact]
    public void ForceAllowHidesTheImageButKeepsTheOwners()
    {
        blocker.ForceAllowInput();
        blocker.AddInputBlock(this);

        Assert.True(blocker.InputIsBlocked());
        Assert.False(image.ActiveSelf);

        blocker.ResetForceAllowInput();
        Assert.True(image.ActiveSelf);
    }
}
