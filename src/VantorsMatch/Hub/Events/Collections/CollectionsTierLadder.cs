/*
 * Fills the dialog's ladder from the collections service in one pass of Build: first the two
 * sliders, then one row per tier that has rewards, then a delayed scroll. The helper picks each
 * row's state from the last seen tier level, and the row in the Current state is stored on the
 * view, where the scroll later finds it. Rows are created on each call, so Build is meant to run
 * once for a view.
 */
using System.Globalization;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// The collections dialog's ladder of tiers: both sliders at the seen progress with the tier's reward at their end, a row
/// per tier in the state the seen progress gives it, and the list scrolled to the current tier. One per dialog scope.
/// </summary>
public sealed class CollectionsTierLadder
{
    private readonly UiCollectionsDialogView _view;
    private readonly RewardUtils _rewardUtils;
    private readonly ISwitcherElementMap _elements;
    private readonly ICollectionsService _collections;
    private readonly TimeStringService _timeStrings;
    private readonly CollectionsHelper _helper;
    private readonly ScrollViewUtils _scroll;
    private readonly CollectionsRewardLook _rewardLook;
    private readonly ILogger _logger;

    public CollectionsTierLadder(UiCollectionsDialogView view, RewardUtils rewardUtils, ISwitcherElementMap elements, ICollectionsService collections,
        TimeStringService timeStrings, CollectionsHelper helper, ScrollViewUtils scroll, CollectionsRewardLook rewardLook, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _view = view;
        _rewardUtils = rewardUtils;
        _elements = elements;
        _collections = collections;
        _timeStrings = timeStrings;
        _helper = helper;
        _scroll = scroll;
        _rewardLook = rewardLook;
        _logger = loggerFactory.Create(this);
    }

    /// <summary>Builds the sliders and the rows from the event's progress, whose first step is the tier being filled.</summary>
    public void Build(CollectionProgress step)
    {
        var target = _elements.GetSprite(_collections.GetEventTarget());
        foreach (var slider in new[] { _view.IntroSlider, _view.RewardsSlider })
        {
            if (slider == null)
            {
                continue;
            }
            // Starts at the amount from before the animation, so progress the player has not yet
            // seen is not given away by the initial fill.
            slider.InitializeSlider(0, step.MaxAmount, step.AnimationStartAmount);
            slider.SetTargetSprite(target);
            _rewardLook.Show(slider, step);
        }
        _view.RewardsSlider?.SetSliderValue(step);
        var lastSeenAchievedLevel = _collections.GetLastSeenRewardTierLevel();
        var tiers = _collections.GetAllRewardTiers().ToList();
        for (var index = 0; index < tiers.Count; index++)
        {
            var tier = tiers[index];
            var rewards = tier.Rewards.GetRewards();
            if (rewards.Count == 0)
            {
                // The index still advances past a skipped tier, so the rows after it keep their
                // own level numbers.
                _logger.Warn(string.Format(CultureInfo.InvariantCulture, "No reward set for level {0}. Row won't be created.", index));
                continue;
            }
            // With three tiers and level 1 last seen, row 0 is Completed, row 1 Current and row 2
            // Locked. With level 2 seen and the step's end amount equal to its maximum, all three
            // are Completed and none is Current.
            var state = _helper.GetRowState(index, lastSeenAchievedLevel, tiers.Count, step);
            var row = _view.CreateRow();
            // Must come before the rewards are set, because the row keeps the time strings from
            // here and SetSingleReward does nothing without them.
            row.Initialize(index, state, index == tiers.Count - 1, _timeStrings);
            // The side is chosen at each tap, since scrolling moves the row: at or above the
            // view's centre the bubble opens above, otherwise below. The row variable belongs to
            // this pass of the loop, so each handler acts on its own row.
            row.OnRewardTapped += () => row.SetSpeechBubbleEnable(_view.GetYPositionRelativeToCenterScrollView(row.RectTransform) >= 0f).Forget(_logger.Exception);
            if (state == UiRewardState.Current)
            {
                _view.CurrentCollectionsItem = row.RectTransform;
            }
            row.RewardConstant?.SetSprite(_rewardUtils.GetCollectionsSprite(tier));
            if (rewards.Count == 1)
            {
                row.SetSingleReward(rewards[0]);
            }
            else
            {
                row.SetChestRewards(state, _rewardUtils.GetRewardSprites(tier), rewards);
            }
        }
        ScrollToCurrentAsync().Forget(_logger.Exception);
    }

    private async Task ScrollToCurrentAsync()
    {
        // Runs on after Build has returned, so the dialog may be gone when the delay ends; hence
        // the check below that the row still exists. With no Current row there is nothing to
        // scroll to.
        await HostTask.Delay(0.1);
        if (_view.CurrentCollectionsItem is { } current && _view.ScrollView is { } scroll && !current.GameObject.IsDestroyed)
        {
            _scroll.ScrollToElement(scroll, current, instant: true);
        }
    }
}
