namespace VantorsMatch.Ui.Framework.Queue;

/// <summary>Runs a step in its popup-queue turn.</summary>
public static class QueueTurns
{
    /// <summary>The turn ends however the step ends, or no later popup would show.</summary>
    public static async Task InTurnAsync(this IQueueService queue, QueuePriorityType priority, Func<Task> step)
    {
        ArgumentNullException.ThrowIfNull(queue);
        ArgumentNullException.ThrowIfNull(step);
        var turn = await queue.Queue((int)priority);
        try
        {
            await step();
        }
        finally
        {
            turn.TrySetResult();
        }
    }
}
