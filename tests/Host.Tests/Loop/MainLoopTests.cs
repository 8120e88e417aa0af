/*
 * Drives a HeadlessGameHost frame by frame with simulated frame times and checks what the main
 * loop runs, logs and reports. The counting tests compare the FixedUpdate calls seen by a
 * StepCounter with the host's own time and its dropped steps. The order tests hand one list of
 * strings to a container entry point, a component and, in one case, an input poller; each adds a
 * word when it is called, so the list is the order of the calls. Where only later calls matter,
 * the list is cleared after a first frame, which also holds the start-up calls.
 */
using Host.Container;
using Host.Loop;
using Host.Objects;

namespace Host.Tests.Loop;

public class MainLoopTests
{
    /// <summary>
    /// Three simulated seconds always make 180 steps: 90 frames with two steps each at 30 a second,
    /// 180 with one at 60, and 360 at 120, where only about every other frame has a step.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void SixtyFixedStepsPerSimulatedSecondAtAnyFrameRate(int framesPerSecond)
    {
        using var host = new HeadlessGameHost();
        host.TargetFrameRate = framesPerSecond;
        var steps = new List<long>();
        var counter = host.Scenes.CreateScene("Test").CreateGameObject("Counter").AddComponent<StepCounter>();

        host.RunFrames(framesPerSecond * 3, 1.0 / framesPerSecond);

        Assert.Equal(180, counter.FixedSteps);
        Assert.Equal(180, host.Time.FixedStepCount);
        Assert.Equal(0, host.Loop.DroppedFixedSteps);
        // The upper bound is 2 at 30 frames a second and 1 at 60 and 120, so steps may not pile up
        // in one frame even when the total is right.
        Assert.InRange(counter.MaxStepsInOneFrame, 1, 60 / Math.Min(framesPerSecond, 60));
    }

    [Fact]
    public void LongFramesRunAtMostTheCatchUpBoundAndWarnOncePerInterval()
    {
        using var host = new HeadlessGameHost();
        var counter = host.Scenes.CreateScene("Test").CreateGameObject("Counter").AddComponent<StepCounter>();

        // Each frame of 0.5 s owes 30 steps at 60 a second. Those beyond the bound are dropped,
        // not saved for the next frame, so all four frames run and drop the same number.
        host.RunFrames(4, 0.5);

        Assert.Equal(MainLoop.MAX_CATCH_UP_STEPS, counter.MaxStepsInOneFrame);
        Assert.Equal(4 * MainLoop.MAX_CATCH_UP_STEPS, counter.FixedSteps);
        Assert.Equal(4 * (30 - MainLoop.MAX_CATCH_UP_STEPS), host.Loop.DroppedFixedSteps);
        // Fixed time is moved along with the dropped steps, so it never trails the frame time by a step or more.
        Assert.InRange(host.Time.Time - host.Time.FixedTime, 0, host.Time.FixedDeltaTime);
        Assert.Single(host.LogLines, l => l.Level == HostLogLevel.Warning && l.Line.Contains("cannot keep up"));

        // These 20 frames are ten more simulated seconds, all of them too long, yet they add a
        // single warning to the first.
        host.RunFrames(20, 0.5);

        Assert.Equal(2, host.LogLines.Count(l => l.Line.Contains("cannot keep up")));
    }

