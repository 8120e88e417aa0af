namespace Host.Tasks;

/// <summary>
/// Awaitables on the main loop the caller is running on: <c>await HostTask.Delay(0.25f, token)</c>.
/// They resume on the main thread at update timing and end as cancelled when their token is cancelled.
/// </summary>
public static class HostTask
{
    private static FrameScheduler Scheduler =>
        MainThreadSynchronizationContext.Current?.Scheduler
        ?? throw new InvalidOperationException("Main-loop waits can only be started on the main loop.");

    public static Task Yield(CancellationToken cancellationToken = default) => Scheduler.Yield(cancellationToken);

    public static Task NextFrame(CancellationToken cancellationToken = default) => Scheduler.NextFrame(cancellationToken);

    public static Task DelayFrames(int frames, CancellationToken cancellationToken = default) =>
        Scheduler.DelayFrames(frames, cancellationToken);

    /// <summary>Waits <paramref name="seconds"/> of scaled time (or of real time with <paramref name="ignoreTimeScale"/>).</summary>
    public static Task Delay(double seconds, bool ignoreTimeScale = false, CancellationToken cancellationToken = default) =>
        Scheduler.Delay(seconds, ignoreTimeScale, cancellationToken);

    public static Task Delay(double seconds, CancellationToken cancellationToken) =>
        Scheduler.Delay(seconds, false, cancellationToken);

    public static Task Delay(TimeSpan delay, bool ignoreTimeScale = false, CancellationToken cancellationToken = default) =>
        Scheduler.Delay(delay, ignoreTimeScale, cancellationToken);

    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Scheduler.WaitUntil(condition, cancellationToken);

    public static Task WaitWhile(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Scheduler.WaitWhile(condition, cancellationToken);

    public static Task WhenAll(params Task[] tasks) => Task.WhenAll(tasks);

    public static Task WhenAll(IEnumerable<Task> tasks) => Task.WhenAll(tasks);

    public static Task<T[]> WhenAll<T>(params Task<T>[] tasks) => Task.WhenAll(tasks);

    public static Task<Task> WhenAny(params Task[] tasks) => Task.WhenAny(tasks);
}
