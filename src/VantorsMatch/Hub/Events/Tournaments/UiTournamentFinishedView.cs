/*
 * Shows the result of an ended tournament in two separate steps. Show writes the rank and the
 * claim text and makes the panel visible; SetRewards then fills in either the reward panels or the
 * note that there are none.
 */
using System.Globalization;
using System.Numerics;
using Host.Objects;
using Host.Ui;
using VantorsMatch.LiveEvents.Collections;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>The ended tournament's panel: the player's rank, the placement's rewards (or a note that there are none) and the claim text.</summary>
public sealed class UiTournamentFinishedView : Component
{
    /// <summary>
    /// A reward slot 100 wide appears 120 wide here, against 90 in a leaderboard row at 0.9.
    /// </summary>
    public const float REWARD_SCALE = 1.2f;

    public GameObject? Container { get; set; }

    public Label? RankText { get; set; }

    public RectTransform? RewardContainer { get; set; }

    public GameObject? NoRewardsObject { get; set; }

    public GameObject? CloseButtonObject { get; set; }

    public Label? ClaimButtonText { get; set; }

    public void Show(int rank, string claimText)
    {
        if (RankText != null)
        {
            RankText.Text = "#" + rank.ToString(CultureInfo.InvariantCulture);
        }
        if (ClaimButtonText != null)
        {
            ClaimButtonText.Text = claimText;
        }
        Container?.SetActive(true);
        CloseButtonObject?.SetActive(false);
    }

    /// <summary>
    /// Null and an empty list count the same and bring up the note. Otherwise the panels given are
    /// moved into this container, so they must not belong to a row.
    /// </summary>
    public void SetRewards(IReadOnlyList<UiReward>? rewards)
    {
        if (rewards == null || rewards.Count == 0)
        {
            NoRewardsObject?.SetActive(true);
            return;
        }
        NoRewardsObject?.SetActive(false);
        foreach (var reward in rewards)
        {
            reward.Transform.SetParent(RewardContainer?.Transform, worldPositionStays: false);
            reward.Transform.LocalPosition = Vector3.Zero;
            reward.Transform.LocalScale = new Vector3(REWARD_SCALE, REWARD_SCALE, 1f);
        }
    }
}
