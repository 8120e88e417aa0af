using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Foundation.Cameras;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// The largest world at stage 3 with a piece on every plot, under the hub camera with its touch input, model and
/// damped view in a scope of their own, and a finger that keeps panning across the world and back.
/// </summary>
internal sealed class HubBenchRig
{
    private readonly SimulatedInput _finger;
    private int _frame;

    private HubBenchRig(SimulatedInput finger, IObjectResolver hub)
    {
        _finger = finger;
        Hub = hub;
    }

    /// <summary>The rig's scope: its camera model and events.</summary>
    public IObjectResolver Hub { get; }

    /// <summary>Builds the rig in a new scene and runs the frames the host needs to start it (the caller's runner).</summary>
    public static HubBenchRig Build(MainLoop loop, SceneManager scenes, Action<int> runFrames) => Build(loop, scenes, runFrames, 0);

    /// <summary>As the other, with the first plots left unbuilt under their cubes.</summary>
    public static HubBenchRig Build(MainLoop loop, SceneManager scenes, Action<int> runFrames, int unbuilt)
    {
        var scene = scenes.CreateScene("Hub");
        var camera = scene.CreateGameObject("MainCamera").AddComponent<Camera>();
        var content = HubContent.Load(ApplicationInfo.DefaultShippedDataPath());
        HubBenchWorld.Build(scene, content, HubBenchWorld.LARGEST_WORLD, camera, unbuilt);
        var background = SeamlessBackgroundService.CreateIn(scene);
        var scope = scene.CreateGameObject("HubScope").AddComponent<LifetimeScope>(s => s.AddInstallation(builder =>
        {
            builder.RegisterInstance(content.Settings.HubCameraSettings);
            builder.RegisterComponent(camera);
            builder.RegisterComponent(background).As<ISeamlessBackgroundService>();
            builder.RegisterInstance(new WorldProvider { CurrentWorld = HubBenchWorld.World(HubBenchWorld.LARGEST_WORLD) });
            builder.RegisterInstance(new CameraState());
            builder.Register<HubEvents>(Lifetime.Singleton);
            builder.RegisterEntryPoint<HubTouch>().AsSelf();
            builder.Register<HubCameraInput>(Lifetime.Singleton);
            builder.RegisterEntryPoint<HubCameraView>().AsSelf();
            builder.Register<HubCameraService>(Lifetime.Singleton);
        }));
        runFrames(2);
        scope.Container.Resolve<HubEvents>().OnTransitionToWorldFinished();
        scope.Container.Resolve<HubCameraService>().SetCameraToBuildModeDefaultPosition(HubBenchWorld.LARGEST_WORLD);
        var input = InputSystem.Of(loop);
        input.Source = input.Simulated;
        input.Simulated.Press(new Vector2(270f, 480f));
        return new HubBenchRig(input.Simulated, scope.Container);
    }

    /// <summary>Moves the finger on for the next frame.</summary>
    public void MoveFinger()
    {
        _frame++;
        _finger.Move(new Vector2(270f + 200f * MathF.Sin(_frame * 0.05f), 480f + 260f * MathF.Sin(_frame * 0.031f)));
    }
}