    [Fact]
    public void AWindowFrameOverFiftyMillisecondsIsLoggedAtMostOnceASecondAndNotBesideTheLagWarning()
    {
        using var host = new HeadlessGameHost();
        host.RunFrame();
        // Reads the log anew at each call, so the same helper serves before and after every step
        // below.
        string[] Lines() => host.LogLines.Where(l => l.Line.Contains("MainLoop: a frame took", StringComparison.Ordinal)).Select(l => l.Line).ToArray();

        // The limit itself does not count as long; a frame must take more than 50 ms.
        host.Loop.NoteLongFrame(0.05);
        Assert.Empty(Lines());
        host.Loop.NoteLongFrame(0.07);
        // This one falls in the same second as the 70 ms frame, so it gets no line of its own but
        // is counted, and turns up below as the "1 more".
        host.Loop.NoteLongFrame(0.09);
        Assert.Equal(["MainLoop: a frame took 70 ms."], Lines());

        // 61 frames at the default 60 a second pass just over one second, which lets the next long
        // frame be logged.
        host.RunFrames(61);
        host.Loop.NoteLongFrame(0.064);
        Assert.Equal("MainLoop: a frame took 64 ms (1 more over 50 ms since the last such line).", Lines()[^1]);

        // The frame whose time made the loop say it cannot keep up has been spoken for.
        host.RunFrames(61);
        host.RunFrame(0.5);
        Assert.Contains(host.LogLines, l => l.Line.Contains("cannot keep up", StringComparison.Ordinal));
        host.Loop.NoteLongFrame(0.5);
        // A second had passed before the 0.5 s frame, so the once-a-second limit would have
        // allowed a third line; it is the lag warning that keeps it away.
        Assert.Equal(2, Lines().Length);
        Assert.All(host.LogLines.Where(l => l.Line.Contains("a frame took", StringComparison.Ordinal)), l => Assert.Equal(HostLogLevel.Info, l.Level));
    }

    [Fact]
    public void TimeScaleSlowsFixedStepsButNotUnscaledTime()
    {
        using var host = new HeadlessGameHost();
        host.Time.TimeScale = 0.5f;

        // One unscaled second at half speed is 0.5 s of game time, which makes 30 steps of 1/60 s.
        host.RunFrames(60);

        Assert.Equal(30, host.Time.FixedStepCount);
        Assert.Equal(1.0, host.Time.UnscaledTime, 6);
        Assert.Equal(0.5, host.Time.Time, 6);

        host.Time.TimeScale = 0f;
        host.RunFrames(60);

        // At scale 0 game time stands still, so a further second of frames adds no step to the 30.
        Assert.Equal(30, host.Time.FixedStepCount);
    }

    [Fact]
    public void OneFrameRunsItsCallbacksInOrder()
    {
        using var host = new HeadlessGameHost();
        var calls = new List<string>();
        var scene = host.Scenes.CreateScene("Test");
        var scopeObject = scene.CreateGameObject("Scope");
        scopeObject.AddComponent<LifetimeScope>(s => s.AddInstallation(b =>
        {
            // The container passes this list to OrderEntryPoint's constructor, so entry point and
            // component write to the same one.
            b.RegisterInstance(calls);
            b.RegisterEntryPoint<OrderEntryPoint>();
        }));
        // The callback runs before Awake, which already writes to Calls; set after AddComponent
        // returned, the list would come too late.
        scene.CreateGameObject("Component").AddComponent<OrderComponent>(c => c.Calls = calls);
        host.Loop.AddInputPoller(new OrderPoller(calls));
        host.Invoke(() => OrderComponent.ContinueAfterYield(calls));

        // Two frames of one fixed step each: the second shows the steady order.
        host.RunFrame(1 / 60.0);
        calls.Clear();
        // Each call gives one continuation only, and the first was used up in the frame before, so
        // the measured frame needs its own.
        host.Invoke(() => OrderComponent.ContinueAfterYield(calls));
        host.RunFrame(1 / 60.0);

        // Within each phase the container's entry points come before the components, and what was
        // yielded resumes after the fixed steps.
        Assert.Equal(new[]
        {
            "poll", "tick", "update", "fixed tick", "fixed update", "post-fixed tick", "post-fixed update", "continuation",
        }, calls);
    }

    [Fact]
    public void FirstFrameStartsScopesBeforeComponentsAndBeforeAnyTick()
    {
        using var host = new HeadlessGameHost();
        var calls = new List<string>();
        var scene = host.Scenes.CreateScene("Test");
        scene.CreateGameObject("Scope").AddComponent<LifetimeScope>(s => s.AddInstallation(b =>
        {
            b.RegisterInstance(calls);
            b.RegisterEntryPoint<OrderEntryPoint>();
        }));
        scene.CreateGameObject("Component").AddComponent<OrderComponent>(c => c.Calls = calls);

        // All four come from AddComponent itself, before any frame has run; the scope is added
        // first, so its entry points are initialized before the component wakes.
        Assert.Equal(new[] { "initialize", "post-initialize", "awake", "enable" }, calls);
        host.RunFrame(1 / 60.0);

        // The list was not cleared, so the first four words standing here once also show that the
        // frame does not repeat them.
        Assert.Equal(new[]
        {
            "initialize", "post-initialize", "awake", "enable", "start entry", "post-start entry", "start",
            "tick", "update", "fixed tick", "fixed update", "post-fixed tick", "post-fixed update",
        }, calls);
    }

