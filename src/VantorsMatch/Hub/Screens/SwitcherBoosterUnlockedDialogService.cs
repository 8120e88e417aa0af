using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// On each hub entry, announces a board booster the player has just unlocked: the booster-unlocked dialog in its turn
/// of the popup queue, then the booster flying to the play button.
/// </summary>
public sealed class SwitcherBoosterUnlockedDialogService : IStartable
{
    private readonly IUnlockedBoosterViewDecision _decision;
    private readonly IQueueService _queueService;
    private readonly IUiService _uiService;
    private readonly IHubFlyRewardService _flyRewardService;
    private readonly ILogger _logger;

    public SwitcherBoosterUnlockedDialogService(IUnlockedBoosterViewDecision decision, IQueueService queueService, IUiService uiService,
        IHubFlyRewardService flyRewardService, ILoggerFactory loggerFactory)
    {
        _decision = decision;
        _queueService = queueService;
        _uiService = uiService;
        _flyRewardService = flyRewardService;
        _logger = loggerFactory.Create<SwitcherBoosterUnlockedDialogService>();
    }

    public void Start()
    {
        var (unlocked, booster, amount) = _decision.DetermineSwitcherBoosterUnlocked();
        if (unlocked)
        {
            ShowDialog(booster, amount).Forget(e => _logger.Error("The booster-unlocked announcement failed: " + e));
        }
    }

    public async Task ShowDialog(BoosterType booster, int amount)
    {
        var turn = await _queueService.Queue((int)QueuePriorityType.UnlockedBoosterDialog);
        try
        {
            await _uiService.ShowDialogAsync<UiUnlockedBoosterDialogDialog>(new UiUnlockedBoosterDialogDialogParameters(booster, amount));
            await _flyRewardService.ShowRewardAnimation([new BoosterReward(booster, amount)], HubRewardFlyGoal.PlayButton);
        }
        finally
        {
            // The next popup must get its turn even when this one failed.
            turn.TrySetResult();
        }
    }
}
