namespace VantorsMatch.Ui.Framework.Queue;

/// <summary>The queue's entries, ascending by priority and, among equal priorities, oldest first.</summary>
public sealed class QueueController
{
    private readonly List<QueueDto> queueList = new();
    private QueueDto? currentQueue;

    public event Action? OnNewQueue;

    public int QueueCount => queueList.Count;

    /// <summary>The priority of the entry whose turn is being started; none at other times.</summary>
    public int? CurrentQueuePriority => currentQueue?.Priority;

    public bool IsQueueEmpty => queueList.Count == 0;

    public void Queue(int priority, out TaskCompletionSource started, out TaskCompletionSource ended)
    {
        started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var entry = new QueueDto(priority, started, ended);
        var index = queueList.FindIndex(queued => queued.Priority > priority);
        if (index < 0)
        {
            queueList.Add(entry);
        }
        else
        {
            queueList.Insert(index, entry);
        }
        OnNewQueue?.Invoke();
    }

    public void ClearQueue()
    {
        queueList.Clear();
        currentQueue = null;
    }

    public void Dequeue()
    {
        if (queueList.Count == 0)
        {
            return;
        }
        var index = currentQueue is { } current ? queueList.IndexOf(current) : -1;
        queueList.RemoveAt(index >= 0 ? index : queueList.Count - 1);
        currentQueue = null;
    }

    /// <summary>The last entry: the highest priority and, among equal ones, the one queued last.</summary>
    public bool TryGetNextQueue(out TaskCompletionSource? started, out TaskCompletionSource? ended)
    {
        if (queueList.Count == 0)
        {
            currentQueue = null;
            started = null;
            ended = null;
            return false;
        }
        var next = queueList[^1];
        currentQueue = next;
        started = next.StartedCompletionSource;
        ended = next.EndedCompletionSource;
        return true;
    }

    /// <summary>One entry; its sources compare by identity.</summary>
    public readonly record struct QueueDto(int Priority, TaskCompletionSource StartedCompletionSource, TaskCompletionSource EndedCompletionSource);
}
