/*
 * Builds the claim-and-quit card in code and turns its button presses into events for the
 * presenter. CreateTemplate takes the shared stage card, adds a centred row for the rewards and
 * hands the parts to the view through its settable properties. The buttons are listened to from
 * OnEnable until OnDisable.
 */
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeClaimAndQuitDialogView : UiElementView
{
    public const string HEADER_KEY = "OstrelsChallenge_ClaimAndQuit_Header";
    public const string MESSAGE_KEY = "OstrelsChallenge_ClaimAndQuit_Message";

    private readonly ButtonListener _claim = new();
    private readonly ButtonListener _continue = new();

    public event Action? OnClaimAndQuitButtonClicked;

    public event Action? OnContinueButtonClicked;

    public Button? ClaimButton { get; set; }

    public Button? ContinueButton { get; set; }

    public UiRewardsPanel? RewardsPanel { get; set; }

    public List<UiUpdateLevelDifficulty> UiUpdateLevelDifficultyItems { get; } = new();

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeClaimAndQuitDialog), root =>
    {
        var parts = OstrelsChallengeDialogParts.StageCard(root, HEADER_KEY, MESSAGE_KEY, "OstrelsChallenge_PlayOn", "OstrelsChallenge_Claim", 0.26f, 0.74f);
        // Lifts the message's bottom anchor to 0.64 and leaves its X alone, which keeps the text
        // above the rewards row, whose top is at 0.62.
        parts.Message.RectTransform.AnchorMin = parts.Message.RectTransform.AnchorMin with { Y = 0.64f };
        var rewards = BrandLayout.Area(parts.Card, "RewardsPanel", 0.06f, 0.24f, 0.94f, 0.62f);
        rewards.GameObject.AddComponent<HorizontalLayoutGroup>(layout =>
        {
            layout.Spacing = 20f;
            layout.ChildAlignment = UiAlignment.MiddleCenter;
            // The group places its children without resizing or stretching them, so the reward
            // panels keep their own size and sit together in the middle.
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = false;
            layout.ChildForceExpandHeight = false;
        });
        var panel = rewards.GameObject.AddComponent<UiRewardsPanel>(p =>
        {
            p.RewardsContainer = rewards.Transform;
            p.PanelTemplate = UiRewardPanelTemplate.Create();
        });
        root.AddComponent<UiOstrelsChallengeClaimAndQuitDialogView>(view =>
        {
            // Claiming is the card's secondary button and playing on the primary one, matching the
            // label order passed to StageCard.
            view.ClaimButton = parts.Secondary;
            view.ContinueButton = parts.Primary;
            view.RewardsPanel = panel;
            view.UiUpdateLevelDifficultyItems.Add(parts.Difficulty);
        });
    });

    /// <summary>
    /// Without a panel nothing happens, not even the read of Count; with one, the list must not be
    /// null.
    /// </summary>
    public void ShowRewards(IReadOnlyList<IReward> rewards) => RewardsPanel?.ShowRewards(rewards, rewards.Count, false);

    public override void SetUiStyle(UiStyle style) => OstrelsChallengeDialogParts.SetUiStyle(UiUpdateLevelDifficultyItems, style);

    protected override void OnEnable()
    {
        // The lambda reads the event when the click comes, so a handler subscribed after enabling
        // is still reached.
        _claim.Listen(ClaimButton, () => OnClaimAndQuitButtonClicked?.Invoke());
        _continue.Listen(ContinueButton, () => OnContinueButtonClicked?.Invoke());
    }

    protected override void OnDisable()
    {
        _claim.Stop();
        _continue.Stop();
    }
}
