using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>
/// Turns new stage points into progression the player sees: the bar runs to the points and every stage level newly
/// reached plays its sequence in a popup-queue turn (the reward dialog, then the flight to the opening stage as its
/// plots rise, or the world's polaroid at the last stage), and a finished world hands over to the next one. Each level
/// is paid and stored together, one by one, so a quit part-way neither pays twice nor loses a later level.
/// </summary>
public sealed class StageNewLevelHandler : IStartable, IDisposable
{
    public const int MAX_STAGE_LEVEL = 3;
    public const float TRANSITION_DELAY = 0.3f;
    private readonly HubEvents _hubEvents;
    private readonly HubCameraService _camera;
    private readonly HubCameraInput _cameraInput;
    private readonly IStageService _stages;
    private readonly UiStageScreenProvider _stageScreens;
    private readonly IUiService _ui;
    private readonly IQueueService _queue;
    private readonly IGameProgressionDataService _progression;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IWorldUnlockService _worldUnlock;
    private readonly LinearBuildService _linearBuild;
    private readonly IHubScreenProvider _hubScreen;
    private readonly StageUnlockAnimation _animation;
    private readonly StageLevelPayment _payment;
    private readonly WorldCompletionReport _completion;
    private readonly ILogger _logger;
    private readonly HubEvents.StagePointsUpdatedHandler _onStagePointsUpdated;
    private readonly Action _onCurrentWorldLoaded;

    public StageNewLevelHandler(
        HubEvents hubEvents,
        HubCameraService camera,
        HubCameraInput cameraInput,
        IStageService stages,
        UiStageScreenProvider stageScreens,
        IUiService ui,
        IQueueService queue,
        IGameProgressionDataService progression,
        IInputBlockerService inputBlocker,
        IWorldUnlockService worldUnlock,
        LinearBuildService linearBuild,
        IHubScreenProvider hubScreen,
        StageUnlockAnimation animation,
        StageLevelPayment payment,
        WorldCompletionReport completion,
        ILoggerFactory loggerFactory)
    {
        _hubEvents = hubEvents;
        _camera = camera;
        _cameraInput = cameraInput;
        _stages = stages;
        _stageScreens = stageScreens;
        _ui = ui;
        _queue = queue;
        _progression = progression;
        _inputBlocker = inputBlocker;
        _worldUnlock = worldUnlock;
        _linearBuild = linearBuild;
        _hubScreen = hubScreen;
        _animation = animation;
        _payment = payment;
        _completion = completion;
        _logger = loggerFactory.Create<StageNewLevelHandler>();
        _onStagePointsUpdated = OnStagePointsUpdated;
        _onCurrentWorldLoaded = OnCurrentWorldLoaded;
    }

    /// <summary>Raised once a level-up run has ended, whichever way; for those who wait for the sequence.</summary>
    public event Action? RunEnded;

    public void Start()
    {
        _hubEvents.OnStagePointsUpdated += _onStagePointsUpdated;
        _hubEvents.OnCurrentWorldLoaded += _onCurrentWorldLoaded;
    }

    public void Dispose()
    {
        _hubEvents.OnStagePointsUpdated -= _onStagePointsUpdated;
        _hubEvents.OnCurrentWorldLoaded -= _onCurrentWorldLoaded;
    }

    public void OnStagePointsUpdated(int currentPoints, int currentStageLevel) =>
        UpdatePoints(currentPoints, currentStageLevel, CancellationToken.None).Forget(_logger.Exception);

