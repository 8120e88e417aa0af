using Host.Loop;

namespace Host.Tasks;

/// <summary>Fire-and-forget for tasks: a failure is logged, a cancellation is ignored.</summary>
public static class TaskForgetExtensions
{
    /// <summary>Lets the task run on; its exception goes to the main loop's console log (stderr off the loop).</summary>
    public static void Forget(this Task task) => Forget(task, null);

    /// <summary>Lets the task run on; its exception goes to <paramref name="onError"/>, a cancellation nowhere.</summary>
    public static void Forget(this Task task, Action<Exception>? onError)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompletedSuccessfully)
        {
            return;
        }
        var report = onError ?? ReporterFor(MainThreadSynchronizationContext.Current?.Log);
        if (task.IsCompleted)
        {
            Observe(task, report);
            return;
        }
        task.ContinueWith(static (t, state) => Observe(t, (Action<Exception>)state!), report,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static Action<Exception> ReporterFor(IHostLog? log) =>
#pragma warning disable RS0030 // Off the main loop there is no host log: standard error is the console of last resort.
        log != null ? log.Exception : static e => Console.Error.WriteLine(HostLog.ERROR_TAG + " " + e);
#pragma warning restore RS0030

    private static void Observe(Task task, Action<Exception> report)
    {
        if (!task.IsFaulted)
        {
            return;
        }
        var exception = task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        if (exception is OperationCanceledException)
        {
            return;
        }
        report(exception);
    }
}
