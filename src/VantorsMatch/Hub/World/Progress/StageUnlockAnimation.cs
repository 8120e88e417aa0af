using System.Numerics;
using Host.Input;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Logging;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>A stage opening on screen: the camera's flight to it, then its plots rising one after another; a touch after the flight skips the rises.</summary>
public sealed class StageUnlockAnimation : IDisposable
{
    public const float RISE_DEPTH = 5f;
    public const float RISE_SECONDS = 1f;
    public const float RISE_STAGGER = 0.05f;
    public const int RISE_TWEEN_ID = 6201;

    private static readonly GameObjectTemplate DefaultUnlockEffect = StageUnlockEffect.CreateTemplate();

    private readonly StageHandlerProvider _stageHandlers;
    private readonly HubEvents _hubEvents;
    private readonly LinearBuildService _linearBuild;
    private readonly HubCameraService _camera;
    private readonly HubCameraInput _cameraInput;
    private readonly HomeStageUnlockedSettings _settings;
    private readonly InputSystem _input;
    private readonly ILogger _logger;
    private CancellationTokenSource _cancellationTokenSource = new();
    private bool _animationSkipped;

    public StageUnlockAnimation(
        StageHandlerProvider stageHandlers,
        HubEvents hubEvents,
        LinearBuildService linearBuild,
        HubCameraService camera,
        HubCameraInput cameraInput,
        HomeStageUnlockedSettings settings,
        InputSystem input,
        ILoggerFactory loggerFactory)
    {
        _stageHandlers = stageHandlers;
        _hubEvents = hubEvents;
        _linearBuild = linearBuild;
        _camera = camera;
        _cameraInput = cameraInput;
        _settings = settings;
        _input = input;
        _logger = loggerFactory.Create<StageUnlockAnimation>();
    }

    public void Dispose() => _cancellationTokenSource.Dispose();

    /// <summary>The flight to the opening stage and the rise of its plots; a touch after the flight skips the rises.</summary>
    public async Task ShowUnlockedStage(int nextStageLevel)
    {
        var handler = _stageHandlers.StageHandler ?? throw new InvalidOperationException("No world is loaded to open a stage in.");
        handler.UnlockStage(nextStageLevel);
        _hubEvents.OnStageLevelUpdated(nextStageLevel);
        var stage = handler.GetStage(nextStageLevel)
            ?? throw new InvalidOperationException("The world has no stage " + nextStageLevel + ".");
        var centerPoint = (stage.UnlockFocusPoint ?? stage.Transform).Position;
        var subgrids = stage.GetAllSubgrids();
        var interactableSubgrids = _linearBuild.GetActiveSubgridsToShow();
        _cameraInput.Disable();
        using var watch = new CancellationTokenSource();
        try
        {
            await _camera.MoveCameraToLookAt(centerPoint, _settings.TimeCameraTween, 0f, true, 0f, true, _cancellationTokenSource.Token);
            // Touches during the flight are not seen: the watch starts once the camera is there.
            WatchForTouch(watch.Token).Forget(_logger.Exception);
            handler.AnimateWorldStageDecorationsAsync(nextStageLevel).Forget(_logger.Exception);
            handler.AnimateFogAsync(nextStageLevel).Forget(_logger.Exception);
            try
            {
                await HostTask.Delay(_settings.TimeToWaitUnlockFx, _cancellationTokenSource.Token);
                await PlaySkippableUnlockStageAnimation(subgrids, interactableSubgrids);
            }
            catch (OperationCanceledException) when (_animationSkipped)
            {
                SkipUnlockStageAnimation(centerPoint, subgrids, interactableSubgrids);
            }
        }
        finally
        {
            watch.Cancel();
            _cameraInput.Enable();
        }
    }

    /// <summary>Each plot of the stage drops, opens and rises back with its effect, a little after the one before.</summary>
    public async Task PlaySkippableUnlockStageAnimation(IReadOnlyList<ISubgrid> subgrids, IReadOnlyList<ISubgrid> interactableSubgrids)
    {
        var token = _cancellationTokenSource.Token;
        var effect = _settings.UnlockedSubgridPfx.Count > 2 ? _settings.UnlockedSubgridPfx[2] : DefaultUnlockEffect;
        var parent = _stageHandlers.StageHandler?.Transform;
        foreach (var subgrid in subgrids)
        {
            RisePlot(subgrid, Contains(interactableSubgrids, subgrid), effect, parent);
            await HostTask.Delay(RISE_STAGGER, token);
        }
        await HostTask.Delay(_settings.TimeToShowSubgridsUnlocked, token);
    }

    /// <summary>
    /// One plot of an opening stage: it drops out of sight, opens, and rises back over a second with its effect. The
    /// rise is not tied to the sequence's token: a skip leaves running rises to finish on their own.
    /// </summary>
    public static void RisePlot(ISubgrid subgrid, bool interactable, GameObjectTemplate effect, Transform? effectParent)
    {
        ArgumentNullException.ThrowIfNull(subgrid);
        ArgumentNullException.ThrowIfNull(effect);
        var transform = subgrid.GetTransform();
        var position = transform.Position;
        transform.Position = position - new Vector3(0f, RISE_DEPTH, 0f);
        subgrid.SetUnlocked(true);
        subgrid.SetCubeBuildableState(interactable, false);
        if (effectParent != null)
        {
            var spawned = GameObject.Instantiate(effect, effectParent);
            spawned.Transform.Position = position;
        }
        _ = transform.MoveTo(position, RISE_SECONDS).WithId(RISE_TWEEN_ID);
    }

    /// <summary>Every plot of the stage opens where it stands; the camera stays where its flight took it.</summary>
    public void SkipUnlockStageAnimation(Vector3 centerPoint, IReadOnlyList<ISubgrid> subgrids, IReadOnlyList<ISubgrid> interactableSubgrids)
    {
        _camera.ReleaseControl();
        foreach (var subgrid in subgrids)
        {
            subgrid.SetUnlocked(true);
            subgrid.SetCubeBuildableState(Contains(interactableSubgrids, subgrid), false);
        }
        _animationSkipped = false;
        _cancellationTokenSource.Dispose();
        _cancellationTokenSource = new CancellationTokenSource();
    }

    public void OnSkipAnimationTriggered()
    {
        _animationSkipped = true;
        _cancellationTokenSource.Cancel();
    }

    private async Task WatchForTouch(CancellationToken token)
    {
        try
        {
            while (true)
            {
                await HostTask.NextFrame(token);
                var touches = _input.Touches;
                for (var i = 0; i < touches.Count; i++)
                {
                    if (touches[i].Phase == PointerPhase.Began)
                    {
                        OnSkipAnimationTriggered();
                        break;
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The stage opening is over.
        }
    }

    private static bool Contains(IReadOnlyList<ISubgrid> subgrids, ISubgrid subgrid)
    {
        for (var i = 0; i < subgrids.Count; i++)
        {
            if (ReferenceEquals(subgrids[i], subgrid))
            {
                return true;
            }
        }
        return false;
    }
}
