/*
 * Measures one headless frame that carries particles, audio voices and animated characters,
 * followed by a batch of physics queries. Setup builds everything in one scene of one host, takes
 * the audio system and physics world from that host's loop, and runs frames to warm up. Frame then
 * advances the same host and casts its rays into a shared buffer, so state carries over from one
 * invocation to the next until Cleanup disposes the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Animation;
using Host.Audio;
using Host.Loop;
using Host.Particles;
using Host.Physics;
using Host.Tweening;

namespace VantorsMatch.Benchmarks.Host;

/// <summary>
/// The CPU side of the host's media in one headless frame: 5,000 particles simulated, 32 looping voices mixed,
/// 100 state machines and 100 clip players stepping, and 100 ray casts. Allocated bytes per frame must be zero once warm.
/// </summary>
[MemoryDiagnoser]
public class MediaFrameBenchmarks
{
    private HeadlessGameHost _host = null!;
    private PhysicsWorld _physics = null!;
    /// <summary>
    /// Reused by all the ray casts, so the benchmark itself creates no array while allocations are
    /// being counted.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[8];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        var scene = _host.Scenes.CreateScene("Bench");
        for (var i = 0; i < 5; i++)
        {
            var system = scene.CreateGameObject("Effect" + i).AddComponent<ParticleSystem>(p =>
            {
                // At 500 births a second and a life of 2 s, a system levels off at 1,000
                // particles, which is exactly MaxParticles. Change the three values together.
                p.MaxParticles = 1000;
                p.RateOverTime = 500f;
                p.StartLifetime = 2f;
                p.GravityModifier = 0.2f;
                p.ColorOverLifetime = global::Host.Materials.ColorGradient.Between(global::Host.Drawing.Color.White, global::Host.Drawing.Color.Blank);
                p.RandomSeed = i + 1;
            });
            // 2.5 s is longer than the 2 s lifetime, so deaths already balance births before the
            // first measured frame.
            system.Simulate(2.5f);
        }

        var audio = AudioSystem.Of(_host.Loop);
        audio.TryAddGroup(new SoundGroupDefinition
        {
            Name = "Loop",
            MaxVoices = 32,
            Variations = { new SoundVariationDefinition { Loop = true, Recipe = new SoundRecipe { Layers = { new SoundLayer { Duration = 1f } } } } },
        }, out _);
        // The count matches MaxVoices. Positions run from x = -16 to 15 and pitches from 1.00 to
        // 1.31, so the voices differ.
        for (var i = 0; i < 32; i++)
        {
            audio.Play("Loop", SoundPlayOptions.Default with { Position = new Vector3(i - 16, 0, 0), Pitch = 1f + i * 0.01f });
        }

        var controller = new AnimatorController("Bench").AddParameter("Go", AnimatorParameterType.Bool);
        var clip = new AnimationClip("Bob") { WrapMode = WrapMode.Loop }.SetCurve("", AnimatedProperty.PositionY, KeyframeCurve.Linear(0f, 0f, 1f, 1f));
        var idle = controller.AddState("Idle", clip);
        var moving = controller.AddState("Moving", clip);
        idle.AddTransition(moving).When(AnimatorConditionMode.If, "Go");
        moving.AddTransition(idle).When(AnimatorConditionMode.IfNot, "Go");
        for (var i = 0; i < 100; i++)
        {
            // No character is given a position, so all the colliders share one place and the rays
            // in Frame meet them together.
            var character = scene.CreateGameObject("Character" + i);
            character.AddComponent<Animator>(a => a.Controller = controller);
            var player = character.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
            player.AddClip(clip);
            player.Play("Bob");
            character.AddComponent<BoxCollider>();
        }
        _physics = PhysicsWorld.Of(_host.Loop);
        _host.RunFrames(30, 1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.RunFrame(1.0 / 60.0);
        var hits = 0;
        for (var i = 0; i < 100; i++)
        {
            hits += _physics.RaycastAll(new Vector3(0, 0, -10), Vector3.UnitZ, _hits);
        }
        // Returning the sum gives BenchmarkDotNet a result to consume, so the ray casts cannot be
        // optimised away.
        return hits;
    }
}
