/*
 * Checks the curved move of an effect in two steps: the pure waypoint calculation first, then a
 * whole move on a headless host.
 */
using System.Numerics;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Ui.Common.Effects;

public sealed class BezierCurveAnimationTests : IDisposable
{
    private readonly EffectFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void TheCurveRunsThroughFiveHalfwayMarksAboveTheLineToTheEndInItsTime()
    {
        // The numbers fit control points (1,1,1) and (3,1,1) halved repeatedly: start and first
        // control give (0.5,0.5,0.5), and halving that with the controls' midpoint (2,1,1) gives
        // (1.25,0.75,0.75).
        Assert.Equal(
            [new Vector3(0.5f, 0.5f, 0.5f), new Vector3(1.25f, 0.75f, 0.75f), new Vector3(2.75f, 0.75f, 1.25f), new Vector3(3.5f, 0.5f, 1.5f), new Vector3(4f, 0f, 2f)],
            BezierCurveAnimation.Waypoints(Vector3.Zero, new Vector3(4f, 0f, 2f), 1f, 1f));

        var sprite = _fixture.Scene.CreateGameObject("Sprite");
        sprite.Transform.Position = new Vector3(0f, 0f, 3f);
        var done = 0;
        // The target's depth of 9 is ignored: the sprite ends at its own depth of 3.
        var move = sprite.AddComponent<BezierCurveAnimation>(b => b.Speed = 0.5f).Activate(new Vector3(4f, 0f, 9f), null, () => done++);
        _fixture.Host.RunFor(0.6);

        Assert.Equal(BezierCurveAnimation.MOVE_TWEEN_ID, move.Id);
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(4f, 0f, 3f), sprite.Transform.Position);
    }
}
