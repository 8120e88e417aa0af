using Host.Tasks;
using SharedModel.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>The race's goal reached: the win dialog with the pot, then the pot paid from the run's pending payout, once, and flown to the top bar.</summary>
public sealed class SkyTrialsWinPayout
{
    private readonly ISkyTrialsService _skyTrials;
    private readonly IUiService _uiService;
    private readonly IHubFlyRewardService _flyRewards;

    public SkyTrialsWinPayout(ISkyTrialsService skyTrials, IUiService uiService, IHubFlyRewardService flyRewards)
    {
        _skyTrials = skyTrials;
        _uiService = uiService;
        _flyRewards = flyRewards;
    }

    /// <summary>Closes the race (<paramref name="closeRace"/>) as the win dialog opens, and pays once that dialog has closed.</summary>
    public async Task ShowAndPayAsync(int playersLeft, Action closeRace)
    {
        ArgumentNullException.ThrowIfNull(closeRace);
        var rewards = new List<IReward> { new CurrencyReward(CurrencyType.Gold, _skyTrials.GetGoldReward(playersLeft)) };
        closeRace();
        await _uiService.ShowDialogAsync<UiSkyTrialsWinDialog>(new UiSkyTrialsWinDialogParameters(playersLeft, rewards));
        // Paid from the run's pending payout, once: a quit before this point pays at the next hub entry.
        var paid = _skyTrials.HandleRewards();
        if (paid.Count > 0)
        {
            await _flyRewards.ShowRewardAnimation(paid, HubRewardFlyGoal.TopBar);
        }
    }
}
