/*
 * Renders the hub in a real window and judges it by its pixels. A first game writes the save, a
 * window session opens the same folder, and Travel moves from world to world while one shot of
 * each is kept. The shots are then compared with each other and within themselves, and the forest
 * is shot again at two stages. Average, Brightness and Distance turn pixels into the numbers that
 * the asserts compare.
 */
using Host.Drawing;
using Host.Input;
using Host.Loop;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.Hub.World.Visuals;

/// <summary>
/// A player with all nine worlds travels through them with the debug key: each world looks unlike the others, its
/// corners sit under the vignette, and its stage fog lifts as the stages open. The frames are kept under
/// "screenshots" (world-{id}.png, world-forest-stage2.png).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class WorldLookWindowTests
{
    private const int WIDTH = HubWindowSession.WIDTH;
    private const int HEIGHT = HubWindowSession.HEIGHT;
    private static readonly string[] Worlds = ["forest", "city", "food", "funfair", "haunted", "penandpaper", "sakura", "snow", "western"];

    [WindowFact]
    public void EveryWorldHasItsOwnLookUnderAVignetteAndItsFogLiftsWithTheStages()
    {
        using var device = new TemporaryFolder();
        // This game must be disposed before the session opens the same folder, so that the session
        // starts from a finished save with the nine worlds.
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer([.. Worlds.Select(w => new WorldData { WorldName = w })]);
        }

        // Nothing settles after the arrival: the first world's shot comes after the same frames as every other's.
        using var session = new HubWindowSession(device.Path, settleFrames: 0);
        var host = session.Host;
        var root = session.Root;
        var world = root.Container.Resolve<WorldProvider>();
        var hub = session.Hub;
        var transitions = hub.Resolve<TransitionService>();
        var input = InputSystem.Of(host.Loop).Simulated;
        // The simulated input has to be the source before the first trip, or the key presses in
        // Travel would not reach the game.
        InputSystem.Of(host.Loop).Source = input;

        var shots = new Dictionary<string, FramePixels>();
        // Allows two rounds, 18 trips for nine worlds, and stops early once each has a shot. If
        // travel keeps missing a world the loop still ends, and the comparison of names below
        // reports it.
        for (var trip = 0; trip < Worlds.Length * 2 && shots.Count < Worlds.Length; trip++)
        {
            // The same wait before each shot keeps the worlds comparable.
            session.RunFrames(45);
            var id = world.CurrentWorld!.Id;
            if (!shots.ContainsKey(id))
            {
                shots[id] = session.Capture("world-" + id + ".png");
            }
            Travel(session, input, world, transitions);
        }
        Assert.Equal(Worlds.Order(), shots.Keys.Order());

        var averages = shots.ToDictionary(s => s.Key, s => Average(s.Value, 0, 0, WIDTH, HEIGHT));
        foreach (var a in averages)
        {
            // The ordinal comparison takes each pair once and leaves out a world against itself:
            // nine worlds give 36 pairs.
            foreach (var b in averages.Where(b => string.CompareOrdinal(a.Key, b.Key) < 0))
            {
                Assert.True(Distance(a.Value, b.Value) > 6f, a.Key + " and " + b.Key + " look alike: " + a.Value + " and " + b.Value);
            }
            var shot = shots[a.Key];
            // The top edge shows the unlit sky in every world, so only the vignette can make its corner darker.
            var corner = Brightness(Average(shot, 0, 0, 20, 20));
            var middle = Brightness(Average(shot, WIDTH / 2 - 10, 0, WIDTH / 2 + 10, 20));
            Assert.True(corner < middle - 3f, a.Key + "'s corner is not darker than the middle of its edge: " + corner + " against " + middle);
        }

        // Back in the forest: the same view at stage 0 and at stage 2.
        for (var trip = 0; trip < Worlds.Length && world.CurrentWorld?.Id != "forest"; trip++)
        {
            Travel(session, input, world, transitions);
        }
        Assert.Equal("forest", world.CurrentWorld?.Id);
        session.RunFrames(30);
        var content = root.Container.Resolve<HubContent>();
        Assert.True(content.TryGetWorld("world/forest/scene", out var forest));
        var stage0 = session.Capture("world-forest-stage0.png");
        hub.Resolve<StageHandlerProvider>().StageHandler!.SetStage(2);
        session.RunFrames(10);
        var stage2 = session.Capture("world-forest-stage2.png");
        // Counts pixels within 40 of the forest's main fog colour. More than 500 of them must go
        // between the stages, so a few flickering pixels cannot pass for lifted fog.
        int Fogged(FramePixels pixels) => pixels.Count(0, 0, WIDTH, HEIGHT, c => FramePixels.Near(forest.Palette.FogPrimary, c, 40));
        Assert.True(Fogged(stage0) > Fogged(stage2) + 500, "The forest's fog did not lift: " + Fogged(stage0) + " against " + Fogged(stage2));

        // The look's debug keys: a plot glows, and the unlock effect plays where the camera looks (kept for the eye).
        var effects = hub.Resolve<WorldEffectsDebugHotKeys>();
        session.PressKey(WorldEffectsDebugHotKeys.HIGHLIGHT_KEY);
        session.RunFrames(40);
        Assert.NotNull(effects.Highlight);
        session.Capture("world-forest-highlight.png");
        session.PressKey(WorldEffectsDebugHotKeys.HIGHLIGHT_KEY);
        session.PressKey(WorldEffectsDebugHotKeys.UNLOCK_KEY);
        session.RunFrames(24);
        session.Capture("world-forest-unlock.png");
        // The pattern does not match null, so this waits for an effect that exists and has gone
        // inactive.
        session.RunUntil(() => effects.UnlockEffect is { GameObject.ActiveSelf: false });
    }

    /// <summary>
    /// Makes one trip and returns only when the world has changed and the transition is over.
    /// Without the second wait, the next shot or key press could fall in the middle of a
    /// transition.
    /// </summary>
    private static void Travel(HubWindowSession session, SimulatedInput input, WorldProvider world, TransitionService transitions)
    {
        var before = world.CurrentWorld?.Id;
        input.PressKey(HubDebugHotKeys.TRAVEL_KEY);
        // The key stays down for one frame so that the game can see the press before the release.
        session.Host.RunFrame();
        input.ReleaseKey(HubDebugHotKeys.TRAVEL_KEY);
        session.RunUntil(() => world.CurrentWorld?.Id != before);
        session.RunUntil(() => !transitions.TransitionInProgress);
    }

    /// <summary>
    /// The right and bottom bounds are exclusive: 0 to 20 reads 20 columns. The rectangle must not
    /// be empty, as a count of zero would give NaN.
    /// </summary>
    private static (float R, float G, float B) Average(FramePixels pixels, int x0, int y0, int x1, int y1)
    {
        float r = 0, g = 0, b = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var c = pixels.At(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
            }
        }
        var n = (x1 - x0) * (y1 - y0);
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// The weights sum to 1, so the result stays on the 0 to 255 scale of the channels, with green
    /// counting most.
    /// </summary>
    private static float Brightness((float R, float G, float B) c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>
    /// Straight-line distance in colour space: a difference of 3 in red and 4 in green gives 5.
    /// </summary>
    private static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
