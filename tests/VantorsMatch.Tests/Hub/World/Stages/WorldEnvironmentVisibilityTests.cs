/*
 * Checks props that appear or vanish as the stage level changes. Make puts one visibility
 * component with a list of levels on a bare object; the tests then either ask which level-ups
 * animate it, or set a resting state, start a tween on the headless clock and look at the
 * transform.
 */
using System.Numerics;
using Host.Loop;
using Host.Tweening;
using VantorsMatch.Hub.World.Stages;

namespace VantorsMatch.Tests.Hub.World.Stages;

/// <summary>Props that come and go with the stage level: which level-ups animate them, and where a cut tween leaves them.</summary>
public sealed class WorldEnvironmentVisibilityTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    private T Make<T>(params int[] levels)
        where T : WorldEnvironmentVisibility, new()
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Props"));
        return scene.CreateGameObject("Prop").AddComponent<T>(v => v.StageRevealList = [.. levels]);
    }

    /// <summary>What each level-up from 0 to 3 does, one letter a level: in, out or nothing.</summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "-I--")]
    [InlineData(new[] { 0 }, "-O--")]
    [InlineData(new[] { 2 }, "--IO")]
    [InlineData(new[] { 0, 3 }, "-O-I")]
    public void OnlyTheStepFromTheLevelBeforeCounts(int[] levels, string expected)
    {
        var prop = Make<WorldEnvironmentVisibility>(levels);
        var steps = string.Concat(Enumerable.Range(0, 4).Select(l => prop.ShouldAnimateIn(l) ? 'I' : prop.ShouldAnimateOut(l) ? 'O' : '-'));
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void TheScaledPropRestsHiddenOutsideItsListAndACutTweenLeavesItAtItsEnd()
    {
        var prop = Make<WorldEnvironmentVisibilityScale>(2, 3);
        prop.EndScale = new Vector3(1.5f);
        prop.SetState(0);
        // The prop is hidden by a zero scale alone; its object stays active.
        Assert.True(prop.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, prop.Transform.LocalScale);

        _host.Invoke(() => prop.Animate(2));
        // 0.3 of the 0.7 seconds, so the tween is cut while the scale is still on its way.
        _host.RunFor(0.3);
        Assert.NotEqual(prop.EndScale, prop.Transform.LocalScale);
        _host.Invoke(() => TweenRunner.Of(_host.Loop).Kill(WorldEnvironmentVisibilityScale.SCALE_IN_TWEEN_ID));
        // Killing the tween must complete the scale, or the prop would stay at a partial size.
        Assert.Equal(prop.EndScale, prop.Transform.LocalScale);
        Assert.Equal(0.7f, prop.GetAnimationTime());
    }

    [Fact]
    public void TheRisingPropSinksAtItsOutLevelAndLandsOnItsStartWhenTheTweenEnds()
    {
        var prop = Make<WorldEnvironmentVisibilityTranslate>(1);
        prop.StartPos = new Vector3(0f, -2f, 0f);
        prop.EndPos = new Vector3(1f, 0f, 1f);
        prop.SetState(1);
        Assert.Equal(prop.EndPos, prop.Transform.LocalPosition);

        // Only level 1 is listed, so 2 is the out level and the prop goes from EndPos back to
        // StartPos. It stays active even when sunk.
        _host.Invoke(() => prop.Animate(2));
        _host.RunFor(1.0);
        Assert.Equal(prop.StartPos, prop.Transform.LocalPosition);
        Assert.True(prop.GameObject.ActiveSelf);
    }
}
