using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using TestSupport;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Root;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Color = Host.Drawing.Color;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Hub.World;

/// <summary>
/// A returning player's launch in the window: the boot ends in the forest at stage 0 with its cubes in their three
/// colours, a drag moves the view, the wheel zooms, and the debug key travels to the finished city with its own
/// palette and its pieces built. The
/// frames are kept under "screenshots" (hub-forest, hub-dragged, hub-zoomed, hub-city).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class HubWorldWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    private const int MAX_FRAMES = 3000;

    [WindowFact]
    public void AReturningPlayerSeesTheForestPansZoomsAndTravelsToTheCity()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            // The city is finished: stage 3, a piece on every plot.
            var content = first.Container.Resolve<HubContent>();
            Assert.True(content.TryGetWorld("world/city/scene", out var cityTemplate));
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData
            {
                WorldName = "city",
                StageLevel = 3,
                SubgridDataList = [.. cityTemplate.Plots.Select(p => new SubgridData(p.Id, p.SetPiece))],
            });
        }

        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = device.Path, LogOutput = null, Width = WIDTH, Height = HEIGHT });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope =>
            {
                root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
                scope.AddInstallation(builder => builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = false }));
            });
            host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
            host.Loop.AddDrawer(capture);
            host.Open();
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);
            RunUntil(host, () => root is { IsBuilt: true });
            BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());
            RunUntil(host, () => root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub
                && root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 });
            RunFrames(host, 90);
            var forest = Capture(host, capture, "hub-forest.png");
            var world = root.Container.Resolve<WorldProvider>();
            Assert.Equal("forest", world.CurrentWorld?.Id);
            var palette = Palette(root, "world/forest/scene");
            // The three cubes of stage 0: coloured, gold and dark, each somewhere on screen.
            Assert.True(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.CubeColors[0], 60)) > 20, "No coloured cube");
            Assert.True(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.PremiumCube, 60)) > 20, "No gold cube");
            Assert.True(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.DarkCube, 40)) > 20, "No dark cube");

            var camera = root.Container.Resolve<Host.Drawing.Camera>();
            var before = camera.Transform.Position;
            var input = InputSystem.Of(host.Loop).Simulated;
            InputSystem.Of(host.Loop).Source = input;
            input.Press(new Vector2(270, 300));
            host.RunFrame();
            for (var i = 1; i <= 20; i++)
            {
                input.Move(new Vector2(270 - i * 6, 300 + i * 12));
                host.RunFrame();
            }
            input.Release();
            RunFrames(host, 60);
            Assert.True(Vector3.Distance(before, camera.Transform.Position) > 1f, "The drag did not move the view");
            var dragged = Capture(host, capture, "hub-dragged.png");
            Assert.NotEqual(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.Ground, 20)), dragged.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.Ground, 20)));

            var fieldOfView = camera.FieldOfView;
            input.Move(new Vector2(270, 480));
            for (var i = 0; i < 4; i++)
            {
                input.Scroll(1f);
                host.RunFrame();
            }
            RunFrames(host, 60);
            Assert.True(camera.FieldOfView < fieldOfView - 2f, "The wheel did not zoom in");
            Capture(host, capture, "hub-zoomed.png");

            input.PressKey(HubDebugHotKeys.TRAVEL_KEY);
            host.RunFrame();
            input.ReleaseKey(HubDebugHotKeys.TRAVEL_KEY);
            RunUntil(host, () => world.CurrentWorld?.Id == "city");
            var transitions = HubScope(host).Container.Resolve<TransitionService>();
            RunUntil(host, () => !transitions.TransitionInProgress);
            RunFrames(host, 30);
            var city = Capture(host, capture, "hub-city.png");
            var cityPalette = Palette(root, "world/city/scene");
            Assert.True(city.Count(0, 0, WIDTH, HEIGHT, c => Near(c, cityPalette.Sky, 12)) > 500, "The city's sky is not shown");
            Assert.True(city.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.Sky, 6)) < 200, "The forest's sky is still shown");
        }
        finally
        {
            host.Dispose();
        }
    }

    private static WorldPaletteData Palette(RootLifetimeScope root, string key)
    {
        Assert.True(root.Container.Resolve<HubContent>().TryGetWorld(key, out var world));
        return world.Palette;
    }

    private static HubLifetimeScope HubScope(DesktopGameHost host) =>
        host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!;

    private static bool Near(Color actual, Color expected, int tolerance) => FramePixels.Near(expected, actual, tolerance);

    private static FramePixels Capture(DesktopGameHost host, FrameCapture capture, string name)
    {
        capture.CaptureNext(name);
        host.RunFrame();
        return capture.Pixels ?? throw new InvalidOperationException("No frame was captured for " + name);
    }

    private static void RunFrames(DesktopGameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }

    private static void RunUntil(DesktopGameHost host, Func<bool> condition)
    {
        for (var frames = 0; frames < MAX_FRAMES && !condition(); frames++)
        {
            host.RunFrame();
        }
        Assert.True(condition(), "The window did not get there in " + MAX_FRAMES + " frames");
    }
}
