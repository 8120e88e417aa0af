using Host.Container;
using Host.Tasks;
using VantorsMatch.Foundation.Infrastructure.Input;

namespace VantorsMatch.Ui.Framework.Queue;

/// <summary>
/// The hub's popup queue: one runner takes the turns in order, each after a short input pause, and waits for each
/// turn's end before the next. The hub takes no input for its first moments.
/// </summary>
public sealed class QueueService : IQueueService, IStartable, IDisposable
{
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly int _initialQueueDelayInMs = 50;
    private readonly int _initialSceneInputBlockInMs = 300;
    private readonly IInputBlockerService _inputBlockerService;
    private readonly QueueController _queueController = new();
    private bool _isActive = true;

    public QueueService(IInputBlockerService inputBlockerService)
    {
        this._inputBlockerService = inputBlockerService;
        _queueController.OnNewQueue += ProcessQueues;
    }

    public bool IsProcessingQueues { get; private set; }

    public int QueueCount => _queueController.QueueCount;

    public void Start()
    {
        _inputBlockerService.AddInputBlock(this);
        LiftStartBlockAsync().Forget();
    }

    public void SetQueueProcessingActive(bool active) => _isActive = active;

    public void ResetQueue() => _isActive = false;

    public async Task<TaskCompletionSource> Queue(int priority)
    {
        _queueController.Queue(priority, out var started, out var ended);
        // A turn is not cancelled: once the service is disposed it just never starts.
        await started.Task;
        return ended;
    }

    // The hub's popups go with its scope, so no turn starts after it: a caller would show its popup over the next
    // scene and hold that scene's input. A popup still on screen ends its own turn; the runner stops after it.
    public void Dispose()
    {
        _queueController.OnNewQueue -= ProcessQueues;
        _cancellationTokenSource.Cancel();
        _queueController.ClearQueue();
        // The runner may have been cancelled inside a turn's pause, with its block still held.
        _inputBlockerService.RemoveInputBlock(this);
    }

    private async Task LiftStartBlockAsync()
    {
        await HostTask.Delay(_initialSceneInputBlockInMs / 1000.0);
        _inputBlockerService.RemoveInputBlock(this);
    }

    private void ProcessQueues() => ProcessQueuesAsync().Forget();

    private async Task ProcessQueuesAsync()
    {
        if (IsProcessingQueues)
        {
            return;
        }
        IsProcessingQueues = true;
        var token = _cancellationTokenSource.Token;
        try
        {
            while (!_queueController.IsQueueEmpty)
            {
                await HostTask.WaitUntil(() => _isActive, token);
                _inputBlockerService.AddInputBlock(this);
                await HostTask.Delay(_initialQueueDelayInMs / 1000.0, token);
                _inputBlockerService.RemoveInputBlock(this);
                // Chosen after the pause, so entries queued during it compete.
                _queueController.TryGetNextQueue(out var started, out var ended);
                started?.TrySetResult();
                _queueController.Dequeue();
                if (ended != null)
                {
                    await ended.Task;
                }
            }
        }
        catch (Exception)
        {
            // The runner stops quietly; the next entry starts a new one.
        }
        finally
        {
            IsProcessingQueues = false;
        }
    }
}
