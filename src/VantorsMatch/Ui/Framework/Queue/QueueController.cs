namespace VantorsMatch.Ui.Framework.Queue;

/// <summary>The queue's entries, ascending by priority and, among equal priorities, oldest first.</summary>
public sealed class QueueController
{
    private readonly List<QueueDto> _queueList = new();
    private QueueDto? _currentQueue;

    public event Action? OnNewQueue;

    public int QueueCount => _queueList.Count;

    /// <summary>The priority of the entry whose turn is being started; none at other times.</summary>
    public int? CurrentQueuePriority => _currentQueue?.Priority;

    public bool IsQueueEmpty => _queueList.Count == 0;

    public void Queue(int priority, out TaskCompletionSource started, out TaskCompletionSource ended)
    {
        started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var entry = new QueueDto(priority, started, ended);
        var index = _queueList.FindIndex(queued => queued.Priority > priority);
        if (index < 0)
        {
            _queueList.Add(entry);
        }
        else
        {
            _queueList.Insert(index, entry);
        }
        OnNewQueue?.Invoke();
    }

    public void ClearQueue()
    {
        _queueList.Clear();
        _currentQueue = null;
    }

    public void Dequeue()
    {
        if (_queueList.Count == 0)
        {
            return;
        }
        var index = _currentQueue is { } current ? _queueList.IndexOf(current) : -1;
        _queueList.RemoveAt(index >= 0 ? index : _queueList.Count - 1);
        _currentQueue = null;
    }

    /// <summary>The last entry: the highest priority and, among equal ones, the one queued last.</summary>
    public bool TryGetNextQueue(out TaskCompletionSource? started, out TaskCompletionSource? ended)
    {
        if (_queueList.Count == 0)
        {
            _currentQueue = null;
            started = null;
            ended = null;
            return false;
        }
        var next = _queueList[^1];
        _currentQueue = next;
        started = next.StartedCompletionSource;
        ended = next.EndedCompletionSource;
        return true;
    }

    /// <summary>One entry; its sources compare by identity.</summary>
    public readonly record struct QueueDto(int Priority, TaskCompletionSource StartedCompletionSource, TaskCompletionSource EndedCompletionSource);
}
