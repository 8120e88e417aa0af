/*
 * Moves a game object by hand and advances its trail in fixed time steps, then checks how many
 * points survive and what ribbon is built.
 */
using System.Numerics;
using Host.Loop;
using Host.Particles;
using Host.RenderPasses;

namespace Host.Tests.Particles;

public sealed class TrailRendererTests
{
    [Fact]
    public void ATrailKeepsAPointPerStepOfDistanceForItsLifetimeAndFacesTheEye()
    {
        using var host = new HeadlessGameHost();
        var mover = host.Scenes.CreateScene("S").CreateGameObject("Comet");
        var trail = mover.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.5f;
            t.MinVertexDistance = 0.5f;
            t.WidthMultiplier = 2f;
        });
        host.RunFrame();
        // A step covers 0.25 units in 0.1 s, so the 0.5 minimum is reached every second step, 0.2
        // s apart.
        for (var i = 1; i <= 10; i++)
        {
            mover.Transform.Position = new Vector3(i * 0.25f, 0f, 0f);
            trail.Advance(0.1f);
        }

        // Points every half unit, and only those of the last half second (five steps of 0.1 s).
        Assert.InRange(trail.PointCount, 2, 3);
        var view = new RenderView();
        view.Set(null, Matrix4x4.CreateTranslation(0, 0, 10), Matrix4x4.Identity, 100, 100);
        trail.BuildGeometry(view);
        // Two vertices per cross-section, and one cross-section more than the stored points: 3
        // points give 8 vertices.
        Assert.Equal((trail.PointCount + 1) * 2, trail.Geometry.VertexCount);
        // Seen along z, the ribbon spreads along y, the width apart.
        var head = trail.Geometry.Vertices;
        Assert.Equal(2f, Vector3.Distance(head[0].Position, head[1].Position), 3);
        Assert.Equal(0f, head[0].Position.Z - head[1].Position.Z, 3);

        trail.Emitting = false;
        // 0.6 s outlasts the 0.5 s lifetime, and with emission off no new point replaces the
        // expired ones.
        trail.Advance(0.6f);
        Assert.Equal(0, trail.PointCount);
    }
}
