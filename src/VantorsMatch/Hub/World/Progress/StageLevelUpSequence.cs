using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>
/// One stage level newly reached, in its popup-queue turn: the reward dialog and the flight to the opening stage as
/// its plots rise (or, at the last stage, the world's polaroid and then the rewards), then the next cards, or the
/// world's completion and the handover to the next world.
/// </summary>
public sealed class StageLevelUpSequence
{
    private readonly HubEvents _hubEvents;
    private readonly HubCameraInput _cameraInput;
    private readonly IUiService _ui;
    private readonly IQueueService _queue;
    private readonly IGameProgressionDataService _progression;
    private readonly LinearBuildService _linearBuild;
    private readonly IHubScreenProvider _hubScreen;
    private readonly StageUnlockAnimation _animation;
    private readonly StageLevelPayment _payment;
    private readonly WorldCompletionReport _completion;
    private readonly NextWorldHandover _handover;

    public StageLevelUpSequence(
        HubEvents hubEvents,
        HubCameraInput cameraInput,
        IUiService ui,
        IQueueService queue,
        IGameProgressionDataService progression,
        LinearBuildService linearBuild,
        IHubScreenProvider hubScreen,
        StageUnlockAnimation animation,
        StageLevelPayment payment,
        WorldCompletionReport completion,
        NextWorldHandover handover)
    {
        _hubEvents = hubEvents;
        _cameraInput = cameraInput;
        _ui = ui;
        _queue = queue;
        _progression = progression;
        _linearBuild = linearBuild;
        _hubScreen = hubScreen;
        _animation = animation;
        _payment = payment;
        _completion = completion;
        _handover = handover;
    }

    /// <summary>The sequence of one level in its queue turn; false when the run ends with it.</summary>
    public async Task<bool> UnlockStage(int next, int count)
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
            if (next != StageNewLevelHandler.MAX_STAGE_LEVEL)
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
            await _handover.UnlockNewWorldIfRequired();
            return false;
        }
        catch
        {
            // A failed sequence must not leave the hub locked: the player gets the world and the build button back.
            _handover.ReturnControl();
            _hubScreen.Presenter?.BuildMode.ShowBuildBackButton();
            throw;
        }
        finally
        {
            turn.TrySetResult();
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
}
