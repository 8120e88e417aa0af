using System.Runtime.ExceptionServices;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Waits for tasks that already run side by side, resuming on the main loop: tweens end there, and waiting for them
/// one after the other keeps the end on the loop's own frame (a plain all-of-them wait ends on a pool thread and lands
/// a frame early or late).
/// </summary>
public static class UiTasks
{
    /// <summary>Ends when every task has ended; the first failure, if any, is thrown then.</summary>
    public static async Task WhenAll(params Task[] tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        ExceptionDispatchInfo? failure = null;
        foreach (var task in tasks)
        {
            try
            {
                await task;
            }
            catch (Exception exception)
            {
                failure ??= ExceptionDispatchInfo.Capture(exception);
            }
        }
        failure?.Throw();
    }
}
