/*
 * Checks that SafeKill ends a running tween, either where it stands or at its end value, and does
 * nothing to a null or finished one.
 */
using Host.Loop;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Tests.Foundation.Animation;

public sealed class SafeTweenExtensionsTests
{
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void ARunningTweenIsKilledWhereItIsOrCompletedFirst(bool complete, float expected)
    {
        using var host = new HeadlessGameHost();
        var value = 0f;
        var tween = TweenRunner.Of(host.Loop).Value(0f, 1f, 1f, v => value = v).WithEase(Ease.Linear);
        // 31 frames are about 0.52 seconds of a linear one-second tween, which is 0.5 at one
        // decimal.
        host.RunFrames(31, 1 / 60.0);

        tween.SafeKill(complete);
        // These frames would carry a living tween to 1, so a value still at 0.5 proves the kill.
        host.RunFrames(60, 1 / 60.0);

        Assert.False(tween.IsActive);
        Assert.Equal(expected, value, 1);
    }

    [Fact]
    public void AMissingOrFinishedTweenIsLeftAlone()
    {
        using var host = new HeadlessGameHost();
        var completions = 0;
        var tween = TweenRunner.Of(host.Loop).Value(0f, 1f, 0.1f, _ => { }).OnComplete(() => completions++);
        // Twenty frames outlast the 0.1 seconds, so the completion has already been counted once.
        host.RunFrames(20, 1 / 60.0);

        ((Tween?)null).SafeKill(complete: true);
        tween.SafeKill(complete: true);

        Assert.Equal(1, completions);
    }
}
