/*
 * Runs particle systems on a headless host in steps of a sixtieth of a second and checks counts,
 * ranges and drawn quads against values worked out by hand. Make builds each main system on its
 * own object with a fixed seed, and Seconds moves time forward by whole frames. Times within a
 * test add up, so inserting or changing a step shifts the counts expected after it.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Particles;
using Host.Scenes;
using Host.Tweening;

namespace Host.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private const double STEP = 1.0 / 60.0;

    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;

    public ParticleSystemTests()
    {
        _scene = _host.Scenes.CreateScene("Effects");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARateEmitsItsParticlesPerSecondAndEachLivesItsLifetime()
    {
        var system = Make(p =>
        {
            p.RateOverTime = 30f;
            p.StartLifetime = 0.5f;
            p.Duration = 1f;
            p.Looping = false;
        });

        // 30 per second for a quarter of a second is 7.5, and only whole particles appear, so 7.
        // The remainder carries over: at half a second there are 15.
        Seconds(0.25);
        Assert.Equal(7, system.ParticleCount);
        Seconds(0.25);
        Assert.Equal(15, system.ParticleCount);
        // Half a second later the first ones are gone as new ones come: the count holds.
        Seconds(0.25);
        Assert.InRange(system.ParticleCount, 14, 15);
        Assert.All(system.Particles.ToArray(), p => Assert.InRange(p.Age, 0f, 0.5f));

        // A second in, a non-looping system stops emitting; its last particles die half a second later.
        Seconds(0.3);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsAlive);
        Seconds(0.5);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Fact]
    public void BurstsFireAtTheirTimesWithinEachLoopForTheirCycles()
    {
        var system = Make(p =>
        {
            p.RateOverTime = 0f;
            p.StartLifetime = 10f;
            p.Duration = 1f;
            p.MaxParticles = 1000;
            p.Bursts.Add(new ParticleBurst(0f, 10));
            // Five particles at 0.5 s and again 0.2 s later, at 0.7 s. With a lifetime of 10 s
            // none die during the test, so the count only climbs: 10, 15, 20, then 30 when the
            // second loop fires its opening burst.
            p.Bursts.Add(new ParticleBurst(0.5f, 5, 5, Cycles: 2, Interval: 0.2f));
        });

        Seconds(STEP);
        Assert.Equal(10, system.ParticleCount);
        Seconds(0.5);
        Assert.Equal(15, system.ParticleCount);
        Seconds(0.2);
        Assert.Equal(20, system.ParticleCount);
        Seconds(0.25);
        Assert.Equal(20, system.ParticleCount);
        // The next loop bursts again.
        Seconds(0.1);
        Assert.Equal(30, system.ParticleCount);
    }

    [Fact]
    public void StartValuesComeFromTheirRangesAndGravityPullsParticlesDown()
    {
        var system = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Shape = ParticleShape.Box;
            p.BoxSize = new Vector3(2f, 0f, 0f);
            p.StartSpeed = 0f;
            p.StartSize3D = true;
            p.StartSizeX = new ParticleRange(1f, 2f);
            p.StartSizeY = 3f;
            p.StartColor = ParticleColor.Between(new Color(0, 0, 0, 255), new Color(200, 0, 0, 255));
            p.GravityModifier = 1f;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        // The rate is zero, so these 50 are the only particles.
        system.Emit(50);

        Assert.All(system.Particles.ToArray(), p =>
        {
            Assert.InRange(p.StartSize.X, 1f, 2f);
            Assert.Equal(3f, p.StartSize.Y);
            Assert.InRange(p.Position.X, -1f, 1f);
            Assert.InRange(p.StartColor.R, 0, 200);
        });
        Seconds(0.5);
        // Free fall from rest for half a second is 9.81 * 0.25 / 2, about 1.23. The range leaves
        // room for the small error of moving in steps.
        Assert.All(system.Particles.ToArray(), p => Assert.InRange(p.Position.Y, -1.3f, -1.1f));
    }

    [Fact]
    public void PlayAndStopTakeTheChildrenAlongAndTheStopCallbackComesWithTheLastParticle()
    {
        var parent = Make(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 0.2f;
        });
        var child = parent.GameObject.CreateChild("Sparks").AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 0.2f;
            p.StopAction = ParticleStopAction.Disable;
        });
        var stopped = new List<ParticleSystem>();
        parent.Stopped += stopped.Add;
        child.Stopped += stopped.Add;
        Seconds(0.5);
        Assert.Equal(0, parent.ParticleCount + child.ParticleCount);

        parent.Play();
        Seconds(0.5);
        Assert.True(child.IsPlaying && child.ParticleCount > 0);
        // Stop ends emission but lets living particles finish, so no callback comes yet. The
        // quarter second that follows outlasts their lifetime of 0.2 s.
        parent.Stop();
        Assert.False(child.IsEmitting);
        Assert.Empty(stopped);
        Seconds(0.25);
        // Sorted first, because the order in which the two systems report is not being tested.
        Assert.Equal([parent, child], stopped.OrderBy(s => s == parent ? 0 : 1));
        Assert.False(child.GameObject.ActiveSelf);

        parent.Play(withChildren: false);
        Seconds(0.1);
        parent.Clear();
        Assert.Equal(0, parent.ParticleCount);
        // Stopping with a clear reports at once, with no frame run, which makes the third
        // callback. The child was not started this time and adds none.
        parent.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(3, stopped.Count);
    }

    [Fact]
    public void ColourAndSizeOverLifetimeShapeTheQuadsASystemDraws()
    {
        var system = Make(p =>
        {
            p.RateOverTime = 0f;
            p.StartLifetime = 1f;
            p.StartSpeed = 0f;
            p.Shape = ParticleShape.Point;
            p.ColorOverLifetime = ColorGradient.Between(Color.White, new Color(255, 255, 255, 0));
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0f);
        });
        system.Emit(1);
        // Half way through its life the particle has about half its alpha, near 127, and half its
        // size of 1.
        Seconds(0.5);

        var view = new Host.RenderPasses.RenderView();
        view.Set(null, Matrix4x4.CreateTranslation(0, 0, 10), Matrix4x4.Identity, 100, 100);
        system.BuildGeometry(view);
        var geometry = system.Geometry;

        Assert.Equal(4, geometry.VertexCount);
        Assert.InRange(geometry.Vertices[0].Color.A, 125, 130);
        // Vertices 0 and 2 are opposite corners, so their distance is the side times the square
        // root of two. The last argument compares to two decimals.
        Assert.Equal(0.5f, Vector3.Distance(geometry.Vertices[0].Position, geometry.Vertices[2].Position) / MathF.Sqrt(2f), 2);
    }

    private ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var system = _scene.CreateGameObject("Effect").AddComponent(setup);
        // A fixed seed makes the random start values the same on each run.
        system.RandomSeed = 3;
        return system;
    }

    private void Seconds(double seconds)
    {
        // Rounding to the nearest frame keeps a quotient just under a whole number from losing a
        // frame, and at least one frame runs: 0.25 s is 15 frames.
        var frames = (int)Math.Round(seconds / STEP);
        _host.RunFrames(Math.Max(1, frames), STEP);
    }
}
