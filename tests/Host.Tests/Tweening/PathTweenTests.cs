/*
 * Checks tweens that follow waypoints, in two ways. The first test plays a curved path frame by
 * frame through a headless host and measures where the object really goes. The second creates a
 * path on the runner and samples its geometry directly, without running a frame. Each test gets a
 * host of its own, disposed afterwards.
 */
using System.Numerics;
using Host.Loop;
using Host.Tweening;

namespace Host.Tests.Tweening;

public sealed class PathTweenTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACatmullRomPathPassesEveryWaypointAtAnEvenSpeedAndEndsOnTheLast()
    {
        var mover = _host.Scenes.CreateScene("S").CreateGameObject("Mover");
        var waypoints = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(3, 1, 0) };
        var passed = new bool[waypoints.Length];
        var tween = mover.Transform.PathTo(waypoints, 1f).WithEase(Ease.Linear).OnUpdate(() =>
        {
            for (var i = 0; i < waypoints.Length; i++)
            {
                // The flag stays set once a frame comes close enough. A path of about 4.5 units in
                // 50 frames moves 0.09 a frame, so some frame lies within about 0.045 of each
                // waypoint, inside the 0.06 allowed.
                passed[i] |= Vector3.Distance(mover.Transform.Position, waypoints[i]) < 0.06f;
            }
        });
        Assert.Equal(PathTweens.DEFAULT_RESOLUTION, tween.Resolution);

        var previous = mover.Transform.Position;
        var steps = new List<float>();
        // Sixty frames of 0.02 s make 1.2 s, so the one-second path ends inside the loop and the
        // last steps are zero.
        for (var frame = 0; frame < 60; frame++)
        {
            _host.RunFrame(1.0 / 50.0);
            steps.Add(Vector3.Distance(previous, mover.Transform.Position));
            previous = mover.Transform.Position;
        }

        Assert.Equal(waypoints[^1], mover.Transform.Position);
        Assert.All(passed, Assert.True);
        // Standing frames are dropped, and so are the first and last moving steps, which may cover
        // only part of a frame.
        var moving = steps.Where(s => s > 0f).Skip(1).SkipLast(1).ToArray();
        Assert.True(moving.Max() - moving.Min() < 0.02f, "The path is not taken at an even speed.");
        Assert.InRange(tween.PathLength, 4.2f, 4.8f);
    }

    [Fact]
    public void ALinearPathIsStraightAndATopDownPathKeepsItsHeight()
    {
        var runner = TweenRunner.Of(_host.Loop);
        var position = new Vector3(0, 5, 0);
        var path = runner.Path(() => position, p => position = p, [new Vector3(4, 9, 0), new Vector3(4, 9, 3)], 1f, PathType.Linear, PathMode.TopDown2D);

        // The waypoints' height of 9 is ignored and 5 is kept: 4 units along X, then 3 along Z,
        // make 7.
        Assert.Equal(7f, path.PathLength, 3);
        Assert.Equal(new Vector3(4, 5, 0), path.PointAt(4f / 7f));
        // PointAt takes a fraction of the length, so 5.5 of 7 units is 1.5 units into the second
        // leg.
        Assert.Equal(new Vector3(4, 5, 1.5f), path.PointAt(5.5f / 7f));
    }
}
