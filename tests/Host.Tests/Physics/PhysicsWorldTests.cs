/*
 * Checks ray and sphere queries against one small scene of three slabs and a ball lined up along
 * z. The constructor builds that scene on a headless host, and xUnit makes a new instance per
 * test, so a test may disable a collider without touching the others. No frame is ever run: the
 * queries must see colliders as soon as they are added or disabled.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Physics;
using Host.Scenes;

namespace Host.Tests.Physics;

public sealed class PhysicsWorldTests : IDisposable
{
    /// <summary>
    /// Layer indexes, not masks: a query takes 1 &lt;&lt; SLABS, which is 256.
    /// </summary>
    private const int SLABS = 8;
    private const int BALLS = 9;

    private readonly HeadlessGameHost _host = new();
    private readonly PhysicsWorld _world;
    private readonly Scene _scene;

    public PhysicsWorldTests()
    {
        _world = PhysicsWorld.Of(_host.Loop);
        _scene = _host.Scenes.CreateScene("Board");
        // A row of turned slabs at z 0..3 on layer 8 and a ball behind them on layer 9.
        for (var i = 0; i < 3; i++)
        {
            var slab = _scene.CreateGameObject("Slab" + i);
            slab.Layer = SLABS;
            slab.Transform.Position = new Vector3(0, 0, i);
            slab.Transform.Rotation = HostMath.Euler(0, 0, 45);
            slab.Transform.LocalScale = new Vector3(3, 1, 0.2f);
            slab.AddComponent<BoxCollider>(c => c.Payload = i);
        }
        var ball = _scene.CreateGameObject("Ball");
        ball.Layer = BALLS;
        ball.Transform.Position = new Vector3(0, 0, 10);
        ball.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 1f;
            c.Payload = "ball";
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheNearestHitIsTheFirstColliderOnTheRayWithinTheDistanceAndMask()
    {
        var origin = new Vector3(0, 0, -5);
        Assert.True(_world.Raycast(origin, Vector3.UnitZ, out var hit));
        Assert.Equal(0, hit.Payload);
        // Slab 0 is 0.2 thick, so its front face lies at z -0.1, 4.9 from the origin at z -5.
        Assert.Equal(4.9f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        Assert.True(_world.Raycast(origin, Vector3.UnitZ, out hit, layerMask: 1 << BALLS));
        Assert.Equal("ball", hit.Payload);
        // The ball's near side is at z 10 - 1 = 9, and 9 + 5 = 14.
        Assert.Equal(14f, hit.Distance, 3);
        Assert.False(_world.Raycast(origin, Vector3.UnitZ, out _, maxDistance: 4f));
        Assert.False(_world.Raycast(origin, -Vector3.UnitZ, out _));
        // The slabs are turned: a ray beside the middle passes a thin slab's corner only when it is inside it.
        Assert.True(_world.Raycast(new Vector3(1f, 1f, -5f), Vector3.UnitZ, out _, layerMask: 1 << SLABS));
        Assert.False(_world.Raycast(new Vector3(1f, -1f, -5f), Vector3.UnitZ, out _, layerMask: 1 << SLABS));
    }

    [Fact]
    public void AllHitsComeNearestFirstIntoTheCallersBufferAndAFullBufferKeepsTheNearest()
    {
        var hits = new RaycastHit[8];
        var count = _world.RaycastAll(new Vector3(0, 0, -5), Vector3.UnitZ, hits);
        Assert.Equal(4, count);
        Assert.Equal([0, 1, 2, "ball"], hits.Take(count).Select(h => h.Payload));

        var two = new RaycastHit[2];
        // From z 20 looking back, the ball and slab 2 are the nearest, so slabs 1 and 0 are
        // dropped.
        Assert.Equal(2, _world.RaycastAll(new Vector3(0, 0, 20), -Vector3.UnitZ, two));
        Assert.Equal(["ball", 2], two.Select(h => h.Payload));
    }

    [Fact]
    public void ASphereFindsTheCollidersItTouchesAndDisabledOnesAreGone()
    {
        var touched = new Collider[4];
        // The sphere spans z 0.1 to 0.9, just reaching slab 0's back and slab 1's front: bare
        // contact counts.
        Assert.Equal(2, _world.OverlapSphere(new Vector3(0, 0, 0.5f), 0.4f, touched, 1 << SLABS));
        // The centres are 1.5 apart, less than the radii's sum of 1.6.
        Assert.Equal(1, _world.OverlapSphere(new Vector3(0, 1.5f, 10f), 0.6f, touched));
        Assert.Equal("ball", touched[0].Payload);

        touched[0].Enabled = false;
        Assert.Equal(0, _world.OverlapSphere(new Vector3(0, 1.5f, 10f), 0.6f, touched));
        Assert.False(_world.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out _, layerMask: 1 << BALLS));
    }
}
