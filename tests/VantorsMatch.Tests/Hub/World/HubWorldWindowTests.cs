/*
 * Runs one long visit in a real window and judges it by the pixels of captured frames as well as
 * by the game's state. A first game without a window stores the player's record in a folder, and
 * the window session then boots from it. The steps build on each other: the forest capture is the
 * reference for the drag, the zoom starts from the dragged view, and the travel comes last because
 * it replaces the world. Colours are compared with the palettes in the hub content, so a palette
 * change needs no change here.
 */
using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Root;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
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
    /// <summary>
    /// The pixel counts below use these as the full frame, so they must stay equal to the size of
    /// the session's window.
    /// </summary>
    private const int WIDTH = HubWindowSession.WIDTH;
    private const int HEIGHT = HubWindowSession.HEIGHT;

    [WindowFact]
    public void AReturningPlayerSeesTheForestPansZoomsAndTravelsToTheCity()
    {
        using var device = new TemporaryFolder();
        // The record has to be on disk before the window session boots, so this game is disposed
        // first.
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            // The city is finished: stage 3, a piece on every plot.
            var content = first.Container.Resolve<HubContent>();
            // The plots and their set pieces are read from the template, so the stored city stays
            // complete if its layout changes.
            Assert.True(content.TryGetWorld("world/city/scene", out var cityTemplate));
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData
            {
                WorldName = "city",
                StageLevel = 3,
                SubgridDataList = [.. cityTemplate.Plots.Select(p => new SubgridData(p.Id, p.SetPiece))],
            });
        }

        using var session = new HubWindowSession(device.Path);
        var host = session.Host;
        var root = session.Root;
        // Gives the picture some frames to settle before the reference capture.
        session.RunFrames(30);
        var forest = session.Capture("hub-forest.png");
        var world = root.Container.Resolve<WorldProvider>();
        Assert.Equal("forest", world.CurrentWorld?.Id);
        var palette = Palette(root, "world/forest/scene");
        // The three cubes of stage 0: coloured, gold and dark, each somewhere on screen.
        Assert.True(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.CubeColors[0], 60)) > 20, "No coloured cube");
        Assert.True(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.PremiumCube, 60)) > 20, "No gold cube");
        // The dark cube gets a tighter tolerance than the other two, 40 and not 60, which keeps
        // fewer of the other dark shades in the count.
        Assert.True(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.DarkCube, 40)) > 20, "No dark cube");

        var camera = root.Container.Resolve<Host.Drawing.Camera>();
        var before = camera.Transform.Position;
        var input = InputSystem.Of(host.Loop).Simulated;
        // Makes the game read the scripted pointer and keys, so a real mouse over the window
        // cannot disturb the drag.
        InputSystem.Of(host.Loop).Source = input;
        input.Press(new Vector2(270, 300));
        host.RunFrame();
        // The finger goes from (270, 300) to (150, 540) in 20 steps of (-6, +12), one per frame,
        // so the game sees a continuous drag and not a single jump.
        for (var i = 1; i <= 20; i++)
        {
            input.Move(new Vector2(270 - i * 6, 300 + i * 12));
            host.RunFrame();
        }
        input.Release();
        // Lets the view come to rest after the release, so neither the capture nor the zoom below
        // starts from a moving camera.
        session.RunFrames(60);
        Assert.True(Vector3.Distance(before, camera.Transform.Position) > 1f, "The drag did not move the view");
        var dragged = session.Capture("hub-dragged.png");
        // The camera's position alone would not prove that the picture changed. A different number
        // of ground-coloured pixels shows that the drag reached the screen.
        Assert.NotEqual(forest.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.Ground, 20)), dragged.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.Ground, 20)));

        // Zoom is measured by the field of view: a smaller angle shows less of the world, so
        // zooming in must lower it, here by more than 2.
        var fieldOfView = camera.FieldOfView;
        input.Move(new Vector2(270, 480));
        for (var i = 0; i < 4; i++)
        {
            input.Scroll(1f);
            host.RunFrame();
        }
        session.RunFrames(60);
        Assert.True(camera.FieldOfView < fieldOfView - 2f, "The wheel did not zoom in");
        session.Capture("hub-zoomed.png");

        // The key is down for exactly one frame, so the travel is asked for once.
        input.PressKey(HubDebugHotKeys.TRAVEL_KEY);
        host.RunFrame();
        input.ReleaseKey(HubDebugHotKeys.TRAVEL_KEY);
        // Two waits are needed: the first sees that the world has changed, the second that the
        // transition is over. A capture between them could show the transition and not the city.
        session.RunUntil(() => world.CurrentWorld?.Id == "city");
        var transitions = session.Hub.Resolve<TransitionService>();
        session.RunUntil(() => !transitions.TransitionInProgress);
        session.RunFrames(30);
        var city = session.Capture("hub-city.png");
        var cityPalette = Palette(root, "world/city/scene");
        Assert.True(city.Count(0, 0, WIDTH, HEIGHT, c => Near(c, cityPalette.Sky, 12)) > 500, "The city's sky is not shown");
        // The forest's sky is matched more tightly than the city's, 6 against 12, and up to 199
        // pixels are let through, so a few similar shades in the city do not fail the test.
        Assert.True(city.Count(0, 0, WIDTH, HEIGHT, c => Near(c, palette.Sky, 6)) < 200, "The forest's sky is still shown");
    }

    private static WorldPaletteData Palette(RootLifetimeScope root, string key)
    {
        // An unknown key fails the test here, before a missing palette could make the colour
        // checks meaningless.
        Assert.True(root.Container.Resolve<HubContent>().TryGetWorld(key, out var world));
        return world.Palette;
    }

    /// <summary>
    /// FramePixels takes the expected colour first, so the arguments are swapped here to let the
    /// pixel under test come first in the lambdas.
    /// </summary>
    private static bool Near(Color actual, Color expected, int tolerance) => FramePixels.Near(expected, actual, tolerance);
}
