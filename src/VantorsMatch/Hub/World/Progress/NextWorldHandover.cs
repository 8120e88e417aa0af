using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>
/// A finished world hands over to the next one: after the last stage's sequence, or when a world loads already
/// finished (its own queue turn). On each load it also pays, without a dialog, the stage a cut-short run left unpaid.
/// The player's control of the world comes back however the handover ends.
/// </summary>
public sealed class NextWorldHandover
{
    public const float TRANSITION_DELAY = 0.3f;
    private readonly HubEvents _hubEvents;
    private readonly HubCameraService _camera;
    private readonly HubCameraInput _cameraInput;
    private readonly IStageService _stages;
    private readonly IQueueService _queue;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IWorldUnlockService _worldUnlock;
    private readonly StageLevelPayment _payment;
    private readonly ILogger _logger;
    private readonly Action _onCurrentWorldLoaded;

    public NextWorldHandover(
        HubEvents hubEvents,
        HubCameraService camera,
        HubCameraInput cameraInput,
        IStageService stages,
        IQueueService queue,
        IInputBlockerService inputBlocker,
        IWorldUnlockService worldUnlock,
        StageLevelPayment payment,
        ILoggerFactory loggerFactory)
    {
        _hubEvents = hubEvents;
        _camera = camera;
        _cameraInput = cameraInput;
        _stages = stages;
        _queue = queue;
        _inputBlocker = inputBlocker;
        _worldUnlock = worldUnlock;
        _payment = payment;
        _logger = loggerFactory.Create<NextWorldHandover>();
        _onCurrentWorldLoaded = OnCurrentWorldLoaded;
    }

    public void Attach() => _hubEvents.OnCurrentWorldLoaded += _onCurrentWorldLoaded;

    public void Detach() => _hubEvents.OnCurrentWorldLoaded -= _onCurrentWorldLoaded;

    /// <summary>After a short pause, the next world, if it is due; the player's control comes back in every case.</summary>
    public async Task UnlockNewWorldIfRequired()
    {
        _inputBlocker.AddInputBlock(this);
        try
        {
            await HostTask.Delay(TRANSITION_DELAY);
            await _worldUnlock.UnlockNextWorldIfApplicableAsync();
        }
        finally
        {
            _camera.SetAllowPlayerInput(true);
            ReturnControl();
        }
    }

    /// <summary>Lifts this handover's block and gives the camera back to the player.</summary>
    public void ReturnControl()
    {
        _inputBlocker.RemoveInputBlock(this);
        _cameraInput.Enable();
        _camera.ReleaseControl();
    }

    private void OnCurrentWorldLoaded()
    {
        var stored = _stages.GetCurrentStageLevel();
        var level = _stages.GetStageLevelForPoints(_stages.GetStagePoints());
        if (stored < level)
        {
            // One stage a load, paid without a dialog: a run that was cut short before its payment is caught up here.
            _payment.PayAndStoreLevel(_payment.CurrentWorld(), stored + 1);
        }
        if (level == StageNewLevelHandler.MAX_STAGE_LEVEL && _worldUnlock.ShouldUnlockNextWorld().Due)
        {
            AutoLoadNextWorld().Forget(_logger.Exception);
        }
    }

    private async Task AutoLoadNextWorld()
    {
        var turn = await _queue.Queue((int)QueuePriorityType.AutoLoadNextWorld);
        try
        {
            await UnlockNewWorldIfRequired();
        }
        finally
        {
            turn.TrySetResult();
        }
    }
}
