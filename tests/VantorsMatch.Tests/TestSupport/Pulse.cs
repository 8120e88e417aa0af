namespace VantorsMatch.Tests.TestSupport;

/// <summary>Wakes waiters whenever something changed, so a test awaits a condition instead of sleeping on it.</summary>
internal sealed class Pulse
{
    private TaskCompletionSource _next = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Raise() => Interlocked.Exchange(ref _next, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).TrySetResult();

    /// <summary>Returns once the condition holds; fails the test when it still does not after the time-out.</summary>
    public async Task WaitUntil(Func<bool> condition, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(10));
        while (true)
        {
            var changed = Volatile.Read(ref _next).Task;
            if (condition())
            {
                return;
            }

            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
            {
                throw new TimeoutException("The awaited condition did not come true in time.");
            }

            await changed.WaitAsync(left).ContinueWith(static _ => { }, TaskScheduler.Default);
        }
    }
}
