using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// The collections' owed rewards: the hub's input is held from the slider's first fill until they are paid, in one
/// reward dialog in their popup turn, and cleared from the event's record in the frame they are paid. One per events screen.
/// </summary>
public sealed class CollectionsRewardPayout
{
    private readonly ICollectionsService _collections;
    private readonly IUiService _uiService;
    private readonly IQueueService _queue;
    private readonly IRewardsApplier _rewards;
    private readonly IInputBlockerService _inputBlocker;
    private readonly HubCameraService _camera;
    private readonly ILogger _logger;
    private bool _blocking;
    private bool _closed;

    public CollectionsRewardPayout(ICollectionsService collections, IUiService uiService, IQueueService queue, IRewardsApplier rewards,
        IInputBlockerService inputBlocker, HubCameraService camera, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _collections = collections;
        _uiService = uiService;
        _queue = queue;
        _rewards = rewards;
        _inputBlocker = inputBlocker;
        _camera = camera;
        _logger = loggerFactory.Create(this);
    }

    /// <summary>The reward turn's flow once requested, for whoever must wait for the payment.</summary>
    public Task? Awarding { get; private set; }

    /// <summary>Holds the hub's input (and the camera's) as the slider starts to fill, until the payment's turn.</summary>
    public void HoldInput()
    {
        if (!_blocking)
        {
            _blocking = true;
            _inputBlocker.AddInputBlock(this);
            _camera.SetAllowPlayerInput(false);
        }
    }

    /// <summary>Asks for the reward turn once, when rewards are owed or the input is held.</summary>
    public void PayOwedRewards()
    {
        if (Awarding != null || (_collections.GetPendingRewards().Count == 0 && !_blocking))
        {
            return;
        }
        Awarding = AwardInTurnAsync();
        Awarding.Forget(_logger.Exception);
    }

    /// <summary>The screen has gone: a turn still to come pays nothing, and the input is given back.</summary>
    public void Close()
    {
        _closed = true;
        ReleaseInput();
    }

    private async Task AwardInTurnAsync()
    {
        var turn = await _queue.Queue((int)QueuePriorityType.CollectionsRewardAnimation);
        try
        {
            ReleaseInput();
            if (!_closed)
            {
                await AwardOngoingRewards();
            }
        }
        finally
        {
            ReleaseInput();
            turn.TrySetResult();
        }
    }

    private async Task AwardOngoingRewards()
    {
        var owed = _collections.GetPendingRewards().ToList();
        if (owed.Count == 0)
        {
            return;
        }
        await _uiService.ShowDialogAsync<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = owed, DialogDialogType = MetaRewardDialogType.Default });
        // Paid and cleared in one frame: the record never says owed for rewards already in the wallet.
        _rewards.HandleRewards(owed, GoldTransactionId.CollectionsReward);
        _collections.ClearPendingRewards();
    }

    private void ReleaseInput()
    {
        if (_blocking)
        {
            _blocking = false;
            _inputBlocker.RemoveInputBlock(this);
            _camera.SetAllowPlayerInput(true);
        }
    }
}
