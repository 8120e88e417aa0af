/*
 * Measures HomeInput.InteractAt at one fixed screen point. Setup builds the hub rig, wires the tap
 * reactions and the input by hand, picks the tap target nearest the middle of the screen and warms
 * the path with repeated taps. The point is projected through the camera as it stands at that
 * moment, so it stays valid only while the camera keeps still; Tap runs no frame between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Audio;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Physics;
using Host.Ui;
using SharedModel.Randomness;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Audio;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Taps;

namespace VantorsMatch.Benchmarks.Hub.World.Taps;

/// <summary>
/// One tap over the largest world with every plot built, seen from the build camera: the two ray casts against every
/// model, cube and prop collider, the reactions of what the ray meets (their sound, haptic and jump) and the spark.
/// Once warm a tap allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class HomeInputTapBenchmarks
{
    private readonly HeadlessGameHost _host = new();
    private HomeInput _input = null!;
    private Vector2 _point;

    /// <summary>Reactions on the ray of the benchmark's tap.</summary>
    public int Hits { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var rig = HubBenchRig.Build(_host.Loop, _host.Scenes, frames => _host.RunFrames(frames));
        // The rig comes back with its panning finger still down. It is lifted and frames are run
        // before the aim is taken, so that no drag is under way when the camera is read.
        InputSystem.Of(_host.Loop).Simulated.Release();
        _host.RunFrames(30);
        var scene = _host.Scenes.GetSceneByName("Hub")!;
        var camera = rig.Hub.Resolve<Camera>();
        var audio = AudioSystem.Of(_host.Loop);
        scene.CreateGameObject("HubSounds").AddComponent<DynamicSoundGroups>(g => g.Groups = HubSounds.CreateHubGroups());
        var sounds = new SoundGroupPlayer(audio);
        var random = new XorShiftRandomProvider();
        // A fixed seed gives the reactions the same random sequence in every run, which keeps runs
        // comparable.
        random.SetSeed(3);
        var taps = new List<TapInteraction>();
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(taps);
            foreach (var tap in taps)
            {
                // The bench world is built without the container, so nothing has injected these
                // components; each gets its dependencies here, before the first tap.
                tap.Construct(new NoHaptics(), sounds, random);
            }
        }
        var groundLayer = _host.Scenes.Layers.Define(HomeInput.WORLD_GROUND_LAYER);
        _input = scene.CreateGameObject("HomeInput").AddComponent<HomeInput>(i =>
        {
            // Define gives a layer's index while the field takes a bit mask: index 8, say, becomes
            // 256.
            i.WorldGroundLayerMaks = 1 << groundLayer;
            i.SparkPrefabFx = TapSpark.CreateTemplate();
            i.Construct(camera, rig.Hub.Resolve<HubEvents>(), new HubInputSettings(), scene.CreateGameObject("Blocker").AddComponent<InputBlockerService>(), rig.Hub.Resolve<HubTouch>(), PhysicsWorld.Of(_host.Loop));
        });
        _host.RunFrame();
        // Through a built piece in the middle of the view.
        var display = Display.Of(_host.Loop);
        var centre = new Vector2(display.Width * 0.5f, display.Height * 0.5f);
        // Nearness is measured in pixels on the screen, not in world units. First throws if no
        // reaction was found, which stops the setup.
        var nearest = taps.OrderBy(t => Vector2.Distance(Screen(camera, t.Transform.Position), centre)).First();
        _point = Screen(camera, nearest.Transform.Position + new Vector3(0f, 0.2f, 0f));
        for (var i = 0; i < 200; i++)
        {
            Tap();
        }
        var hits = new RaycastHit[HomeInput.MAX_HITS];
        // Counted once, outside the measured method, by casting a ray through the same point
        // directly.
        Hits = PhysicsWorld.Of(_host.Loop).RaycastAll(camera.ScreenPointToRay(_point), hits, HomeInput.RAY_DISTANCE);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Tap() => _input.InteractAt(_point);

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        // Depth is dropped, leaving pixels only.
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    private sealed class NoHaptics : IHaptics
    {
        /// <summary>
        /// Empty accessors keep no subscriber, so the event needs no backing field.
        /// </summary>
        public event Action<HapticEvent>? ClipLoadedEvent
        {
            add { }
            remove { }
        }

        public void Play(HapticEvent hapticEvent)
        {
        }

        public void StopPlaying()
        {
        }
    }
}
