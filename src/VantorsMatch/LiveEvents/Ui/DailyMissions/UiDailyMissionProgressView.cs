/*
 * Feeds the number of claimed missions to the claim character's animator and reports taps on its
 * chest button. The presenter pushes the count in through SetProgress; a tap goes out through
 * OnRewardButtonClicked with the third reward type and the button's rectangle, which becomes the
 * preview's target.
 */
using Host.Animation;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>The claim character: its animator walks it one step on per mission claimed today; its button previews the third claim's reward.</summary>
public sealed class UiDailyMissionProgressView : UiElementView, IUiDailyMissionProgressView
{
    public const string FALL_TRIGGER = "FallTrigger";
    public const string MISSION_PROGRESS = "MissionProgress";

    private static readonly int FallTriggerHash = Animator.StringToHash(FALL_TRIGGER);
    private static readonly int MissionProgressHash = Animator.StringToHash(MISSION_PROGRESS);

    private readonly ButtonListener _third = new();

    public Animator? Animator { get; set; }

    public Button? ThirdMissionRewardButton { get; set; }

    public Action<DailyMissionRewardsType, RectTransform>? OnRewardButtonClicked { get; set; }

    public void SetProgress(int progress) => Animator?.SetInteger(MissionProgressHash, progress);

    public void SetFallTrigger() => Animator?.SetTrigger(FallTriggerHash);

    protected override void Awake()
    {
        if (ThirdMissionRewardButton is { } button)
        {
            // The button is read once here, so it must be set before Awake. The handler is looked
            // up at tap time, so the presenter may set or clear it later.
            _third.Listen(button, () => OnRewardButtonClicked?.Invoke(DailyMissionRewardsType.Third, button.RectTransform));
        }
    }

    protected override void OnDestroy() => _third.Stop();
}