    [Fact]
    public void FocusPauseAndQuitReachListenersAndComponents()
    {
        using var host = new HeadlessGameHost();
        var calls = new List<string>();
        host.Scenes.CreateScene("Test").CreateGameObject("Listener").AddComponent<OrderComponent>(c => c.Calls = calls);
        host.Loop.FocusChanged += f => calls.Add("focus event " + f);
        host.Loop.PauseChanged += p => calls.Add("pause event " + p);
        host.Loop.Quitting += () => calls.Add("quitting event");
        host.RunFrame();
        calls.Clear();

        host.SetFocus(false);
        // The focus is already lost, so this call must add nothing; the expected list has one
        // focus pair only.
        host.SetFocus(false);
        host.SetPaused(true);
        host.Quit();

        // For each change the loop's event comes before the component's callback, and quitting
        // also disables and destroys the component.
        Assert.Equal(new[]
        {
            "focus event False", "focus False", "pause event True", "pause True", "quitting event", "quit", "disable", "destroy",
        }, calls);
        Assert.True(host.HasQuit);
    }

    [Fact]
    public void TargetFrameRateDefaultsToSixtyAndRefusesNonsense()
    {
        using var host = new HeadlessGameHost();

        Assert.Equal(60, host.TargetFrameRate);
        host.TargetFrameRate = 120;
        Assert.Equal(120, host.Loop.TargetFrameRate);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.TargetFrameRate = 0);
    }

    /// <summary>
    /// Counts fixed steps in all and the most that fell into a single frame.
    /// </summary>
    private sealed class StepCounter : Component
    {
        private long _frame;
        private int _stepsThisFrame;

        public int FixedSteps { get; private set; }

        public int MaxStepsInOneFrame { get; private set; }

        protected override void FixedUpdate()
        {
            // FixedUpdate is not told when a frame begins, and a frame may hold several steps or
            // none, so a changed FrameCount marks the new frame and restarts its count.
            if (Time.FrameCount != _frame)
            {
                _frame = Time.FrameCount;
                _stepsThisFrame = 0;
            }
            FixedSteps++;
            MaxStepsInOneFrame = Math.Max(MaxStepsInOneFrame, ++_stepsThisFrame);
        }
    }

    private sealed class OrderPoller(List<string> calls) : IInputPoller
    {
        public void Poll(HostTime time) => calls.Add("poll");
    }

    private sealed class OrderEntryPoint(List<string> calls)
        : IInitializable, IPostInitializable, IStartable, IPostStartable, ITickable, IFixedTickable, IPostFixedTickable
    {
        public void Initialize() => calls.Add("initialize");

        public void PostInitialize() => calls.Add("post-initialize");

        public void Start() => calls.Add("start entry");

        public void PostStart() => calls.Add("post-start entry");

        public void Tick() => calls.Add("tick");

        public void FixedTick() => calls.Add("fixed tick");

        public void PostFixedTick() => calls.Add("post-fixed tick");
    }

    private sealed class OrderComponent : Component
    {
        /// <summary>
        /// Must be set in the AddComponent callback, since Awake and OnEnable use it at once.
        /// </summary>
        public List<string> Calls { get; set; } = null!;

        public static void ContinueAfterYield(List<string> calls)
        {
            // Run goes as far as its Yield and returns; nothing waits for the task, so the word is
            // added only when the loop resumes it.
            Run().ContinueWith(_ => { }, TaskScheduler.Default);

            async Task Run()
            {
                await Host.Tasks.HostTask.Yield();
                calls.Add("continuation");
            }
        }

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void Update() => Calls.Add("update");

        protected override void FixedUpdate() => Calls.Add("fixed update");

        protected override void PostFixedUpdate() => Calls.Add("post-fixed update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");

        protected override void OnApplicationFocus(bool hasFocus) => Calls.Add("focus " + hasFocus);

        protected override void OnApplicationPause(bool isPaused) => Calls.Add("pause " + isPaused);

        protected override void OnApplicationQuit() => Calls.Add("quit");
    }
}
