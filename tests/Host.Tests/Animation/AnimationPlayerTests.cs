/*
 * Drives AnimationPlayer through a headless host, frame by frame or by calling Step directly, and
 * checks poses, events, layers, queueing and logged failures. xUnit builds a new instance for each
 * test, so the constructor's scene, with its Root/Arm/Hand chain and the clips Rise, Spin and
 * Fade, is fresh each time and Dispose ends its host. Expected numbers follow from the frame count
 * times STEP and the linear curves, so changing a clip's length, a key or STEP shifts them.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Tweening;

namespace Host.Tests.Animation;

public sealed class AnimationPlayerTests : IDisposable
{
    /// <summary>
    /// A power of two, so frame times add up without rounding: 4 frames are exactly 0.25 s and 16
    /// exactly 1 s, which lets events at those times fall right on a frame.
    /// </summary>
    private const double STEP = 1.0 / 16.0;

    private readonly HeadlessGameHost _host = new();
    private readonly GameObject _root;
    private readonly GameObject _hand;
    private readonly AnimationPlayer _player;
    private readonly CueListener _cues;

    public AnimationPlayerTests()
    {
        _root = _host.Scenes.CreateScene("Animated").CreateGameObject("Root");
        _hand = _root.CreateChild("Arm").CreateChild("Hand");
        _hand.AddComponent<ShapeRenderer>();
        _cues = _root.AddComponent<CueListener>();
        // Automatic play is off so that the frame run at the end of this constructor moves no
        // clip; each test picks its own start.
        _player = _root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        _player.AddClip(Rise());
        // The empty path addresses the player's own object, so Spin turns Root while Rise and Fade
        // act on Hand.
        _player.AddClip(new AnimationClip("Spin") { WrapMode = WrapMode.Loop }
            .SetCurve("", AnimatedProperty.RotationZ, KeyframeCurve.Linear(0f, 0f, 1f, 360f)));
        _player.AddClip(new AnimationClip("Fade").SetCurve("Arm/Hand", AnimatedProperty.ColorA, KeyframeCurve.Linear(0f, 1f, 0.5f, 0f)));
        _host.RunFrame(STEP);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClipPosesItsPathsAtTheirCurvesAndCallsItsEventsOnceAsTimePassesThem()
    {
        Assert.True(_player.Play("Rise"));
        Assert.Equal(1f, _player["Rise"]!.Length);

        // Four frames reach 0.25 s, a quarter of the clip, so Y is 2 * 0.25 = 0.5. The event at 0
        // and the one exactly at 0.25 have both been called by then.
        Frames(4);
        Assert.Equal(0.25f, _player["Rise"]!.NormalizedTime, 3);
        Assert.Equal(0.5f, _hand.Transform.LocalPosition.Y, 3);
        Assert.Equal(["Start:", "Cue:quarter"], _cues.Calls);

        // Twelve more frames make 16, exactly the clip's end: its last event is still called, the
        // player stops, and the hand keeps the final pose.
        Frames(12);
        Assert.Equal(2f, _hand.Transform.LocalPosition.Y, 3);
        Assert.Equal(["Start:", "Cue:quarter", "Cue:end"], _cues.Calls);
        Assert.False(_player.IsPlaying);
        Assert.False(_player.IsPlayingClip("Rise"));
        Assert.Equal(2f, _hand.Transform.LocalPosition.Y, 3);
        Assert.False(_player.Play("No such clip"));
    }

    [Fact]
    public void AJumpToTheEndWithASampleShowsTheLastPoseAtOnce()
    {
        _player.Play("Rise");
        _player["Rise"]!.NormalizedTime = 1f;
        // Sample applies the pose without a frame being run. The jump passes over the events at 0,
        // 0.25 and 1, and none of them may be called.
        _player.Sample();

        Assert.Equal(2f, _hand.Transform.LocalPosition.Y, 3);
        Assert.Empty(_cues.Calls);
    }

    [Fact]
    public void PlayStopsTheOtherClipsOfItsLayerAndAHigherLayerWins()
    {
        _player.Play("Rise");
        _player.Play("Fade");
        Assert.False(_player.IsPlayingClip("Rise"));

        // On a layer of its own Spin no longer displaces Fade, so both run together from here on.
        _player["Spin"]!.Layer = 1;
        _player.Play("Fade");
        _player.Play("Spin");
        Assert.True(_player.IsPlayingClip("Fade"));
        Frames(4);
        // Fade goes from 1 to 0 in 0.5 s, so 0.25 s leaves half the alpha. The colour channel is
        // divided by 255 and rounded, hence the single decimal. Spin has covered a quarter of 360
        // degrees, which is 90.
        Assert.Equal(0.5f, _hand.GetComponent<ShapeRenderer>()!.Color.A / 255f, 1);
        Assert.Equal(90f, HostMath.ToEuler(_root.Transform.LocalRotation).Z, 1);

        // StopAll reaches across layers: Spin on layer 1 ends as well as Fade.
        _player.Play("Rise", AnimationPlayMode.StopAll);
        Assert.False(_player.IsPlayingClip("Spin") || _player.IsPlayingClip("Fade"));
        _player.Stop();
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void AQueuedClipStartsWhenTheLayerIsFreeAndALoopGoesRound()
    {
        _player.Play("Fade");
        _player.PlayQueued("Rise");
        Frames(4);
        Assert.True(_player.IsPlayingClip("Fade"));
        Assert.False(_player.IsPlayingClip("Rise"));
        // Fade lasts 8 frames. After 4 it still holds the layer; the ninth frame is past its end,
        // so Rise must have taken over.
        Frames(5);
        Assert.True(_player.IsPlayingClip("Rise"));

        _player.Play("Spin");
        Frames(20);
        Assert.True(_player.IsPlayingClip("Spin"));
        // Twenty frames are 1.25 s. A looping clip's normalized time keeps counting past 1, while
        // the pose wraps: 450 degrees shows as 90.
        Assert.Equal(1.25f, _player["Spin"]!.NormalizedTime, 3);
        Assert.Equal(90f, HostMath.ToEuler(_root.Transform.LocalRotation).Z, 1);
    }

    [Fact]
    public void AnEventReachesEveryComponentWithItsMethodPrivateOrInheritedAndOneThatThrowsIsLoggedWithoutStoppingTheOthers()
    {
        var target = _host.Scenes.CreateScene("Cues").CreateGameObject("Target");
        // The failing listener is added ahead of the inheriting one, whose Tick must still be
        // recorded although the first throws.
        var failing = target.AddComponent<FailingListener>();
        var inherited = target.AddComponent<InheritingListener>();
        var player = target.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(new AnimationClip("Cues").SetCurve("", AnimatedProperty.PositionX, KeyframeCurve.Linear(0f, 0f, 0.5f, 1f))
            .AddEvent(0.25f, "Cue", "mid").AddEvent(0.25f, "Tick").AddEvent(0.25f, "Nothing").AddEvent(0.25f, "Cu*", "star"));
        player.Play("Cues");

        // Eight frames are 0.5 s, the whole clip, so the four events at 0.25 s have been passed.
        Frames(8);

        Assert.Equal(["Cue:mid", "Tick"], inherited.Calls);
        Assert.Equal(1, failing.Ticks);
        Assert.Contains(_host.LogLines, l => l.Level == HostLogLevel.Error && l.Line.Contains("the event Tick on \"Target\" failed", StringComparison.Ordinal));
        Assert.Contains(_host.LogLines, l => l.Line.Contains("InvalidOperationException: Tick", StringComparison.Ordinal));
        Assert.Contains(_host.LogLines, l => l.Level == HostLogLevel.Warning && l.Line.Contains("the event Nothing of a clip on \"Target\" has no receiver", StringComparison.Ordinal));
        // An event's name is the method's whole name, never the start of one.
        Assert.Contains(_host.LogLines, l => l.Level == HostLogLevel.Warning && l.Line.Contains("the event Cu* of a clip on \"Target\" has no receiver", StringComparison.Ordinal));
    }

    [Fact]
    public void AClipsTargetsAndTheReceiverOfItsEventAddedAfterItAreFoundAsThePlayerStartsNotAsItFirstPlays()
    {
        // The same road once first with a listener of another type, so that only what is new to the second is counted.
        var (early, earlyPlayer) = Building<EarlyListener>("Early");
        // This run takes the one-time costs shared by both listener types, and must come before
        // the second building is measured.
        Played(earlyPlayer);
        // As a hub building is put together: its clips first, the component that takes their events last.
        var (late, player) = Building<LateListener>("Late");

        var allocated = Played(player);

        Assert.Equal((1, 1), (early.Sounds, late.Sounds));
        // Zero bytes means the receiver was looked up before the measured steps, even though it
        // was added after the clip.
        Assert.Equal(0L, allocated);

        (T Listener, AnimationPlayer Player) Building<T>(string name)
            where T : SoundListener, new()
        {
            var target = _host.Scenes.CreateScene(name).CreateGameObject("Building");
            var player = target.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
            player.AddClip(new AnimationClip("Idle").SetCurve("", AnimatedProperty.PositionX, KeyframeCurve.Linear(0f, 0f, 1f, 1f))
                .AddEvent(0.5f, nameof(SoundListener.Sound), "creak"));
            var listener = target.AddComponent<T>();
            // This frame lets the player start with its listener in place, ahead of Play. For the
            // second building it also moves the early clip from 0.75 s to 0.8125 s, past its event
            // and short of its end, so the early count stays 1.
            Frames(1);
            player.Play("Idle");
            return (listener, player);
        }

        static long Played(AnimationPlayer player)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Twelve steps make 0.75 s, which crosses the event at 0.5 s once and stays inside the
            // one-second clip. Stepping directly keeps the host's own frame work out of the count,
            // which covers this thread alone.
            for (var i = 0; i < 12; i++)
            {
                player.Step((float)STEP);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void AClipWhosePartIsAddedAfterThePlayerStartedStillPosesIt()
    {
        var target = _host.Scenes.CreateScene("Parts").CreateGameObject("Building");
        var player = target.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        player.AddClip(new AnimationClip("Lift").SetCurve("Roof", AnimatedProperty.PositionY, KeyframeCurve.Linear(0f, 0f, 1f, 2f)));
        // The player starts while Roof does not exist yet, so a path that finds nothing at that
        // point must be looked up again later.
        Frames(1);
        var roof = target.CreateChild("Roof");

        player.Play("Lift");
        player.Step(0.5f);

        // Half of the one-second rise from 0 to 2.
        Assert.Equal(1f, roof.Transform.LocalPosition.Y, 3);
    }

    private void Frames(int count) => _host.RunFrames(count, STEP);

    private static AnimationClip Rise() => new AnimationClip("Rise")
        .SetCurve("Arm/Hand", AnimatedProperty.PositionY, KeyframeCurve.Linear(0f, 0f, 1f, 2f))
        .AddEvent(0f, nameof(CueListener.Start))
        .AddEvent(0.25f, nameof(CueListener.Cue), "quarter")
        .AddEvent(1f, nameof(CueListener.Cue), "end");

    private sealed class CueListener : Component
    {
        public List<string> Calls { get; } = new();

        public void Cue(string name) => Calls.Add("Cue:" + name);

        /// <summary>
        /// Hides Component's Start rather than overriding it, so the constructor's frame records
        /// nothing here and "Start:" comes from the clip's event at 0 alone.
        /// </summary>
        public new void Start() => Calls.Add("Start:");
    }

    private sealed class FailingListener : Component
    {
        public int Ticks { get; private set; }

        private void Tick()
        {
            // Counted before the throw, so the test can tell that the call was made exactly once.
            Ticks++;
            throw new InvalidOperationException("Tick");
        }
    }

    private class ListenerBase : Component
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Protected and declared on the base class, so the player has to find it through the
        /// derived listener's type.
        /// </summary>
        protected void Cue(string name) => Calls.Add("Cue:" + name);

        protected void Tick() => Calls.Add("Tick");
    }

    private sealed class InheritingListener : ListenerBase
    {
    }

    private abstract class SoundListener : Component
    {
        public int Sounds { get; private set; }

        /// <summary>
        /// Counts in an int instead of collecting strings, because an allocation here would spoil
        /// the zero-byte check. An empty name is not counted, so the count also shows that the
        /// argument arrived.
        /// </summary>
        public void Sound(string name) => Sounds += name.Length > 0 ? 1 : 0;
    }

    private sealed class EarlyListener : SoundListener
    {
    }

    private sealed class LateListener : SoundListener
    {
    }
}
