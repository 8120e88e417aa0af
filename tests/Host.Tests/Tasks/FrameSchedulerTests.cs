/*
 * Checks in which frame awaited host tasks resume, and how waits end through cancellation, failure
 * or quitting. Waits have to start on the main loop, so tests begin them inside the host's Invoke,
 * which runs an async function up to its first unfinished await. Frames run by hand then carry it
 * on, and what it recorded on the way is compared afterwards.
 */
using Host.Loop;
using Host.Objects;
using Host.Tasks;

namespace Host.Tests.Tasks;

public class FrameSchedulerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The frames are seconds times fps, divided by the time scale unless unscaled, and rounded up.
    /// 0.25 s at 30 fps is 7.5, so 8; 0.5 s at 60 fps and half speed is 60, or 30 unscaled.
    /// </summary>
    [Theory]
    [InlineData(0.25, 60, 1f, false, 15)]
    [InlineData(0.25, 30, 1f, false, 8)]
    [InlineData(1.0, 120, 1f, false, 120)]
    [InlineData(0.5, 60, 0.5f, false, 60)]
    [InlineData(0.5, 60, 0.5f, true, 30)]
    [InlineData(0.0, 60, 1f, false, 0)]
    public void DelayResumesInTheFirstFrameAtOrPastItsEnd(double seconds, int fps, float timeScale, bool unscaled, int expectedFrames)
    {
        _host.Time.TimeScale = timeScale;
        _host.RunFrame(1.0 / fps);
        var startFrame = _host.Time.FrameCount;
        long resumedFrame = -1;
        _host.Invoke(() => Run().Forget());

        // Three seconds' worth of frames outlasts the longest case, which takes one second.
        _host.RunFrames(3 * fps, 1.0 / fps);

        // Even a delay of zero resumes one frame later, hence the minimum of 1.
        Assert.Equal(startFrame + Math.Max(1, expectedFrames), resumedFrame);

        async Task Run()
        {
            await HostTask.Delay(seconds, unscaled);
            resumedFrame = _host.Time.FrameCount;
        }
    }

    [Fact]
    public void WaitsResumeOnTheMainThreadAtUpdateTiming()
    {
        var log = new List<string>();
        _host.Invoke(() => Run().Forget());

        _host.RunFrames(5);

        // Yield and NextFrame take a frame each, DelayFrames(2) leads to frame 4, and the
        // condition already holds there, so WaitUntil goes on in the same frame. The last Yield
        // inside WhenAll costs one more.
        Assert.Equal(new[] { "yield 1 main", "next frame 2 main", "frames 4 main", "until 4 main", "all 5" }, log);

        async Task Run()
        {
            await HostTask.Yield();
            log.Add($"yield {_host.Time.FrameCount} {Where()}");
            await HostTask.NextFrame();
            log.Add($"next frame {_host.Time.FrameCount} {Where()}");
            await HostTask.DelayFrames(2);
            log.Add($"frames {_host.Time.FrameCount} {Where()}");
            await HostTask.WaitUntil(() => _host.Time.FrameCount >= 4);
            log.Add($"until {_host.Time.FrameCount} {Where()}");
            await HostTask.WhenAll(HostTask.Yield(), Task.CompletedTask);
            log.Add($"all {_host.Time.FrameCount}");
        }

        // Tests for the loop's synchronization context, not for a thread id.
        string Where() => MainThreadSynchronizationContext.Current != null ? "main" : "elsewhere";
    }

    [Fact]
    public void DestroyedObjectsWaitsEndAsCancelled()
    {
        var go = _host.Scenes.CreateScene("Test").CreateGameObject("Owner");
        Task? wait = null;
        var reachedEnd = false;
        // The task is kept and not forgotten, so that its cancelled state can be read below.
        _host.Invoke(() => wait = Run(go.DestroyCancellationToken));
        _host.RunFrames(10);

        go.Destroy();
        _host.RunFrame();

        Assert.True(wait!.IsCanceled);
        Assert.False(reachedEnd);
        Assert.Equal(0, _host.Loop.Tasks.PendingCount);
        // A token that is already cancelled gives a cancelled wait at once, without a frame.
        Assert.True(_host.Invoke(() => HostTask.NextFrame(go.DestroyCancellationToken)).IsCanceled);

        async Task Run(CancellationToken token)
        {
            await HostTask.Delay(60, cancellationToken: token);
            reachedEnd = true;
        }
    }

    [Fact]
    public void ForgetLogsFailuresAndIgnoresCancellations()
    {
        _host.Invoke(() =>
        {
            // Both end one frame later, but an OperationCanceledException leaves its task
            // cancelled and not faulted, so one error is logged.
            Fail("first").Forget();
            Cancelled().Forget();
        });
        _host.RunFrames(2);

        var errors = _host.LogLines.Where(l => l.Level == HostLogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("InvalidOperationException: first", errors[0].Line);

        Exception? handed = null;
        _host.Invoke(() => Fail("second").Forget(e => handed = e));
        _host.RunFrame();
        Assert.Equal("second", handed!.Message);

        static async Task Fail(string message)
        {
            await HostTask.NextFrame();
            throw new InvalidOperationException(message);
        }

        static async Task Cancelled()
        {
            await HostTask.NextFrame();
            throw new OperationCanceledException();
        }
    }

    [Fact]
    public void WaitsOffTheMainLoopAreRefusedAndQuitCancelsTheRest()
    {
        // The test body runs outside the loop, so the call itself throws; the same wait inside
        // Invoke is accepted.
        Assert.Throws<InvalidOperationException>(() => { _ = HostTask.Delay(1); });
        var pending = _host.Invoke(() => HostTask.Delay(100));

        _host.Quit();

        Assert.True(pending.IsCanceled);
    }

    [Fact]
    public async Task WorkFromAnotherThreadIsHandedBackThroughTheLoop()
    {
        int? threadOfContinuation = null;
        // Post only queues the callback, so it has not run when the background task ends.
        var background = Task.Run(() => _host.Loop.SynchronizationContext.Post(_ => threadOfContinuation = Environment.CurrentManagedThreadId, null));
        await background;
        Assert.Null(threadOfContinuation);

        // Read after the await, since the test may have continued on another thread; the loop runs
        // posted work on the thread that calls RunFrame.
        var mainThread = Environment.CurrentManagedThreadId;
        _host.RunFrame();

        Assert.Equal(mainThread, threadOfContinuation);
    }
}
