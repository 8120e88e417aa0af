/*
 * Runs the waiting cube's idle loop on a headless scene and measures when its idle clip starts.
 * The constructor creates the scene, the test builds a cube with a player and a handler, and Turns
 * steps the host frame by frame to collect start times. The test calls Turns after starting,
 * stopping and reactivating the cube.
 */
using Host.Animation;
using Host.Loop;
using Host.Scenes;
using SharedModel.Randomness;
using VantorsMatch.Hub.World.Animations;

namespace VantorsMatch.Tests.Hub.World.Animations;

/// <summary>The waiting cube's idle turns, on a headless scene's clock.</summary>
public sealed class CubeAnimationHandlerTests : IDisposable
{
    private const int FRAMES_A_SECOND = 60;

    private readonly HeadlessGameHost _host = new();
    private readonly Scene _scene;

    public CubeAnimationHandlerTests() => _scene = _host.Invoke(() => _host.Scenes.CreateScene("Cubes"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheCubeTurnsAfterEachRandomWaitUntilItsIdleStopsAndAgainOnceItIsShownAgain()
    {
        var random = new XorShiftRandomProvider();
        // A fixed seed makes the waits the same on each run, so the count and spread below cannot
        // fail by chance.
        random.SetSeed(3);
        var cube = _scene.CreateGameObject("Cube");
        cube.CreateChild(CubeClips.BODY_PATH);
        var player = cube.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var handler = cube.AddComponent<CubeAnimationHandler>(h => h.Construct(random));

        var turns = Turns(player, 40);
        Assert.True(handler.IdleLoopRunning);
        Assert.InRange(turns.Count, 5, 10);
        // The 0.05 seconds of slack are three frames at 60 a second, since a start is only noticed
        // on a frame boundary.
        Assert.InRange(turns[0], CubeAnimationHandler.MIN_RANDOM_TIME - 0.05, CubeAnimationHandler.MAX_RANDOM_TIME + 0.05);
        for (var i = 1; i < turns.Count; i++)
        {
            Assert.InRange(turns[i] - turns[i - 1], CubeAnimationHandler.MIN_RANDOM_TIME - 0.05, CubeAnimationHandler.MAX_RANDOM_TIME + 0.05);
        }
        Assert.True(turns.Zip(turns.Skip(1), (a, b) => b - a).Distinct().Count() > 1, "Every wait was as long as the others");

        _host.Invoke(handler.StopIdleAnimation);
        Assert.Empty(Turns(player, 20));

        _host.Invoke(() =>
        {
            // Switching the object off and on is enough to restart the loop; no method of the
            // handler is called.
            cube.SetActive(false);
            cube.SetActive(true);
        });
        Assert.True(handler.IdleLoopRunning);
        Assert.NotEmpty(Turns(player, 10));
    }

    // The times, in seconds from now, at which the idle clip started over the next seconds.
    private List<double> Turns(AnimationPlayer player, int seconds)
    {
        var turns = new List<double>();
        var start = _host.Loop.Time.Time;
        // Taken before the first frame, so a clip already under way is not counted as a new start.
        var wasPlaying = player.IsPlayingClip(CubeClips.IDLE);
        var lastTime = player[CubeClips.IDLE]!.Time;
        for (var frame = 0; frame < seconds * FRAMES_A_SECOND; frame++)
        {
            _host.RunFrame();
            var playing = player.IsPlayingClip(CubeClips.IDLE);
            var time = player[CubeClips.IDLE]!.Time;
            // A start is either a change from not playing to playing, or a clip time that fell
            // while playing. The second case catches a restart between two frames, where the clip
            // never appears stopped.
            if (playing && (!wasPlaying || time < lastTime))
            {
                turns.Add(_host.Loop.Time.Time - start);
            }
            wasPlaying = playing;
            lastTime = time;
        }
        return turns;
    }
}