    /// <summary>The bar runs to the points; every level the points newly reach plays its sequence, in order.</summary>
    public async Task UpdatePoints(int currentPoints, int currentStageLevel, CancellationToken cancellationToken)
    {
        try
        {
            var target = _stages.GetStageLevelForPoints(currentPoints);
            _hubScreen.Presenter?.BuildMode.HideBuildBackButton();
            var levels = _stages.GetStageLevels();
            var count = levels.Count;
            var level = currentStageLevel;
            while (true)
            {
                if (level > target)
                {
                    _cameraInput.Enable();
                    return;
                }
                var next = level + 1;
                var didLevelUp = level < target;
                var nextRequirement = count == 0 ? 0 : levels[Math.Min(next, count - 1)].ScoreRequirement;
                if (didLevelUp)
                {
                    _cameraInput.Disable();
                    _inputBlocker.AddInputBlock(this);
                }
                try
                {
                    if (_stageScreens.Presenter is UiStageScreenPresenter bar)
                    {
                        await bar.UpdatePoints(currentPoints, cancellationToken);
                    }
                }
                finally
                {
                    if (didLevelUp)
                    {
                        _cameraInput.Enable();
                        _inputBlocker.RemoveInputBlock(this);
                    }
                }
                if (next >= count && currentPoints >= nextRequirement)
                {
                    return;
                }
                if (didLevelUp && !await UnlockStage(next, count))
                {
                    return;
                }
                await _ui.ShowAllScreensAsync();
                level++;
            }
        }
        finally
        {
            RunEnded?.Invoke();
        }
    }

    /// <summary>The stage-reward dialog; the rewards are paid, and the level stored with them, once it has closed.</summary>
    public async Task ShowUnlockStagePopup(int newLevel)
    {
        _cameraInput.Disable();
        try
        {
            var world = _payment.CurrentWorld();
            var rewards = StageLevelPayment.GetStageRewards(world, newLevel);
            await _ui.ShowDialogAsync<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = rewards, DialogDialogType = MetaRewardDialogType.StageCompleted });
            _payment.PayAndStoreLevel(world, newLevel);
        }
        finally
        {
            _cameraInput.Enable();
        }
    }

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
            _inputBlocker.RemoveInputBlock(this);
            _cameraInput.Enable();
            _camera.ReleaseControl();
        }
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
        if (level == MAX_STAGE_LEVEL && _worldUnlock.ShouldUnlockNextWorld().Due)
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

    /// <summary>The sequence of one level in its queue turn; false when the run ends with it.</summary>
    private async Task<bool> UnlockStage(int next, int count)
    {
        var turn = await _queue.Queue((int)QueuePriorityType.StageUnlockSequence);
        try
        {
            await _ui.HideAllScreensAsync();
            var world = _payment.CurrentWorld();
            if (next != count - 1)
            {
                await ShowUnlockStagePopup(next);
                await _animation.ShowUnlockedStage(next);
            }
            else
            {
                _hubEvents.OnStageLevelUpdated(next);
                await _ui.ShowDialogAsync<UiPolaroidDialog>(new UiPolaroidDialogParameters(world, next));
                await ShowUnlockStagePopup(next);
            }
            if (next != MAX_STAGE_LEVEL)
            {
                _hubScreen.Presenter?.BuildMode.ShowBuildBackButton();
                await _linearBuild.ShowAvailableBuildings();
                return true;
            }
            _completion.ReportIfComplete(world);
            var all = _progression.GetAllWorlds();
            if (all.Count > 0 && string.Equals(all[^1].Id, world.Id, StringComparison.Ordinal))
            {
                _hubScreen.Presenter?.BuildMode.ShowBuildBackButton();
                turn.TrySetResult();
                await _ui.ShowAllScreensAsync();
                return false;
            }
            _hubScreen.Presenter?.BuildMode.HideBuildUi();
            await UnlockNewWorldIfRequired();
            return false;
        }
        catch
        {
            // A failed sequence must not leave the hub locked: the player gets the world and the build button back.
            _inputBlocker.RemoveInputBlock(this);
            _cameraInput.Enable();
            _camera.ReleaseControl();
            _hubScreen.Presenter?.BuildMode.ShowBuildBackButton();
            throw;
        }
        finally
        {
            turn.TrySetResult();
        }
    }
}
