/*
 * Checks how a pool of render targets lends a released one again under another name if the size
 * matches, and disposes it after enough releases without a request.
 */
using Host.RenderPasses;
using Xunit;

namespace Host.Tests.RenderPasses;

public sealed class TemporaryTargetsTests
{
    [Fact]
    public void AFreeTargetIsLentAgainWhileAskedForAndLetGoOnceNoFrameHasAskedForItForLong()
    {
        using var targets = new TemporaryTargets();
        var blur = targets.Get("_Blur", 270, 480, depth: false);
        targets.ReleaseAll();
        Assert.Same(blur, targets.Get("_Other", 270, 480, depth: false));
        targets.ReleaseAll();

        // The release above closed the last use, so KEEP_FRAMES idle ones still keep the target;
        // one more disposes it.
        for (var frame = 0; frame < TemporaryTargets.KEEP_FRAMES; frame++)
        {
            targets.ReleaseAll();
        }
        Assert.False(blur.IsDisposed);
        targets.ReleaseAll();
        Assert.True(blur.IsDisposed);
        Assert.NotSame(blur, targets.Get("_Blur", 270, 480, depth: false));
    }
}
