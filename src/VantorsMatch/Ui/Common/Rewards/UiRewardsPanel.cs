/*
 * Turns rewards into tiles under one container. Both ShowRewards overloads have RewardUtils make
 * the tile data, then CreatePanel instantiates the template, sizes the tile and lets RewardUtils
 * fill it. The world overload first picks the rewards by unlock or by level and diverts currencies
 * to the counter list. Construct must run before either overload, and tiles are only added here,
 * never removed.
 */
using Host.Objects;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Ui.Common.Currency;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>Fills its container with reward tiles, from a list of rewards or from a world's stage or unlock rewards (whose currencies go to the counters).</summary>
public sealed class UiRewardsPanel : Component
{
    /// <summary>
    /// Null until Construct runs; Utils turns that state into an exception.
    /// </summary>
    private RewardUtils? _rewardUtils;

    public CurrencyCounterListView? CurrencyCounterListView { get; set; }

    public Transform? RewardsContainer { get; set; }

    public GameObjectTemplate? PanelTemplate { get; set; }

    public int RewardPanelSize { get; set; } = 110;

    public void Construct(RewardUtils rewardUtils) => _rewardUtils = rewardUtils;

    /// <summary>Shows the rewards in order until the container holds <paramref name="maxRewards"/> children.</summary>
    public void ShowRewards(IReadOnlyList<IReward> rewards, int maxRewards, bool show3DIcons)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var utils = Utils();
        foreach (var data in utils.CreateUiRewardData(rewards))
        {
            if (!show3DIcons)
            {
                // Cleared before the tile is made, so the data that reaches the panel carries no
                // 3D template.
                data.Icon3D = null;
            }
            CreatePanel(utils, data);
            // Checked after each tile is added: with a limit of 3 and one child already in the
            // container, two tiles are added.
            if (Full(maxRewards))
            {
                return;
            }
        }
    }

    /// <summary>The world's unlock rewards, or those of its stages reached at <paramref name="newLevel"/>; currencies go to the counter list.</summary>
    public void ShowRewards(IWorld world, int newLevel, int maxRewards, bool isWorldUnlock)
    {
        ArgumentNullException.ThrowIfNull(world);
        var utils = Utils();
        foreach (var reward in RewardsOf(world, newLevel, isWorldUnlock))
        {
            if (reward is CurrencyReward currency)
            {
                CurrencyCounterListView?.AddCurrencyType(currency.CurrencyType);
                CurrencyCounterListView?.SetValue(currency.CurrencyType, currency.Amount, animate: false);
                // Currencies make no tile, so they use up none of maxRewards. They are still
                // handled only while the loop runs: one listed after the tile that fills the
                // container is not reached.
                continue;
            }
            CreatePanel(utils, utils.CreateUiRewardData(reward));
            if (Full(maxRewards))
            {
                return;
            }
        }
    }

    private static List<IReward> RewardsOf(IWorld world, int newLevel, bool isWorldUnlock)
    {
        if (isWorldUnlock)
        {
            // The world's list is passed on without a copy, so callers must only read it.
            return world.WorldUnlocks.Rewards;
        }
        var rewards = new List<IReward>();
        foreach (var stage in world.StageUnlocks.StageUnlocksList)
        {
            // Matches the level exactly, not every stage up to it. With stages at levels 3, 5 and
            // 5 and a new level of 5, the rewards of the last two are joined in list order; a
            // stage without a reward list is skipped.
            if (stage.StageLevel == newLevel && stage.StageRewards.Rewards is { } stageRewards)
            {
                rewards.AddRange(stageRewards);
            }
        }
        return rewards;
    }

    /// <summary>
    /// Counts every child of the container, including those that were there before the call.
    /// </summary>
    private bool Full(int maxRewards) => Container().ChildCount >= maxRewards;

    private void CreatePanel(RewardUtils utils, UiRewardData data)
    {
        var template = PanelTemplate ?? throw new InvalidOperationException("The rewards panel has no panel template.");
        var panel = GameObject.Instantiate(template, Container()).GetComponent<UiRewardPanel>()
            ?? throw new InvalidOperationException("The panel template has no " + nameof(UiRewardPanel) + ".");
        panel.SetSize(RewardPanelSize);
        utils.UpdateRewardPanel(panel, data);
    }

    /// <summary>
    /// Without a container of its own assigned, the tiles go directly under this component's
    /// object.
    /// </summary>
    private Transform Container() => RewardsContainer ?? Transform;

    private RewardUtils Utils() => _rewardUtils ?? throw new InvalidOperationException("The rewards panel was never given its reward utilities.");
}
