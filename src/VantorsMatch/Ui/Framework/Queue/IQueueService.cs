namespace VantorsMatch.Ui.Framework.Queue;

/// <summary>
/// Turns for the hub's popups, one at a time, the highest priority first (of equal ones, the one queued last), with a
/// short input pause before each.
/// </summary>
public interface IQueueService
{
    bool IsProcessingQueues { get; }

    /// <summary>The entries waiting; an entry whose turn has started no longer counts.</summary>
    int QueueCount { get; }

    void SetQueueProcessingActive(bool active);

    /// <summary>
    /// Ends when the entry's turn starts, with the source that ends the turn: the caller shows its popup and then
    /// completes it, also on its error and cancellation paths, or no later turn starts. Once the service is disposed no
    /// turn starts: the waiting entries are dropped and their tasks never end.
    /// </summary>
    Task<TaskCompletionSource> Queue(int priority);

    /// <summary>Stops taking new turns; the waiting entries stay until processing is switched on again.</summary>
    void ResetQueue();
}
