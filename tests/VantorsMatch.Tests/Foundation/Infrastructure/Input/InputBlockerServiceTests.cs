/*
 * Checks that InputBlockerService keeps a set of distinct owners and shows its image while one of
 * them remains, unless input is forced open. Both tests compare InputIsBlocked, which follows the
 * owners, with the image's ActiveSelf, which also follows the force flag.
 */
using Host.Loop;
using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Input;

namespace VantorsMatch.Tests.Foundation.Infrastructure.Input;

public sealed class InputBlockerServiceTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly InputBlockerService _blocker;
    private readonly GameObject _image;

    public InputBlockerServiceTests()
    {
        var scene = _host.Scenes.CreateScene("Root");
        _image = scene.CreateGameObject("InputBlockerImage");
        _blocker = scene.CreateGameObject("InputBlocker").AddComponent<InputBlockerService>(b => b.BlockingImage = _image);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OneOwnerCountsOnceAndEveryOwnerMustLetGo()
    {
        var hub = new object();
        var dialog = new object();
        // No owner has been added yet, so the image must already be off once the component is set
        // up.
        Assert.False(_image.ActiveSelf);

        _blocker.AddInputBlock(hub);
        _blocker.AddInputBlock(hub);
        _blocker.AddInputBlock(dialog);
        // The hub blocked twice but one removal is enough to clear it; the dialog alone now keeps
        // the block.
        _blocker.RemoveInputBlock(hub);
        Assert.True(_blocker.InputIsBlocked());
        Assert.True(_image.ActiveSelf);

        _blocker.RemoveInputBlock(dialog);
        // An owner that never blocked may be removed without an error.
        _blocker.RemoveInputBlock(new object());
        Assert.False(_blocker.InputIsBlocked());
        Assert.False(_image.ActiveSelf);

        _blocker.AddInputBlock(hub);
        _blocker.AddInputBlock(dialog);
        _blocker.RemoveAllInputBlocks();
        Assert.False(_blocker.InputIsBlocked());
    }

    [Fact]
    public void ForceAllowHidesTheImageButKeepsTheOwners()
    {
        _blocker.ForceAllowInput();
        _blocker.AddInputBlock(this);

        Assert.True(_blocker.InputIsBlocked());
        Assert.False(_image.ActiveSelf);

        // Nothing is added after the reset, so the image can only appear because the owner was
        // remembered.
        _blocker.ResetForceAllowInput();
        Assert.True(_image.ActiveSelf);
    }
}
